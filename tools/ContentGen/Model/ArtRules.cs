namespace ContentGen.Model;

/// <summary>
/// The game's martial-art rules for cost, first-attribute growth and the GenJi requirement,
/// written once more here so that the reference player pays and grows exactly as a player does.
/// </summary>
public static class ArtRules
{
    /// <summary>Cost of the level-up from curLv, without the doubling of QingGong and NeiGong arts.</summary>
    public static long CostNoType(int quality, int curLv, int lv2Resume, int lv3Resume, long lastResume, long lastLastResume)
    {
        int n = curLv + 1;
        double q1 = (quality + 1) * (quality + 1);
        if (curLv == 1) return lv2Resume;
        if (curLv == 2) return lv3Resume;
        if (n <= 10) return lastResume + lastLastResume;
        if (n <= 80) return (long)((double)n * n * n * q1 / 7);
        return (long)((double)n * n * n * (((n - 1 - 80) * 2 + 100) * (q1 / 7) / 100));
    }

    public static bool IsDoubled(ArtKind kind) => kind is ArtKind.QingGong or ArtKind.NeiGong;

    /// <summary>The silver a player pays: the cost taken as a float, times 1.05, truncated.</summary>
    public static long Charge(long cost) => (long)(cost * 1.05f);

    /// <summary>First-attribute gain of the level-up from lv, bonus included.</summary>
    public static int FirstAttributeGain(int lv, int growthAdd, int addValue, int qualityArg, int rumenArg)
    {
        int e = growthAdd + addValue - qualityArg - rumenArg;
        int n = lv + 1;
        int bonus = n <= 10 ? (int)(n * 0.1f * e)
            : n < 50 ? (int)((2999 - lv) * 0.002f * e * 0.1f)
            : 0;
        return e + bonus;
    }

    /// <summary>The second and third attribute at a level: level × potential × 1.05, rounded up.</summary>
    public static int SecondAttribute(int lv, int qianliValue) => (int)MathF.Ceiling(lv * qianliValue * 1.05f);

    /// <summary>GenJi needed for the level-up from lv.</summary>
    public static int GenJiNeed(ArtKind kind, int quality, int lv)
    {
        double n = lv + 1;
        double s;
        if (kind <= ArtKind.Dao)
            s = n <= 40
                ? n * n * ((quality + 5) / 30f) + n * 0.95f + 1.5f
                : n * n * ((quality * 50 + 250.7f) / 1500f) + n * 0.925f + 2.5f;
        else
            s = (n * n / 30 + 2 * n - 2) * quality + n * n / 6 + 10 * n - 9;
        return (int)((int)s * 1.03f);
    }
}
