/*
 * Runs the main screen against live level, hall and tab data and reads back its labels, active
 * flags and scales. A test sets the starting level if it needs one, calls `rig.Show()` to build
 * the screen and run one frame, then changes the data or raises an event and checks what the
 * screen did. Checks made before the next host step cover what happens at once; stepping the host
 * drives the animations. The rig reaches player data and events through static accessors, so the
 * tests share global state, and the collection attribute keeps them from running in parallel with
 * others of that collection.
 */
using System.Numerics;
using Engine.UI;
using Game.Core;
using Game.UI;

namespace Game.Tests.UI.Main;

[Collection(UiCollection.Name)]
public sealed class MainPanelTests : IDisposable
{
    /// <summary>
    /// xUnit constructs the class anew for every test and every data row, so each starts on level 1
    /// with no catches; `Dispose` then clears the world.
    /// </summary>
    private readonly MainScreenRig rig = new();

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// Looked up on each read, so it only works after `Show`; before that `Find` throws.
    /// </summary>
    private Label KillLine => rig.Find("KillTarget/txtLevelKillTarge").GetComponent<Label>()!;

    /// <summary>
    /// A null line and bounty mean both objects must be hidden. Level 2 pays 0 and so expects null;
    /// level 3 needs 2 boars for 200, hence "0/2" and "200两".
    /// </summary>
    [Theory]
    [InlineData(1, "village", "village_desc", "捉拿：boar  0/3", "悬赏：100两")]
    [InlineData(2, "pass", "pass_desc", null, null)]
    [InlineData(3, "peak", "peak_desc", "捉拿：boar  0/2", "悬赏：200两")]
    public void The_band_names_the_level_and_the_kill_target_shows_only_where_a_bounty_is_paid(int level, string name, string desc, string? line, string? bounty)
    {
        while (MainScreenRig.Level.GetCurLevel() < level) MainScreenRig.Level.NextLevel();
        rig.Show();

        Assert.Equal(name, rig.Text("Band/txtLevelTitle"));
        Assert.Equal(desc, rig.Text("Band/txtLevelDesc"));
        Assert.Equal(line != null, KillLine.GameObject.ActiveSelf);
        Assert.Equal(bounty != null, rig.Find("KillTarget/AwardBox").ActiveSelf);
        if (line != null) Assert.Equal(line, KillLine.Text);
        if (bounty != null) Assert.Equal(bounty, rig.Text("KillTarget/AwardBox/txtAward"));
    }

    [Fact]
    public void A_catch_counts_on_the_line_which_jumps_to_1_1_and_settles_within_0_1_s()
    {
        var panel = rig.Show();

        // The count and the scale field are checked before any frame runs, so the panel must react
        // within this call. The label's own transform is checked only after a frame.
        MainScreenRig.Level.AddCatchCnt(MainScreenRig.Boar);
        Assert.Equal("捉拿：boar  1/3", KillLine.Text);
        Assert.Equal(MainPanel.CatchScale, panel.curKillTargeScale);
        rig.Host.Step();
        // One frame in, the scale has begun to fall from its peak but must still be visibly above
        // 1.
        Assert.InRange(KillLine.Transform.LocalScale.X, 1.05f, 1.1f);
        rig.Step(0.1);
        Assert.Equal(Vector3.One, KillLine.Transform.LocalScale);
        Assert.Equal(1f, panel.curKillTargeScale);
    }

    [Fact]
    public void On_a_level_without_bounty_a_catch_animates_nothing()
    {
        MainScreenRig.Level.NextLevel();
        var panel = rig.Show();

        // Raises the event directly, with the boar's id as text, so the panel's reaction is tested
        // apart from the level's own counting.
        MainScreenRig.Raise(KW_EventType.CatchEnemy, "10010");
        rig.Host.Step();

        Assert.Equal(1f, panel.curKillTargeScale);
        Assert.Equal(Vector3.One, KillLine.Transform.LocalScale);
        Assert.False(KillLine.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_paid_bounty_pops_its_silver_which_rises_60_and_fades_out_over_1_5_s()
    {
        rig.Show();
        var pop = rig.Find("KillTarget/AwardBox/AwardPop");

        // The third catch meets level 1's target of 3: it pays 100 and the count starts over,
        // which is why the line reads 0/3 and not 3/3.
        for (int i = 0; i < 3; i++) MainScreenRig.Level.AddCatchCnt(MainScreenRig.Boar);

        Assert.True(pop.ActiveSelf);
        Assert.Equal("+100两", rig.Text("KillTarget/AwardBox/AwardPop/addawardBoxShow"));
        Assert.Equal("捉拿：boar  0/3", KillLine.Text);
        // Half of the 1.5 s: about 30 of the 60 units risen and alpha near 0.5, with room for
        // whole-frame steps.
        rig.Step(0.75);
        Assert.InRange(pop.RectTransform!.AnchoredPosition.Y, 25f, 35f);
        Assert.InRange(pop.GetComponent<CanvasGroup>()!.Alpha, 0.4f, 0.6f);
        // 0.75 + 0.8 = 1.55 s, just past the end, when the pop must be inactive again.
        rig.Step(0.8);
        Assert.False(pop.ActiveSelf);
    }

    [Fact]
    public void The_power_label_reads_the_full_clears_once_there_are_any()
    {
        rig.Show();
        Assert.Equal("战力", rig.Text("PowerBox/zhanliShow"));

        MainScreenRig.Hall.PassLevel();
        MainScreenRig.Hall.PassLevel();
        MainScreenRig.Raise(KW_EventType.FlushLevel);

        Assert.Equal("重回第2世", rig.Text("PowerBox/zhanliShow"));
    }

    [Fact]
    public void A_boss_fight_hides_its_objects_and_they_return_after_it_with_the_main_tab_objects_only_on_the_main_tab()
    {
        // Gives the bag screen a plain picture to open, so that tab 1 can be selected below.
        PanelCatalog.Register(rig.Host.World, "UIBagPanel", () => UiWorld.Picture("UIBagPanel"));
        var panel = rig.Show();
        bool Shown(string path) => rig.Find(path).ActiveSelf;
        string[] mainTabOnly = ["PowerBox", "KillTarget", "L", "R"];
        // The boss HUD names the level itself, right under the band.
        string[] outsideFights = [.. mainTabOnly, "Menu", "Band/txtLevelTitle", "Band/txtLevelDesc"];

        MainScreenRig.Raise(KW_EventType.StartFight);
        Assert.All(outsideFights, path => Assert.False(Shown(path), path));
        MainScreenRig.Raise(KW_EventType.ExitFight);
        Assert.All(outsideFights, path => Assert.True(Shown(path), path));

        MainScreenRig.Raise(KW_EventType.SwitchMainTap, "1");
        Assert.Equal(1, panel.tapGroup!.Index);
        Assert.All(mainTabOnly, path => Assert.False(Shown(path), path));
        // A fight begun and ended on another tab must bring back the menu but not the main tab's
        // objects, so leaving a fight has to respect the current tab.
        MainScreenRig.Raise(KW_EventType.StartFight);
        MainScreenRig.Raise(KW_EventType.ExitFight);
        Assert.True(Shown("Menu"));
        Assert.All(mainTabOnly, path => Assert.False(Shown(path), path));

        MainScreenRig.Raise(KW_EventType.SwitchMainTap, "2");
        Assert.All(mainTabOnly, path => Assert.True(Shown(path), path));
    }

    [Fact]
    public void A_tab_whose_screen_is_not_built_is_not_selected_and_a_bad_tab_switch_only_logs()
    {
        var panel = rig.Show();
        using var log = Engine.Diagnostics.Log.Capture();

        MainScreenRig.Raise(KW_EventType.SwitchMainTap, "3");
        MainScreenRig.Raise(KW_EventType.SwitchMainTap, "x");
        MainScreenRig.Raise(KW_EventType.SwitchMainTap, "9");

        // None of the three switches may move the selection; the log is searched only for the text
        // that is no number.
        Assert.Equal(MainPanel.MainTabIndex, panel.tapGroup!.Index);
        Assert.True(rig.Find("KillTarget").ActiveSelf);
        Assert.Contains(log.Lines, l => l.Message.Contains("\"x\"", StringComparison.Ordinal));
    }
}
