using ContentGen.Model;

namespace ContentGen.Design;

/// <summary>A market business: opened once for silver, raised with its three materials.</summary>
public sealed record Business(int Id, string Name, int OpenLevel, MaterialGroup Materials);

public static class Market
{
    public const int MaxLevel = 20;

    public static readonly Business[] All =
    {
        new(1, "悦来客栈", 12, MaterialGroup.KeZhan),
        new(2, "聚宝当铺", 25, MaterialGroup.DangPu),
        new(3, "天音乐坊", 40, MaterialGroup.YueFang),
    };

    public static long OpenPrice(Business b) => Pace.Price(b.OpenLevel, 60);

    /// <summary>Silver per second at a level: a tenth of the fight's income when opened, 15 % more per level.</summary>
    public static int Income(Business b, int level)
        => (int)Pace.Nice(0.10 * Pace.IncomePerSecond(b.OpenLevel) * Math.Pow(1.15, level - 1));

    /// <summary>Units of each of the business's three materials needed to reach a level (none for level 1).</summary>
    public static int[] Counts(int level)
        => level <= 1 ? new[] { 0, 0, 0 } : new[] { 2 + (level - 2) / 3, 1 + (level - 2) / 3, 1 + (level - 2) / 4 };
}

/// <summary>Bag levels: five more slots each, bought with silver and cloth, leather, brocade or silk.</summary>
public static class BagPlan
{
    public const int Levels = 17;

    public static int Capacity(int level) => 20 + 5 * (level - 1);

    public static int PlanLevel(int level) => 3 + (int)Math.Round(3.3 * (level - 2));

    public static long Cost(int level) => level <= 1 ? 0 : Pace.Price(PlanLevel(level), 25);

    /// <summary>
    /// Bag levels cost silver only: the cloth would have to come from the shop, which refuses
    /// every purchase while the bag is full, so a player who never sells could never grow it.
    /// </summary>
    public static (int Item, int Count)[] Materials(int level) => Array.Empty<(int, int)>();
}
