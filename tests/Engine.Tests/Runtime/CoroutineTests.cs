/*
 * Drives coroutines through a headless host and checks when they resume, what they can wait for
 * and what ends them. Routines are started on the Probe that the constructor puts on a fresh
 * object, and they write to _steps as they go. Since the host advances only when a test steps it,
 * the order of that list shows in which frame each part ran.
 */
using System.Collections;
using Engine.Diagnostics;
using Engine.Hosts;
using Engine.Objects;
using Engine.Tasks;
using Engine.Tests.Support;

namespace Engine.Tests.Runtime;

public class CoroutineTests
{
    private readonly HeadlessHost _host = new();
    private readonly List<string> _steps = new();
    private readonly Probe _owner;

    /// <summary>
    /// Field initialisers run before the constructor body, so the host exists by the time the owner
    /// is created.
    /// </summary>
    public CoroutineTests() => _owner = new GameObject("Owner").AddComponent<Probe>();

    private IEnumerator Counting(string name, object? wait, int times)
    {
        for (int i = 0; i < times; i++)
        {
            _steps.Add(name + i);
            yield return wait;
        }
        _steps.Add(name + " done");
    }

    [Fact]
    public void A_yielded_null_resumes_in_the_next_frame_also_when_started_during_an_update()
    {
        _owner.OnUpdate = p =>
        {
            // The empty list makes this start the routine once. Its first part runs inside
            // StartCoroutine, hence "r0" before the first "update"; later parts come after the
            // Update of their frame.
            if (_steps.Count == 0) p.StartCoroutine(Counting("r", null, 2));
            _steps.Add("update");
        };

        _host.StepFrames(3);

        Assert.Equal(["r0", "update", "update", "r1", "update", "r done"], _steps);
    }

    [Theory]
    [InlineData(false, 1f, 30)]
    [InlineData(false, 0.5f, 60)]
    [InlineData(true, 0.5f, 30)]
    [InlineData(true, 0f, 30)]
    [InlineData(false, 1f, 1, float.NaN)]
    public void Waits_count_scaled_or_unscaled_seconds(bool unscaled, float timeScale, int expectedFrames, float seconds = 0.5f)
    {
        // Half a second takes 30 frames at full speed and 60 at half speed. Unscaled waits ignore
        // the scale, even 0, and a NaN wait ends at once instead of hanging.
        _host.World.Time.TimeScale = timeScale;
        object wait = unscaled ? new WaitForUnscaledSeconds(seconds) : new WaitForSeconds(seconds);
        var routine = _owner.StartCoroutine(Counting("w", wait, 1));

        int frames = _host.WaitUntil(() => routine.IsDone, maxFrames: 200);

        Assert.InRange(frames, expectedFrames, expectedFrames + 1);
    }

    [Fact]
    public void A_routine_runs_nested_routines_inline_and_can_wait_for_another()
    {
        var other = _owner.StartCoroutine(Counting("o", null, 2));
        _owner.StartCoroutine(Outer());

        _host.StepFrames(4);

        // "n0" comes straight after "outer" because a yielded enumerator starts without waiting
        // for a frame.
        Assert.Equal(["o0", "outer", "n0", "o1", "n done", "o done", "after"], _steps);

        IEnumerator Outer()
        {
            _steps.Add("outer");
            yield return Counting("n", null, 1);
            yield return other;
            _steps.Add("after");
        }
    }

    [Theory]
    [InlineData("deactivate")]
    [InlineData("destroy")]
    [InlineData("stop")]
    public void A_routine_stops_with_its_object(string how)
    {
        var routine = _owner.StartCoroutine(Counting("r", null, 10));
        _host.Step();

        switch (how)
        {
            case "deactivate": _owner.GameObject.SetActive(false); break;
            case "destroy": _owner.GameObject.Destroy(); break;
            default: _owner.StopAllCoroutines(); break;
        }
        _host.StepFrames(3);

        Assert.True(routine.IsDone);
        // Destruction takes effect at the end of the next frame, so the routine gets one more turn
        // and writes "r2".
        Assert.Equal(how == "destroy" ? ["r0", "r1", "r2"] : ["r0", "r1"], _steps);
    }

    [Fact]
    public void A_disabled_behaviour_keeps_its_routines_running()
    {
        _owner.StartCoroutine(Counting("r", null, 1));
        _owner.Enabled = false;
        _host.Step();
        Assert.Equal(["r0", "r done"], _steps);
    }

    [Fact]
    public void A_throwing_routine_is_logged_and_ends_and_an_inactive_object_starts_none()
    {
        using var log = Log.Capture();
        var broken = _owner.StartCoroutine(Throwing());
        // The routine yields before it throws, so the fault surfaces in this step and not in
        // StartCoroutine.
        _host.Step();
        _owner.GameObject.SetActive(false);
        var refused = _owner.StartCoroutine(Counting("never", null, 1));

        Assert.True(broken.IsDone);
        // A refused start still returns a handle, already done.
        Assert.True(refused.IsDone);
        Assert.Empty(_steps);
        Assert.Equal(2, log.Errors.Count());

        static IEnumerator Throwing()
        {
            yield return null;
            throw new InvalidOperationException("step failed");
        }
    }
}
