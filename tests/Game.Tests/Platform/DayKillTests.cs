using System.Globalization;
using Game.Data;
using Game.Platform;
using SaveKillProbe;

namespace Game.Tests.Platform;

/// <summary>
/// A child process lives through one new day after another and is killed at random points; the
/// next start must find either the old day with nothing of the new one applied, or the new day
/// with everything applied, never a part, never a day applied twice, never a reported day lost.
/// </summary>
[Collection(KillProbeCollection.Name)]
public class DayKillTests
{
    [Fact]
    public Task A_day_change_killed_at_any_point_lands_whole_or_not_at_all() => KillProbe.InLanes(async (folder, random, next) =>
    {
        long day = 0;
        while (next())
        {
            var reported = await KillProbe.RunUntil([folder, day.ToString(CultureInfo.InvariantCulture), "day"], random.Next(1, 5));
            long lastReported = long.Parse(reported[^1].Split(' ')[1], CultureInfo.InvariantCulture);
            day = CheckDay(folder, lastReported) + 1;
        }
    });

    /// <summary>Reads the folder as the next start would; returns the stored day.</summary>
    private static long CheckDay(string folder, long lastReported)
    {
        var saves = new SaveFiles(new Engine.Storage.DataFolder(folder), () => DayProbe.First);
        long day = DayProbe.DayOf(saves.Read(nameof(DataEnum.LoginTime)));
        Assert.True(day >= lastReported, "the stored day " + day + " is older than the reported day " + lastReported);
        foreach (var counter in DayProbe.Counters)
        {
            long count = DayProbe.CountOf(saves.Read(counter.ToString()));
            Assert.True(count == day, counter + " has seen " + count + " new days, but the stored day is " + day);
        }
        return day;
    }
}
