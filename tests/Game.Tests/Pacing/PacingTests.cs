using Engine.Diagnostics;
using Game.Pacing;
using Game.Tests.Data;

namespace Game.Tests.Pacing;

/// <summary>
/// A regression alarm on the shipped tables and the real game: a simple player plays on the manual
/// clock, three runs of one seed and the first hour of the others, against the bounds a player feels
/// (first boss, waits, idle silver, tapping, each run quicker). tools/PacingCheck prints every seed's
/// full table for tuning.
/// </summary>
[Collection(PlayerDataCollection.Name)]
public sealed class PacingTests
{
    private const double MaxMinutes = 180;

    /// <summary>The first hour shows every bound of the early game; the seeds roll the shop differently.</summary>
    private const double FirstHour = 60;

    /// <summary>Long enough for the auto attack to have run for twenty minutes.</summary>
    private const double TapOrIdleMinutes = 30;

    /// <summary>Seed 1 plays three whole runs in the first test; the others play the first hour.</summary>
    public static TheoryData<int> OtherSeeds() => new() { 2, 3, 4, 5 };

    [Fact]
    public void Three_runs_keep_their_pace_each_quicker_than_the_last_and_run_clean()
    {
        using var logged = Log.Capture();
        var report = Play(seed: 1, MaxMinutes, taps: true, runs: 3);
        var table = report.Format();

        Assert.True(report.FirstBoss is >= 0.5 and <= 4, table);
        Assert.True(report.Level10 is >= 4 and <= 20, table);
        Assert.True(report.Level30 is >= 15 and <= 60, table);
        Assert.True(report.FirstRebirth is >= 50 and <= 150, table);
        AssertTheFirstHourIsLively(report, table);
        // A rebirth pays off visibly: each run takes at most 60 % of the one before.
        var runs = report.RunLengths;
        Assert.True(runs.Count == 3, table);
        Assert.All(runs.Zip(runs.Skip(1)), pair => Assert.True(pair.Second <= 0.6 * pair.First, table));
        // Within the first run, Power never falls; silver is never spent below zero.
        var firstRun = report.Samples.Where(s => s.Minutes < report.FirstRebirth).ToList();
        Assert.All(firstRun.Zip(firstRun.Skip(1)), pair => Assert.True(pair.Second.Power >= pair.First.Power, table));
        Assert.All(report.Samples, sample => Assert.True(sample.Silver >= 0, table));
        // Only the missing window may be complained about; anything else logged as an error is a fault.
        Assert.DoesNotContain(logged.Errors, e => !PacingWorld.IsHeadlessGap(e));
    }

    [Theory]
    [MemberData(nameof(OtherSeeds))]
    public void Every_seed_beats_the_first_boss_early_brings_something_new_often_and_leaves_no_silver_idle(int seed)
    {
        var report = Play(seed, FirstHour, taps: true);
        AssertTheFirstHourIsLively(report, report.Format());
    }

    private static void AssertTheFirstHourIsLively(PacingReport report, string table)
    {
        Assert.True(report.FirstBoss <= 2, table);
        Assert.True(report.LongestGapUntil(FirstHour) <= 5, table);
        // Silver beyond the next purchase may top ten minutes of income only briefly.
        Assert.True(report.LongestPile <= 2, table);
    }

    [Fact]
    public void A_player_who_keeps_tapping_after_the_auto_attack_is_never_behind_one_who_stops()
    {
        var tapping = Play(seed: 1, TapOrIdleMinutes, taps: true);
        var idle = Play(seed: 1, TapOrIdleMinutes, taps: false);

        Assert.True(tapping.LevelEntered.Keys.Max() >= idle.LevelEntered.Keys.Max(), tapping.Format() + idle.Format());
    }

    private static PacingReport Play(int seed, double minutes, bool taps, int runs = 1)
    {
        try
        {
            using var world = PacingWorld.Create(seed);
            Assert.NotNull(world);
            return new PacingRun(world) { TapsAfterAutoAttack = taps, Runs = runs }.Play(minutes);
        }
        finally
        {
            // The shipped tables stay out of the process-wide registry, as the other tests expect.
            Game.Tests.Startup.StartupRig.UnloadTables();
        }
    }
}
