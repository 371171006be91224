using Game.Data;

namespace Game.Core;

public partial class GlobalFunc
{
    /// <summary>The totals recorded before an action, which the change toasts compare against.</summary>
    public static readonly Dictionary<EAttribute, long> attributeValueDic = new();

    /// <summary>
    /// The hero's current total of an attribute: what the worn equipment, the curios, the martial
    /// arts and the debug points give, plus the artefacts' bonus; fighting power is derived from
    /// the others.
    /// </summary>
    public static long GetAttributeValue(EAttribute attribute)
    {
        if (attribute == EAttribute.Power) return GetPower();
        var equipment = Find<Equipment>(DataEnum.Equipment);
        var wuXue = Find<WuXue>(DataEnum.WuXue);
        var bag = Find<Bag>(DataEnum.Bag);
        long Worn() => equipment?.GetEquipTotalAttribute(attribute) ?? 0;
        long Curios() => equipment?.GetQiWuAttribute(attribute) ?? 0;
        long Debug() => bag?.GetGmBonus(attribute) ?? 0;
        long ArtsOfKind(EWuXueType kind) => wuXue?.GetWuXueTotalAttribute(kind, attribute) ?? 0;

        long sources;
        switch (attribute)
        {
            case EAttribute.Atk: sources = Worn() + (wuXue?.GetQiYongWeaponWuXueAttribute(attribute) ?? 0); break;
            case EAttribute.Speed: sources = Worn() + (wuXue?.GetQiYongQingGongAttribute(attribute) ?? 0); break;
            case EAttribute.NeiLi: sources = Worn() + (wuXue?.GetQiYongNeiGongAttribute(attribute) ?? 0); break;
            case EAttribute.GenJi: sources = Worn() + (wuXue?.GetAllWuXueAttribute(attribute) ?? 0) + Debug(); break;
            case EAttribute.JianYi: sources = Worn() + ArtsOfKind(EWuXueType.Jian) + Debug(); break;
            case EAttribute.QiangYi: sources = Worn() + ArtsOfKind(EWuXueType.Qiang) + Debug(); break;
            case EAttribute.DaoYi: sources = Worn() + ArtsOfKind(EWuXueType.Dao) + Debug(); break;
            case EAttribute.ShenFa: sources = Worn() + ArtsOfKind(EWuXueType.QingGong) + Debug(); break;
            case EAttribute.ZhenQi: sources = Worn() + ArtsOfKind(EWuXueType.NeiGong) + Debug(); break;
            case EAttribute.ShouYi:
            case EAttribute.FuYuan: sources = Worn() + Curios() + Debug(); break;
            default: return 0;
        }
        return sources + ArtefactBonus(attribute);
    }

    /// <summary>
    /// Fighting power from the weapon's mastery <paramref name="y"/> and the totals, in single
    /// precision step by step as players have always seen it; ShenFa and Speed are added as
    /// whole numbers first.
    /// </summary>
    public static long Power(long y, long atk, long neiLi, long zhenQi, long shenFa, long speed)
    {
        float fy = y;
        float attack = fy + 1000f;
        attack *= atk;
        attack /= 1000f;
        float inner = zhenQi + 800f;
        inner *= neiLi;
        inner /= 800f;
        float sum = attack + inner;
        float agility = shenFa + speed;
        agility += 2100f;
        agility /= 2100f;
        float power = sum * agility;
        power += shenFa;
        power += fy;
        return (long)power;
    }

    public static void RecordAttribute(EAttribute attribute) => attributeValueDic[attribute] = GetAttributeValue(attribute);

    /// <summary>Shows how the total moved since it was recorded; an unrecorded total counts from 0.</summary>
    public static void ShowAttributeOffset(EAttribute attribute)
    {
        var offset = GetAttributeValue(attribute) - attributeValueDic.GetValueOrDefault(attribute);
        if (offset != 0) ShowAttributeOffset(attribute, offset);
    }

    public static void ShowAttributeOffset(EAttribute attribute, long offset) => DataLinks.Rewards.ShowAttributeOffset(attribute, offset);

    public static void InitAttributeDic()
    {
        attributeValueDic.Clear();
        for (var a = EAttribute.Power; a <= EAttribute.FuYuan; a++) attributeValueDic[a] = 0;
    }

    private static long GetPower()
    {
        var y = Find<Equipment>(DataEnum.Equipment)?.GetEquipWeaponYi() ?? 0;
        return Power(y,
            GetAttributeValue(EAttribute.Atk), GetAttributeValue(EAttribute.NeiLi), GetAttributeValue(EAttribute.ZhenQi),
            GetAttributeValue(EAttribute.ShenFa), GetAttributeValue(EAttribute.Speed));
    }

    private static long ArtefactBonus(EAttribute attribute)
    {
        var bonus = Find<IArtefactEffects>(DataEnum.ZhenWuDian)?.GetShenQiAttributeAdd(attribute) ?? 0f;
        return float.IsFinite(bonus) ? (long)bonus : 0;
    }

    private static T? Find<T>(DataEnum id) where T : class => PlayerData.Instance().Find<T>(id);
}
