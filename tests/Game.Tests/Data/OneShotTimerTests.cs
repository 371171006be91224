/*
 * Drives OneShotTimer by hand through Update to check when its single call fires. The cases cover
 * precision over a long countdown, replacing or renewing the call, and frame times that are no
 * usable number.
 */
using Engine.Diagnostics;
using Game.Data;

namespace Game.Tests.Data;

public sealed class OneShotTimerTests
{
    [Fact]
    public void A_countdown_of_a_day_in_frame_steps_fires_within_one_frame_of_its_deadline()
    {
        const double deadline = 86402;
        const double frame = 1.0 / 60;
        var timer = new OneShotTimer();
        var fired = false;
        timer.RunTimeCall(deadline, () => fired = true);

        long frames = 0;
        while (!fired)
        {
            timer.Update(frame);
            frames++;
        }

        // About 5.18 million steps are added up inside the timer, so rounding could build up; the
        // yardstick is a single multiplication and does not drift.
        Assert.InRange(frames * frame, deadline - frame, deadline + frame);
    }

    [Fact]
    public void Arming_again_replaces_the_earlier_call()
    {
        var timer = new OneShotTimer();
        var calls = new List<string>();
        timer.RunTimeCall(10, () => calls.Add("first"));
        timer.RunTimeCall(5, () => calls.Add("second"));

        timer.Update(5);
        // Long enough for the first call to fire too, had it survived.
        timer.Update(10);

        Assert.Equal(["second"], calls);
    }

    [Fact]
    public void A_call_may_arm_the_slot_again()
    {
        var timer = new OneShotTimer();
        var count = 0;
        void Again()
        {
            count++;
            timer.RunTimeCall(1, Again);
        }
        timer.RunTimeCall(1, Again);

        for (int i = 0; i < 3; i++) timer.Update(1);

        // One call per Update: arming from within the call waits for the next step.
        Assert.Equal(3, count);
    }

    [Theory]
    [InlineData(double.NaN)]
    [InlineData(-1.0)]
    [InlineData(double.PositiveInfinity)]
    public void A_frame_time_that_is_no_time_is_logged_and_skipped(double frame)
    {
        var timer = new OneShotTimer();
        var fired = false;
        timer.RunTimeCall(1, () => fired = true);
        using var log = Log.Capture();

        timer.Update(frame);

        Assert.False(fired);
        Assert.NotEmpty(log.Errors);
        // One second still suffices, so the bad frame left the countdown untouched; a subtracted
        // -1 would have made it two.
        timer.Update(1);
        Assert.True(fired);
    }
}
