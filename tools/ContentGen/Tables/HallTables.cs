/*
 * Holds the artefacts and talents as literal arrays and flattens them into the shenqi and talent
 * tables. An artefact has one or two effects, built by E and spread over numbered columns. Ids
 * come from array positions, so new entries belong at the end of either array if existing ids are
 * to keep their meaning. The Chinese effect texts repeat the numbers by hand, so a changed value
 * needs its text changed as well.
 */
using ContentGen.Design;
using ContentGen.Json;

namespace ContentGen.Tables;

/// <summary>The artefacts of the ZhenWuDian hall and the run talents.</summary>
public static class HallTables
{
    /// <summary>
    /// Written out in effect_value_type and arg_type, so these two numbers are part of the table
    /// format.
    /// </summary>
    private const int Fixed = 1;
    private const int Ratio = 2;

    /// <summary>
    /// The field order differs from the parameters of E, which takes the value before the value
    /// type and the attribute last.
    /// </summary>
    private sealed record Effect(int Type, int Attr, int ValueType, int Value);

    private sealed record Artefact(string Name, int Price, string EffectDesc, string Desc, Effect First, Effect? Second = null);

    /// <summary>
    /// The attribute stays 0 unless the effect is AttributeAdd, which needs one to name what it
    /// raises. E(EffectType.YuQiDamagePromote, 100) gives type 6, attribute 0, value type 2 and
    /// value 100.
    /// </summary>
    private static Effect E(EffectType type, int value, int valueType = Ratio, int attr = 0) => new((int)type, attr, valueType, value);

    /// <summary>
    /// The cast in E puts these numbers into the table, so renumbering a member changes the meaning
    /// of the data for whatever reads it.
    /// </summary>
    private enum EffectType
    {
        AttributeAdd = 1, BagCapacityAdd = 2, YuQiAtkSpeedAdd = 3, GuiBinChangeInitLv = 4, AppointCombineMaterial = 5,
        YuQiDamagePromote = 6, YuQiExpAdd = 7, FangShiRewardAddRatio = 8, OfflineRewardAdd = 9, ShopRefreshRatioFree = 10,
        DuiJueRatioFree = 11, DuiJueRatioDoubleReward = 12, ShopRefreshChuHuoAdd = 13, LevelBossChallengeTimeAdd = 14,
        StrongerWeaponNoFailEffRatio = 15, EnemyJianDefendSubRatio = 16, EnemyQiangDefendSubRatio = 17,
        EnemyDaoDefendSubRatio = 18, ZJShiLianHurtAddRatio = 19,
    }

    // File order is the hall's display order; the first purchase is free whichever it is.
    private static readonly Artefact[] Artefacts =
    {
        new("御气珠", 1, "伤害提升100%", "凝聚御气的宝珠，出手时气劲更盛。", E(EffectType.YuQiDamagePromote, 100)),
        new("真武剑匣", 1, "攻击+100，暴击率+2%", "真武殿供奉的剑匣，内藏凌厉剑气。",
            E(EffectType.AttributeAdd, 100, Fixed, Attr.Atk), E(EffectType.AttributeAdd, 2, Ratio, Attr.CriticalRatio)),
        new("真武玉玺", 1, "伤害提升300%，根骨+500", "真武殿至宝，执之者内外兼修。",
            E(EffectType.YuQiDamagePromote, 300), E(EffectType.AttributeAdd, 500, Fixed, Attr.GenJi)),
        new("乾坤袋", 1, "行囊容量+20", "袋中别有洞天，可装下万千物事。", E(EffectType.BagCapacityAdd, 20, Fixed)),
        new("招财金蟾", 1, "坊市收益提升50%", "口衔铜钱的金蟾，招财进宝。", E(EffectType.FangShiRewardAddRatio, 50)),
        new("贵宾玉牌", 1, "贵宾令初始等级为3", "各大商号认得这块玉牌，见之如见贵客。", E(EffectType.GuiBinChangeInitLv, 3, Fixed)),
        new("回春壶", 1, "离线收益提升50%", "壶中灵泉可使人安睡时亦能精进。", E(EffectType.OfflineRewardAdd, 50)),
        new("藏宝图", 1, "商店刷新时有20%几率不消耗次数", "标满各地商号的秘图。", E(EffectType.ShopRefreshRatioFree, 20)),
        new("百炼护符", 1, "强化失败时有50%几率不降星", "匠人世代相传的护符，可护兵刃灵性。",
            E(EffectType.StrongerWeaponNoFailEffRatio, 50, Fixed)),
        new("破甲锥", 1, "敌人对剑的防御降低50%", "专破护体功夫的锥子，剑客随身必备。", E(EffectType.EnemyJianDefendSubRatio, 50)),
        new("碎盾锤", 1, "敌人对枪的防御降低50%", "一锤下去，再硬的盾也要碎裂。", E(EffectType.EnemyQiangDefendSubRatio, 50)),
        new("裂铠斧", 1, "敌人对刀的防御降低50%", "开山裂铠的战斧，刀客爱之如命。", E(EffectType.EnemyDaoDefendSubRatio, 50)),
        new("天工炉", 2, "可合成神品秘籍与神兵，成功率50%", "传说中天工铸造神兵的宝炉。",
            E(EffectType.AppointCombineMaterial, 50)),
        new("战魂鼎", 2, "击败首领获得的战魂提升50%", "可炼化战魂的古鼎。", E(EffectType.YuQiExpAdd, 50)),
        new("疾风令", 2, "自动攻击速度+1次/秒", "持此令者，出手快如疾风。", E(EffectType.YuQiAtkSpeedAdd, 1, Fixed)),
        new("商队令旗", 2, "商店每次刷新多出2件货物", "各地商队见旗便会送货上门。", E(EffectType.ShopRefreshChuHuoAdd, 2, Fixed)),
        new("铜壶滴漏", 2, "挑战首领时限+10秒", "可令光阴流转稍缓的铜壶。", E(EffectType.LevelBossChallengeTimeAdd, 10, Fixed)),
        new("侠客令", 2, "决斗有20%几率不消耗次数，20%几率奖励翻倍", "行走江湖的侠客信物，持之可与天下豪杰切磋。",
            E(EffectType.DuiJueRatioFree, 20), E(EffectType.DuiJueRatioDoubleReward, 20)),
        new("武林帖", 2, "对试炼首领的伤害提升30%", "武林盟颁发的英雄帖，激励豪杰挑战强敌。", E(EffectType.ZJShiLianHurtAddRatio, 30)),
        new("如意锦鲤", 2, "福缘+50，手艺+50", "游动不息的锦鲤，带来好运与巧思。",
            E(EffectType.AttributeAdd, 50, Fixed, Attr.FuYuan), E(EffectType.AttributeAdd, 50, Fixed, Attr.ShouYi)),
        new("北斗阵图", 4, "自动攻击速度+1次/秒，挑战首领时限+5秒", "暗合北斗七星的阵图，可令出手如电、心神从容。",
            E(EffectType.YuQiAtkSpeedAdd, 1, Fixed), E(EffectType.LevelBossChallengeTimeAdd, 5, Fixed)),
    };

    public static Table ShenQi() => new("shenqi", Artefacts.Select((a, i) =>
    {
        // The position also selects the icon, so moving an artefact changes its icon along with
        // both id columns.
        int id = i + 1;
        var none = new Effect(0, 0, 0, 0);
        // The second set of columns is written even without a second effect, so the rows keep one
        // shape. 真武剑匣 fills it with type 1, value type 2 and value 2, next to its attribute; 御气珠
        // fills it with four zeros.
        var second = a.Second ?? none;
        return new Row()
            .Set("id", id)
            .Set("shenqi_id", id)
            .Set("name", a.Name)
            .Set("icon_path", Assets.ShenQiIcon(id))
            .Set("price", a.Price)
            .Set("effect_desc", a.EffectDesc)
            .Set("desc", a.Desc)
            .Set("effect_type1", a.First.Type)
            .Set("add_attr1", a.First.Attr)
            .Set("effect_value_type1", a.First.ValueType)
            .Set("effect_value1", a.First.Value)
            .Set("effect_type2", second.Type)
            .Set("add_attr2", second.Attr)
            .Set("effect_value_type2", second.ValueType)
            .Set("effect_value2", second.Value);
    }).ToList());

    /// <summary>
    /// A type may appear twice, the stronger version having the lower weight: type 1 has argument 2
    /// at weight 100 and argument 3 at weight 30. What a Fixed argument does depends on the type:
    /// for type 1 it multiplies the time limit, while for type 2 it is an amount to add.
    /// </summary>
    private static readonly (int Type, string Name, string Desc, int ArgType, int Arg, int Weight)[] Talents =
    {
        (1, "闲云野鹤", "离线收益的时长上限翻倍，离线所得商店刷新次数也翻倍。", Fixed, 2, 100),
        (2, "精打细算", "商店刷新次数的自然恢复上限+5。", Fixed, 5, 100),
        (3, "财源广进", "每次观看商店广告额外获得2次刷新。", Fixed, 2, 100),
        (4, "好勇斗狠", "每日可通过广告获得的决斗次数+2。", Fixed, 2, 100),
        (5, "声名远播", "使用帖子获得的声望提升50%。", Ratio, 50, 100),
        (6, "气贯长虹", "御气爆发的持续时间+15秒。", Fixed, 15, 100),
        (7, "福星高照", "八方来财的奖励翻倍。", Fixed, 2, 100),
        (1, "逍遥散人", "离线收益的时长上限变为三倍，离线所得商店刷新次数翻倍。", Fixed, 3, 30),
        (6, "一气呵成", "御气爆发的持续时间+30秒。", Fixed, 30, 30),
        (3, "八面玲珑", "每次观看商店广告额外获得4次刷新。", Fixed, 4, 30),
    };

    /// <summary>
    /// talent_id is the position plus 101, so the ten talents run from 101 to 110 while id runs
    /// from 1 to 10. type_id repeats, so it cannot identify a single talent.
    /// </summary>
    public static Table Talent() => new("talent", Talents.Select((t, i) => new Row()
        .Set("id", i + 1)
        .Set("talent_id", 101 + i)
        .Set("type_id", t.Type)
        .Set("name", t.Name)
        .Set("desc", t.Desc)
        .Set("arg_type", t.ArgType)
        .Set("arg", t.Arg)
        .Set("weight", t.Weight)).ToList());
}
