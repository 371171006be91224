/*
 * Holds the currencies and the catalogue of goods that are neither gear nor currency. Goods.All is
 * built once, when the class is initialised: Build adds the market materials, the forge materials,
 * three volumes for each art of Purple quality or above, and the usable items. Ids come from the
 * formulas in Ids, and the volumes are derived from Arts.All. ShopPlan gets its market stock
 * through Group but recomputes the other ids with the same formulas, so the numbers passed in both
 * places must agree.
 */
using ContentGen.Model;

namespace ContentGen.Design;

public enum ItemType
{
    Currency = 0,
    Equipment = 1,
    Material = 2,
    DianJi = 3,
    QiWu = 4,
}

public enum UseRule
{
    NotUse = 0,
    UseManully = 1,
    AutoUse = 2,
}

/// <summary>An item that is neither gear nor a currency: materials, book volumes and usable curios.</summary>
public sealed record GoodsDef(int Id, string Name, ItemType Type, int Quality, string TypeDesc, string Desc1, string Flavour)
{
    /// <summary>
    /// Materials and volumes leave the use fields unset, so they keep the zero values: NotUse,
    /// reward item 0 and count 0.
    /// </summary>
    public UseRule Use { get; init; }
    public int UseRewardItem { get; init; }
    public int UseRewardCount { get; init; }
    /// <summary>
    /// Set just for volumes, to the art they combine into; 0 on other goods.
    /// </summary>
    public int ArtId { get; init; }
    public bool Unique { get; init; }
}

/// <summary>The eight currencies, whose item ids are their numbers.</summary>
public static class Currencies
{
    public const int YinLiang = 1;
    public const int ShengWang = 2;
    public const int YuQiExp = 3;
    public const int ZhenWuFu = 4;
    public const int YanWuLing = 5;
    public const int JianXin = 6;
    public const int DaoPo = 7;
    public const int QiangYing = 8;

    public static readonly (int Id, string Name, int Quality, string Desc)[] All =
    {
        (YinLiang, "银两", Quality.White, "行走江湖的盘缠，可修炼武学、购置货物。"),
        (ShengWang, "声望", Quality.Green, "江湖名声，积攒可提升贵宾令等级。"),
        (YuQiExp, "战魂", Quality.Blue, "击败首领所得的战魂，可提升御气等级。"),
        (ZhenWuFu, "真武符", Quality.Orange, "真武殿的信物，可换取神器。"),
        (YanWuLing, "演武令", Quality.Purple, "决斗得胜所获，可在演武堂兑换物品。"),
        (JianXin, "剑心", Quality.Purple, "剑道试炼所得，可兑换剑道秘藏。"),
        (DaoPo, "刀魄", Quality.Purple, "刀道试炼所得，可兑换刀道秘藏。"),
        (QiangYing, "枪影", Quality.Purple, "枪道试炼所得，可兑换枪道秘藏。"),
    };
}

public static class Goods
{
    private static readonly string[] VolumeParts = { "上卷", "中卷", "下卷" };

    // Declared after the part names it reads, so that they exist when it is built.
    public static readonly IReadOnlyList<GoodsDef> All = Build();

    /// <summary>
    /// Scans the list and throws InvalidOperationException when no entry has the id, which includes
    /// the ids of currencies and gear.
    /// </summary>
    public static GoodsDef Get(int id) => All.First(g => g.Id == id);

    /// <summary>
    /// Recovers the group from the id that Ids.Material made: 20203 gives 203 / 100 = 2, which is
    /// KeZhan. This holds while n stays below 100; a material numbered 100 would count towards the
    /// next group.
    /// </summary>
    public static IEnumerable<GoodsDef> Group(MaterialGroup group)
        => All.Where(g => g.Type == ItemType.Material && (g.Id - 20000) / 100 == (int)group);

    /// <summary>Arts that are sold only as three volumes to be combined: Purple and above.</summary>
    public static IEnumerable<ArtDef> ArtsInVolumes => Arts.All.Where(a => a.Quality >= Quality.Purple);

    private static List<GoodsDef> Build()
    {
        var list = new List<GoodsDef>();
        // Passes the flavour text twice, as description and as flavour. The number n must be
        // unique within its group, or two goods would share an id.
        void Material(MaterialGroup group, int n, string name, int quality, string flavour)
            => list.Add(new GoodsDef(Ids.Material(group, n), name, ItemType.Material, quality, "材料", flavour, flavour));

        Material(MaterialGroup.KeZhan, 1, "木料", Quality.White, "修缮客栈用的上好木料。");
        Material(MaterialGroup.KeZhan, 2, "酒坛", Quality.White, "封好的陈酿，客官最爱。");
        Material(MaterialGroup.KeZhan, 3, "米粮", Quality.Green, "一袋新米，后厨少不了。");
        Material(MaterialGroup.DangPu, 1, "账簿", Quality.Green, "记满往来的账簿。");
        Material(MaterialGroup.DangPu, 2, "铜锁", Quality.Green, "锁柜用的铜锁。");
        Material(MaterialGroup.DangPu, 3, "玉石", Quality.Blue, "成色上佳的玉石。");
        Material(MaterialGroup.YueFang, 1, "丝弦", Quality.Blue, "琴筝所用的丝弦。");
        Material(MaterialGroup.YueFang, 2, "紫竹", Quality.Blue, "制笛的紫竹。");
        Material(MaterialGroup.YueFang, 3, "胭脂", Quality.Purple, "乐坊姑娘们爱用的胭脂。");

        // Position decides identity: index i becomes material i + 1, so the ids run from 20501 to
        // 20512. ShopPlan sells them by those numbers in runs of three, one row here being one
        // set, so reordering names moves them to other ids and shop levels. The flavour array must
        // keep the same order and length.
        string[] forge =
        {
            "青冥剑胚", "寒铁精", "冰魄珠",
            "龙纹枪头", "赤焰晶", "火麟角",
            "血饮刀胚", "乌金砂", "煞气石",
            "天蚕茧", "金丝软线", "护心玉",
        };
        string[] forgeFlavour =
        {
            "尚未开锋的剑胚，隐有青光。", "千年寒铁中提炼的精华。", "极寒之地所产的宝珠。",
            "刻有龙纹的枪头。", "内蕴烈焰的晶石。", "火麒麟的角，炽热难当。",
            "透着血色的刀胚。", "乌金研磨而成的细砂。", "凝聚杀气的奇石。",
            "天蚕结成的茧。", "金丝搓成的软线。", "护住心脉的美玉。",
        };
        for (int i = 0; i < forge.Length; i++)
            list.Add(new GoodsDef(Ids.Material(MaterialGroup.Forge, i + 1), forge[i], ItemType.Material, Quality.Red,
                "神兵材料", forgeFlavour[i] + "集齐三件，可在神器相助下铸成神兵。", forgeFlavour[i])
            { Unique = true });

        // An art with id 30040 yields volumes 300401, 300402 and 300403; parts count from 1, hence
        // the part - 1 when picking the suffix.
        foreach (var art in ArtsInVolumes)
            for (int part = 1; part <= 3; part++)
                list.Add(new GoodsDef(Ids.Volume(art.Id, part), art.Name + "·" + VolumeParts[part - 1], ItemType.DianJi,
                    art.Quality, "残卷", "集齐上、中、下三卷，可合成《" + art.Name + "》。", art.Desc)
                { ArtId = art.Id, Unique = true });

        // The reward amount is also typed by hand into desc1, so a change of count needs the same
        // change in the text.
        void Usable(int n, string name, int quality, string typeDesc, string desc1, string flavour, UseRule use, int reward, int count)
            => list.Add(new GoodsDef(Ids.Usable(n), name, ItemType.QiWu, quality, typeDesc, desc1, flavour)
            { Use = use, UseRewardItem = reward, UseRewardCount = count });

        // ShopPlan refers to numbers 1, 11, 12 and 13 through Ids.Usable; renumbering one here
        // must be matched there.
        Usable(1, "战魂丹", Quality.Blue, "丹药", "服用后获得战魂×5。", "凝练战魂的丹药。", UseRule.UseManully, Currencies.YuQiExp, 5);
        Usable(11, "名帖", Quality.White, "帖子", "获得后自动使用，声望+10。", "递上名帖，结交江湖朋友。", UseRule.AutoUse, Currencies.ShengWang, 10);
        Usable(12, "拜帖", Quality.Green, "帖子", "获得后自动使用，声望+30。", "登门拜访用的拜帖。", UseRule.AutoUse, Currencies.ShengWang, 30);
        Usable(13, "英雄帖", Quality.Blue, "帖子", "获得后自动使用，声望+100。", "武林大会广发的英雄帖。", UseRule.AutoUse, Currencies.ShengWang, 100);
        Usable(21, "碎银", Quality.White, "钱财", "获得后自动使用，银两+1000。", "一把碎银子。", UseRule.AutoUse, Currencies.YinLiang, 1000);
        Usable(22, "银锭", Quality.Green, "钱财", "获得后自动使用，银两+10000。", "官铸的银锭。", UseRule.AutoUse, Currencies.YinLiang, 10000);
        Usable(23, "金元宝", Quality.Blue, "钱财", "获得后自动使用，银两+100000。", "沉甸甸的金元宝。", UseRule.AutoUse, Currencies.YinLiang, 100000);
        Usable(31, "真武令", Quality.Orange, "信物", "获得后自动使用，真武符+1。", "真武殿颁下的令牌。", UseRule.AutoUse, Currencies.ZhenWuFu, 1);
        return list;
    }
}
