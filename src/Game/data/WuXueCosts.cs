using System.Numerics;
using Game.Config;

namespace Game.Data;

/// <summary>
/// The martial arts' level-up numbers: silver costs, the charge, the first attribute's bonus and
/// the GenJi requirement. Where players have always seen single-precision results the steps are
/// single precision; the costs themselves never wrap.
/// </summary>
internal static class WuXueCosts
{
    private const int SumOfTwoUpTo = 10;
    private const int CubicUpTo = 80;

    /// <summary>
    /// The cost of the level after <paramref name="curLv"/>: the table's first two costs, then the
    /// sum of the two before it up to level 10, then a cubic curve that steepens past level 80.
    /// QingGong and NeiGong cost double when <paramref name="withKindFactor"/>.
    /// </summary>
    public static BigInteger Cost(WuXue module, WuXueConfig art, int curLv, bool withKindFactor)
    {
        var kinds = DataLinks.Table<WuXueQualityTypeHelper>();
        var n = curLv + 1;
        double q1 = (int)art.quality + 1;
        BigInteger cost;
        if (curLv == 1) cost = kinds.GetUpgradeTwoLvResume(art.type, art.quality);
        else if (curLv == 2) cost = kinds.GetUpgradeThreeLvResume(art.type, art.quality);
        else if (n <= SumOfTwoUpTo)
        {
            var (last, lastLast) = module.HistoryOf(art.wu_xue_id);
            cost = last + lastLast;
        }
        else
        {
            double cube = (double)n * n * n;
            double value = n <= CubicUpTo
                ? cube * (q1 * q1) / 7
                : cube * (((n - 1 - CubicUpTo) * 2 + 100) * (q1 * q1 / 7) / 100);
            cost = new BigInteger(Math.Truncate(value));
        }
        return withKindFactor && art.type is EWuXueType.QingGong or EWuXueType.NeiGong ? cost * 2 : cost;
    }

    /// <summary>The silver a level-up takes: the cost x 1.05 in single precision, truncated.</summary>
    public static BigInteger Charge(BigInteger cost)
    {
        float scaled = (float)cost * 1.05f;
        return float.IsFinite(scaled) ? new BigInteger(MathF.Truncate(scaled)) : cost * 105 / 100;
    }

    /// <summary>The extra on top of a first-attribute gain, reaching the level after <paramref name="lv"/>; none from level 50.</summary>
    public static int GainBonus(int lv, int gain)
    {
        var next = lv + 1;
        if (next <= 10)
        {
            float share = next * 0.1f;
            return (int)(share * gain);
        }
        if (next < 50)
        {
            float share = (2999 - lv) * 0.002f;
            share *= gain;
            return (int)(share * 0.1f);
        }
        return 0;
    }

    /// <summary>The GenJi total level <paramref name="n"/> of the art asks for.</summary>
    public static int GenJiNeed(WuXueConfig art, int n)
    {
        var q = (int)art.quality;
        double square = (double)n * n;
        double s;
        if (art.type is EWuXueType.Jian or EWuXueType.Qiang or EWuXueType.Dao)
        {
            if (n <= 40)
            {
                float factor = (q + 5) / 30f;
                float linear = n * 0.95f;
                s = square * factor + linear + 1.5;
            }
            else
            {
                float factor = (q * 50 + 250.7f) / 1500f;
                float linear = n * 0.925f;
                s = square * factor + linear + 2.5;
            }
        }
        else
        {
            float twoN = 2f * n;
            float tenN = 10f * n;
            s = (square / 30 + twoN - 2) * q + square / 6 + tenN - 9;
        }
        float scaled = (float)Math.Truncate(s) * 1.03f;
        return (int)scaled;
    }
}
