/*
 * Maps an enemy's file name to a look and builds its rig from that look. Enemy finds the entry in
 * Looks and lets the type of the look choose the builder, Beasts for a BeastLook and Humanoid for
 * a HumanLook, with a default person when the name is missing. Flap reads the same table and gives
 * 30 for the bat kind and 0 otherwise; with 30, Moves.Idle turns armF to 4 + 30 = 34 at mid clip
 * and lifts the hip by 10. TrialBosses stands apart from the table, so Enemy does not find those
 * names.
 */
namespace ArtGen.Figures;

/// <summary>How each enemy figure of the tables looks, by its file name; a name not listed gets a plain bandit.</summary>
internal static class Roster
{
    /// <summary>
    /// The default skin of P. The colours here are bare hex digits without the leading # that
    /// Palette.Hex is given elsewhere. These three are constants because default parameter values
    /// must be known at compile time.
    /// </summary>
    private const string Skin = "e9c29a";
    /// <summary>
    /// Chosen by name through the skin argument. HouZi also spells the same digits out as its trim,
    /// so a change here leaves that trim as it was.
    /// </summary>
    private const string Tan = "c99a6e";
    /// <summary>
    /// The default hair colour. It is separate from Shapes.Ink, which colours the outlines, and
    /// some beasts repeat its digits as literals, so changing it does not reach them.
    /// </summary>
    private const string Ink = "2a211b";

    /// <summary>
    /// Shortens the table by putting the arguments that differ most first and giving the rest
    /// defaults. Its order is not that of the HumanLook constructor, and many neighbouring
    /// arguments are strings, so a swapped pair still compiles and merely shows wrong colours.
    /// After girth, unnamed strings are read as trousers, hair, skin: XueGuai's last three give
    /// dfe5ea trousers, e9edf1 hair and d3dbe2 skin. To skip one, name the argument, as HouZi does
    /// with skin to keep the default hair.
    /// </summary>
    private static HumanLook P(string robe, string trim, Headwear head, Weapon weapon, float scale = 1f, float girth = 1f,
        string trousers = "3a3330", string hair = Ink, string skin = Skin, bool beard = false, string metal = "c9ccd1", bool tail = false) =>
        new(scale, girth, robe, trim, trousers, skin, hair, head, weapon, metal, beard, tail);

    /// <summary>
    /// Values are typed as object because beasts and people have separate look types; Enemy and
    /// Flap tell them apart by pattern matching, so an entry of another type would compile and fall
    /// through to the bandit. Keys are compared by ordinal, so a name in different case counts as
    /// missing. Index initialisers overwrite: a key listed twice keeps the later look without an
    /// error.
    /// </summary>
    private static readonly Dictionary<string, object> Looks = new(StringComparer.Ordinal)
    {
        ["YeZhu"] = new BeastLook(BeastKind.Boar, 1.0f, "6b5444", "a58a72", "3e2f25"),
        ["ZhuWang"] = new BeastLook(BeastKind.Boar, 1.2f, "4a3426", "8f6b52", "b8322a"),
        ["YeGou"] = new BeastLook(BeastKind.Canine, 0.85f, "9a7a58", "d8c3a0", "5e4632"),
        ["YeLang"] = new BeastLook(BeastKind.Canine, 1.0f, "7d7b78", "c9c4bb", "4a4846"),
        ["LangWang"] = new BeastLook(BeastKind.Canine, 1.2f, "55534f", "b9b3a8", "2a211b"),
        ["XueLang"] = new BeastLook(BeastKind.Canine, 1.05f, "e6e8ec", "ffffff", "9fb4c8"),
        ["MengHu"] = new BeastLook(BeastKind.Tiger, 1.05f, "d08a3c", "f1e2c4", "2a211b"),
        ["HuWang"] = new BeastLook(BeastKind.Tiger, 1.2f, "ece3d2", "ffffff", "3a3330"),
        ["XieZi"] = new BeastLook(BeastKind.Scorpion, 1.0f, "6b3a2a", "a35a3c", "c9a227"),
        ["XieWang"] = new BeastLook(BeastKind.Scorpion, 1.25f, "2f2a38", "5c4d70", "b8322a"),
        ["BingFu"] = new BeastLook(BeastKind.Bat, 1.0f, "5d6f86", "9fb4c8", "2a211b"),
        ["BingCan"] = new BeastLook(BeastKind.Worm, 1.3f, "d7e6f0", "f4f8fb", "8fb3cc"),
        ["HouZi"] = P("8a5a34", "c99a6e", Headwear.Bald, Weapon.None, 0.8f, 0.9f, "8a5a34", skin: Tan, tail: true),
        ["HouWang"] = P("c8902e", "f0d27a", Headwear.Crown, Weapon.Staff, 0.95f, 1f, "c8902e", skin: Tan, tail: true),
        ["XueGuai"] = P("e9edf1", "c9d3dc", Headwear.LongHair, Weapon.Claws, 1.15f, 1.5f, "dfe5ea", "e9edf1", "d3dbe2"),
        ["XueGuaiWang"] = P("f6f8fa", "9fb4c8", Headwear.Crown, Weapon.Claws, 1.15f, 1.7f, "e6ebef", "f6f8fa", "d3dbe2"),
        ["PoPi"] = P("8b7d6b", "5b4d40", Headwear.Bandana, Weapon.Staff, girth: 1.1f),
        ["EBa"] = P("6e2f2a", "d9a521", Headwear.Bald, Weapon.Staff, 1.05f, 1.35f, beard: true),
        ["ShanZei"] = P("5a4a36", "8c2f24", Headwear.Bandana, Weapon.Blade),
        ["DaoKe"] = P("4a4f57", "b8322a", Headwear.StrawHat, Weapon.Blade),
        ["DaoWang"] = P("2f2a28", "c9a227", Headwear.LongHair, Weapon.Blade, 1.05f, 1.15f, beard: true, metal: "d9dde2"),
        ["CiKe"] = P("26282e", "5c5f66", Headwear.Hood, Weapon.Sword, 0.95f, 0.9f, "26282e"),
        ["CiKeTou"] = P("3a1c22", "b8322a", Headwear.Hood, Weapon.Claws, 1.0f, 0.95f, "26282e"),
        ["JiaoTu"] = P("7a2a2a", "e07a3a", Headwear.Bandana, Weapon.Blade, trousers: "3a1f1f"),
        ["JiaoZhu"] = P("4a1a2a", "e07a3a", Headwear.Crown, Weapon.Staff, 1.05f, 1.2f, "2a1018", beard: true),
        ["MoTou"] = P("2e3b2e", "7ba05b", Headwear.LongHair, Weapon.Claws, 1.05f, 1.1f, "1e261e", "e6e3dc", "c8c9a8"),
        ["WuSeng"] = P("c98a2e", "8c4a1e", Headwear.Monk, Weapon.Staff, 1.0f, 1.2f, "5b4d40", skin: Tan),
        ["SengRen"] = P("b8322a", "d9a521", Headwear.Monk, Weapon.Staff, 1.05f, 1.3f, "5b4d40", skin: Tan, beard: true, metal: "d9a521"),
        ["ShuiZhai"] = P("2f5d6b", "c9d3dc", Headwear.Bandana, Weapon.Spear, 1.05f, 1.3f, "1f3d47", skin: Tan, beard: true),
        ["MenTu"] = P("5d8a7a", "e8dcc0", Headwear.Topknot, Weapon.Sword),
        ["JianKe"] = P("dcd6c8", "4a6a8a", Headwear.Topknot, Weapon.Sword, trousers: "4a4f57"),
        ["JianSheng"] = P("f1ece0", "2f4f78", Headwear.LongHair, Weapon.Sword, 1.05f, 1f, "2f4f78", "b9b3a8", beard: true, metal: "e6eef5"),
        ["HuYuan"] = P("4a5a3a", "c9a227", Headwear.Bandana, Weapon.Staff, 1.0f, 1.2f),
        ["NvXia"] = P("c8506a", "f4e1e6", Headwear.LongHair, Weapon.Sword, 0.95f, 0.85f, "6a2a3a"),
        ["BingDing"] = P("6a4a2e", "b8322a", Headwear.Helmet, Weapon.Spear, trousers: "4a3a2a", metal: "9aa0a8"),
        ["JiangJun"] = P("8c2f24", "d9a521", Headwear.Helmet, Weapon.Blade, 1.1f, 1.35f, "4a2a1e", beard: true, metal: "d9a521"),
        ["QiangBing"] = P("8a6a3a", "e8dcc0", Headwear.Topknot, Weapon.Spear, trousers: "5a4a36"),
        ["QiangShen"] = P("f1ece0", "b8322a", Headwear.Crown, Weapon.Spear, 1.05f, 1.05f, "b8322a", metal: "e6eef5"),
        ["ShiBing"] = P("8f8b84", "6b675f", Headwear.Helmet, Weapon.Spear, 1.05f, 1.3f, "7a766f", "6b675f", "a8a49c", metal: "7a766f"),
        ["ShiXiang"] = P("7a766f", "5b574f", Headwear.Helmet, Weapon.Blade, 1.15f, 1.6f, "6b675f", "5b574f", "9a968e", metal: "6b675f"),
        ["LieShou"] = P("7a6a58", "e6e8ec", Headwear.Hood, Weapon.Spear, trousers: "5a4a36"),
        ["LieShouTou"] = P("5a4636", "f6f8fa", Headwear.Hood, Weapon.Blade, 1.05f, 1.25f, "3a2f27", beard: true),
        ["ZhuangZhu"] = P("5a2a5a", "d9a521", Headwear.Crown, Weapon.Sword, 1.0f, 1.3f, "3a1f3a", beard: true),
        ["MengZhu"] = P("f1ece0", "d9a521", Headwear.Crown, Weapon.Sword, 1.05f, 1.15f, "8c2f24", "b9b3a8", beard: true, metal: "d9a521"),
    };

    /// <summary>The trial bosses, each with the weapon of its name and its ultimate's colour.</summary>
    public static readonly (string Name, HumanLook Look, string Colour)[] TrialBosses =
    [
        ("JianZun", P("e9eef2", "4a78a8", Headwear.LongHair, Weapon.Sword, 1.1f, 1.05f, "2f4f78", "e6e3dc", beard: true, metal: "dfeaf5"), "4a78a8"),
        ("DaoZun", P("3a1c1c", "b8322a", Headwear.LongHair, Weapon.Blade, 1.15f, 1.3f, "1e1010", beard: true, metal: "e6d6d0"), "b8322a"),
        ("QiangZun", P("d9c48a", "8c2f24", Headwear.Helmet, Weapon.Spear, 1.15f, 1.15f, "5a3a1e", beard: true, metal: "d9a521"), "d9a521"),
    ];

    /// <summary>
    /// A missing name gives null, which matches neither type pattern and so reaches the last arm.
    /// That arm repeats the colours, headwear and weapon of ShanZei but passes on the requested
    /// name, so a new enemy gets a figure before it has an entry. A null name throws in the lookup.
    /// </summary>
    public static Rig Enemy(string name) => Looks.GetValueOrDefault(name) switch
    {
        BeastLook beast => Beasts.Build(name, beast, facingLeft: true),
        HumanLook person => Humanoid.Build(name, person, facingLeft: true),
        _ => Humanoid.Build(name, P("5a4a36", "8c2f24", Headwear.Bandana, Weapon.Blade), facingLeft: true),
    };

    /// <summary>Wings beat in the idle clip; bodies only breathe.</summary>
    public static float Flap(string name) => Looks.GetValueOrDefault(name) is BeastLook { Kind: BeastKind.Bat } ? 30f : 0f;
}
