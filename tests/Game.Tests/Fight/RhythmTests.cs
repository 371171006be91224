using Game.Fight;

namespace Game.Tests.Fight;

/// <summary>The attack rhythm on a manual clock of 1 ms frames; times are checked to within two frames.</summary>
public sealed class RhythmTests
{
    private const double Frame = 0.002;

    public static TheoryData<string, double[], double, double[], float> TapCases => new()
    {
        // One tap: one swing of 1/3.6 s; the rate rises to 3.7 and has fallen back by 1/3.1 s.
        { "one tap", [0], 1.0, [0], 3.6f },
        // Ten taps during the first swing queue exactly one more; each swing started adds 0.1, not each tap.
        { "ten taps within one swing", [0, .02, .04, .06, .08, .1, .12, .14, .16, .18], 0.5, [0, 1 / 3.6], 3.8f },
        // A tap during each swing chains them, each 1/rate long at the rate it started with.
        { "a tap in every swing", [0, .1, .35, .6], 1.0, [0, 1 / 3.6, 1 / 3.6 + 1 / 3.7, 1 / 3.6 + 1 / 3.7 + 1 / 3.8], 4.0f },
    };

    [Theory]
    [MemberData(nameof(TapCases))]
    public void Taps_start_a_swing_and_queue_at_most_one_more(string name, double[] taps, double runFor, double[] swings, float rateAtEnd)
    {
        var run = new RhythmRun();

        run.RunUntil(runFor, taps: taps);

        Assert.True(swings.Length == run.Hero.Swings.Count, name + ": swings at " + string.Join(", ", run.Hero.SwingTimes));
        for (int i = 0; i < swings.Length; i++) Assert.Equal(swings[i], run.Hero.Swings[i].Time, Frame);
        Assert.Equal(rateAtEnd, run.Rhythm.CurFingerFrame, 0.001f);
    }

    [Fact]
    public void Swings_cycle_through_the_three_skill_clips()
    {
        var run = new RhythmRun();

        run.RunUntil(2.0, taps: Enumerable.Range(0, 40).Select(i => i * 0.05));

        Assert.Equal([1, 2, 3, 1, 2, 3, 1], run.Hero.Swings.Take(7).Select(s => s.Index));
    }

    [Fact]
    public void Sustained_tapping_climbs_by_a_tenth_per_swing_to_10_8_in_72_swings_and_no_higher()
    {
        var run = new RhythmRun();

        run.RunUntil(14.0, taps: Enumerable.Range(0, 1400).Select(i => i * 0.01));

        var rates = run.Hero.Rates.Select(r => r.Rate).ToArray();
        Assert.Equal(FightRhythm.FrameUpLimit, rates.Max());
        Assert.True(rates.Zip(rates.Skip(1)).All(p => p.Second >= p.First), "the rate never decays while swings keep starting");
        int reached = run.Hero.Rates.FindIndex(r => r.Rate == FightRhythm.FrameUpLimit);
        // The rate is shown once at the start, then once per swing.
        Assert.Equal(72, reached);
        Assert.InRange(run.Hero.Rates[reached].Time, 10.9, 11.3);
        // At the top each swing lasts 1/10.8 s.
        var last = run.Hero.SwingTimes.TakeLast(3).ToArray();
        Assert.Equal(1 / 10.8, last[2] - last[1], Frame);
    }

    public static TheoryData<string> DecayConditions => new() { "fighting", "paused", "slow motion" };

    [Theory]
    [MemberData(nameof(DecayConditions))]
    public void After_tapping_stops_the_rate_decays_from_10_8_to_3_6_in_72_steps_whatever_else_is_frozen(string condition)
    {
        var run = new RhythmRun();
        run.RunUntil(14.0, taps: Enumerable.Range(0, 1400).Select(i => i * 0.01));
        Assert.Equal(FightRhythm.FrameUpLimit, run.Rhythm.CurFingerFrame);
        if (condition == "paused") run.Rhythm.PauseGame();
        if (condition == "slow motion") run.Rhythm.SetFightTimeScale(0.1f);
        double stop = run.Now;
        int shown = run.Hero.Rates.Count;

        run.RunUntil(stop + 14.0);

        var steps = run.Hero.Rates.Skip(shown).ToArray();
        Assert.Equal(72, steps.Length);
        Assert.Equal(FightRhythm.FrameDownLimit, steps[^1].Rate);
        // Each step waits 1/(r - 0.5) s at the rate it leaves behind: about 11.9 s in all.
        Assert.InRange(steps[^1].Time - stop, 11.6, 12.2);
        Assert.Equal(1 / (10.7 - 0.5), steps[1].Time - steps[0].Time, Frame);
    }

    public static TheoryData<float, float> ClampCases => new()
    {
        // An auto rate above the top: a tap swings at it once, then the tap rate is clamped to 10.8, slowing the hero.
        { 12f, FightRhythm.FrameUpLimit },
        // An auto rate below the bottom: the tap rate is lifted to 3.6.
        { 1f, FightRhythm.FrameDownLimit },
    };

    [Theory]
    [MemberData(nameof(ClampCases))]
    public void A_tap_takes_the_auto_rate_into_the_clamps(float autoRate, float tapRate)
    {
        var run = new RhythmRun();
        run.Unlock(autoRate);
        run.RunUntil(0.5);
        Assert.Equal(autoRate, run.Rhythm.CurFingerFrame);

        run.Rhythm.OnPointUp();

        Assert.Equal(tapRate, run.Rhythm.CurFingerFrame);
    }

    public static TheoryData<float, float, double> OvershootCases => new()
    {
        // A 0.25 s frame against a 0.2 s interval overshoots by 0.05 s: the next swing comes 0.15 s later.
        { 5f, 0.25f, 0.15 },
        { 2f, 0.6f, 0.4 },
        // A hitch longer than two intervals: the swing it starts re-arms auto attack for the next frame.
        { 5f, 1.0f, 0.001 },
    };

    [Theory]
    [MemberData(nameof(OvershootCases))]
    public void Auto_attack_carries_a_long_frame_s_overshoot_into_the_next_interval(float rate, float longFrame, double nextGap)
    {
        var run = new RhythmRun();
        run.Unlock(rate);
        run.Step(0.001f);
        Assert.Single(run.Hero.Swings);

        run.Step(longFrame);
        Assert.Equal(2, run.Hero.Swings.Count);
        double afterLongFrame = run.Now;
        run.RunUntil(afterLongFrame + 1.0 / rate + 0.01, 0.001f);

        Assert.Equal(nextGap, run.Hero.Swings[2].Time - afterLongFrame, 0.0015);
    }

    [Fact]
    public void A_tap_pauses_auto_attack_until_the_pause_after_the_last_tap_and_one_interval_more()
    {
        var run = new RhythmRun();
        run.Unlock(2f);

        run.RunUntil(6.0, taps: [1.2, 2.0]);

        // Auto every 0.5 s; taps at 1.2 (a 0.5 s tap swing: the rate was still the auto rate) and 2.0;
        // auto resumes 1.5 s after the last tap and swings one interval later.
        double[] expected = [0.001, 0.501, 1.001, 1.2, 2.0, 4.0, 4.5, 5.0, 5.5];
        Assert.Equal(expected.Length, run.Hero.Swings.Count);
        for (int i = 0; i < expected.Length; i++) Assert.Equal(expected[i], run.Hero.Swings[i].Time, Frame);
        Assert.False(run.Rhythm.IsFingerTap);
        Assert.Equal(2f, run.Rhythm.CurFingerFrame);
    }

    [Fact]
    public void Slow_motion_freezes_the_swing_countdowns_and_slows_the_figure_until_it_ends()
    {
        var run = new RhythmRun();
        run.Unlock(2f);
        run.RunUntil(1.1);
        Assert.Equal(3, run.Hero.Swings.Count);
        Assert.Equal(0.3333f / 0.5f, run.Hero.Speed, 0.0001f);

        run.Rhythm.SetFightTimeScale(0.1f);
        run.RunUntil(3.1);

        Assert.Equal(3, run.Hero.Swings.Count);
        Assert.Equal(0.3333f / 0.5f * 0.1f, run.Hero.Speed, 0.0001f);

        run.Rhythm.SetFightTimeScale(1f);
        run.RunUntil(4.0);

        // The countdown kept the 0.4 s it had left when the slow motion began.
        Assert.Equal(3.1 + 0.4, run.Hero.Swings[3].Time, Frame);
        Assert.Equal(0.3333f / 0.5f, run.Hero.Speed, 0.0001f);
    }

    [Theory]
    [InlineData(true, 8f)]
    [InlineData(false, 2f)]
    public void A_burst_raises_the_auto_rate_only_where_bursts_are_allowed(bool allowed, float rate)
    {
        var run = new RhythmRun();
        run.Power.BurstRate = 8f;
        run.Power.Bursting = true;
        run.Rhythm.IsAllowYuqiBurst = allowed;

        run.Unlock(2f);

        Assert.Equal(rate, run.Rhythm.CurFingerFrame);
        Assert.Equal(1f / rate, run.Rhythm.AutoAttackInterval, 0.0001f);
    }

    [Fact]
    public void Without_a_figure_taps_and_swings_do_nothing_while_the_countdowns_run_on()
    {
        var run = new RhythmRun();
        run.Hero.Loaded = false;

        run.RunUntil(1.0, taps: [0, 0.5]);
        run.Unlock(5f);
        run.RunUntil(2.0);

        Assert.Empty(run.Hero.Swings);
        Assert.Empty(run.Hero.Idles);
        Assert.Equal(5f, run.Rhythm.CurFingerFrame);
    }

    [Fact]
    public void An_auto_rate_of_zero_keeps_the_hero_to_taps_instead_of_freezing_it()
    {
        var run = new RhythmRun();
        run.Unlock(0f);

        run.RunUntil(1.0, taps: [0.2]);

        Assert.Single(run.Hero.Swings);
        Assert.Equal(0f, run.Rhythm.AutoAttackInterval);
        Assert.True(run.Hero.Speed > 0f);
    }
}
