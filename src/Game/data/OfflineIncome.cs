using System.Numerics;

namespace Game.Data;

/// <summary>What the offline rewards are computed from, read at the moment of computing.</summary>
public readonly record struct OfflineInputs
{
    /// <summary>Unclaimed offline seconds.</summary>
    public long Seconds { get; init; }

    /// <summary>The cap on offline seconds.</summary>
    public int Limit { get; init; }

    /// <summary>Silver per kill of the level's regular enemy.</summary>
    public long RewardPerKill { get; init; }

    /// <summary>Catches per bounty of the level; 0 for a level without one.</summary>
    public int CatchesPerBounty { get; init; }

    public int Bounty { get; init; }

    /// <summary>Percent of the auto attack's income paid offline.</summary>
    public int YuQiPercent { get; init; }

    /// <summary>Auto attacks per second without a burst; 0 while the auto attack is locked.</summary>
    public float AtkSpeed { get; init; }

    /// <summary>The enemy's defence against the worn weapon, a fraction.</summary>
    public float Defence { get; init; }

    public long Power { get; init; }

    /// <summary>The artefacts' auto-attack damage ratio.</summary>
    public float DamagePromote { get; init; }

    public int EnemyHp { get; init; }

    /// <summary>The artefacts' offline reward ratio.</summary>
    public float OfflineAdd { get; init; }

    /// <summary>Silver per second of the market properties, their own artefact share included.</summary>
    public int FangshiPerSecond { get; init; }

    /// <summary>Percent of the market properties' income paid offline.</summary>
    public int FangshiPercent { get; init; }

    /// <summary>Refresh counts a full cap of offline time earns.</summary>
    public int RefreshPerLimit { get; init; }
}

/// <summary>
/// The three offline rewards, computed step by step in the precision players have always been
/// paid in. Table values that make no sense (no hit points, a defence above 1) pay nothing
/// rather than fail or pay a negative amount.
/// </summary>
internal static class OfflineIncome
{
    /// <summary>The silver the auto attack would have earned on the level's regular enemy.</summary>
    public static BigInteger YuQiSilver(in OfflineInputs x)
    {
        if (x.EnemyHp <= 0) return BigInteger.Zero;
        float damage = 1f - x.Defence;
        damage *= x.Power;
        damage *= x.DamagePromote + 1f;

        double kills = Math.Floor((double)x.AtkSpeed * damage * x.Seconds / x.EnemyHp);
        if (!(kills > 0) || double.IsInfinity(kills)) return BigInteger.Zero;
        double perKill = kills * x.RewardPerKill;
        double bounties = x.CatchesPerBounty > 0 ? kills / x.CatchesPerBounty * x.Bounty : 0;
        double silver = x.YuQiPercent * 0.01 * (perKill + bounties) * ((double)x.OfflineAdd + 1);
        return Whole(silver);
    }

    /// <summary>The market properties' silver for the offline time.</summary>
    public static BigInteger FangshiSilver(in OfflineInputs x)
    {
        float earned = (float)x.Seconds * x.FangshiPerSecond;
        float share = x.FangshiPercent * 0.01f;
        share *= earned;
        float silver = (x.OfflineAdd + 1f) * share;
        return Whole(silver);
    }

    /// <summary>Shop refresh counts: a share of the full cap's counts.</summary>
    public static int RefreshCounts(in OfflineInputs x)
    {
        if (x.Limit < 1) return 0;
        float counts = (float)x.RefreshPerLimit * x.Seconds;
        counts /= x.Limit;
        counts = (x.OfflineAdd + 1f) * counts;
        return counts > 0 && float.IsFinite(counts) ? (int)Math.Min(counts, int.MaxValue) : 0;
    }

    // Truncated toward zero; nothing for a negative or unreal amount.
    private static BigInteger Whole(double amount) => amount > 0 && double.IsFinite(amount) ? new BigInteger(amount) : BigInteger.Zero;
}
