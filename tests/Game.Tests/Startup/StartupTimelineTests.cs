/*
 * Runs the start-up sequence on a simulated clock and checks the loading bar, the order of the
 * steps and the error line. Each test builds its own StartupRig, steps it, and then reads the live
 * enter component for the bar and the rig's step record for which step ran in which frame.
 * Durations are therefore differences of frame numbers multiplied by StartupRig.Frame, with about
 * one frame of tolerance. The two failure tests put in a broken table loader or a throwing main
 * scene before they step, and expect the bar to stop at 0.9 with an error text.
 */
using Engine.Diagnostics;
using Game.Config;
using Game.Platform;
using Game.Startup;

namespace Game.Tests.Startup;

[Collection(StartupCollection.Name)]
public class StartupTimelineTests
{
    /// <summary>
    /// The bar climbs 0.1 a second, so 3 s gives 0.3, still climbing, while 12 s would give 1.2 and
    /// is held at 0.9.
    /// </summary>
    [Theory]
    [InlineData(3.0)]
    [InlineData(12.0)]
    public void The_bar_holds_at_0_9_until_the_main_scene_has_loaded_then_runs_full_at_2_a_second(double loadSeconds)
    {
        using var rig = new StartupRig(holdSceneLoad: true);
        rig.StepSeconds(loadSeconds);
        var enter = rig.Enter!;
        // Read before the release, because the length of the final run depends on where the bar
        // stood.
        float atRelease = enter._curFillAmount;
        Assert.Equal((float)Math.Min(0.9, 0.1 * loadSeconds), atRelease, 0.01f);
        Assert.False(rig.MainSceneShown);

        rig.Steps.ReleaseSceneLoad();
        // Taken before any further step, so the run is counted from the release itself.
        int released = rig.World.Time.FrameCount;
        Assert.True(rig.StepUntil(() => rig.MainSceneShown, 5));

        // The load completes at the start of the next frame; from there the bar needs (1 - b) / 2 s.
        double runSeconds = (rig.Steps.FrameOf(nameof(StartupSteps.GameEnterOk)) - released) * StartupRig.Frame;
        // From 0.3 the rest takes (1 - 0.3) / 2 = 0.35 s; from the hold at 0.9 it takes 0.05 s.
        double expected = (1 - atRelease) / 2.0;
        Assert.InRange(runSeconds, expected - 1e-4, expected + StartupRig.Frame);
    }

    [Fact]
    public void The_main_scene_shows_and_the_game_is_entered_once_in_the_frame_the_bar_is_full()
    {
        using var rig = new StartupRig();
        var enter = rig.Enter!;
        float lastFill = 0;
        // The limit of 600 frames ends the loop if start-up stalls, and the assertion after it
        // then reports the failure. The fill is read before each step, so a frame that left the
        // bar full with the loading scene still up is caught.
        while (!rig.MainSceneShown && rig.World.Time.FrameCount < 600)
        {
            lastFill = enter._curFillAmount;
            Assert.True(lastFill < 1, "the bar is full while the loading scene still shows");
            rig.Step();
        }
        Assert.True(rig.MainSceneShown);
        Assert.Equal(rig.World.Time.FrameCount, rig.Steps.FrameOf(nameof(StartupSteps.GameEnterOk)));
        Assert.Equal(1f, enter._curFillAmount);
        Assert.True(PlatformAddin.Instance!.isPlayGameOk);

        // Two more seconds give a repeated entry time to show up in the count.
        rig.StepSeconds(2);
        Assert.Equal(1, rig.Steps.Count(nameof(StartupSteps.GameEnterOk)));
        Assert.True(rig.World.Scenes.Find(MainScene.RootPanelPath)!.ActiveSelf);
    }

    /// <summary>
    /// Ready save data is checked at once. Data that is not ready is waited for until waitingTime
    /// runs out, 5 s or 0.5 s here, and the check then runs anyway.
    /// </summary>
    [Theory]
    [InlineData(true, 5f, 0.0)]
    [InlineData(false, 5f, 5.0)]
    [InlineData(false, 0.5f, 0.5)]
    public void The_modules_check_their_records_once_when_the_save_data_is_ready_and_only_then_the_main_scene_loads(bool ready, float waitingTime, double expectedWait)
    {
        using var rig = new StartupRig(ready, waitingTime);
        Assert.True(rig.StepUntil(() => rig.MainSceneShown, expectedWait + 3));

        var steps = rig.Steps;
        Assert.Equal(1, steps.Count(nameof(StartupSteps.CtorLastCheck)));
        Assert.Equal(1, steps.Count(nameof(StartupSteps.LoadScene)));
        int platformStart = steps.FrameOf(nameof(StartupSteps.InitPlatform));
        // The platform starts in the first frame in which 0.05 s have passed.
        Assert.InRange(platformStart * StartupRig.Frame, 0.05, 0.05 + StartupRig.Frame + 1e-6);
        // Counted from the platform's start, so the initial 0.05 s is not part of the wait.
        double waited = (steps.FrameOf(nameof(StartupSteps.CtorLastCheck)) - platformStart) * StartupRig.Frame;
        Assert.InRange(waited, expectedWait - StartupRig.Frame, expectedWait + StartupRig.Frame);
        var order = steps.Calls.Select(c => c.Step).ToList();
        // IndexOf gives -1 for a step that never ran, which would pass as earlier; the counts of 1
        // asserted above rule that out.
        Assert.True(order.IndexOf(nameof(StartupSteps.CtorLastCheck)) < order.IndexOf(nameof(StartupSteps.LoadScene)));
    }

    [Fact]
    public void A_second_visit_runs_start_up_again_without_reloading_the_tables_and_keeps_one_frame_host()
    {
        using var rig = new StartupRig();
        Assert.True(rig.StepUntil(() => rig.MainSceneShown, 3));
        var firstHost = PlatformAddin.Instance;

        // The restart changes the active scene within the call, so the loading scene is asserted
        // before any step.
        PlatformMgr.Instance()._CurSDKBass.SdkRestart();
        Assert.Equal(EnterScene.Name, rig.World.Scenes.ActiveScene.Name);
        Assert.True(rig.StepUntil(() => rig.MainSceneShown, 3));

        // The rig's counters span both visits: the checks and the entry have run twice, the table
        // load once.
        Assert.Equal(1, rig.TableLoads);
        Assert.Equal(2, rig.Steps.Count(nameof(StartupSteps.CtorLastCheck)));
        Assert.Equal(2, rig.Steps.Count(nameof(StartupSteps.GameEnterOk)));
        Assert.Same(firstHost, PlatformAddin.Instance);
        // Only living roots count, so a second host left beside the first would make Assert.Single
        // fail.
        var roots = rig.World.Scenes.PersistentScene.RootObjects.Where(o => o.IsAlive).Select(o => o.Name).ToList();
        Assert.Single(roots, name => name == "PlatformAddin");
        Assert.Single(roots, name => name == "MusicAndSound");
    }

    [Fact]
    public void A_table_that_fails_stops_start_up_on_the_loading_screen_with_the_table_and_the_reason()
    {
        var merged = Config.Fixtures.Merged(("Config/level_cf.json", "{ not json"));
        // A separate HelperMgr reads the damaged set, so its LastLoadError belongs to this load
        // alone.
        var broken = new HelperMgr(_ => merged);
        using var log = Log.Capture();
        using var rig = new StartupRig();
        // Must be swapped before the first step, as start-up calls the loader while stepping.
        PlatformMgr.Instance().LoadConfigTables = done => broken.ConfigHelper(done);
        rig.Steps.TableError = () => broken.LastLoadError?.ToString();

        rig.StepSeconds(12);

        Assert.False(rig.MainSceneShown);
        Assert.Equal(0, rig.Steps.Count(nameof(StartupSteps.CtorLastCheck)));
        var enter = rig.Enter!;
        // Twelve seconds is past the nine the bar needs to reach 0.9, so this is the hold and not
        // a bar still climbing.
        Assert.Equal(0.9f, enter._curFillAmount);
        Assert.Contains("Config/level_cf.json", enter.ErrorText);
        var line = rig.World.Scenes.Find(EnterScene.ErrorLinePath)!;
        Assert.True(line.ActiveSelf);
        Assert.Equal(enter.ErrorText, line.GetComponent<Engine.UI.Label>()!.Text);
        Assert.Contains(log.Errors, e => e.Contains("Config/level_cf.json"));
    }

    [Fact]
    public void A_main_scene_that_fails_to_build_is_never_shown_and_the_loading_screen_says_so()
    {
        using var log = Log.Capture();
        // The throwing builder is registered through beforeStart, so it is in place by the time
        // start-up loads the main scene.
        using var rig = new StartupRig(beforeStart: world =>
            world.Scenes.Register(MainScene.Name, _ => throw new InvalidOperationException("broken scene")));

        rig.StepSeconds(12);

        Assert.Equal(EnterScene.Name, rig.World.Scenes.ActiveScene.Name);
        Assert.Equal(0, rig.Steps.Count(nameof(StartupSteps.GameEnterOk)));
        var enter = rig.Enter!;
        Assert.Equal(0.9f, enter._curFillAmount);
        Assert.Contains(MainScene.Name, enter.ErrorText);
        Assert.True(rig.World.Scenes.Find(EnterScene.ErrorLinePath)!.ActiveSelf);
        Assert.Contains(log.Errors, e => e.Contains("broken scene"));
    }

    /// <summary>
    /// A fraction of 1.2 is cut to 1 in both the stored fill and the drawn width.
    /// </summary>
    [Theory]
    [InlineData(1.2f, 1f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0f, 0f)]
    public void The_bar_shows_a_fraction_of_its_full_width_and_never_more_than_all_of_it(float fraction, float shown)
    {
        using var rig = new StartupRig();
        var enter = rig.Enter!;
        var bar = rig.World.Scenes.Find(EnterScene.BarFillPath)!.RectTransform!;
        // The inset is taken off at both ends, so a full bar stays inside its frame.
        float full = EnterScene.BarWidth - 2 * EnterScene.BarInset;
        Assert.Equal(full, enter.loadingMaxWidth);

        enter.SetJindu(fraction);

        Assert.Equal(shown, enter._curFillAmount);
        Assert.Equal(shown * full, bar.Size.X, 3);
        Assert.Equal(EnterScene.BarHeight - 2 * EnterScene.BarInset, bar.Size.Y);
    }

    [Fact]
    public void The_loading_tip_shows_its_text_once_the_language_table_is_in()
    {
        // Holding the scene load keeps the loading screen, and with it the tip, alive while it is
        // read.
        using var rig = new StartupRig(holdSceneLoad: true);
        var tip = rig.World.Scenes.Find(EnterScene.TipPath)!.GetComponent<GameAppLoadAddin>()!;
        Assert.InRange(tip.Index, 0, tip.randomTips.Count - 1);

        rig.StepSeconds(0.2);

        Assert.Equal(HelperMgr.GetLang1(tip.randomTips[tip.Index]), tip.TextShow!.Text);
        // A lookup that merely returned its key would satisfy the line above; this one rules that
        // out.
        Assert.NotEqual(tip.randomTips[tip.Index], tip.TextShow.Text);
        // Exactly one image is active, and it has the same index as the text.
        Assert.Equal([tip.Index], tip.randomImage.Select((image, i) => (image, i)).Where(p => p.image.ActiveSelf).Select(p => p.i));
    }
}
