using System.Globalization;
using Engine.Diagnostics;
using Game.Config;
using Game.Core;
using Game.Data;

namespace Game.UI;

/// <summary>
/// What the bag screen may do with one unit and the doing of it, through the data modules. Each
/// action answers whether the unit left the bag, so the screen knows to drop its view.
/// </summary>
public static class BagRules
{
    public const int AllTab = 0;
    public const int StarRowWidth = 32;

    private static CurrencyHelper Items => DataLinks.Table<CurrencyHelper>();
    private static EquipmentHelper Equips => DataLinks.Table<EquipmentHelper>();
    private static Currency Held => PlayerData.GetCurrency();
    private static Equipment? Worn => PlayerData.Instance().Find<Equipment>(DataEnum.Equipment);
    private static T? Module<T>(DataEnum id) where T : class => PlayerData.Instance().Find<T>(id);

    /// <summary>The units a tab lists, newest first; currencies never.</summary>
    public static List<CurrencyItem> ItemsForTab(int tab)
    {
        var source = tab == AllTab ? Held.GetAllItems() : Held.GetItemsWithType((EBagItemType)tab);
        var list = new List<CurrencyItem>();
        if (source == null) return list;
        for (int i = source.Count - 1; i >= 0; i--)
            if (Items.ContainsItemId(source[i].configId) && Items.GetItemType(source[i].configId) != EBagItemType.Currency) list.Add(source[i]);
        return list;
    }

    /// <summary>Selling opens after the first full clear, or once the main missions are past the second.</summary>
    public static bool CanSell(int itemId)
    {
        if (!Items.IsCanSell(itemId)) return false;
        if ((Module<IFullClears>(DataEnum.ZhenWuDian)?.GetPassLvCnt() ?? 0) > 0) return true;
        return (Module<Xianzhi>(DataEnum.Xianzhi)?.GetXianzhiValue((int)XianZhiEnum.MissionFinishId) ?? 0) > 2;
    }

    /// <summary>Stars shown in the row and the quality colouring them: every five stars move up one quality.</summary>
    public static (int Count, int Quality) StarRow(int stars)
    {
        if (stars <= 0) return (0, 0);
        int count = stars < 6 ? stars : stars % 5 == 0 ? 5 : stars % 5;
        return (count, (stars + 4) / 5);
    }

    /// <summary>A combining material the player may combine now (a ShenQi recipe needs its artefact).</summary>
    public static bool CanCombine(int itemId)
    {
        var recipes = DataLinks.Table<ItemCombineHelper>();
        return recipes.CheckIsMaterial(itemId)
            && (!recipes.CheckIsShenQiUnlockMat(itemId) || (Module<IOwnedArtefactEffects>(DataEnum.ZhenWuDian)?.ContainEffectTypeShenQi(EShenQiEffectType.AppointCombineMaterial) ?? false));
    }

    /// <summary>The success chance of a ShenQi recipe, as a fraction.</summary>
    public static float CombineRatio()
        => Module<ZhenWuDian>(DataEnum.ZhenWuDian)?.GetShenQiEffectValueRatio(EShenQiEffectType.AppointCombineMaterial) ?? 0f;

    /// <summary>The player's total of an attribute reaches a requirement.</summary>
    public static bool Meets(EAttribute attribute, int need) => need <= 0 || GlobalFunc.GetAttributeValue(attribute) >= need;

    public static void Sell(CurrencyItem unit)
    {
        TakeOffIfWorn(unit.index);
        int price = Items.GetSellPrice(unit.configId);
        Held.AddValue(CurrencyEnum.YinLiang, price, true);
        Held.SubValueWithIndex(unit.index);
        if (Module<Shop>(DataEnum.Shop) is { } shop) shop.AddShopItemWithItemId(unit.configId);
        else Log.Info("Bag sell: no shop module to take back item " + Text(unit.configId));
        Toast(SilverTip(Text(price)));
    }

    /// <summary>Takes a worn unit off, or puts it on when the player has the art and the attribute it asks for.</summary>
    public static void WearOrTakeOff(CurrencyItem unit)
    {
        if (Worn is not { } worn) return;
        int equipId = Items.GetReferEquipId(unit.configId);
        var type = Equips.GetEquipType(equipId);
        if (type == EEquipType.HuJia && worn.GetEquipHuJiaIndex() == unit.index) { worn.EmptyHuJia(); return; }
        if (type == EEquipType.Weapon && worn.GetEquipWeaponIndex() == unit.index) { worn.EmptyWeapon(); return; }
        if (type == EEquipType.Weapon)
        {
            var kind = DataLinks.Table<WeaponHelper>().GetWeaponTypeWithEquipId(equipId);
            if (kind == 0 || !(Module<WuXue>(DataEnum.WuXue)?.IsHaveWuXueType((EWuXueType)kind) ?? false))
            {
                Toast(LangLookup.Lang1("bag_wear_not_wuxue_tip"));
                return;
            }
        }
        if (!Meets(Equips.GetNeedAttribute(equipId), Equips.GetNeedAttributeValue(equipId)))
        {
            Toast(LangLookup.Lang1("bag_wear_attr_not_enought_tip"));
            return;
        }
        if (type == EEquipType.HuJia) worn.EquipHuJia(unit.index);
        else worn.EquipWeapon(unit.index);
    }

    /// <summary>Combines the unit's recipe when every material is held; a ShenQi recipe may fail but still consumes.</summary>
    public static bool Combine(int itemId)
    {
        var recipes = DataLinks.Table<ItemCombineHelper>();
        if (!recipes.CheckMaterialEnough(itemId))
        {
            Toast(LangLookup.Lang1("bag_combine_not_enough"));
            return false;
        }
        int result = recipes.GetCombineItem(itemId);
        bool success = !recipes.CheckIsShenQiUnlockMat(itemId)
            || DataLinks.Random.Range(0, 101) <= GlobalFunc.IntMultiFloat(100, CombineRatio());
        if (success)
        {
            Held.AddValue(result, 1, true);
            Toast(LangLookup.Lang1("bag_combine_success_tip"));
        }
        else Toast(LangLookup.Lang1("combine_fail"));
        recipes.ResumeCombineMaterial(itemId);
        EventManager.Instance().EventTrigger(KW_EventType.FlushRed, "", "", "");
        return success;
    }

    /// <summary>Learns the manual's art when the attribute suffices; true when the manual was spent.</summary>
    public static bool Learn(CurrencyItem unit)
    {
        int art = Items.GetReferWuXue(unit.configId);
        if (Module<WuXue>(DataEnum.WuXue) is not { } wuXue) return false;
        if (wuXue.IsHaveWuXue(art))
        {
            Toast(LangLookup.Lang1("bag_learn_repeat_tip"));
            return false;
        }
        var arts = DataLinks.Table<WuXueHelper>();
        var attribute = arts.GetStudyNeedAttribute(art);
        if (!Meets(attribute, arts.GetStudyNeedAttributeValue(art)))
        {
            Toast(UiText.Format(LangLookup.Lang1("bag_learn_attr_not_enough_tip"), AttributeName(attribute)));
            return false;
        }
        // The selected unit is the one spent, not merely some unit of the same manual.
        if (!Held.SubValueWithIndex(unit.index)) return false;
        Toast(UiText.Format(LangLookup.Lang1("bag_learn_success_tip"), arts.GetColorName(art, true)));
        wuXue.AddWuXue(art, true, true);
        return true;
    }

    /// <summary>Trades the manual for its silver; true when the unit was spent.</summary>
    public static bool Exchange(CurrencyItem unit)
    {
        int price = Items.GetDuiHuanPrice(unit.configId);
        if (price <= 0 || !Held.SubValueWithIndex(unit.index)) return false;
        Held.AddValue(CurrencyEnum.YinLiang, price, true);
        Toast(SilverTip(GlobalFunc.FormatNum(price)));
        return true;
    }

    /// <summary>Opens a curio for its reward; true when the unit was spent.</summary>
    public static bool Use(CurrencyItem unit)
    {
        int reward = Items.GetUseRewardItem(unit.configId);
        if (!Items.ContainsItemId(reward))
        {
            Log.Error("Bag use: item " + Text(unit.configId) + " names no known reward " + Text(reward));
            return false;
        }
        if (!Held.SubValueWithIndex(unit.index)) return false;
        Held.AddValue(reward, Math.Max(1, Items.GetUseRewardItemCnt(unit.configId)), true);
        DataLinks.Rewards.ShowGetItemPz(reward, 1);
        return true;
    }

    /// <summary>"needs attribute N", red while the player's total falls short.</summary>
    public static string NeedLine(EAttribute attribute, int need)
    {
        var colour = GlobalFunc.GetAttributeValue(attribute) < need ? GlobalFunc.GetDeficientColor() : GlobalFunc.GetAdditiveColor();
        return UiText.Format(LangLookup.Lang1("bag_need_attr_desc"), AttributeName(attribute), colour, Text(need));
    }

    public static string AttributeName(EAttribute attribute) => DataLinks.Table<AttributeHelper>().GetName(attribute);

    private static void TakeOffIfWorn(int index)
    {
        if (Worn is not { } worn) return;
        if (worn.GetEquipHuJiaIndex() == index) worn.EmptyHuJia();
        if (worn.GetEquipWeaponIndex() == index) worn.EmptyWeapon();
    }

    private static string SilverTip(string amount)
        => UiText.Format(LangLookup.Lang1("yin_liang_add_pz"), amount) + GlobalFunc.KestrowShowImgTag + "1";

    private static void Toast(string text) => DataLinks.Rewards.MorePiaoZi(text);

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
