/*
 * Checks when CountTimeMgr fires its timers, in which order, and what becomes of the entries
 * afterwards. Most tests call Tick by hand with chosen elapsed times on a manager built by
 * NewTimers; the last one lets the host's frames drive the shared Instance instead. Callbacks
 * write to a list or counter, which is then compared with the expected firing.
 */
using System.Globalization;
using Engine.Diagnostics;
using Engine.Hosts;
using Engine.Objects;
using Game.Core;

namespace Game.Tests.Core;

public class CountTimeMgrTests
{
    /// <summary>
    /// Creating the host sets up the world that new GameObject uses, so it is needed even in tests
    /// that do not mention it.
    /// </summary>
    private readonly HeadlessHost host = new();

    private static CountTimeMgr NewTimers(PoolMgr<CountTimeObj>? pool = null)
    {
        var timers = new GameObject("CountTimeMgr").AddComponent<CountTimeMgr>();
        // A pool passed in lets a test look at the entries the manager gives back.
        timers.Pool = pool ?? new PoolMgr<CountTimeObj>();
        return timers;
    }

    // Timers are named A, B, C... in the order they are added; ticks are the frames' unscaled
    // times; expected lists the timers fired in each frame, frames separated by "|".
    [Theory]
    [InlineData("1 1", "0.5 0.5 1", "|B A|")]
    [InlineData("2 1", "1 1 1", "B|A|")]
    [InlineData("0", "0", "A")]
    [InlineData("-1", "0", "A")]
    [InlineData("0.5 0 1", "0.5 0.5", "B A|C")]
    [InlineData("1", "NaN 1", "|A")]
    [InlineData("1", "-5 1", "|A")]
    [InlineData("1", "Infinity 1", "|A")]
    [InlineData("NaN", "0", "A")]
    public void Timers_fire_once_newest_first_on_unscaled_time(string delays, string ticks, string expected)
    {
        // For delays "0.5 0 1" and ticks "0.5 0.5", A and B are both due in the first frame and
        // fire newest first, then C reaches 1 s in the second: "B A|C". NaN, negative and infinite
        // ticks take nothing off a timer, while a NaN delay is due at once.
        var timers = NewTimers();
        var fired = new List<string>();
        var names = "ABCDEFGH";
        var index = 0;
        foreach (var delay in delays.Split(' '))
        {
            // Declared inside the loop so that each callback captures its own name; reading
            // names[index] in the lambda would see the final index.
            var name = names[index++].ToString();
            timers.AddTimer(float.Parse(delay, CultureInfo.InvariantCulture), () => fired.Add(name));
        }
        using var _ = Log.Capture();

        var frames = new List<string>();
        foreach (var tick in ticks.Split(' '))
        {
            // Cleared for each frame, so a frame without firings adds an empty text and shows up
            // as a bare separator.
            fired.Clear();
            timers.Tick(float.Parse(tick, CultureInfo.InvariantCulture));
            frames.Add(string.Join(" ", fired));
        }

        Assert.Equal(expected, string.Join("|", frames));
    }

    [Fact]
    public void A_timer_added_by_a_callback_waits_for_the_next_frame()
    {
        var timers = NewTimers();
        var fired = new List<string>();
        // The inner timer is already due when added, yet must not run within the Tick that is
        // adding it.
        timers.AddTimer(0f, () => { fired.Add("first"); timers.AddTimer(0f, () => fired.Add("second")); });

        timers.Tick(0.016f);
        Assert.Equal(["first"], fired);

        timers.Tick(0.016f);
        Assert.Equal(["first", "second"], fired);
    }

    [Fact]
    public void A_throwing_callback_is_logged_fires_once_and_spares_the_others()
    {
        var timers = NewTimers();
        var fired = new List<string>();
        timers.AddTimer(1f, () => fired.Add("older"));
        // Added last, so it runs first; "older" firing after it shows that the exception does not
        // stop the pass.
        timers.AddTimer(1f, () => { fired.Add("thrower"); throw new InvalidOperationException("kaputt"); });
        using var log = Log.Capture();

        timers.Tick(1f);
        timers.Tick(1f);
        timers.Tick(1f);

        Assert.Equal(["thrower", "older"], fired);
        Assert.Single(log.Errors, e => e.Contains("kaputt", StringComparison.Ordinal));
    }

    [Fact]
    public void A_fired_entry_goes_back_to_the_pool()
    {
        var pool = new PoolMgr<CountTimeObj>();
        var timers = NewTimers(pool);
        Action callback = () => { };
        timers.AddTimer(0.5f, callback);

        timers.Tick(1f);

        // The pool hands entries back with their old fields, so finding the same callback proves
        // it is the used entry. Its time is 0, not 0.5 - 1 = -0.5.
        var reused = pool.Get();
        Assert.Same(callback, reused.finishCall);
        Assert.Equal(0f, reused.time);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    [InlineData(0.1f)]
    public void Frames_count_timers_down_whatever_the_time_scale(float timeScale)
    {
        host.World.Time.TimeScale = timeScale;
        using var _ = Log.Capture();
        var fired = 0;
        CountTimeMgr.Instance.AddTimer(0.5f, () => fired++);

        // Half a second lies after frame 29 and no later than frame 31; frame 30 is left open, so
        // the test does not pin the exact one.
        host.StepFrames(29);
        Assert.Equal(0, fired);

        host.StepFrames(2);
        Assert.Equal(1, fired);
    }
}
