/*
 * Checks what happens around entry to the main scene: the order of the start-up hooks, the delayed
 * popup check and the level title. The tests replace static StartupHooks with recorders before
 * they build a StartupRig, then step frames until the main scene is active. Disposing the rig
 * resets the hooks.
 */
using Game.Config;
using Game.Startup;

namespace Game.Tests.Startup;

[Collection(StartupCollection.Name)]
public class MainSceneTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void On_entry_the_popup_queue_starts_before_the_root_panel_shows_and_the_step_guide_after(bool debugMode)
    {
        var calls = new List<string>();
        // Looks the panel up when a hook fires, through the current world, because the rig does
        // not exist yet when the hooks are set.
        static bool RootPanelShown() => Engine.Runtime.World.Current.Scenes.Find(MainScene.RootPanelPath)!.ActiveSelf;
        StartupHooks.ShowDebugPanel = canvas => calls.Add("debug panel under " + canvas?.Name);
        StartupHooks.InitPopupQueue = () => calls.Add("popups, panel shown: " + RootPanelShown());
        StartupHooks.InitStepGuide = () => calls.Add("guide, panel shown: " + RootPanelShown());
        using var rig = new StartupRig();
        rig.Adapter.DebugMode = debugMode;

        Assert.True(rig.StepUntil(() => rig.MainSceneShown, 3));

        string[] expected = debugMode
            ? ["debug panel under Canvas", "popups, panel shown: False", "guide, panel shown: True"]
            : ["popups, panel shown: False", "guide, panel shown: True"];
        Assert.Equal(expected, calls);
    }

    [Fact]
    public void A_delayed_popup_check_runs_once_0_05_s_later()
    {
        int checks = 0;
        StartupHooks.CheckPopupQueue = () => checks++;
        using var rig = new StartupRig();
        Assert.True(rig.StepUntil(() => rig.MainSceneShown, 3));
        var entry = rig.World.Scenes.Find(nameof(MainSceneAddin))!.GetComponent<MainSceneAddin>()!;

        entry.DelayCheckWindowMgr();
        // At 1/60 s a frame, two frames make 0.033 s, short of the 0.05 s delay, and four make
        // 0.067 s, past it. The further second shows that the check does not repeat.
        rig.Step(2);
        Assert.Equal(0, checks);
        rig.Step(2);
        Assert.Equal(1, checks);
        rig.StepSeconds(1);
        Assert.Equal(1, checks);
    }

    [Fact]
    public void The_main_screen_names_the_current_level_over_the_fight()
    {
        using var rig = new StartupRig();
        Assert.True(rig.StepUntil(() => rig.MainSceneShown, 3));
        rig.Step();

        var title = rig.World.Scenes.Find(MainScene.MainPanelPath + "/Band/txtLevelTitle")!.GetComponent<Engine.UI.Label>()!;
        // The rig's new adapter has an empty store, so the game is expected to begin at level 1.
        Assert.Equal(HelperMgr.Get<LevelHelper>().GetName(1), title.Text);
        Assert.NotNull(rig.World.Scenes.Find("FightUI/Fight")?.GetComponent<Game.Fight.FightMgr>());
    }
}
