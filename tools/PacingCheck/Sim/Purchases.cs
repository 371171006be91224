using System.Numerics;
using Game.Config;
using Game.Data;

namespace Game.Pacing;

/// <summary>
/// The player's planned purchases: bag levels once the bag is nearly full, shop levels, the businesses and their materials, and the
/// shop goods it wants (sword, QingGong and NeiGong books and volumes, better swords and armour of the
/// worn line, the materials the next bag level and the open businesses take). It saves for the dearest
/// wanted purchase that is at most <see cref="SaveForSeconds"/> of income away.
/// </summary>
internal sealed class Purchases
{
    public const double SaveForSeconds = 90;
    public const int SpareRefreshes = 5;

    /// <summary>The next bag level is bought once no more than this many units are free, not before.</summary>
    public const int BagRoomToGrow = 5;

    /// <summary>Silver a second, as the run measures it.</summary>
    public double Income { get; set; }

    private static Currency Held => PlayerData.GetCurrency();
    private static T Module<T>(DataEnum id) where T : BassData => PlayerData.GetDataForId<T>(id);
    private static ItemCombineHelper Recipes => DataLinks.Table<ItemCombineHelper>();
    private static CurrencyHelper Items => DataLinks.Table<CurrencyHelper>();
    private static EquipmentHelper Equip => DataLinks.Table<EquipmentHelper>();
    private static BigInteger Silver => Held.GetValue(CurrencyEnum.YinLiang);

    // Buys what it can of the planned purchases; returns the silver to keep for the dearest one left
    // that the income reaches soon.
    public BigInteger Buy()
    {
        var wanted = BigInteger.Zero;
        void Note(BigInteger cost)
        {
            if (cost > wanted && (double)cost <= Income * SaveForSeconds) wanted = cost;
        }

        var bag = Module<Bag>(DataEnum.Bag);
        var bagLevels = DataLinks.Table<BagLevelHelper>();
        bool cramped = bag.GetBagCapacity() - Held.GetAllBagItemNum() <= BagRoomToGrow;
        if (PlayerPolicy.IsOpen(ESystemType.Bag) && cramped && !bagLevels.CheckMaxLevel(bag.GetBagLv()) && !bag.Upgrade())
            Note(bagLevels.GetConfig(bag.GetBagLv() + 1).resume);

        OpenBusinesses(Note);
        if (!PlayerPolicy.IsOpen(ESystemType.Shop)) return wanted;
        var shop = Module<Shop>(DataEnum.Shop);
        var levels = DataLinks.Table<ShopLvHelper>();
        if (!levels.CheckMax(shop.GetShopLv()) && !shop.Upgrade()) Note(levels.GetNextResume(shop.GetShopLv()));

        bool sawWanted = false;
        foreach (var slot in shop.GetShopItems().ToArray())
        {
            int item = GoodOf(slot);
            if (item == 0 || !WantsGood(item)) continue;
            sawWanted = true;
            if (!shop.BuyShop(item, slot.index)) Note(shop.GetCharge(slot));
        }
        // A refresh when nothing wanted is in stock, or when what is wanted is out of reach and refreshes are plenty.
        bool inReach = wanted > 0;
        if (shop.GetReleaseRefreshCnt() > 0 && (!sawWanted || (!inReach && shop.GetReleaseRefreshCnt() > SpareRefreshes))) shop.ExecuteRefresh();
        return wanted;
    }

    private static int GoodOf(ShopItemData slot)
    {
        var pool = DataLinks.Table<ShopItemPoolHelper>();
        return slot.id > 0 && pool.config.root.Any(row => row.shop_id == slot.id) ? pool.GetItemId(slot.id) : 0;
    }

    private static bool WantsGood(int item)
    {
        if (!Items.ContainsItemId(item)) return false;
        switch (Items.GetItemType(item))
        {
            case EBagItemType.DianJi:
                int art = Items.GetReferWuXue(item);
                bool usable = Items.isCanLearn(item)
                    || (Recipes.CheckIsMaterial(item) && !Recipes.CheckIsShenQiUnlockMat(item) && !Held.CheckCnt(Recipes.GetCombineItem(item), 1));
                return usable && PlayerPolicy.Wanted(art) && !Module<WuXue>(DataEnum.WuXue).Contains(art) && !Held.CheckCnt(item, 1);
            case EBagItemType.Equipment:
                if (!Equip.CheckItemInEquip(item)) return false;
                var slot = Equip.GetEquipType(item);
                if ((slot != EEquipType.Weapon && slot != EEquipType.HuJia) || !PlayerPolicy.Wearable(item, slot)) return false;
                var worn = Module<Equipment>(DataEnum.Equipment);
                int wornId = slot == EEquipType.Weapon ? worn.GetEquipWeaponEquipId() : worn.GetEquipHuJiaEquipId();
                if (wornId <= 0 || !Equip.CheckItemInEquip(wornId)) return true;
                // Only the worn line: armour of another line was tried and did not help, and would be sold again.
                return Equip.GetProvideAttribute(item) == Equip.GetProvideAttribute(wornId)
                    && Equip.GetProvideAttributeValue(item) > Equip.GetProvideAttributeValue(wornId);
            case EBagItemType.Material:
                return NeededMaterials().Contains(item);
            default:
                return false;
        }
    }

    // Materials of the next bag level and of the next level of every open business.
    public static HashSet<int> NeededMaterials()
    {
        var needed = new HashSet<int>();
        var bag = Module<Bag>(DataEnum.Bag);
        var bagLevels = DataLinks.Table<BagLevelHelper>();
        if (!bagLevels.CheckMaxLevel(bag.GetBagLv()))
        {
            var next = bagLevels.GetConfig(bag.GetBagLv() + 1);
            needed.UnionWith(new[] { next.resume_mat1, next.resume_mat2, next.resume_mat3 }.Where(m => m > 0));
        }
        var businesses = Module<Fangshi>(DataEnum.Fangshi);
        var properties = DataLinks.Table<FangshiHelper>();
        for (int id = 1; id <= properties.config.root.Length; id++)
            if (businesses.GetLv(id) > 0) needed.UnionWith(properties.GetCaiLiao(id).Where(m => m > 0));
        return needed;
    }

    private static void OpenBusinesses(Action<BigInteger> note)
    {
        var businesses = Module<Fangshi>(DataEnum.Fangshi);
        var properties = DataLinks.Table<FangshiHelper>();
        ESystemType[] systems = [ESystemType.FangShi_KeZhan, ESystemType.FangShi_DangPu, ESystemType.FangShi_YueFang];
        for (int id = 1; id <= Math.Min(properties.config.root.Length, systems.Length); id++)
        {
            if (businesses.GetLv(id) > 0)
            {
                if (businesses.IsLvupReady(id)) businesses.LvupFangshi(id);
                continue;
            }
            if (!PlayerPolicy.IsOpen(systems[id - 1])) continue;
            if (Silver >= properties.UnlockJiage(id)) businesses.OpenFangshi(id);
            else note(properties.UnlockJiage(id));
        }
    }
}
