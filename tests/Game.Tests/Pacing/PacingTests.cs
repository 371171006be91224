using Engine.Diagnostics;
using Game.Pacing;
using Game.Tests.Data;

namespace Game.Tests.Pacing;

/// <summary>
/// A regression alarm on the shipped tables and the real game: a simple player plays the first
/// run to its full clear on the manual clock. The bounds are loose on purpose; tools/PacingCheck
/// prints the full table for tuning.
/// </summary>
[Collection(PlayerDataCollection.Name)]
public sealed class PacingTests
{
    private const double MaxMinutes = 180;

    [Fact]
    public void The_first_run_keeps_its_pace_from_the_first_boss_to_the_full_clear_and_runs_clean()
    {
        using var logged = Log.Capture();
        PacingReport report;
        try
        {
            using var world = PacingWorld.Create(seed: 1);
            Assert.NotNull(world);
            report = new PacingRun(world!).Play(MaxMinutes);
        }
        finally
        {
            // The shipped tables stay out of the process-wide registry, as the other tests expect.
            Game.Tests.Startup.StartupRig.UnloadTables();
        }
        var table = report.Format();

        Assert.True(report.FirstBoss is >= 0.5 and <= 4, table);
        Assert.True(report.Level10 is >= 4 and <= 20, table);
        Assert.True(report.Level30 is >= 15 and <= 60, table);
        Assert.True(report.FirstRebirth is >= 50 and <= 150, table);
        // Something new at least every quarter of an hour of the first hour, and plenty of it.
        Assert.True(report.LongestGapUntil(60) <= 15, table);
        Assert.True(report.NewThings.Count(n => n.Minutes <= 60) >= 30, table);
        // Power never falls and silver is never spent below zero.
        Assert.All(report.Samples.Zip(report.Samples.Skip(1)), pair => Assert.True(pair.Second.Power >= pair.First.Power, table));
        Assert.All(report.Samples, sample => Assert.True(sample.Silver >= 0, table));
        // Only the missing window may be complained about; anything else logged as an error is a fault.
        Assert.DoesNotContain(logged.Errors, e => !PacingWorld.IsHeadlessGap(e));
    }
}
