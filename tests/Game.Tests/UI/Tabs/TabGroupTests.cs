/*
 * Checks tab groups in three uses: plain select and leave actions, tabs that open a sub-screen
 * under the top layer, and the bottom menu's tabs with their open and close events. The
 * constructor puts a TapGroup into a UiWorld given the screens SubA and SubB, and xUnit builds a
 * new instance for each test, so the action log starts empty. The first selection comes from
 * InitMenul or from the first step, and later ones go through ClickItem or ChangeTapToIndex.
 */
using Engine.Diagnostics;
using Engine.Objects;
using Engine.UI;
using Game.Core;
using Game.UI;

namespace Game.Tests.UI.Tabs;

[Collection(UiCollection.Name)]
public sealed class TabGroupTests : IDisposable
{
    private readonly UiWorld ui = new("SubA", "SubB");
    private readonly List<string> actions = new();
    private readonly TapGroup group;

    public TabGroupTests() => group = UiFactory.Panel(ui.RootPanel, "Tabs").AddComponent<TapGroup>();

    public void Dispose() => ui.Dispose();

    /// <summary>
    /// Builds a tab with both state objects and records its callbacks by number in actions; without
    /// a leave action the group is given null and must pass over it.
    /// </summary>
    private TapItem AddTab(int i, bool withLeave)
    {
        var tab = UiFactory.Panel(group.GameObject, "Tab" + i).AddComponent<TapItem>();
        tab.ClickState = UiFactory.Panel(tab.GameObject, "Click");
        tab.NormalState = UiFactory.Panel(tab.GameObject, "Normal");
        group.AddTap(tab, () => actions.Add("sel" + i), withLeave ? () => actions.Add("leave" + i) : null);
        return tab;
    }

    /// <summary>
    /// In the fourth row, clicks 2 0 0 1 from tab 0 give leave0 sel2, leave2 sel0, nothing for the
    /// repeated 0, then leave0 sel1. The last row has no leave actions, so only the selects remain.
    /// </summary>
    [Theory]
    [InlineData(1, "", true, "sel1")]
    [InlineData(1, "1 1", true, "sel1")]
    [InlineData(1, "2", true, "sel1 leave1 sel2")]
    [InlineData(0, "2 0 0 1", true, "sel0 leave0 sel2 leave2 sel0 leave0 sel1")]
    [InlineData(0, "2 1", false, "sel0 sel2 sel1")]
    public void Selecting_runs_the_old_tabs_leave_and_the_new_tabs_select_actions_once(int initial, string clicks, bool withLeave, string expected)
    {
        var tabs = Enumerable.Range(0, 3).Select(i => AddTab(i, withLeave)).ToArray();
        group.Index = initial;
        group.InitMenul();
        // The second call must not run the initial select action again.
        group.InitMenul();
        foreach (var click in clicks.Split(' ', StringSplitOptions.RemoveEmptyEntries)) group.ClickItem(tabs[int.Parse(click)]);

        Assert.Equal(expected, string.Join(" ", actions));
        var selected = group.Index;
        for (int i = 0; i < tabs.Length; i++)
        {
            Assert.Equal(i == selected, tabs[i].isClickState);
            Assert.Equal(i == selected, tabs[i].ClickState!.ActiveSelf);
            Assert.Equal(i != selected, tabs[i].NormalState!.ActiveSelf);
        }
    }

    [Fact]
    public void Destroying_the_group_runs_the_selected_tabs_leave_actions()
    {
        AddTab(0, true);
        AddTab(1, true);
        // This step selects tab 0 without InitMenul, which is why sel0 leave0 come before sel1.
        ui.Step();
        group.ChangeTapToIndex(1);
        group.GameObject.Destroy();
        ui.Step();

        Assert.Equal("sel0 leave0 sel1 leave1", string.Join(" ", actions));
    }

    [Fact]
    public void A_sub_screen_shows_under_the_top_layer_while_its_tab_is_selected_and_a_late_one_is_dropped()
    {
        var a = UiFactory.Panel(group.GameObject, "A").AddComponent<TapItem>();
        var b = UiFactory.Panel(group.GameObject, "B").AddComponent<TapItem>();
        group.AddScreenTap(a, "SubA");
        group.AddScreenTap(b, "SubB");
        group.InitMenul();
        ui.Settle();
        Assert.Equal(["SubA"], ui.TopLayer.Children.Select(c => c.Name));

        // No frame is stepped between the three clicks, so a screen for an earlier selection may
        // arrive after its tab was left. Only one SubB may stay, and it must be the object that
        // tab b holds.
        group.ClickItem(b);
        group.ClickItem(a);
        group.ClickItem(b);
        ui.Settle();

        Assert.Equal(["SubB"], ui.TopLayer.Children.Select(c => c.Name));
        Assert.Same(b._ClickPrefab, ui.TopLayer.Children[0]);
        Assert.Null(a._ClickPrefab);
    }

    [Fact]
    public void A_tab_whose_screen_is_not_built_logs_once_and_keeps_the_selection()
    {
        using var log = Log.Capture();
        var a = UiFactory.Panel(group.GameObject, "A").AddComponent<TapItem>();
        var missing = UiFactory.Panel(group.GameObject, "Missing").AddComponent<TapItem>();
        group.AddScreenTap(a, "SubA");
        group.AddScreenTap(missing, "UINotBuiltPanel");
        group.InitMenul();

        group.ClickItem(missing);
        // Tried a second time by index, the missing screen must neither log again nor move the
        // selection from tab 0.
        group.ChangeTapToIndex(1);
        ui.Settle();

        Assert.Equal(0, group.Index);
        Assert.True(a.isClickState);
        Assert.Equal(["SubA"], ui.TopLayer.Children.Select(c => c.Name));
        Assert.Single(log.Lines, l => l.Message.Contains("UINotBuiltPanel", StringComparison.Ordinal));
    }

    [Fact]
    public void The_bottom_menu_announces_one_opening_per_selection_and_one_closing_per_deselection_and_grows_the_selected_tab()
    {
        var raised = new List<string>();
        // Kept in variables because removal needs the same delegates that were added; the finally
        // block takes them off even when an assertion fails.
        Action<string, string, string> opened = (_, _, _) => raised.Add("open");
        Action<string, string, string> closed = (_, _, _) => raised.Add("close");
        EventManager.Instance().AddEventListener(KW_EventType.StartOpenPanel, opened);
        EventManager.Instance().AddEventListener(KW_EventType.CloseOpenPanel, closed);
        try
        {
            var tabs = Enumerable.Range(0, 3).Select(i =>
            {
                var tab = UiFactory.Panel(group.GameObject, "Menu" + i).AddComponent<MenuTapItem>();
                tab.ChooseBg = UiFactory.Panel(tab.GameObject, "ChooseBg");
                group.AddTap(tab);
                return tab;
            }).ToArray();
            // Set before the first step, so tab 1 is the one that opens and tab 0 announces
            // nothing.
            group.Index = 1;
            ui.Step();
            Assert.Equal(["open"], raised);

            group.ClickItem(tabs[2]);
            // A click on the tab already selected must raise neither event.
            group.ClickItem(tabs[2]);
            ui.Settle();

            Assert.Equal(["open", "close", "open"], raised);
            // Settle gives the growth time to end, and rounding to three places absorbs float
            // error in the 1.2.
            Assert.Equal([1f, 1f, 1.2f], tabs.Select(t => MathF.Round(t.Transform.LocalScale.X, 3)));
            Assert.Equal([MenuTapItem.NormalY, MenuTapItem.NormalY, MenuTapItem.SelectedY], tabs.Select(t => t.GameObject.RectTransform!.AnchoredPosition.Y));
            Assert.Equal([false, false, true], tabs.Select(t => t.ChooseBg!.ActiveSelf));
        }
        finally
        {
            EventManager.Instance().RemoveEventListener(KW_EventType.StartOpenPanel, opened);
            EventManager.Instance().RemoveEventListener(KW_EventType.CloseOpenPanel, closed);
        }
    }
}
