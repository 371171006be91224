/*
 * Defines the hero's equipment: weapons, armour, and the tools and charms kept as curios.
 * Gear.Build runs once, when the class is initialised, and joins the name lists to the numbers in
 * GearTiers, taking ids from Ids and attribute ids from Attr. The results stay in Gear.All, which
 * Get and Weapons search. Names are matched to qualities by position alone, so reordering a list
 * moves names to other ids and numbers.
 */
using ContentGen.Model;

namespace ContentGen.Design;

public enum EquipType
{
    Weapon = 1,
    HuJia = 2,
    QiWu = 3,
}

/// <summary>Something the hero wears (a weapon or armour) or keeps (a tool or charm); its item has the same id.</summary>
public sealed record GearDef(
    int Id, string Name, EquipType Type, int Quality, int Variant,
    int Provide, int Value, int Need, int NeedValue, string TypeDesc, string Flavour)
{
    /// <summary>
    /// Set on weapons only and null on other gear; Line is likewise set on armour only.
    /// </summary>
    public ArtKind? WeaponKind { get; init; }
    public ArmourLine? Line { get; init; }

    /// <summary>Worn gear shows its bonus through a format cell; curios show theirs as plain text.</summary>
    public string Desc1 => Type == EquipType.QiWu
        ? Attr.Names[Provide] + "+" + Value.ToString(System.Globalization.CultureInfo.InvariantCulture)
        : Attr.Names[Provide] + "+{0}";
}

/// <summary>The numbers of gear by quality.</summary>
public static class GearTiers
{
    /// <summary>
    /// These arrays are indexed by quality, with slot 0 as filler so that White is 1. Weapons and
    /// armour run to Red at 6, but the tool and charm arrays end at 5, and asking them for Red
    /// would throw.
    /// </summary>
    public static readonly int[] WeaponAtk = { 0, 15, 50, 150, 450, 1300, 3500 };
    public static readonly int[] WeaponNeed = { 0, 0, 10, 40, 120, 300, 800 };
    public static readonly int[] ArmourValue = { 0, 20, 60, 180, 500, 1400, 3600 };
    public static readonly int[] ArmourNeed = { 0, 0, 20, 70, 200, 550, 1600 };
    public static readonly int[] ToolShouYi = { 0, 10, 25, 60, 150, 400 };
    public static readonly int[] CharmFuYuan = { 0, 5, 12, 30, 70, 150 };

    /// <summary>The second weapon of a quality hits harder and asks for more mastery.</summary>
    public static int WeaponValue(int quality, int variant) => variant == 0 ? WeaponAtk[quality] : WeaponAtk[quality] * 5 / 4;

    /// <summary>
    /// Multiplying before dividing keeps the half that 3 / 2 would lose in integers: quality 2 asks
    /// 10 * 3 / 2 = 15. At White the need is 0 for both variants.
    /// </summary>
    public static int WeaponNeedValue(int quality, int variant) => variant == 0 ? WeaponNeed[quality] : WeaponNeed[quality] * 3 / 2;

    /// <summary>
    /// The attribute a weapon of this kind asks for. NeiGong has no case of its own and falls to
    /// ZhenQi, as would an unknown kind.
    /// </summary>
    public static int MasteryOf(ArtKind kind) => kind switch
    {
        ArtKind.Jian => Attr.JianYi,
        ArtKind.Qiang => Attr.QiangYi,
        ArtKind.Dao => Attr.DaoYi,
        ArtKind.QingGong => Attr.ShenFa,
        _ => Attr.ZhenQi,
    };
}

public static class Gear
{
    /// <summary>
    /// Names and flavours run in parallel: two per common quality, variant 0 then 1, and the Red
    /// weapon last. The fourth name, for instance, goes to the second common quality's variant 1.
    /// Both arrays of a line must have the same length.
    /// </summary>
    private static readonly (ArtKind Kind, string TypeDesc, string[] Names, string[] Flavours)[] WeaponLines =
    {
        (ArtKind.Jian, "剑",
            new[] { "铁剑", "青钢剑", "松纹剑", "秋水剑", "龙泉剑", "寒光剑", "紫电剑", "流星剑", "湛卢剑", "龙渊剑", "青冥剑" },
            new[]
            {
                "镇上铁匠铺打的长剑，分量十足。", "青钢锻成，剑身泛着冷光。",
                "剑身布满松纹，轻灵趁手。", "剑光如一泓秋水。",
                "龙泉名匠所铸，吹毛断发。", "出鞘时寒光逼人。",
                "剑上隐有紫电游走。", "出剑快如流星。",
                "古之名剑，剑身乌黑无光，却锋利无匹。", "龙渊深处取铁铸成，剑鸣如龙吟。",
                "青冥之气凝于剑身，一剑出而寒霜满地。",
            }),
        (ArtKind.Qiang, "枪",
            new[] { "白蜡杆枪", "铁枪", "红缨枪", "点钢枪", "亮银枪", "虎头枪", "蟠龙枪", "破甲枪", "沥泉枪", "玄铁重枪", "赤焰龙枪" },
            new[]
            {
                "白蜡杆韧而不折，是习枪者的第一杆枪。", "精铁打造，枪头沉重。",
                "红缨飘动，扰人眼目。", "枪头以精钢点就，刺甲如纸。",
                "通体亮银，阵前耀眼。", "枪头铸作虎首，威风凛凛。",
                "枪杆缠有蟠龙纹，刚柔并济。", "专破重甲的长枪。",
                "传说得自沥泉神泉之畔。", "玄铁铸就，重逾百斤。",
                "枪头燃着不灭的赤焰，舞动时如火龙出海。",
            }),
        (ArtKind.Dao, "刀",
            new[] { "厚背朴刀", "鬼头刀", "雁翎刀", "柳叶刀", "斩马刀", "环首刀", "偃月刀", "断水刀", "镇岳刀", "焚天刀", "血饮狂刀" },
            new[]
            {
                "刀背厚重，劈砍有力。", "刀头宽大，江湖草莽多用此刀。",
                "刀形如雁翎，轻快锋利。", "刀身细长如柳叶。",
                "长柄大刀，可斩奔马。", "刀柄末端铸有圆环，古朴厚重。",
                "刀如偃月，横扫千军。", "抽刀断水，水亦为之断流。",
                "刀重如山，可镇五岳。", "刀身赤红，挥动时热浪扑面。",
                "饮血而鸣的凶刀，持之者战意如狂。",
            }),
    };

    /// <summary>
    /// Entry q - 1 belongs to quality q, as in the three lists below. None of them has a Red entry;
    /// the Red armour is named in Build.
    /// </summary>
    private static readonly (string Name, string Flavour)[] Mail =
    {
        ("布甲", "粗布缝制的护身短甲。"), ("皮甲", "硝制的兽皮甲，轻便耐磨。"), ("锁子甲", "铁环相扣，可挡刀剑。"),
        ("明光铠", "胸前护镜明亮如日。"), ("玄武重铠", "厚重如玄武之甲，刀枪难入。"),
    };

    private static readonly (string Name, string Flavour)[] Robes =
    {
        ("粗布短衫", "干活穿的短衫，行动利落。"), ("轻罗衫", "轻罗织就，穿之身轻如燕。"), ("云锦袍", "云锦裁成，飘逸出尘。"),
        ("流云羽衣", "以鸟羽织入衣料，迎风欲飞。"), ("踏月仙衣", "传说穿上它可踏月而行。"),
    };

    private static readonly (string Name, string Flavour)[] Tools =
    {
        ("磨刀石", "磨砺兵刃的青石。"), ("铁砧", "打铁用的铁砧，越用越亮。"), ("锻造锤", "匠人称手的锻锤。"),
        ("百炼炉", "可将精铁百炼成钢的小炉。"), ("天工锤", "传说出自天工之手，锤下无废铁。"),
    };

    private static readonly (string Name, string Flavour)[] Charms =
    {
        ("平安符", "庙里求来的平安符。"), ("如意结", "红绳编成的如意结，讨个好彩头。"), ("玉貔貅", "玉雕貔貅，只进不出。"),
        ("紫金葫芦", "紫金打造的葫芦，据说能收福气。"), ("聚宝盆", "传说中能聚天下财宝的宝盆。"),
    };

    // Declared after the name lists it reads, so that they exist when it is built.
    public static readonly IReadOnlyList<GearDef> All = Build();

    /// <summary>
    /// Scans the list from the start and throws InvalidOperationException when no gear has the id.
    /// </summary>
    public static GearDef Get(int id) => All.First(g => g.Id == id);

    /// <summary>
    /// Includes the wooden starter sword. The filter runs again on each enumeration.
    /// </summary>
    public static IEnumerable<GearDef> Weapons => All.Where(g => g.Type == EquipType.Weapon);

    private static List<GearDef> Build()
    {
        // The starter weapon adds 0 attack and needs no attribute, so it bypasses the Weapon
        // helper, which would give it the White tier's 15.
        var list = new List<GearDef>
        {
            new(Ids.DefaultWeapon, "木剑", EquipType.Weapon, Quality.White, 0, Attr.Atk, 0, Attr.None, 0, "剑",
                "练剑用的木剑，聊胜于无。") { WeaponKind = ArtKind.Jian },
        };
        foreach (var (kind, typeDesc, names, flavours) in WeaponLines)
        {
            // Counts across qualities and is not reset between them, so after the loops it points
            // at the one name left, the Red weapon's.
            int n = 0;
            foreach (int q in Quality.Common)
                for (int v = 0; v < 2; v++, n++)
                    list.Add(Weapon(kind, q, v, names[n], flavours[n], typeDesc));
            list.Add(Weapon(kind, Quality.Red, 0, names[n], flavours[n], typeDesc));
        }

        // Both lines share one set of numbers and differ in attributes: at quality 3 the mail
        // gives 180 GenJi for 70 NeiLi, the robe 180 Speed for 70 ShenFa.
        foreach (int q in Quality.Common)
        {
            var (jia, jiaFlavour) = Mail[q - 1];
            var (shan, shanFlavour) = Robes[q - 1];
            list.Add(new GearDef(Ids.Armour(ArmourLine.Jia, q), jia, EquipType.HuJia, q, 0, Attr.GenJi,
                GearTiers.ArmourValue[q], Attr.NeiLi, GearTiers.ArmourNeed[q], "护甲", jiaFlavour)
            { Line = ArmourLine.Jia });
            list.Add(new GearDef(Ids.Armour(ArmourLine.Shan, q), shan, EquipType.HuJia, q, 0, Attr.Speed,
                GearTiers.ArmourValue[q], Attr.ShenFa, GearTiers.ArmourNeed[q], "衣衫", shanFlavour)
            { Line = ArmourLine.Shan });
        }
        // Only the Jia line has a Red piece. It stands outside the loop because Mail ends at
        // quality 5.
        list.Add(new GearDef(Ids.Armour(ArmourLine.Jia, Quality.Red), "天蚕宝甲", EquipType.HuJia, Quality.Red, 0,
            Attr.GenJi, GearTiers.ArmourValue[Quality.Red], Attr.NeiLi, GearTiers.ArmourNeed[Quality.Red], "护甲",
            "以天蚕丝织就的宝甲，轻若无物，刀枪不入。")
        { Line = ArmourLine.Jia });
        // Curios ask for nothing, hence Attr.None and 0. At quality 4 the tool gives 150 ShouYi
        // and the charm 70 FuYuan.
        foreach (int q in Quality.Common)
        {
            var (tool, toolFlavour) = Tools[q - 1];
            var (charm, charmFlavour) = Charms[q - 1];
            list.Add(new GearDef(Ids.Tool(q), tool, EquipType.QiWu, q, 0, Attr.ShouYi, GearTiers.ToolShouYi[q],
                Attr.None, 0, "器具", toolFlavour));
            list.Add(new GearDef(Ids.Charm(q), charm, EquipType.QiWu, q, 0, Attr.FuYuan, GearTiers.CharmFuYuan[q],
                Attr.None, 0, "饰物", charmFlavour));
        }
        return list;
    }

    /// <summary>
    /// Derives the numbers from kind, quality and variant. A Qiang of quality 4, variant 1 gets 450
    /// * 5 / 4 = 562 attack, rounded down, and needs 120 * 3 / 2 = 180 QiangYi.
    /// </summary>
    private static GearDef Weapon(ArtKind kind, int quality, int variant, string name, string flavour, string typeDesc)
        => new(Ids.Weapon(kind, quality, variant), name, EquipType.Weapon, quality, variant, Attr.Atk,
            GearTiers.WeaponValue(quality, variant), GearTiers.MasteryOf(kind), GearTiers.WeaponNeedValue(quality, variant),
            typeDesc, flavour)
        { WeaponKind = kind };
}
