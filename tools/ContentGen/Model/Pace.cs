namespace ContentGen.Model;

/// <summary>
/// The time plan of a first run and the reward curves that follow from it. Everything the
/// reference player earns is a closed form of the level, so prices can be set in seconds of income.
/// </summary>
public static class Pace
{
    /// <summary>The last playable level of a run ("pass_lv_id").</summary>
    public const int LastLevel = 60;

    public const double FirstMinionSilver = 60;
    public const double SilverGrowth = 1.14;
    public const int BountyKills = 10;
    public const int BountyInMinions = 3;

    /// <summary>Share of the time limit the reference player needs to beat a boss.</summary>
    public const double BossFightShare = 0.8;

    /// <summary>Detail panel, platform slides, the 4 s win delay and the two result panels.</summary>
    public const double BossOverheadSeconds = 8;

    public static bool IsMilestone(int level) => level % 10 == 0;

    public static int Region(int level) => (level - 1) / 10;

    /// <summary>Planned seconds from entering a level to entering the next; the first level holds the opening missions.</summary>
    public static double LevelSeconds(int level)
        => level == 1 ? 110 : 45 + 1.5 * (level - 1) + (IsMilestone(level) ? 45 : 0);

    /// <summary>A region's bosses share one limit; the milestone boss is a wall through its longer farm, not a longer fight.</summary>
    public static int BossLimitSeconds(int level) => new[] { 25, 30, 30, 35, 35, 40 }[Region(level)];

    public static double BossFightSeconds(int level) => BossFightShare * BossLimitSeconds(level);

    public static double FarmSeconds(int level) => LevelSeconds(level) - BossFightSeconds(level) - BossOverheadSeconds;

    /// <summary>Seconds the reference player takes per minion; a little longer as the run goes on.</summary>
    public static double KillSeconds(int level) => 1.2 + level / 50.0;

    public static int Kills(int level) => (int)(FarmSeconds(level) / KillSeconds(level));

    public static long MinionSilver(int level) => (long)Math.Round(FirstMinionSilver * Math.Pow(SilverGrowth, level - 1));

    public static long BountySilver(int level) => BountyInMinions * MinionSilver(level);

    public static long BossSilver(int level) => MinionSilver(level) * (IsMilestone(level) ? 40 : 15);

    public static int BossExp(int level) => (3 + level / 3) * (IsMilestone(level) ? 3 : 1);

    /// <summary>Silver the fight pays over the level: minions, bounties and the boss.</summary>
    public static long FightSilver(int level)
    {
        int kills = Kills(level);
        return kills * MinionSilver(level) + kills / BountyKills * BountySilver(level) + BossSilver(level);
    }

    /// <summary>
    /// Average silver per second of the fight on an ordinary level: the unit in which prices are set.
    /// Milestone levels are taken as ordinary ones, so that prices rise smoothly.
    /// </summary>
    public static double IncomePerSecond(int level)
    {
        int l = Math.Clamp(level, 1, LastLevel);
        double seconds = 45 + 1.5 * (l - 1);
        int kills = (int)((seconds - BossFightSeconds(l) - BossOverheadSeconds) / KillSeconds(l));
        double silver = kills * MinionSilver(l) + kills / BountyKills * BountySilver(l) + 15 * MinionSilver(l);
        return silver / seconds;
    }

    public static double RunSeconds(int throughLevel)
    {
        double sum = 0;
        for (int l = 1; l <= throughLevel; l++) sum += LevelSeconds(l);
        return sum;
    }

    /// <summary>A price of so many seconds of income at a level, rounded to two significant digits.</summary>
    public static long Price(int level, double seconds) => Nice(IncomePerSecond(level) * seconds);

    public static long Nice(double value)
    {
        if (value < 10) return Math.Max(1, (long)Math.Round(value));
        double scale = Math.Pow(10, Math.Floor(Math.Log10(value)) - 1);
        return (long)(Math.Round(value / scale) * scale);
    }
}
