/*
 * Checks what PlatformAddin does on each frame: the second ticks, the heartbeat, the one-shot
 * timer, the adapter update and the cloud check. The headless host steps frames of a chosen
 * length, and TickLog notes the frame number of each tick, so the tests compare exact frames. The
 * module tick runs only once RunTimeCall has armed the timer, and the game tick only after
 * GameEnterOk. Tests that need ticks therefore make those calls first.
 */
using Engine.Hosts;
using Engine.Objects;
using Game.Platform;

namespace Game.Tests.Platform;

[Collection(PlatformCollection.Name)]
public sealed class FrameHostTests : IDisposable
{
    private sealed class TickLog(Func<int> frame) : IPlatformTicks
    {
        public readonly List<int> Module = new();
        public readonly List<int> Heartbeats = new();
        public readonly List<int> Game = new();

        public void ModuleSecondTick() => Module.Add(frame());
        public void Heartbeat() => Heartbeats.Add(frame());
        public void GameSecondTick() => Game.Add(frame());
    }

    private readonly RecordingAdapter _adapter = new();
    /// <summary>
    /// A new host for each test case, as xUnit creates the class anew, so frame numbers start over.
    /// </summary>
    private readonly HeadlessHost _host = new();
    private readonly TickLog _ticks;
    private readonly PlatformAddin _addin;

    public FrameHostTests()
    {
        PlatformMgr.Install(_adapter);
        _ticks = new TickLog(() => _host.World.Time.FrameCount);
        PlatformLinks.Ticks = _ticks;
        _addin = _host.World.Scenes.ActiveScene.CreateRoot("PlatformAddin").AddComponent<PlatformAddin>();
    }

    public void Dispose()
    {
        PlatformLinks.Reset();
        PlatformMgr.Install(new SDKBass());
    }

    /// <summary>
    /// The gathered time goes back to zero on a tick. With 0.4 s frames the sum reaches 1.2 on
    /// frame 3 and the extra 0.2 is lost, so the next tick is on frame 6; keeping it would tick on
    /// frame 5. With 1.5 s frames there is one tick a frame, with no catching up.
    /// </summary>
    [Theory]
    [InlineData(0.4, new[] { 3, 6, 9, 12 })]
    [InlineData(0.25, new[] { 4, 8, 12 })]
    [InlineData(0.5, new[] { 2, 4, 6, 8, 10, 12 })]
    [InlineData(1.5, new[] { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12 })]
    public void The_module_and_game_ticks_drop_their_overshoot(double frame, int[] expected)
    {
        _addin.RunTimeCall(100000, () => { });
        _addin.GameEnterOk();

        _host.StepFrames(12, frame);

        Assert.Equal(expected, _ticks.Module);
        Assert.Equal(expected, _ticks.Game);
    }

    [Fact]
    public void The_module_tick_waits_for_the_day_timer_then_fires_on_what_has_gathered()
    {
        _host.StepFrames(5, 0.4);
        Assert.Empty(_ticks.Module);

        _addin.RunTimeCall(100000, () => { });
        _host.Step(0.4);

        // Time gathers while the tick waits, so the first frame after arming fires, once only
        // although 2.4 s have gathered.
        Assert.Equal([6], _ticks.Module);
    }

    [Fact]
    public void Every_sixtieth_module_tick_runs_the_heartbeat()
    {
        _addin.RunTimeCall(100000, () => { });

        _host.StepFrames(130, 1.0);

        Assert.Equal(130, _ticks.Module.Count);
        Assert.Equal([60, 120], _ticks.Heartbeats);
    }

    [Fact]
    public void No_game_tick_runs_before_the_game_is_entered()
    {
        _host.StepFrames(10, 0.4);
        Assert.Empty(_ticks.Game);

        _addin.GameEnterOk();
        _host.StepFrames(3, 0.4);

        // Time before entry does not count: the 4 s already played would otherwise give a tick on
        // frame 11, not 13.
        Assert.Equal([13], _ticks.Game);
        Assert.Contains(nameof(SDKBass.GameEnterOk), _adapter.Calls);
    }

    [Fact]
    public void The_adapter_is_updated_every_frame()
    {
        _host.StepFrames(4);

        Assert.Equal(4, _adapter.Calls.Count(c => c == nameof(SDKBass.Update)));
    }

    [Fact]
    public void Arming_the_one_shot_timer_again_keeps_only_the_second_call()
    {
        var fired = new List<string>();
        _addin.RunTimeCall(1, () => fired.Add("first"));
        _addin.RunTimeCall(1, () => fired.Add("second"));

        _host.StepFrames(10, 0.25);

        Assert.Equal(["second"], fired);
    }

    [Fact]
    public void A_call_that_arms_the_timer_again_keeps_it_armed()
    {
        var fired = new List<int>();
        // The timer must be disarmed before its callback runs; disarming afterwards would wipe out
        // the new call and leave only frame 4.
        void Again()
        {
            fired.Add(_host.World.Time.FrameCount);
            _addin.RunTimeCall(1, Again);
        }
        _addin.RunTimeCall(1, Again);

        _host.StepFrames(12, 0.25);

        Assert.Equal([4, 8, 12], fired);
    }

    /// <summary>
    /// Ordered comparisons with NaN are false, so a plain check of elapsed time against the delay
    /// would never fire for that row.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-3)]
    [InlineData(double.NaN)]
    public void A_delay_that_is_not_positive_fires_on_the_next_frame(double delay)
    {
        int fired = 0;
        _addin.RunTimeCall(delay, () => fired++);

        _host.StepFrames(3);

        Assert.Equal(1, fired);
    }

    [Theory]
    [InlineData(60)]
    [InlineData(144)]
    public void The_midnight_timer_fires_within_one_frame_of_midnight(int framesPerSecond)
    {
        // The recording adapter notes each Update, and 60 frames a second make 5,184,120 frames
        // here, so a plain adapter takes its place.
        PlatformMgr.Install(new SDKBass());
        const double untilMidnight = 86402;
        float dt = 1f / framesPerSecond;
        long fireFrame = -1;
        long frame = 0;
        _addin.RunTimeCall(untilMidnight, () => fireFrame = frame);

        // The limit of twice the delay ends the loop if the timer never fires; the range check
        // then fails.
        while (fireFrame < 0 && frame < 2L * 86402 * framesPerSecond)
        {
            frame++;
            _addin.RunFrame(dt);
        }

        // Near 86402 neighbouring float values lie about 0.008 s apart, more than a 1/144 s frame,
        // so a running total kept as float would drift far outside this range.
        double firedAt = frame / (double)framesPerSecond;
        Assert.InRange(firedAt, untilMidnight, untilMidnight + 1.0 / framesPerSecond + 1e-6);
    }

    [Fact]
    public void The_cloud_copy_is_checked_every_sixty_seconds()
    {
        _host.StepFrames(125, 1.0);

        // Frames 60 and 120 make the two checks, with neither the timer armed nor the game
        // entered.
        Assert.Equal(2, _adapter.Calls.Count(c => c == "SaveCloudCacahe(False)"));
    }

    [Fact]
    public void The_first_copy_wins_and_survives_scene_loads()
    {
        _host.World.Scenes.Register("EnterScene", scene => scene.CreateRoot("PlatformAddin").AddComponent<PlatformAddin>());
        _host.Step();

        _host.World.Scenes.LoadScene("EnterScene");
        _host.Step();

        Assert.True(_addin.IsAlive);
        Assert.Same(_addin, PlatformAddin.Instance);
        Assert.Same(_addin, PlatformMgr.Instance().GetAddin());
        // Inactive objects are searched too, so a second copy that was merely switched off would
        // be found.
        Assert.Single(_host.World.Scenes.FindObjectsOfType<PlatformAddin>(includeInactive: true));
        _addin.RunTimeCall(100000, () => { });
        _host.StepFrames(3, 0.4);
        // A tick after the scene load shows that the surviving copy still receives frames.
        Assert.Single(_ticks.Module);
    }
}
