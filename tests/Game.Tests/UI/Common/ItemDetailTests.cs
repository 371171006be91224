/*
 * Opens the item detail panel for different kinds of item and compares its texts and visible parts
 * with the rows in CommonUi. OpenDetail goes through the panel's static Open, lets the UI settle
 * and fetches the managed panel, failing if there is none. The last test reaches the same panel by
 * clicking a currency box.
 */
using Engine.Objects;
using Game.Data;
using Game.UI;

namespace Game.Tests.UI.Common;

[Collection(UiCollection.Name)]
public sealed class ItemDetailTests : IDisposable
{
    private readonly CommonUi common = new();

    public void Dispose() => common.Dispose();

    private UIItemDetailPanel OpenDetail(int itemId)
    {
        UIItemDetailPanel.Open(itemId);
        common.Ui.Settle();
        return Assert.IsType<UIItemDetailPanel>(common.Ui.Managed(UIItemDetailPanel.PanelName)?.GetComponent<UIItemDetailPanel>());
    }

    /// <summary>
    /// Equipment shows its attribute and requirement, and other items their desc1, which is empty
    /// for silver because its row has none. The red tip and effect depend on quality: the purple
    /// sword lacks them, the red one has them.
    /// </summary>
    [Theory]
    [InlineData(CommonUi.Sword, "攻击+25", true, false)]
    [InlineData(CommonUi.RedSword, "攻击+25", true, true)]
    [InlineData(CommonUi.Herb, "疗伤草药", false, false)]
    [InlineData(1, "", false, false)]
    public void The_detail_panel_describes_each_kind(int itemId, string desc1, bool needShown, bool redTip)
    {
        // Starts before the panel opens, so errors logged while it is built and filled count too.
        using var log = Engine.Diagnostics.Log.Capture();
        var panel = OpenDetail(itemId);
        var content = panel.content!;
        Assert.DoesNotContain(log.Lines, l => l.Level == Engine.Diagnostics.LogLevel.Error);

        Assert.Equal(desc1, content.txtDesc1!.Text);
        Assert.Equal(needShown, content.txtNeed!.GameObject.ActiveSelf);
        Assert.Equal(redTip, panel.GameObject.Find(UIItemDetailPanel.TipsPath)!.ActiveSelf);
        Assert.Equal(redTip, content.effectRoot!.ActiveSelf);
        // Built from bag_need_attr_desc: the name of the Power attribute, a colour, and the
        // need_value of 100 from the equipment row.
        if (needShown) Assert.Equal("需要战力：<color=#A30000>100</color>", content.txtNeed.Text);
    }

    [Fact]
    public void A_manuals_detail_fills_the_aptitude_strip_of_its_art()
    {
        var content = OpenDetail(CommonUi.Manual).content!;

        Assert.True(content.talentObj!.ActiveSelf);
        // Inactive children are searched too, so the strip is found whatever its own state; the
        // line above has already checked that its parent shows.
        var strip = content.talentObj.GetComponentInChildren<UITalentAddin>(includeInactive: true)!;
        Assert.Equal(CommonUi.Manual, strip.ItemId);
        // Not an empty box: the three captioned rows of star places show.
        var captions = strip.GameObject.GetComponentsInChildren<Engine.UI.Label>().Where(l => l.GameObject.Name == "txtCaption");
        Assert.Equal(3, captions.Count());
    }

    [Fact]
    public void The_held_amount_is_the_currency_amount_or_the_unit_count()
    {
        common.Currency.AddValue(CurrencyEnum.ShengWang, 123456, false);
        common.Currency.AddValue(CommonUi.Herb, 3, false);

        var panel = OpenDetail((int)CurrencyEnum.ShengWang);
        // A currency shows its amount through FormatNum, while the herb further down shows the
        // plain number of units held.
        Assert.Equal(Game.Core.GlobalFunc.FormatNum(123456L), panel.content!.txtHaveCnt!.Text);
        // Init refills the open panel for another item, so no second panel is needed.
        panel.Init(CommonUi.Herb);
        Assert.Equal("3", panel.content.txtHaveCnt.Text);
    }

    [Fact]
    public void A_currency_box_opens_the_details_of_its_currency_and_shows_a_set_amount()
    {
        var box = UiFactory_Box();
        box.ResetCurrencyBox(CurrencyEnum.ShengWang, 12000, "X");
        // The prefix stands before the amount, which is grouped by thousands: 12000 becomes
        // X12,000.
        Assert.Equal("X12,000", box.cntShow!.Text);

        box.OnBoxClick();
        common.Ui.Settle();
        Assert.Equal((int)CurrencyEnum.ShengWang, common.Ui.Managed(UIItemDetailPanel.PanelName)!.GetComponent<UIItemDetailPanel>()!.itemId);
    }

    /// <summary>
    /// Wires the label and icon by hand, because the component is added to a bare object and not
    /// built from a template.
    /// </summary>
    private CurrencyBox UiFactory_Box()
    {
        var obj = GameObject.CreateUI("Box", common.Ui.Canvas);
        var box = obj.AddComponent<CurrencyBox>();
        box.cntShow = Engine.UI.UiFactory.Label(obj, "cnt", "");
        box.Icon = Engine.UI.UiFactory.Image(obj, "icon");
        return box;
    }
}
