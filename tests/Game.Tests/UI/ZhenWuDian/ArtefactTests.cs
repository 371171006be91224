/*
 * Drives the artefact tab from opening the hall to buying in the detail dialog, and checks the
 * result in the views, the stored records and the purchase events. Each test starts from an empty
 * hall record, and some then call BuyShenQi directly to use up the free first artefact.
 * ArtefactTab must run after that setup, since the tab is then built over the state under test.
 * Detail taps an item on that tab and returns the dialog it opens.
 */
using Engine.Objects;
using Game.Data;
using Game.Tests.Data;
using Game.UI;
using static Game.Tests.Data.Economy.EconomyTables;

namespace Game.Tests.UI.ZhenWuDianScreens;

/// <summary>The artefact tab, the detail dialog's purchase (the first artefact is a gift) and the owned list.</summary>
[Collection(PlayerDataCollection.Name)]
public sealed class ArtefactTests : ZhenWuDianScreenTest
{
    public ArtefactTests() => StartWith();

    /// <summary>
    /// Opens the hall, switches to the second tab (index 1) and lets half a second of frames pass
    /// for the switch before looking the tab up.
    /// </summary>
    private UIZhenWuDian_MiZangPanel ArtefactTab()
    {
        var hall = Open(UIZhenWuDianPanel.PanelName).GetComponent<UIZhenWuDianPanel>()!;
        hall.tap!.ChangeTapToIndex(1);
        Seconds(0.5);
        return hall.GetComponentInChildren<UIZhenWuDian_MiZangPanel>()!;
    }

    /// <summary>
    /// Gives one text per item in list order: "owned" where the owned flag is active, otherwise the
    /// price label as shown.
    /// </summary>
    private static string[] Prices(UIZhenWuDian_MiZangPanel tab) =>
        tab.itemList.Select(i => i.flag!.ActiveSelf ? "owned" : i.txtPrice!.Text).ToArray();

    /// <summary>
    /// Single makes the test fail if the id is missing from the list or appears twice. The three
    /// frames let the dialog open before it is looked up.
    /// </summary>
    private UIShenQiDetailPanel Detail(UIZhenWuDian_MiZangPanel tab, int id)
    {
        tab.itemList.Single(i => i.id == id).OnClick();
        Step(3);
        return Shown(UIShenQiDetailPanel.PanelName)!.GetComponent<UIShenQiDetailPanel>()!;
    }

    [Fact]
    public void The_tab_lists_every_artefact_in_table_order_each_free_while_none_is_owned()
    {
        var tab = ArtefactTab();

        Assert.Equal([BigCart, GuestSeal, Abacus, IronSword, SwordHeart, Oracle], tab.itemList.Select(i => i.id));
        Assert.All(Prices(tab), p => Assert.Equal("free", p));
        Assert.True(tab.firstTip!.ActiveSelf);
        Assert.False(tab.shenqiBtn!.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_first_artefact_is_a_gift_then_opens_the_owned_list_and_the_prices_appear()
    {
        var tab = ArtefactTab();
        var detail = Detail(tab, GuestSeal);
        Assert.Equal(("free_buy", true, true), (UiKit.Caption(detail.resumeButton!.btn!).Text, detail.redLine!.ActiveSelf, detail.resumeButton.GameObject.ActiveSelf));

        detail.OnBuyClick();
        Step(3);

        Assert.Equal([GuestSeal], Hall.GetCurAllShenqiList());
        // The balance starts at 0 and is still 0, so the gift took no currency.
        Assert.Equal(0, (int)Held.GetValue(CurrencyEnum.ZhenWuFu));
        Assert.Equal([GuestSeal.ToString(System.Globalization.CultureInfo.InvariantCulture)], Bought);
        var owned = Shown(UIAttributeShenqiPanel.PanelName)!.GetComponent<UIAttributeShenqiPanel>()!;
        Assert.Equal([GuestSeal], owned.items.Select(i => i.shenqiId));
        // GuestSeal is second in table order, so only index 1 reads "owned"; the other five change
        // from "free" to a price.
        Assert.Equal(["1", "owned", "1", "1", "1", "1"], Prices(tab));
        Assert.False(tab.firstTip!.ActiveSelf);
        Assert.True(tab.shenqiBtn!.GameObject.ActiveSelf);

        // The dialog is given a second to go away, so its absence is checked only after that wait.
        Seconds(1);
        Assert.Null(Shown(UIShenQiDetailPanel.PanelName));
    }

    [Fact]
    public void A_second_artefact_costs_its_price_and_the_owned_list_ends_with_it()
    {
        // Takes the free gift through the record, so that the next artefact has to be paid for.
        Assert.True(Hall.BuyShenQi(BigCart, true));
        Give(CurrencyEnum.ZhenWuFu, 5);
        var detail = Detail(ArtefactTab(), GuestSeal);
        Assert.Equal(("buy", false), (UiKit.Caption(detail.resumeButton!.btn!).Text, detail.redLine!.ActiveSelf));

        detail.OnBuyClick();
        Step(3);

        // 5 held less the price of 2 leaves 3.
        Assert.Equal(3, (int)Held.GetValue(CurrencyEnum.ZhenWuFu));
        var owned = Shown(UIAttributeShenqiPanel.PanelName)!.GetComponent<UIAttributeShenqiPanel>()!;
        Assert.Equal([BigCart, GuestSeal], owned.items.Select(i => i.shenqiId));
    }

    [Fact]
    public void Short_of_ZhenWuFu_the_purchase_is_refused_with_the_toast_and_the_dialog_stays()
    {
        Assert.True(Hall.BuyShenQi(BigCart, true));
        // One less than GuestSeal's price of 2.
        Give(CurrencyEnum.ZhenWuFu, 1);
        var detail = Detail(ArtefactTab(), GuestSeal);
        // Empties the toast list, so that the later check sees only what the refused purchase
        // raised.
        TakeToasts();

        detail.OnBuyClick();
        Seconds(1);

        Assert.Equal(["zhen_wu_fu_lack"], TakeToasts());
        Assert.Equal([BigCart], Hall.GetCurAllShenqiList());
        // Still empty although the setup called BuyShenQi with true, so that direct call raises no
        // purchase event.
        Assert.Empty(Bought);
        Assert.NotNull(Shown(UIShenQiDetailPanel.PanelName));
        Assert.Null(Shown(UIAttributeShenqiPanel.PanelName));
    }

    [Fact]
    public void An_owned_artefact_shows_its_mark_and_a_tap_on_buy_does_nothing()
    {
        Assert.True(Hall.BuyShenQi(Abacus, true));
        var detail = Detail(ArtefactTab(), Abacus);
        Assert.Equal((true, false), (detail.haveFlag!.ActiveSelf, detail.resumeButton!.GameObject.ActiveSelf));

        // Calls the handler directly although its button is hidden, which tests the handler's own
        // check for an owned artefact.
        detail.OnBuyClick();
        Step(3);

        Assert.Empty(Bought);
        Assert.Null(Shown(UIAttributeShenqiPanel.PanelName));
    }
}
