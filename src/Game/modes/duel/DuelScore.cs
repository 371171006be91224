using Engine.Randomness;

namespace Game.Modes;

/// <summary>The duel's scoring: who wins, the balance bar, the skip estimate and the invented opponent record.</summary>
public static class DuelScore
{
    public const float MaxBoxWidth = 646f;

    /// <summary>More damage wins; equal damage and a surrender lose.</summary>
    public static bool IsWin(bool isForceFail, long myDamage, long enemyDamage) => !isForceFail && enemyDamage < myDamage;

    /// <summary>The width of the player's share of the bar: half at equal damage, full when the opponent has dealt nothing.</summary>
    public static float BarWidth(long myDamage, long enemyDamage, float maxWidth = MaxBoxWidth)
    {
        double d = (double)myDamage - enemyDamage;
        if (d == 0) return maxWidth * 0.5f;
        double ratio = enemyDamage == 0 ? 1 : Math.Abs(d) / enemyDamage;
        float x = (float)(0.5 * Math.Min(1, Math.Max(0, ratio)));
        return maxWidth * (d >= 1 ? 0.5f + x : 0.5f - x);
    }

    /// <summary>The damage a fighter would still deal in <paramref name="secondsLeft"/>: the swings, plus one extra blow per expected critical.</summary>
    public static long SkipDamage(float frame, float secondsLeft, double power, float criticalRatio)
    {
        if (frame <= 0 || secondsLeft <= 0 || power <= 0) return 0;
        double swings = (double)frame * secondsLeft;
        return (long)Math.Ceiling(swings * power) + (long)(power * Math.Ceiling(swings * criticalRatio));
    }

    /// <summary>The opponent's win count on the result screen, before it is shown as at least 0.</summary>
    public static int EnemyWinCnt(int myWins, bool playerWon, DuelTuning tuning, RandomSource random)
        => myWins + random.RangeInclusive(playerWon ? tuning.WinCntDown : 1, tuning.WinCntUp);

    /// <summary>The opponent's win ratio on the result screen, in percent.</summary>
    public static float EnemyShownRatio(float enemyWinRatio, int enemyWins, bool playerWon, RandomSource random)
    {
        if (enemyWins <= 0) return 0f;
        float r = playerWon ? enemyWinRatio - random.Range(0.1f, enemyWinRatio) : enemyWinRatio + random.Range(0f, 0.2f);
        return Math.Clamp(r, 0f, 100f);
    }
}
