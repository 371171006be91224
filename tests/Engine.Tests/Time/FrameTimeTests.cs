/*
 * Checks the clock of a world: scaled and unscaled deltas, their running sums, the frame count and
 * the refusal of bad values. Some tests call Advance on the clock directly, while others step a
 * headless host or tick whole worlds to see what behaviours and the static Time read. Tests that
 * expect errors open the log capture before the bad value goes in, so that it is recorded.
 */
using Engine.Diagnostics;
using Engine.Hosts;
using Engine.Input;
using Engine.Objects;
using Engine.Runtime;
using Engine.Tests.Support;
using Engine.Timing;

namespace Engine.Tests.Timing;

public class FrameTimeTests
{
    [Theory]
    [InlineData(1f, 0.1, 0.2, 0.2f, 0.2f, 0.3, 0.3)]
    [InlineData(0.5f, 0.1, 0.2, 0.1f, 0.2f, 0.15, 0.3)]
    [InlineData(0f, 0.1, 0.2, 0f, 0.2f, 0, 0.3)]
    public void Scaled_and_unscaled_time_advance_by_the_frame_delta(float scale, double first, double second,
        float delta, float unscaledDelta, double elapsed, double unscaledElapsed)
    {
        var time = new World(new()).Time;
        time.TimeScale = scale;

        time.Advance(first);
        time.Advance(second);

        // Deltas describe the last frame only, while the elapsed values add up both: at scale 0.5,
        // frames of 0.1 and 0.2 give a delta of 0.1 and an elapsed time of 0.15.
        Assert.Equal(delta, time.DeltaTime, 5);
        Assert.Equal(unscaledDelta, time.UnscaledDeltaTime, 5);
        // The fixed delta follows the real frame and ignores the scale, even at scale 0.
        Assert.Equal(unscaledDelta, time.FixedDeltaTime, 5);
        Assert.Equal(elapsed, time.Elapsed, 9);
        Assert.Equal(unscaledElapsed, time.UnscaledElapsed, 9);
        Assert.Equal(2, time.FrameCount);
    }

    [Theory]
    [InlineData(double.NaN)]
    [InlineData(-0.5)]
    [InlineData(double.PositiveInfinity)]
    public void An_unusable_frame_delta_counts_as_zero_and_is_logged(double delta)
    {
        using var log = Log.Capture();
        var time = new World(new()).Time;

        time.Advance(delta);

        Assert.Equal(0f, time.UnscaledDeltaTime);
        Assert.Equal(0d, time.Elapsed);
        // The frame itself still counts, only its length is dropped.
        Assert.Equal(1, time.FrameCount);
        Assert.Single(log.Errors);
    }

    [Theory]
    [InlineData(-1f, 60)]
    [InlineData(float.NaN, 0)]
    [InlineData(float.PositiveInfinity, 1001)]
    public void Unusable_settings_are_refused_and_logged(float scale, int frameRate)
    {
        using var log = Log.Capture();
        var time = new World(new()).Time;
        // Set to a value other than those tried, so that a refused rate can be told from an
        // accepted one.
        time.TargetFrameRate = 30;

        time.TimeScale = scale;
        time.TargetFrameRate = frameRate;

        Assert.Equal(1f, time.TimeScale);
        Assert.Equal(frameRate == 60 ? 60 : 30, time.TargetFrameRate);
        // The first case has a bad scale but a good rate, so one error; the others have both bad,
        // so two.
        Assert.Equal(frameRate == 60 ? 1 : 2, log.Errors.Count());
    }

    /// <summary>
    /// Notes both deltas at each FixedUpdate, so the length of the list also tells how often the
    /// step ran.
    /// </summary>
    private sealed class FixedProbe : Behaviour
    {
        public List<(float Fixed, float Delta)> Seen { get; } = new();
        protected override void FixedUpdate() => Seen.Add((Time.FixedDeltaTime, Time.DeltaTime));
    }

    [Fact]
    public void The_fixed_step_runs_once_per_frame_with_the_unscaled_delta()
    {
        var host = new HeadlessHost();
        var probe = new GameObject("Saver").AddComponent<FixedProbe>();
        host.World.Time.TimeScale = 0.5f;

        host.Step(0.02);
        host.Step(0.1);

        // Two entries for two frames: the frame of 0.1 is not split into smaller steps, and only
        // the second number is halved by the scale.
        Assert.Equal([(0.02f, 0.01f), (0.1f, 0.05f)], probe.Seen);
    }

    [Fact]
    public void The_static_clock_reads_the_world_current_on_this_flow()
    {
        var slow = new World(new());
        var fast = new World(new());
        slow.Tick(0.5, new InputState());
        fast.Tick(0.25, new InputState());
        fast.Tick(0.25, new InputState());

        World.Current = slow;
        Assert.Equal(0.5f, Time.DeltaTime);
        World.Current = fast;
        // Two frames against one is what tells this world from the slow one, as both have 0.5
        // elapsed.
        Assert.Equal(2, Time.FrameCount);
        Assert.Equal(0.5, Time.Elapsed, 9);
    }
}
