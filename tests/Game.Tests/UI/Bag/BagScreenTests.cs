/*
 * Drives the bag panel frame by frame and checks its lines, selection and buttons. Items are added
 * to the real currency module first; Open then shows the main screen, attaches a newly built panel
 * to its top layer and steps one frame. The panel adds its lines over several frames, so tests
 * that need the full list step further before they act. Selling and selecting are called on the
 * panel directly.
 */
using Engine.Objects;
using Engine.UI;
using Game.Data;
using Game.Tests.UI.Main;
using Game.UI;
using static Game.Tests.Data.Progress.ProgressTables;

namespace Game.Tests.UI.Bag;

/// <summary>The bag tab on the headless host over the real modules, opened under the main screen's top layer.</summary>
[Collection(UiCollection.Name)]
public sealed class BagScreenTests : IDisposable
{
    private readonly MainScreenRig rig = new();

    public void Dispose() => rig.Dispose();

    private static Currency Held => PlayerData.GetCurrency();

    /// <summary>
    /// Only one frame is run, so a long list is still filling when this returns. The tab is changed
    /// after that frame, once the panel has started on the all tab.
    /// </summary>
    private UIBagPanel Open(int tab = BagRules.AllTab)
    {
        rig.Show();
        var root = BagScreens.BuildPanel();
        root.SetParent(rig.Find("TopLayer"), false);
        var panel = root.GetComponent<UIBagPanel>()!;
        rig.Host.Step();
        if (tab != BagRules.AllTab) panel.tapGroup!.ChangeTapToIndex(tab);
        return panel;
    }

    /// <summary>
    /// Null counts as not shown, the same as an inactive object.
    /// </summary>
    private static bool Shown(GameObject? target) => target is { ActiveSelf: true };

    [Fact]
    public void An_empty_tab_shows_the_empty_mark_hides_the_line_and_selects_nothing()
    {
        // The bag itself is not empty: the sword belongs to another tab, so it is the filter that
        // leaves nothing to list.
        Held.AddValue(Sword, 1, true);
        var panel = Open((int)EBagItemType.QiWu);

        Assert.Equal((0, 0), (panel.itemNum, panel.bagItems.Count));
        Assert.Null(panel.curSelect);
        Assert.True(Shown(panel.emptyFlag));
        Assert.False(Shown(panel.lineObj));
        Assert.False(Shown(panel.btnSell));
    }

    [Fact]
    public void Forty_units_come_one_per_frame_after_the_first_which_is_selected_and_no_longer_new()
    {
        // Each call adds a separate unit, so forty herbs make forty lines and not one stack.
        for (int i = 0; i < 40; i++) Held.AddValue(Herb, 1, true);
        var panel = Open();

        var first = panel.bagItems[0];
        Assert.Same(first, panel.curSelect);
        Assert.False(first.itemData!.isNew);
        Assert.Equal(UIBagItem.Selected, first.bg!.Color);
        int shown = panel.bagItems.Count;
        // One or two lines may exist after the opening frame, so the next check counts on from the
        // number found here.
        Assert.InRange(shown, 1, 2);

        rig.Host.Step();
        Assert.Equal(shown + 1, panel.bagItems.Count);
        rig.Step(1);
        Assert.Equal(40, panel.bagItems.Count);
        // Only the selected line lost its new mark; being listed does not clear it.
        Assert.All(panel.bagItems.Skip(1), v => Assert.True(v.itemData!.isNew));
    }

    [Fact]
    public void On_the_all_tab_a_weapon_shows_the_equipment_details()
    {
        int sword = Held.AddValue(Sword, 1, true);
        Held.AddValue(Herb, 1, true);
        var panel = Open();
        rig.Step(0.1);

        // The herb was added last and so is listed first and selected on opening; the sword has to
        // be chosen explicitly.
        panel.Select(panel.bagItems.Single(v => v.Index == sword));

        Assert.True(Shown(panel.btnWear?.GameObject));
        Assert.True(Shown(panel.gongjiliAtkBg));
        Assert.False(Shown(panel.btnCombine));
        Assert.Equal("bag_btn_wear", UiKit.Caption(panel.btnWear!).Text);
    }

    [Fact]
    public void Selling_the_selected_unit_selects_the_line_that_took_its_place()
    {
        int older = Held.AddValue(Sword, 1, true);
        Held.AddValue(Spear, 1, true);
        var panel = Open();
        rig.Step(0.1);

        // The newer spear is the selected unit. Its sale moves the selection to the sword, and the
        // second sale leaves nothing to select.
        panel.OnSellConfirm();

        Assert.Equal([older], panel.bagItems.Select(v => v.Index));
        Assert.Equal(older, panel.curSelect?.Index);
        Assert.Equal(1, panel.itemNum);

        panel.OnSellConfirm();

        Assert.Null(panel.curSelect);
        Assert.True(Shown(panel.emptyFlag));
        Assert.Equal(0, panel.itemNum);
    }

    [Fact]
    public void Switching_tabs_reuses_the_lines_and_never_lists_a_stale_one()
    {
        int sword = Held.AddValue(Sword, 1, true);
        int herb = Held.AddValue(Herb, 1, true);
        var panel = Open();
        rig.Step(0.1);
        // Remembers the line objects themselves, so that reuse can be told from a new line with
        // the same content.
        var lines = panel.bagItems.Select(v => v.GameObject).ToHashSet();

        panel.tapGroup!.ChangeTapToIndex((int)EBagItemType.Material);
        rig.Step(0.1);

        Assert.Equal([herb], panel.bagItems.Select(v => v.Index));
        Assert.Contains(panel.bagItems[0].GameObject, lines);
        var content = panel.bagItemView!.Content!.GameObject;
        // Lines not in use may stay under the content while inactive, so only active ones are
        // compared. Their names carry the item id, not the unit index.
        Assert.Equal(["bagItem" + Herb], content.Children.Where(c => c.ActiveSelf).Select(c => c.Name));
        Assert.NotEqual(sword, panel.curSelect?.Index);
    }
}
