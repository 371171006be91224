using ContentGen.Model;

namespace ContentGen.Design;

/// <summary>
/// The id scheme shared by every table. Item ids: 1-8 currencies; 1KQV0 weapons and armour;
/// 14Q0/14Q1 tools and charms; 150NN usable curios; 20GNN materials; 3KQV arts and their books;
/// book volumes are the art id × 10 + part. Enemy ids: 10000 + 10 L minions, 40000 + 10 L bosses.
/// </summary>
public static class Ids
{
    public const int DefaultWeapon = 10000;
    public const int DefaultArt = 30010;

    public static int Weapon(ArtKind kind, int quality, int variant)
        => quality == Quality.Red
            ? 10100 + 1000 * ((int)kind - 1)
            : 10000 + 1000 * ((int)kind - 1) + 10 * quality + variant;

    public static int Armour(ArmourLine line, int quality)
        => quality == Quality.Red ? 13100 : 13000 + 10 * quality + (int)line;

    public static int Tool(int quality) => 14000 + 10 * quality;
    public static int Charm(int quality) => 14000 + 10 * quality + 1;

    public static int Usable(int n) => 15000 + n;

    public static int Material(MaterialGroup group, int n) => 20000 + 100 * (int)group + n;

    public static int Art(ArtKind kind, int quality, int variant)
        => 30000 + 1000 * ((int)kind - 1) + 10 * quality + variant;

    public static int Volume(int artId, int part) => artId * 10 + part;

    public static int Minion(int level) => 10000 + 10 * level;
    public static int Boss(int level) => 40000 + 10 * level;
}

public enum ArmourLine
{
    /// <summary>Mail that hardens the frame: provides GenJi.</summary>
    Jia = 0,
    /// <summary>Light robes that quicken the step: provide Speed.</summary>
    Shan = 1,
}

public enum MaterialGroup
{
    Bag = 1,
    KeZhan = 2,
    DangPu = 3,
    YueFang = 4,
    Forge = 5,
}
