/*
 * Checks two small views that sit outside the hall: the fixed artefact icon with its detail
 * dialog, and the hall's entry button with its lock mark. Both are built by hand beside the panel
 * manager, under its parent, after the state they show has been set. A few frames then run before
 * the assertions read them.
 */
using Engine.Objects;
using Engine.Rendering;
using Engine.UI;
using Game.Data;
using Game.Tests.Data;
using Game.UI;
using static Game.Tests.Data.Economy.EconomyTables;

namespace Game.Tests.UI.ZhenWuDianScreens;

/// <summary>The artefact icons fixed on other screens, their details, and the hall entry's lock mark.</summary>
[Collection(PlayerDataCollection.Name)]
public sealed class FixedIconTests : ZhenWuDianScreenTest
{
    public FixedIconTests()
    {
        StartWith();
        // The base class does not register this dialog, and ClickIcon can open it by name only
        // once its builder is in the catalog.
        PanelCatalog.Register(Host.World, UIAttriShenQiDetailPanel.PanelName, ShenQiDialogTemplates.BuildFixedDetail);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_icon_is_bright_with_its_glow_once_owned_and_its_details_carry_the_owned_mark(bool owned)
    {
        // Ownership is settled before the icon exists, so the icon's first frames already see it.
        if (owned) Assert.True(Hall.BuyShenQi(Oracle, true));
        var holder = UiFactory.Panel(Panels.GameObject.Parent!, "Holder");
        var icon = ShenQiDialogTemplates.FixedIcon(holder, Oracle);
        Step(2);

        Assert.Equal(("oracle", owned), (icon.nameTxt!.Text, icon.haveGuang!.ActiveSelf));
        Assert.Equal(owned ? Color.White : UIAttriSQItem.UnownedIcon, icon.iconImg!.Color);
        Assert.Equal(owned ? Color.White : UIAttriSQItem.UnownedName, icon.nameTxt.Color);

        icon.ClickIcon();
        Step(3);
        var detail = Shown(UIAttriShenQiDetailPanel.PanelName)!.GetComponent<UIAttriShenQiDetailPanel>()!;
        Assert.Equal(("oracle", "oracle_desc", owned), (detail.txtName!.Text, detail.txtEffectDesc!.Text, detail.haveFlag!.ActiveSelf));
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void The_hall_entry_shows_its_lock_mark_while_the_hall_is_not_open(bool open, bool locked)
    {
        // Set before the button is added, so the first frames read the intended open state.
        World.Fake(DataEnum.SystemOpen).SystemsOpen = open;
        var entry = UiFactory.Panel(Panels.GameObject.Parent!, ZhenWuDianScreenLinks.EntryName);
        var lockTip = UiFactory.Panel(entry, "lockTip");
        // The mark is assigned before any frame runs, so the button has it when it first updates.
        entry.AddComponent<ZhenWuDianBtn>().lockTip = lockTip;
        Step(2);

        Assert.Equal(locked, lockTip.ActiveSelf);
    }
}
