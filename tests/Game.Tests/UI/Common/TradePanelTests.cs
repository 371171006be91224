/*
 * Checks the buy, sell and item detail panels over a CommonUi, which supplies the panel manager,
 * the items and the currency record. Open brings up a panel by its name; a test then hands Init
 * the price and a callback and drives the panel by a tap or by its click method. The callback's
 * answer decides what follows: a buy closes on true and stays open otherwise, while a sale closes
 * either way but pays only on true.
 */
using Engine.Objects;
using Game.Data;
using Game.UI;

namespace Game.Tests.UI.Common;

[Collection(UiCollection.Name)]
public sealed class TradePanelTests : IDisposable
{
    private readonly CommonUi common = new();

    public void Dispose() => common.Dispose();

    private T Open<T>(string name) where T : class
    {
        common.Ui.Panels.NoBlurNohideOpenPanelCall(name);
        common.Ui.Settle();
        // A panel that did not open gives null here, and the assertion fails on null, so the fault
        // shows at the opening and not later in the test.
        return Assert.IsAssignableFrom<T>(common.Ui.Managed(name)?.GetComponent<T>());
    }

    /// <summary>
    /// Looks at the active children only, so hidden toast objects under the same parent do not
    /// count.
    /// </summary>
    private int ShownToasts() => common.Ui.Layers.Toasts.parent!.Children.Count(l => l.ActiveSelf);

    [Fact]
    public void A_refused_buy_keeps_the_panel_open_and_a_paid_one_is_not_paid_again_while_it_closes()
    {
        // Two calls are expected but three answers are queued: a purchase wrongly repeated then
        // shows up as a count of 3, not as an exception from an empty queue.
        var answers = new Queue<bool>([false, true, true]);
        int calls = 0;
        var panel = Open<UICommonBuyItemPanel>(UICommonBuyItemPanel.PanelName);
        panel.Init(CommonUi.Sword, CurrencyEnum.YanWuLing, 50, () => { calls++; return answers.Dequeue(); });

        common.Tap(panel.resumeBtn!.GameObject);
        // These steps give a close time to finish if one had begun, so a panel still alive
        // afterwards was really kept.
        common.Ui.Step(30);
        Assert.True(panel.IsAlive);
        Assert.False(panel.IsPaid);

        common.Tap(panel.resumeBtn.GameObject);
        Assert.True(panel.IsPaid);
        // IsPaid is set at once but the panel is still closing, so its button can be reached
        // again. Neither the direct call nor the tap may run the callback a second time.
        panel.OnBuyClick();
        common.Tap(panel.resumeBtn.GameObject);
        Assert.Equal(2, calls);

        common.Ui.Step(30);
        Assert.Null(common.Ui.Managed(UICommonBuyItemPanel.PanelName));
    }

    [Fact]
    public void A_buy_without_a_callback_or_with_a_failing_one_stays_open()
    {
        var panel = Open<UICommonBuyItemPanel>(UICommonBuyItemPanel.PanelName);
        panel.Init(CommonUi.Herb, CurrencyEnum.YanWuLing, 5, null);
        panel.OnBuyClick();
        // A second Init on the open panel replaces the callback. The exception must not leave
        // OnBuyClick, or it would fail the test.
        panel.Init(CommonUi.Herb, CurrencyEnum.YanWuLing, 5, () => throw new InvalidOperationException("shop"));
        panel.OnBuyClick();
        common.Ui.Step(30);

        Assert.True(panel.IsAlive);
    }

    [Theory]
    [InlineData(CommonUi.Manual, false)]
    [InlineData(CommonUi.Sword, true)]
    public void The_buy_panel_shows_the_requirement_only_above_zero_and_the_price_in_the_lacking_colour(int itemId, bool needShown)
    {
        // Only 49 is held against a price of 1500, so the price takes the lacking colour whichever
        // item is shown.
        common.Currency.AddValue(CurrencyEnum.YanWuLing, 49, false);
        var panel = Open<UICommonBuyItemPanel>(UICommonBuyItemPanel.PanelName);
        panel.Init(itemId, CurrencyEnum.YanWuLing, 1500, () => true);

        Assert.Equal(needShown, panel.content!.txtNeed!.GameObject.ActiveSelf);
        Assert.Equal("1,500", panel.resumeBtn!.txtResume!.TXT!.Text);
        Assert.Equal(ColorText.Lack, panel.resumeBtn.txtResume.TXT.Color);
        Assert.Equal(CurrencyEnum.YanWuLing, panel.resumeBtn.GameObject.Find(UICommonBuyItemPanel.ResumeIconPath)!.GetComponent<CurrencyIconShow>()!.itemType);
    }

    [Fact]
    public void The_detail_panel_shows_the_requirement_of_a_manual_even_at_zero()
    {
        UIItemDetailPanel.Open(CommonUi.Manual);
        common.Ui.Settle();

        // The buy panel hides this same item's requirement, so the two panels must keep different
        // rules for zero.
        Assert.True(common.Ui.Managed(UIItemDetailPanel.PanelName)!.GetComponent<UIItemDetailPanel>()!.content!.txtNeed!.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Truncation drops the fraction: 99 * 50 / 100 is 49.5 and gives 49. A negative price or
    /// percent gives 0. The largest long at 100 percent must come back whole, although price times
    /// percent does not fit in a long.
    /// </summary>
    [Theory]
    [InlineData(1000, 60, 600)]
    [InlineData(100, 30, 30)]
    [InlineData(99, 50, 49)]
    [InlineData(0, 50, 0)]
    [InlineData(-10, 50, 0)]
    [InlineData(10, -5, 0)]
    [InlineData(long.MaxValue, 100, long.MaxValue)]
    public void The_refund_is_price_times_percent_over_a_hundred_truncated(long price, int percent, long refund) =>
        Assert.Equal(refund, UICommonSellTipPanel.Refund(price, percent));

    [Theory]
    [InlineData(true, 600, 1)]
    [InlineData(false, 0, 0)]
    public void The_sale_pays_only_when_the_give_back_reports_success_and_only_once(bool givenBack, int paid, int toasts)
    {
        int calls = 0;
        var panel = Open<UICommonSellTipPanel>(UICommonSellTipPanel.PanelName);
        panel.Init(CurrencyEnum.YanWuLing, UICommonSellTipPanel.Refund(1000, 60), "归还此物？", () => { calls++; return givenBack; });
        Assert.Equal("600", panel.txtPrice!.Text);

        // Both confirms come before any step, so the second must be stopped by the panel's own
        // state and not by the panel being gone.
        panel.OnConfirmClick();
        panel.OnConfirmClick();
        common.Ui.Step();

        Assert.Equal(1, calls);
        Assert.Equal(paid, (int)common.Currency.GetValue(CurrencyEnum.YanWuLing));
        Assert.Equal(toasts, ShownToasts());
        Assert.Null(common.Ui.Managed(UICommonSellTipPanel.PanelName));
    }

    [Fact]
    public void A_sale_without_a_give_back_action_pays_nothing()
    {
        var panel = Open<UICommonSellTipPanel>(UICommonSellTipPanel.PanelName);
        // With no action there is no report of success, so the 500 must not be paid.
        panel.Init(CurrencyEnum.YanWuLing, 500, "", null);
        panel.OnConfirmClick();

        Assert.Equal(0, (int)common.Currency.GetValue(CurrencyEnum.YanWuLing));
    }
}
