using Engine.Diagnostics;
using Game.Pacing;
using Game.Tests.Data;

namespace Game.Tests.Pacing;

/// <summary>
/// A regression alarm on the shipped tables and the real game: a simple player plays the first
/// 40 minutes on the manual clock. The bounds are loose on purpose; tools/PacingCheck prints the
/// full table for tuning.
/// </summary>
[Collection(PlayerDataCollection.Name)]
public sealed class PacingTests
{
    private const double Minutes = 40;

    [Fact]
    public void The_first_forty_minutes_keep_the_opening_pace_and_run_clean()
    {
        using var logged = Log.Capture();
        PacingReport report;
        using (var world = PacingWorld.Create(seed: 1))
        {
            Assert.NotNull(world);
            report = new PacingRun(world!).Play(Minutes);
        }

        Assert.InRange(report.FirstBoss ?? double.MaxValue, 0.5, 4);
        Assert.InRange(report.Level10 ?? double.MaxValue, 4, 20);
        Assert.InRange(report.Samples[^1].Level, 20, 45);
        // Something new at least every quarter of an hour, and plenty of it.
        Assert.True(report.LongestGapUntil(Minutes) <= 15, report.Format());
        Assert.True(report.NewThings.Count(n => n.Minutes <= Minutes) >= 20, report.Format());
        // Power never falls and silver is never spent below zero.
        Assert.All(report.Samples.Zip(report.Samples.Skip(1)), pair => Assert.True(pair.Second.Power >= pair.First.Power, report.Format()));
        Assert.All(report.Samples, sample => Assert.True(sample.Silver >= 0));
        // Only the missing window may be complained about; anything else logged as an error is a fault.
        Assert.DoesNotContain(logged.Errors, e => !PacingWorld.IsHeadlessGap(e));
    }
}
