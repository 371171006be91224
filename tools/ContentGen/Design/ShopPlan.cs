using ContentGen.Model;

namespace ContentGen.Design;

/// <summary>One entry of the shop's pool of goods.</summary>
public sealed record PoolEntry(int ShopId, int ItemId, int UnlockLv, long Price, int InitWeight, int AddWeight);

/// <summary>
/// What the shop sells at each of its levels. A quality tier spans a few shop levels: its weapons,
/// then its books, then its armour and curios. Prices are seconds of income at the game level
/// where the reference player reaches that shop level.
/// </summary>
public static class ShopPlan
{
    public const int MaxLevel = 20;

    /// <summary>Game level at which the reference player buys this shop level.</summary>
    public static int PlanLevel(int shopLevel) => 2 + (int)Math.Round(2.9 * shopLevel);

    public static long UpgradeCost(int shopLevel) => shopLevel == 0 ? 0 : Pace.Price(PlanLevel(shopLevel), 30);

    public static int RewardRefreshCount(int shopLevel) => 3 + shopLevel / 2;

    public static readonly IReadOnlyList<PoolEntry> Pool = Build();

    public static IEnumerable<PoolEntry> At(int shopLevel) => Pool.Where(p => p.UnlockLv == shopLevel);

    private enum Kind { Weapon, Book, StarterBook, Volume, Armour, Curio, Token, MarketMaterial, Pill, ForgeMaterial, RedVolume }

    // Seconds of income, starting weight, weight change per shop level. Goods of the newest tier
    // dominate the draw and fade as the shop grows, so that a refresh mostly shows what is new;
    // White and Green books fade slowly, so that a line can still be started late.
    private static (double Seconds, int Init, int Add) Terms(Kind kind) => kind switch
    {
        Kind.Weapon => (20, 150, -30),
        Kind.StarterBook => (20, 60, -2),
        Kind.Book => (20, 120, -20),
        Kind.Volume => (8, 150, -25),
        Kind.Armour => (15, 120, -24),
        Kind.Curio => (15, 80, -12),
        Kind.Token => (8, 30, 0),
        Kind.MarketMaterial => (3, 40, 0),
        Kind.Pill => (10, 30, 0),
        Kind.ForgeMaterial => (20, 20, 3),
        _ => (25, 12, 3),
    };

    private static List<PoolEntry> Build()
    {
        var byLevel = new List<(int Level, Kind Kind, int ItemId)>();
        void Add(int level, Kind kind, IEnumerable<int> items) { foreach (int id in items) byLevel.Add((level, kind, id)); }
        int[] WeaponsOf(int q) => Gear.Weapons.Where(g => g.Quality == q && g.Id != Ids.DefaultWeapon).Select(g => g.Id).ToArray();
        int[] BooksOf(int q, params ArtKind[] kinds) => Arts.All.Where(a => a.Quality == q && kinds.Contains(a.Kind) && a.Id != Ids.DefaultArt).Select(a => a.Id).ToArray();
        int[] VolumesOf(int q, params ArtKind[] kinds) => BooksOf(q, kinds).SelectMany(a => new[] { Ids.Volume(a, 1), Ids.Volume(a, 2), Ids.Volume(a, 3) }).ToArray();
        int[] ArmourOf(int q) => new[] { Ids.Armour(ArmourLine.Jia, q), Ids.Armour(ArmourLine.Shan, q) };
        int[] CuriosOf(int q) => new[] { Ids.Tool(q), Ids.Charm(q) };
        int[] Market(MaterialGroup g) => Goods.Group(g).Select(m => m.Id).ToArray();
        int[] Forge(int first) => new[] { first, first + 1, first + 2 }.Select(n => Ids.Material(MaterialGroup.Forge, n)).ToArray();
        var weaponArts = new[] { ArtKind.Jian, ArtKind.Qiang, ArtKind.Dao };
        var innerArts = new[] { ArtKind.QingGong, ArtKind.NeiGong };

        Add(0, Kind.Weapon, WeaponsOf(Quality.White));
        Add(0, Kind.Token, new[] { Ids.Usable(11) });
        Add(0, Kind.StarterBook, BooksOf(Quality.White, innerArts));
        Add(1, Kind.Armour, ArmourOf(Quality.White));
        Add(1, Kind.MarketMaterial, Market(MaterialGroup.KeZhan));
        Add(1, Kind.Curio, CuriosOf(Quality.White));
        Add(2, Kind.StarterBook, BooksOf(Quality.White, weaponArts));
        Add(2, Kind.Token, new[] { Ids.Usable(12) });
        Add(3, Kind.Weapon, WeaponsOf(Quality.Green));
        Add(3, Kind.Pill, new[] { Ids.Usable(1) });
        Add(4, Kind.StarterBook, BooksOf(Quality.Green, weaponArts));
        Add(4, Kind.MarketMaterial, Market(MaterialGroup.DangPu));
        Add(5, Kind.Armour, ArmourOf(Quality.Green));
        Add(5, Kind.StarterBook, BooksOf(Quality.Green, innerArts));
        Add(5, Kind.Curio, CuriosOf(Quality.Green));
        Add(6, Kind.Weapon, WeaponsOf(Quality.Blue));
        Add(7, Kind.Book, BooksOf(Quality.Blue, weaponArts));
        Add(8, Kind.Armour, ArmourOf(Quality.Blue));
        Add(8, Kind.Book, BooksOf(Quality.Blue, innerArts));
        Add(8, Kind.Curio, CuriosOf(Quality.Blue));
        Add(8, Kind.Token, new[] { Ids.Usable(13) });
        Add(9, Kind.Weapon, WeaponsOf(Quality.Purple));
        Add(9, Kind.MarketMaterial, Market(MaterialGroup.YueFang));
        Add(10, Kind.Volume, VolumesOf(Quality.Purple, ArtKind.Jian, ArtKind.Qiang));
        Add(11, Kind.Volume, VolumesOf(Quality.Purple, ArtKind.Dao));
        Add(11, Kind.Armour, ArmourOf(Quality.Purple));
        Add(11, Kind.Curio, CuriosOf(Quality.Purple));
        Add(12, Kind.Volume, VolumesOf(Quality.Purple, innerArts));
        Add(13, Kind.Weapon, WeaponsOf(Quality.Orange));
        Add(14, Kind.Volume, VolumesOf(Quality.Orange, ArtKind.Jian, ArtKind.Qiang));
        Add(15, Kind.Volume, VolumesOf(Quality.Orange, ArtKind.Dao));
        Add(15, Kind.Armour, ArmourOf(Quality.Orange));
        Add(15, Kind.Curio, CuriosOf(Quality.Orange));
        Add(16, Kind.Volume, VolumesOf(Quality.Orange, innerArts));
        Add(17, Kind.ForgeMaterial, Forge(1).Concat(Forge(4)));
        Add(18, Kind.ForgeMaterial, Forge(7).Concat(Forge(10)));
        Add(19, Kind.RedVolume, VolumesOf(Quality.Red, weaponArts));
        Add(20, Kind.RedVolume, VolumesOf(Quality.Red, innerArts));

        var pool = new List<PoolEntry>();
        foreach (var (level, kind, itemId) in byLevel)
        {
            var (seconds, init, add) = Terms(kind);
            pool.Add(new PoolEntry(pool.Count + 1, itemId, level, Pace.Price(PlanLevel(level), seconds), init, add));
        }
        return pool;
    }
}
