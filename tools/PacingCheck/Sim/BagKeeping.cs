using Game.Config;
using Game.Core;
using Game.Data;

namespace Game.Pacing;

/// <summary>
/// What the player does on the bag screen: uses curios, joins volumes, learns books and, once
/// selling is allowed and the bag is nearly full, sells what it will not use.
/// </summary>
internal static class BagKeeping
{
    private const int KeepFree = 3;

    private static Currency Held => PlayerData.GetCurrency();
    private static CurrencyHelper Items => DataLinks.Table<CurrencyHelper>();
    private static EquipmentHelper Equip => DataLinks.Table<EquipmentHelper>();
    private static ItemCombineHelper Recipes => DataLinks.Table<ItemCombineHelper>();
    private static T Module<T>(DataEnum id) where T : BassData => PlayerData.GetDataForId<T>(id);

    public static void UseCurios()
    {
        foreach (var item in (Held.GetItemsWithType(EBagItemType.QiWu) ?? []).ToArray())
        {
            if (Items.isCanUse(item.configId) != EItemUseType.UseManully) continue;
            int reward = Items.GetUseRewardItem(item.configId);
            int count = Items.GetUseRewardItemCnt(item.configId);
            if (!Items.ContainsItemId(reward) || count < 1) continue;
            Held.AddValue(reward, count, true);
            Held.SubValueWithIndex(item.index);
        }
    }

    // A full set of volumes becomes its book, as the bag screen's combine does (no artefact recipes).
    public static void CombineVolumes()
    {
        foreach (var item in (Held.GetItemsWithType(EBagItemType.DianJi) ?? []).ToArray())
        {
            int id = item.configId;
            if (!Recipes.CheckIsMaterial(id) || Recipes.CheckIsShenQiUnlockMat(id) || !Recipes.CheckMaterialEnough(id)) continue;
            int book = Recipes.GetCombineItem(id);
            if (!Items.ContainsItemId(book) || Held.CheckCnt(book, 1)) continue;
            Recipes.ResumeCombineMaterial(id);
            Held.AddValue(book, 1, true);
        }
    }

    public static void LearnBooks()
    {
        var wuXue = Module<WuXue>(DataEnum.WuXue);
        var arts = DataLinks.Table<WuXueHelper>();
        foreach (var item in (Held.GetItemsWithType(EBagItemType.DianJi) ?? []).ToArray())
        {
            int art = Items.GetReferWuXue(item.configId);
            if (!Items.isCanLearn(item.configId) || !PlayerPolicy.Wanted(art) || wuXue.Contains(art)) continue;
            var need = arts.GetStudyNeedAttribute(art);
            if (need != EAttribute.None && GlobalFunc.GetAttributeValue(need) < arts.GetStudyNeedAttributeValue(art)) continue;
            if (Held.SubValue(item.configId, 1, true)) wuXue.AddWuXue(art, false, true);
        }
    }

    /// <summary>Sells, when the bag is nearly full, armour not worn, swords no better than the worn one, other weapons, materials the next bag
    /// level and the open businesses do not take, and volumes of learned arts.</summary>
    public static void SellSurplus(HashSet<int> neededMaterials)
    {
        var bag = Module<Bag>(DataEnum.Bag);
        if (!SellingAllowed() || Held.GetAllBagItemNum() < bag.GetBagCapacity() - KeepFree) return;
        var worn = Module<Equipment>(DataEnum.Equipment);
        var shop = Module<Shop>(DataEnum.Shop);
        foreach (var item in Held.GetAllItems().ToArray())
        {
            int id = item.configId;
            if (!Items.ContainsItemId(id) || !Items.IsCanSell(id) || worn.IsWorn(item.index) || !IsSurplus(id, neededMaterials)) continue;
            int price = Items.GetSellPrice(id);
            if (!Held.SubValueWithIndex(item.index)) continue;
            if (price > 0) Held.AddValue(CurrencyEnum.YinLiang, price, true);
            shop.AddShopItemWithItemId(id);
        }
    }

    private static bool SellingAllowed()
        => Module<ZhenWuDian>(DataEnum.ZhenWuDian).GetPassLvCnt() > 0
            || Module<Xianzhi>(DataEnum.Xianzhi).GetXianzhiValue((int)XianZhiEnum.MissionFinishId) > 2;

    private static bool IsSurplus(int id, HashSet<int> neededMaterials)
    {
        switch (Items.GetItemType(id))
        {
            case EBagItemType.Equipment:
                if (!Equip.CheckItemInEquip(id)) return false;
                // Armour has been tried on before this runs: a piece not worn did not help.
                if (Equip.GetEquipType(id) != EEquipType.Weapon) return true;
                if (DataLinks.Table<WeaponHelper>().GetWeaponTypeWithEquipId(id) != EWeaponType.Jian) return true;
                int wornId = Module<Equipment>(DataEnum.Equipment).GetEquipWeaponEquipId();
                return Equip.CheckItemInEquip(wornId) && Equip.GetProvideAttributeValue(id) <= Equip.GetProvideAttributeValue(wornId);
            case EBagItemType.Material:
                return !neededMaterials.Contains(id);
            case EBagItemType.DianJi:
                return Module<WuXue>(DataEnum.WuXue).Contains(Items.GetReferWuXue(id));
            default:
                return false;
        }
    }
}
