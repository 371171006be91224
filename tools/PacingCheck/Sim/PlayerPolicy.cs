using System.Numerics;
using Game.Config;
using Game.Core;
using Game.Data;

namespace Game.Pacing;

/// <summary>
/// A simple, eager player: claims every complete mission, goes to the boss when its button shows
/// (again after a loss once Power has grown), wears the strongest sword and armour it holds,
/// joins volumes into books, learns the sword, QingGong and NeiGong books it can, buys shop and bag levels, businesses and
/// the goods it wants, and levels the art with the best Power per silver with the rest. It saves for the wanted purchases
/// that are at most <see cref="SaveForSeconds"/> of income away.
/// </summary>
public sealed class PlayerPolicy
{
    public const double SaveForSeconds = 90;
    public const double RetryPowerGrowth = 1.05;
    public const int SpareRefreshes = 5;
    private const int MaxArtLevelsPerTick = 200;

    private static readonly EWuXueType[] Lines = [EWuXueType.Jian, EWuXueType.QingGong, EWuXueType.NeiGong];

    private readonly PacingWorld _world;
    private long _powerAtLoss;
    private int _lossesSeen;
    private int _levelOfLoss;
    private readonly Dictionary<int, long> _artGain = new();
    private readonly HashSet<int> _armourTried = new();

    public PlayerPolicy(PacingWorld world) => _world = world;

    /// <summary>Silver a second, as the run measures it; the saving rule reads it.</summary>
    public double Income { get; set; }

    private static Currency Held => PlayerData.GetCurrency();
    private static T Module<T>(DataEnum id) where T : BassData => PlayerData.GetDataForId<T>(id);
    private static ItemCombineHelper Recipes => DataLinks.Table<ItemCombineHelper>();
    private static CurrencyHelper Items => DataLinks.Table<CurrencyHelper>();
    private static EquipmentHelper Equip => DataLinks.Table<EquipmentHelper>();
    private static BigInteger Silver => Held.GetValue(CurrencyEnum.YinLiang);
    private static long Power => GlobalFunc.GetAttributeValue(EAttribute.Power);

    public void ClaimMissions()
    {
        for (int guard = 0; guard < 5 && _world.Missions.CheckCurMissionCondition(); guard++)
            if (!_world.Missions.ClaimReward(_world.Missions.GetCurMissionId())) break;
    }

    /// <summary>The main screen's boss button would show now.</summary>
    public bool BossButtonShows()
    {
        int mission = Module<Mission>(DataEnum.Mission).GetCurMissionId();
        bool firstRun = Module<ZhenWuDian>(DataEnum.ZhenWuDian).GetPassLvCnt() <= 0;
        if (firstRun && (mission <= 2 || (mission == 3 && !_world.Missions.CheckCurMissionCondition()))) return false;
        var level = Module<Level>(DataEnum.Level);
        return !DataLinks.Table<LevelHelper>().CheckCurLvIsMax(level.GetCurLevel()) && !level.IsPassLv();
    }

    public void TryBoss()
    {
        if (_world.Boss.Busy || !BossButtonShows()) return;
        int level = Module<Level>(DataEnum.Level).GetCurLevel();
        if (_world.Boss.Losses > _lossesSeen)
        {
            _lossesSeen = _world.Boss.Losses;
            _powerAtLoss = Power;
            _levelOfLoss = level;
        }
        if (_levelOfLoss == level && Power < _powerAtLoss * RetryPowerGrowth) return;
        _world.Boss.StartBoss(DataLinks.Table<LevelHelper>().GetBoss(level));
    }

    /// <summary>One round of the player's spending.</summary>
    public void Spend()
    {
        var yuQi = Module<YuQi>(DataEnum.YuQi);
        if (!yuQi.IsUnlock() && Module<Level>(DataEnum.Level).GetCurLevel() >= DataLinks.Table<CanshuHelper>().GetYuQiUnlockLv())
            yuQi.Unlock();
        // Visiting the screens runs their gates, which open the systems whose conditions are met.
        Module<SystemOpen>(DataEnum.SystemOpen).CheckAllSystemOpen();
        BagKeeping.UseCurios();
        BagKeeping.CombineVolumes();
        BagKeeping.LearnBooks();
        WearBest();
        BagKeeping.SellSurplus(NeededMaterials());
        LevelArts(BuyPlanned());
        Module<Fangshi>(DataEnum.Fangshi).GetAwardFromTime();
    }

    internal static bool IsOpen(ESystemType system) => Module<SystemOpen>(DataEnum.SystemOpen).IsOpen(system);

    internal static bool Wanted(int artId) => artId > 0 && Lines.Contains(DataLinks.Table<WuXueHelper>().GetWuXueType(artId));

    private void WearBest()
    {
        var worn = Module<Equipment>(DataEnum.Equipment);
        int weapon = BestHeld(EEquipType.Weapon, worn.GetEquipWeaponIndex());
        if (weapon != worn.GetEquipWeaponIndex()) worn.EquipWeapon(weapon);
        // Armour lines provide different attributes: each new piece is tried on once and kept when Power does not fall.
        foreach (var item in (Held.GetItemsWithType(EBagItemType.Equipment) ?? []).ToArray())
        {
            if (!Wearable(item.configId, EEquipType.HuJia) || !_armourTried.Add(item.index)) continue;
            int before = worn.GetEquipHuJiaIndex();
            long power = Power;
            worn.EquipHuJia(item.index);
            if (Power < power && before > 0) worn.EquipHuJia(before);
        }
    }

    // The held sword with the most Atk that the player can wear.
    private static int BestHeld(EEquipType slot, int current)
    {
        int best = current;
        long bestValue = current > 0 ? ValueOfHeld(current) : -1;
        foreach (var item in Held.GetItemsWithType(EBagItemType.Equipment) ?? [])
        {
            if (!Wearable(item.configId, slot)) continue;
            long value = Equip.GetProvideAttributeValue(item.configId);
            if (value > bestValue) (best, bestValue) = (item.index, value);
        }
        return best;
    }

    private static long ValueOfHeld(int index)
    {
        int id = Held.GetAllItems().FirstOrDefault(i => i.index == index)?.configId ?? 0;
        return id > 0 && Equip.CheckItemInEquip(id) ? Equip.GetProvideAttributeValue(id) : -1;
    }

    private static bool Wearable(int itemId, EEquipType slot)
    {
        if (!Equip.CheckItemInEquip(itemId) || Equip.GetEquipType(itemId) != slot) return false;
        if (slot == EEquipType.Weapon && DataLinks.Table<WeaponHelper>().GetWeaponTypeWithEquipId(itemId) != EWeaponType.Jian) return false;
        var need = Equip.GetNeedAttribute(itemId);
        return need == EAttribute.None || GlobalFunc.GetAttributeValue(need) >= Equip.GetNeedAttributeValue(itemId);
    }

    // Buys what it can of the planned purchases; returns the silver to keep for the dearest one left
    // that the income reaches soon.
    private BigInteger BuyPlanned()
    {
        BigInteger wanted = BigInteger.Zero;
        void Note(BigInteger cost)
        {
            if (cost > wanted && (double)cost <= Income * SaveForSeconds) wanted = cost;
        }

        var bag = Module<Bag>(DataEnum.Bag);
        var bagLevels = DataLinks.Table<BagLevelHelper>();
        if (IsOpen(ESystemType.Bag) && !bagLevels.CheckMaxLevel(bag.GetBagLv()) && !bag.Upgrade())
            Note(bagLevels.GetConfig(bag.GetBagLv() + 1).resume);

        OpenBusinesses(Note);
        if (!IsOpen(ESystemType.Shop)) return wanted;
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
                return usable && Wanted(art) && !Module<WuXue>(DataEnum.WuXue).Contains(art) && !Held.CheckCnt(item, 1);
            case EBagItemType.Equipment:
                if (!Equip.CheckItemInEquip(item)) return false;
                var slot = Equip.GetEquipType(item);
                if ((slot != EEquipType.Weapon && slot != EEquipType.HuJia) || !Wearable(item, slot)) return false;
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
    internal static HashSet<int> NeededMaterials()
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
            if (!IsOpen(systems[id - 1])) continue;
            if (Silver >= properties.UnlockJiage(id)) businesses.OpenFangshi(id);
            else note(properties.UnlockJiage(id));
        }
    }

    // The art screen's offered level-up (GenJi met) with the most Power per silver, again and again,
    // above the reserve. An art's gain is what its last level-up brought; an art not raised yet goes first.
    private void LevelArts(BigInteger reserve)
    {
        if (!IsOpen(ESystemType.WuXue)) return;
        var wuXue = Module<WuXue>(DataEnum.WuXue);
        int maxLevel = DataLinks.Table<CanshuHelper>().GetWuXueMaxLv();
        for (int n = 0; n < MaxArtLevelsPerTick; n++)
        {
            int best = 0;
            double bestScore = -1;
            BigInteger cost = BigInteger.Zero;
            foreach (var line in Lines)
                foreach (var art in wuXue.GetWuXueList(line, false))
                {
                    if (art.lv >= maxLevel || !wuXue.CheckWuXueUpgade(art.id)) continue;
                    var charge = wuXue.GetUpgradeResume(art.id, art.lv) * 105 / 100;
                    double score = _artGain.TryGetValue(art.id, out var gain) ? (gain + 1) / Math.Max(1, (double)charge) : double.MaxValue;
                    if (score > bestScore) (best, bestScore, cost) = (art.id, score, charge);
                }
            if (best == 0 || Silver - cost < reserve) return;
            long before = Power;
            if (!wuXue.Upgrade(best, true)) return;
            _artGain[best] = Power - before;
        }
    }
}
