using System.Globalization;
using System.Numerics;
using Engine.Diagnostics;
using Game.Config;
using Game.Core;

namespace Game.Data;

/// <summary>
/// Everything the player holds: the eight currencies as arbitrary-precision amounts and every bag
/// item as one entry per unit. Every grant and spend of the game goes through here.
/// </summary>
public sealed class Currency : BassData, IHeldItems
{
    public const string ZhenWuGetTipPanel = "UIZhenWuGetTipPanel";
    private const int FirstCurrencyId = (int)CurrencyEnum.YinLiang;
    private const int LastCurrencyId = (int)CurrencyEnum.QiangYing;

    // An auto-use item whose reward is itself, or a ring of them, must end.
    private const int AutoUseDepthLimit = 8;

    private static readonly BigInteger RebirthSilver = 100000;

    private CurrencyData _Data = new();
    private readonly CurrencyIndex _bag = new();

    private readonly UnknownEntries<CurrencyItem> unknownItems = new();
    private int _autoUseDepth;

    /// <summary>The record was created fresh since the program started.</summary>
    public bool isNew;

    public Currency() => LoadRecord(Read);

    private static CurrencyHelper Items => DataLinks.Table<CurrencyHelper>();

    public override DataEnum GetId() => DataEnum.Currency;

    public override string InitData()
    {
        unknownItems.Clear();
        _Data = new CurrencyData();
        for (int id = FirstCurrencyId; id <= LastCurrencyId; id++)
        {
            if (!Items.ContainsItemId(id) || Items.GetItemType(id) != EBagItemType.Currency) continue;
            _Data.data.Add(new CurrencyItem { configId = id, index = _Data.index++ });
        }
        isNew = true;
        Reindex();
        return GetCurData();
    }

    /// <summary>The record as stored: units of items the table lacks are written back with it.</summary>
    public override string GetCurData() => unknownItems.WriteWith(() => CurrencyJson.Write(_Data));

    public override void CtorLastCheck() => Reindex();

    /// <summary>The next running index to hand out.</summary>
    internal int NextIndex => _Data.index;

    public BigInteger GetValue(CurrencyEnum em) => CurrencyAmount.Parse(_bag.FindCurrency((int)em)?.bigCnt);

    /// <summary>Units held of a bag item; for a currency id its one entry, not its amount.</summary>
    public int GetValue(int itemId)
    {
        if (itemId == 0 || !Items.ContainsItemId(itemId)) return 0;
        var list = _bag.List(Items.GetItemType(itemId));
        if (list == null) return 0;
        var count = 0;
        foreach (var entry in list)
            if (entry.configId == itemId) count++;
        return count;
    }

    public bool CheckCnt(CurrencyEnum em, BigInteger cnt) => GetValue(em) >= cnt;

    public bool CheckCnt(int itemId, int cnt) => GetValue(itemId) >= cnt;

    public int GetItemIdWithIndex(int index) => _bag.Get(index)?.configId ?? 0;

    public CurrencyItem? GetItemWithIndex(int index) => _bag.Get(index);

    /// <summary>The live entries of a type; null when none of that type was ever indexed.</summary>
    public IReadOnlyList<CurrencyItem>? GetItemsWithType(EBagItemType type) => _bag.List(type);

    public IEnumerable<int>? GetItemIdsWithType(EBagItemType type) => _bag.List(type)?.Select(e => e.configId);

    public IReadOnlyList<CurrencyItem> GetAllItems() => _Data.data;

    public int GetAllBagItemNum() => _bag.BagItemNum;

    public void SetBagDirty() => _bag.SetDirty();

    public void SaveMyData() => SaveData(GetCurData(), false, true);

    /// <summary>
    /// Grants an item or currency by id. Returns the running index of the last unit made, or -1
    /// when nothing was granted or an auto-use item was turned into its reward.
    /// </summary>
    public int AddValue(int em, int add, bool isSave)
    {
        if (add < 1 || !IsKnownItem(em, "AddValue")) return -1;
        if (CheckAutoUse(em, add)) return -1;
        var type = Items.GetItemType(em);
        if (type == EBagItemType.Currency) AddValue((CurrencyEnum)em, add, true);
        else
            for (int i = 0; i < add; i++) AddUnit(em, type);
        if (isSave) SaveMyData();
        Raise(KW_EventType.FlushCurrency);

        if (type == EBagItemType.Currency)
        {
            CheckLevelUps(em);
            return _Data.index - 1;
        }
        if (em > LastCurrencyId) Raise(KW_EventType.FlushRed);
        if (type == EBagItemType.QiWu && DataLinks.Table<EquipmentHelper>().CheckItemInEquip(em))
        {
            Raise(KW_EventType.FlushAttribute);
            ShowProvidedAttribute(em);
        }
        return _Data.index - 1;
    }

    /// <summary>Grants a currency amount.</summary>
    public bool AddValue(CurrencyEnum em, BigInteger add, bool isSave)
    {
        if (add <= 0 || !IsCurrency((int)em, "AddValue")) return false;
        _bag.EnsureList(EBagItemType.Currency);
        if (em == CurrencyEnum.ZhenWuFu && !IsSystemOpen(ESystemType.ZhenWuDian)) DataLinks.Panels.OpenPanel(ZhenWuGetTipPanel);

        var entry = _bag.FindCurrency((int)em);
        if (entry != null) entry.bigCnt = CurrencyAmount.Format(GetValue(em) + add);
        else
        {
            entry = new CurrencyItem { configId = (int)em, index = _Data.index++, bigCnt = CurrencyAmount.Format(add) };
            _Data.data.Add(entry);
            _bag.TryAdd(entry, EBagItemType.Currency);
        }
        if (isSave) SaveMyData();
        Raise(KW_EventType.FlushCurrency);

        var id = (int)em;
        CheckLevelUps(id);
        if (id is >= 6 and <= 11 or >= 30 and <= 41) Raise(KW_EventType.FlushRed);
        return true;
    }

    /// <summary>Grants what an entry describes: its units, or its amount for a currency.</summary>
    public void AddValue(CurrencyItem currData, bool isSave)
    {
        if (!IsKnownItem(currData.configId, "AddValue")) return;
        if (Items.GetItemType(currData.configId) == EBagItemType.Currency)
        {
            var amount = CurrencyAmount.Parse(currData.bigCnt);
            if (amount != 0) AddValue((CurrencyEnum)currData.configId, amount, isSave);
            return;
        }
        if (currData.cnt == 0) return;
        var index = AddValue(currData.configId, currData.cnt, isSave);
        if (DataLinks.Table<YanWuShopHelper>().IsJueShiByItemId(currData.configId))
            Later<IDuelShopRelink>(DataEnum.DuiJue)?.RebackYanWuShopItem(currData.configId, index);
    }

    /// <summary>Turns a grant of an auto-use item into a grant of its reward; false for any other item.</summary>
    public bool CheckAutoUse(int em, int add)
    {
        if (!Items.ContainsItemId(em) || Items.isCanUse(em) != EItemUseType.AutoUse)
        {
            Raise(KW_EventType.FlushRed);
            return false;
        }
        var reward = Items.GetUseRewardItem(em);
        var count = (long)add * Items.GetUseRewardItemCnt(em);
        if (!Items.ContainsItemId(reward) || count < 1 || count > int.MaxValue || _autoUseDepth >= AutoUseDepthLimit)
        {
            Log.Error($"Currency: auto-use item {Text(em)} gives {Text(count)} of item {Text(reward)}, which cannot be granted; the item is kept");
            Raise(KW_EventType.FlushRed);
            return false;
        }

        _autoUseDepth++;
        try
        {
            var n = (int)count;
            if (Items.GetItemType(reward) != EBagItemType.Currency)
            {
                DataLinks.Rewards.ShowGetItemPz(reward, 1);
                AddValue(reward, n, true);
                return true;
            }
            if (reward == (int)CurrencyEnum.ShengWang) n += ReputationTalentBonus(n);
            DataLinks.Rewards.ShowGetCurrencyPz((CurrencyEnum)reward, n);
            AddValue((CurrencyEnum)reward, n, true);
            return true;
        }
        finally
        {
            _autoUseDepth--;
        }
    }

    /// <summary>
    /// Takes units of a bag item, newest first and never a worn one, or an amount of a currency.
    /// Holding fewer units than asked is not an error.
    /// </summary>
    public bool SubValue(int itemId, int sub, bool isSave)
    {
        if (sub <= 0 || !IsKnownItem(itemId, "SubValue")) return false;
        var type = Items.GetItemType(itemId);
        if (type == EBagItemType.Currency) SubValue((CurrencyEnum)itemId, sub, false);
        else RemoveNewestUnits(itemId, type, sub);
        if (isSave) SaveMyData();
        if (type == EBagItemType.Currency) Raise(KW_EventType.FlushCurrency);
        return true;
    }

    /// <summary>Takes an amount of a currency; the caller checks first, an overdraft stops at 0.</summary>
    public bool SubValue(CurrencyEnum em, BigInteger sub, bool isSave)
    {
        if (sub <= 0) return false;
        var entry = _bag.FindCurrency((int)em);
        if (entry != null) entry.bigCnt = CurrencyAmount.Format(BigInteger.Max(GetValue(em) - sub, BigInteger.Zero));
        if (isSave) SaveMyData();
        Raise(KW_EventType.FlushCurrency);
        return true;
    }

    /// <summary>Removes one particular bag unit (sold, used or exchanged).</summary>
    public bool SubValueWithIndex(int index)
    {
        var entry = _bag.Get(index);
        if (entry == null) return false;
        var type = Items.GetItemType(entry.configId);
        if (type == EBagItemType.Currency)
        {
            // Removing the entry would take the whole amount.
            Log.Error($"Currency.SubValueWithIndex: index {Text(index)} is the entry of currency {Text(entry.configId)}, not a bag unit");
            return false;
        }
        Raise(KW_EventType.FlushRed);
        Remove(entry, type);
        SaveMyData();
        Raise(KW_EventType.FlushCurrency);
        return true;
    }

    /// <summary>
    /// Applies a rebirth: Red-quality items, the currencies other than silver and reputation and
    /// the learned Red arts (as their books) are carried over onto a new record that starts with
    /// the rebirth's silver and one ZhenWuFu.
    /// </summary>
    public void Restart()
    {
        _Data.index = 0;
        _bag.Clear();
        _Data.restartRewards.Clear();
        for (int i = _Data.data.Count - 1; i >= 0; i--)
        {
            var entry = _Data.data[i];
            if (IsCarriedOver(entry.configId)) _Data.restartRewards.Add(entry);
        }
        foreach (var art in Later<IRedArts>(DataEnum.WuXue)?.GetRedQualityWuXue() ?? [])
            _Data.restartRewards.Add(new CurrencyItem { configId = art, cnt = 1 });
        Later<BassData>(DataEnum.WuXue)?.ClearData();

        isNew = true;
        _Data.data.Clear();
        _Data.index = 1;
        AddValue(CurrencyEnum.YinLiang, RebirthSilver, true);
        AddValue(CurrencyEnum.ZhenWuFu, BigInteger.One, true);
        foreach (var carried in _Data.restartRewards.ToArray()) AddValue(carried, true);
        _Data.restartRewards.Clear();
        _bag.SetDirty();
        SaveMyData();
    }

    private void Read(string text)
    {
        var record = CurrencyJson.Read(text);
        var unknown = unknownItems.TakeFrom(record.data, () => _Data.data, entry => !Items.ContainsItemId(entry.configId));
        var mended = CurrencyRecordRepair.Mend(record, Items);
        if (unknown.Count > 0)
        {
            // New units must not take an index a kept one will need when its item is back.
            record.index = Math.Max(record.index, unknown.Max(u => u.index) + 1);
            Log.Error("Currency: units of items the item table lacks are kept in the record but left out of play: "
                      + string.Join(", ", unknown.Select(u => Text(u.configId)).Distinct()));
        }
        if (mended.Count > 0) KeepDamagedCopy(text, "mended the saved record: " + string.Join("; ", mended));
        _Data = record;
        Reindex();
        if (mended.Count > 0) SaveMyData();
    }

    private void Reindex()
    {
        _bag.Clear();
        foreach (var entry in _Data.data)
        {
            if (!Items.ContainsItemId(entry.configId)) continue;
            if (!_bag.TryAdd(entry, Items.GetItemType(entry.configId)))
                Log.Error($"Currency: index {Text(entry.index)} is held twice; item {Text(entry.configId)} left out");
        }
        _bag.Recount();
    }

    private void AddUnit(int itemId, EBagItemType type)
    {
        var entry = new CurrencyItem { configId = itemId, index = _Data.index++, cnt = 1, isNew = true };
        _Data.data.Add(entry);
        _bag.TryAdd(entry, type);
    }

    private void RemoveNewestUnits(int itemId, EBagItemType type, int sub)
    {
        var list = _bag.List(type);
        if (list == null) return;
        var worn = Later<IWornUnits>(DataEnum.Equipment);
        for (int i = list.Count - 1; i >= 0 && sub > 0; i--)
        {
            var entry = list[i];
            if (entry.configId != itemId || worn?.IsWorn(entry.index) == true) continue;
            Remove(entry, type);
            sub--;
        }
    }

    private void Remove(CurrencyItem entry, EBagItemType type)
    {
        _bag.Remove(entry, type);
        _Data.data.Remove(entry);
    }

    private bool IsCarriedOver(int itemId)
    {
        if (!Items.ContainsItemId(itemId)) return false;
        return Items.GetItemType(itemId) == EBagItemType.Currency
            ? itemId is >= ((int)CurrencyEnum.YuQiEXP) and <= LastCurrencyId
            : Items.GetItemQuality(itemId) == EQuality.Red;
    }

    private static void CheckLevelUps(int currencyId)
    {
        if (currencyId == (int)CurrencyEnum.YuQiEXP) Later<IYuQiUpgrade>(DataEnum.YuQi)?.CheckUpgrade();
        else if (currencyId == (int)CurrencyEnum.ShengWang) Later<IGuiBinUpgrade>(DataEnum.Shop)?.CheckGuiBinUpgrade();
    }

    // The talent's share is computed in single precision, step by step.
    private static int ReputationTalentBonus(int n)
    {
        var talent = Later<ITalentBonus>(DataEnum.Talent);
        if (talent == null || talent.GetCurTalentType() != ETalentType.GetShengWangFanBei) return 0;
        float v = talent.GetTalentValueFloat();
        float share = v * n;
        float hundredths = MathF.Round(share * 100f, MidpointRounding.ToEven);
        float bonus = hundredths / 100f;
        return (int)bonus;
    }

    private void ShowProvidedAttribute(int itemId)
    {
        var equipment = DataLinks.Table<EquipmentHelper>();
        var equipId = Items.GetReferEquipId(itemId);
        if (equipment.GetItemId(equipId) == 0)
        {
            Log.Error($"Currency: item {Text(itemId)} refers to equipment {Text(equipId)}, which the equipment table lacks");
            return;
        }
        var attribute = equipment.GetProvideAttribute(equipId);
        if (attribute == EAttribute.FuYuan) DataLinks.Rewards.MorePiaoZi(LangLookup.Lang1("your_fuyuan_add_tip"));
        else DataLinks.Rewards.ShowAttributeOffset(attribute, equipment.GetProvideAttributeValue(equipId));
    }

    // A module answers only when it is registered and offers the ask.
    private static T? Later<T>(DataEnum id) where T : class => PlayerData.Instance().Find<T>(id);

    // Absent the system record, nothing is opened on its behalf.
    private static bool IsSystemOpen(ESystemType system) => Later<ISystemOpenQuery>(DataEnum.SystemOpen)?.IsOpen(system) ?? true;

    private static bool IsKnownItem(int itemId, string what)
    {
        if (Items.ContainsItemId(itemId)) return true;
        Log.Error($"Currency.{what}: item {Text(itemId)} is not in the item table");
        return false;
    }

    private static bool IsCurrency(int itemId, string what)
    {
        if (!IsKnownItem(itemId, what)) return false;
        if (Items.GetItemType(itemId) == EBagItemType.Currency) return true;
        Log.Error($"Currency.{what}: item {Text(itemId)} is not a currency");
        return false;
    }

    private static void Raise(KW_EventType kind) => EventManager.Instance().EventTrigger(kind, "", "", "");

    private static string Text(long value) => value.ToString(CultureInfo.InvariantCulture);
}
