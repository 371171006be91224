using ContentGen.Model;

namespace ContentGen.Design;

/// <summary>
/// YuQi levels: the auto-attack rate grows slowly over many runs, fed by boss kills. It starts at the
/// rhythm's slowest tapping rate and stays below a steady tapping hand of five swings a second, since
/// a tap pauses the auto attack: tapping must never make the hero slower.
/// </summary>
public static class YuQiPlan
{
    public const int Levels = 50;

    public static int Exp(int level) => level <= 1 ? 0 : (int)Math.Round(4 * Math.Pow(level - 1, 1.5));

    public static double Speed(int level) => Math.Round(3.6 + 0.024 * (level - 1), 2);

    public static double BurstSpeed(int level) => Math.Round(Speed(level) * 1.5, 1);

    /// <summary>Game level from which the auto attack unlocks ("yu_qi_unlock_lv").</summary>
    public const int UnlockLevel = 8;
}

/// <summary>Critical levels: each weapon kind climbs them by chance with every hit.</summary>
public static class CriticalPlan
{
    public const int Levels = 60;

    /// <summary>Chance in units of 1e-4: 5 % at level 1, 0.4 % more per level.</summary>
    public static int Ratio(int level) => 500 + 40 * (level - 1);

    /// <summary>Chance per hit in units of 1e-8: about 200 hits for the first promotion, 10 % more each level.</summary>
    public static double Promote(int level) => level >= Levels ? 0 : Math.Round(1e8 / (200 * Math.Pow(1.1, level - 1)));

    public const double HarmMultiplier = 2;
}

/// <summary>Equipment stars: more stars for better quality, each attempt paid in silver.</summary>
public static class StarPlan
{
    public static readonly int[] MaxStars = { 0, 5, 10, 15, 20, 25, 30 };

    /// <summary>Shop level where a quality's weapons appear; Red ones are forged from level 17's materials.</summary>
    private static readonly int[] TierShopLevel = { 0, 0, 3, 6, 9, 13, 17 };

    public static long Resume(int quality) => Pace.Price(ShopPlan.PlanLevel(TierShopLevel[quality]), 6);

    public static readonly (int Down, int Up, int Weapon, int Armour)[] Bands =
    {
        (1, 5, 4, 3), (6, 10, 10, 8), (11, 15, 25, 18), (16, 20, 60, 40), (21, 25, 140, 90), (26, 30, 320, 200),
    };
}
