using ContentGen.Design;
using ContentGen.Names;

namespace ContentGen.Model;

/// <summary>
/// Hit points and defences of the level's foes, from the reference player's strength on that level.
/// A minion lasts the planned kill time at the reference's early-level power; a boss lasts the planned
/// share of its limit at the power the reference has after farming. Defences are set by the figure:
/// every foe resists one weapon kind fully, one by half and one not at all, so that on average every
/// kind meets half the region's defence; hit points assume that average.
/// </summary>
public static class FoeStrength
{
    /// <summary>The first region's minions have no defences, the wild boar 10010 among them.</summary>
    public static int MinionDefence(int level) => new[] { 0, 500, 700, 900, 1100, 1300 }[Pace.Region(level)];

    public static int BossDefence(int level) => new[] { 400, 700, 1000, 1300, 1600, 2000 }[Pace.Region(level)];

    public static (int Jian, int Qiang, int Dao) Defences(string figure, int magnitude)
    {
        var (j, q, d) = Stages.Shares(Stages.GuardOf(figure));
        return ((int)(j * magnitude), (int)(q * magnitude), (int)(d * magnitude));
    }

    /// <summary>Average damage share that gets through: half the region's defence is stopped.</summary>
    private static double Through(int magnitude) => 1 - 0.5 * magnitude * 1e-4;

    /// <summary>
    /// Minions are measured against the power between entering the level and its middle, so that the
    /// first level's opening kills, made before any upgrade, stay short.
    /// </summary>
    public static long[] MinionHp(IReadOnlyList<LevelReference> run)
        => Rising(run.Select(l => Math.Sqrt((double)l.PowerEnter * l.PowerMid) * l.DamageFactor * Pace.KillSeconds(l.Level)
                                  * Through(MinionDefence(l.Level))));

    public static long[] BossHp(IReadOnlyList<LevelReference> run)
        => Rising(run.Select(l => l.PowerBoss * l.DamageFactor * Pace.BossFightSeconds(l.Level) * Through(BossDefence(l.Level))));

    /// <summary>Rounded to two significant digits and never below the level before.</summary>
    private static long[] Rising(IEnumerable<double> raw)
    {
        var result = new List<long>();
        foreach (double hp in raw)
            result.Add(Math.Max(result.Count == 0 ? 1 : result[^1], Pace.Nice(hp)));
        return result.ToArray();
    }
}
