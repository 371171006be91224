using System.Numerics;
using Game.Config;
using Game.Core;
using Game.Data;

namespace Game.Pacing;

/// <summary>
/// A simple, eager player: claims every complete mission, goes to the boss when its button shows
/// (again after a loss once Power has grown), keeps its bag (<see cref="BagKeeping"/>), wears the
/// strongest sword and the armour that raises Power, buys what it plans (<see cref="Purchases"/>)
/// and levels the art with the best Power per silver with the rest.
/// </summary>
public sealed class PlayerPolicy
{
    public const double RetryPowerGrowth = 1.05;
    private const int MaxArtLevelsPerTick = 200;

    private static readonly EWuXueType[] Lines = [EWuXueType.Jian, EWuXueType.QingGong, EWuXueType.NeiGong];

    private readonly PacingWorld _world;
    private long _powerAtLoss;
    private int _lossesSeen;
    private int _levelOfLoss;
    private readonly Dictionary<int, long> _artGain = new();
    private readonly HashSet<int> _armourTried = new();

    private readonly Purchases _purchases = new();

    public PlayerPolicy(PacingWorld world) => _world = world;

    /// <summary>Silver a second, as the run measures it; the saving rule reads it.</summary>
    public double Income
    {
        get => _purchases.Income;
        set => _purchases.Income = value;
    }

    /// <summary>The silver the last round kept back for a purchase coming soon.</summary>
    public BigInteger Saving { get; private set; }

    private static Currency Held => PlayerData.GetCurrency();
    private static T Module<T>(DataEnum id) where T : BassData => PlayerData.GetDataForId<T>(id);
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
        BagKeeping.SellSurplus(Purchases.NeededMaterials());
        Saving = _purchases.Buy();
        LevelArts(Saving);
        Module<Fangshi>(DataEnum.Fangshi).GetAwardFromTime();
    }

    /// <summary>
    /// After a rebirth: what the player learnt of the last run's arts, armour and lost bosses no
    /// longer holds (bag slots are numbered afresh, arts start again, a boss's old Power is no bar).
    /// </summary>
    public void StartNewRun()
    {
        _artGain.Clear();
        _armourTried.Clear();
        _powerAtLoss = 0;
        _levelOfLoss = 0;
        _lossesSeen = _world.Boss.Losses;
    }

    /// <summary>Before a rebirth: the hall's artefacts in table order, as far as the ZhenWuFu reach.</summary>
    public static void BuyArtefacts()
    {
        var hall = Module<ZhenWuDian>(DataEnum.ZhenWuDian);
        var artefacts = DataLinks.Table<ShenQiHelper>();
        foreach (var row in artefacts.config.root)
            if (!hall.ContainShenQi(row.shenqi_id) && Held.CheckCnt(CurrencyEnum.ZhenWuFu, artefacts.GetPriceById(row.shenqi_id)))
                hall.BuyShenQi(row.shenqi_id, false);
    }

    internal static bool IsOpen(ESystemType system) => Module<SystemOpen>(DataEnum.SystemOpen).IsOpen(system);

    internal static bool Wanted(int artId) => artId > 0 && Lines.Contains(DataLinks.Table<WuXueHelper>().GetWuXueType(artId));

    private void WearBest()
    {
        var worn = Module<Equipment>(DataEnum.Equipment);
        int weapon = BestSword(worn.GetEquipWeaponIndex());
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
    private static int BestSword(int current)
    {
        int best = current;
        long bestValue = current > 0 ? ValueOfHeld(current) : -1;
        foreach (var item in Held.GetItemsWithType(EBagItemType.Equipment) ?? [])
        {
            if (!Wearable(item.configId, EEquipType.Weapon)) continue;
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

    internal static bool Wearable(int itemId, EEquipType slot)
    {
        if (!Equip.CheckItemInEquip(itemId) || Equip.GetEquipType(itemId) != slot) return false;
        if (slot == EEquipType.Weapon && DataLinks.Table<WeaponHelper>().GetWeaponTypeWithEquipId(itemId) != EWeaponType.Jian) return false;
        var need = Equip.GetNeedAttribute(itemId);
        return need == EAttribute.None || GlobalFunc.GetAttributeValue(need) >= Equip.GetNeedAttributeValue(itemId);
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
            var cost = BigInteger.Zero;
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
