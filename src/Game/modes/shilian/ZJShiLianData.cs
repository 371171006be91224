namespace Game.Modes;

/// <summary>The weekday trial's saved record.</summary>
public sealed class ZJShiLianData
{
    /// <summary>Today's factor of the challenger count, drawn anew every day.</summary>
    public float challengePersonRandValue;

    /// <summary>One entry per boss with a recorded damage, in order of first record.</summary>
    public List<ZJShiLianBossItem> bossHurt = new();

    /// <summary>Today's rank reward is claimed; one flag for every boss.</summary>
    public bool isGetRankReward;

    public bool rewardLookRed;
}

/// <summary>
/// A boss's best single-fight damage, stored encoded (damage × <see cref="Factor"/> + <see cref="Offset"/>)
/// so a hand-edited save does not read as a plain number; 0 means no damage.
/// </summary>
public sealed class ZJShiLianBossItem
{
    public const long Factor = 3;
    public const long Offset = 1;

    /// <summary>The largest damage the encoding holds; more is kept as this.</summary>
    public const long MaxHurt = (long.MaxValue - Offset) / Factor;

    public int bossId;
    public long hurt;

    public static long Encode(long damage) => damage <= 0 ? 0 : Math.Min(damage, MaxHurt) * Factor + Offset;

    public static long Decode(long stored) => stored <= 0 ? 0 : stored / Factor;

    public long GetHurt() => Decode(hurt);

    /// <summary>Keeps <paramref name="damage"/> when it beats the best; true when it did.</summary>
    public bool SetHurt(long damage)
    {
        if (damage <= GetHurt()) return false;
        hurt = Encode(damage);
        return true;
    }

    public void ClearHurt() => hurt = 0;
}
