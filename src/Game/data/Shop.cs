using Engine.Diagnostics;
using Game.Config;
using Game.Core;

namespace Game.Data;

/// <summary>
/// The shop: a random stock sold for silver, slots the player locks against a refresh, refresh
/// counts that recover over time, the shop level bought with silver, the GuiBin level bought with
/// reputation (a discount and more counts per advertisement) and the wish list.
/// </summary>
public sealed partial class Shop : RecordModule<ShopData>, IShopLevel, IGuiBinUpgrade
{
    /// <summary>Every slot of the stock by serial; locked slots stay in it while a refresh rebuilds the list.</summary>
    private readonly Dictionary<int, ShopItemData> shopIndexDic = new();

    private List<SearchTextEntry> searchEntries = new();

    /// <summary>The record was created fresh, so the start-up check draws the first stock.</summary>
    private bool isNew;

    public Shop() => BuildSearchIndex();

    private static ShopItemPoolHelper Pool => Table<ShopItemPoolHelper>();

    private static ShopLvHelper ShopLevels => Table<ShopLvHelper>();

    private static GuiBinLingHelper GuiBinLevels => Table<GuiBinLingHelper>();

    private static CurrencyHelper Items => Table<CurrencyHelper>();

    public override DataEnum GetId() => DataEnum.Shop;

    public IReadOnlyList<ShopItemData> GetShopItems() => _Data.shopItems;

    public int GetShopLv() => _Data.shopLv;

    public int GetGuiBinLv() => _Data.guibinLv;

    public int GetReleaseRefreshCnt() => _Data.releaseRefreshCnt;

    public IReadOnlyList<int> GetYuGouList() => _Data.yuGouItems;

    public bool IsLockItem(int index) => _Data.lockShopIndex.Contains(index);

    public bool IsYuGouItem(int itemId) => _Data.yuGouItems.Contains(itemId);

    public override bool CheckRed(string type_)
        => type_ == "upgrade" && !ShopLevels.CheckMax(_Data.shopLv) && Held.CheckCnt(CurrencyEnum.YinLiang, ShopLevels.GetNextResume(_Data.shopLv));

    public bool AddLockItem(int index)
    {
        if (!shopIndexDic.TryGetValue(index, out var slot))
        {
            Log.Info($"Shop: no slot {Text(index)} to lock");
            return false;
        }
        if (_Data.lockShopIndex.Count >= Tuning.Int("shop_lock_max_cnt"))
        {
            Toast(GetLang1("shop_lock_max_tip"));
            return false;
        }
        if (!_Data.lockShopIndex.Contains(index)) _Data.lockShopIndex.Add(index);
        slot.isLock = true;
        Raise(KW_EventType.ShopItemLockChange, Text(index));
        Save();
        return true;
    }

    public bool RemoveLockItem(int index)
    {
        if (!_Data.lockShopIndex.Remove(index)) return false;
        if (shopIndexDic.TryGetValue(index, out var slot)) slot.isLock = false;
        Raise(KW_EventType.ShopItemLockChange, Text(index));
        Save();
        return true;
    }

    public void RemoveItem(int index)
    {
        if (!shopIndexDic.Remove(index, out var slot)) return;
        _Data.shopItems.Remove(slot);
        _Data.lockShopIndex.Remove(index);
        Save();
    }

    /// <summary>A sold item comes back as a new slot; an item no pool entry sells makes an empty one.</summary>
    public void AddShopItemWithItemId(int itemId)
    {
        var slot = new ShopItemData { index = _Data.curCreateIndex++, id = Pool.GetShopIdWithItemId(itemId) };
        _Data.shopItems.Add(slot);
        shopIndexDic[slot.index] = slot;
        Raise(KW_EventType.ShopItemChange);
        Save();
    }

    /// <summary>Draws a fresh stock at the first start of a new run.</summary>
    public void OnRestart() => RefreshItems();

    public void AddYuGouItem(int itemId)
    {
        if (_Data.yuGouItems.Contains(itemId)) return;
        _Data.yuGouItems.Add(itemId);
        Save();
    }

    public void SubYuGouItem(int itemId)
    {
        if (_Data.yuGouItems.Remove(itemId)) Save();
    }

    /// <summary>Item ids of the goods whose names match, best first.</summary>
    public List<int> Search(string searchStr, float jsscardRatio, float edRatio, float filterScore)
        => SearchTool.SearchExtraIndex(searchStr, searchEntries, jsscardRatio, edRatio, filterScore);

    /// <summary>Debug panel: empties the first locked slot, which the next refresh then drops.</summary>
    public void GM_AddEmptyId()
    {
        foreach (var index in _Data.lockShopIndex)
        {
            if (!shopIndexDic.TryGetValue(index, out var slot)) continue;
            slot.id = 0;
            Save();
            return;
        }
    }

    protected override void OnFresh()
    {
        _Data.shopLv = ShopLevels.GetFirstLv();
        _Data.releaseRefreshCnt = RewardRefreshCnt(_Data.shopLv);
        isNew = true;
        recoverTimer = 0;
    }

    protected override void OnRecordChanged()
    {
        shopIndexDic.Clear();
        foreach (var slot in _Data.shopItems) shopIndexDic[slot.index] = slot;
    }

    protected override void Mend(ShopData record)
    {
        var mended = ShopRecordRepair.Mend(record, ShopLevels.config.root.Length, GuiBinLevels.config.root.Length);
        if (mended.Count > 0) Log.Error("Shop: mended the saved record: " + string.Join("; ", mended));
    }

    private void BuildSearchIndex()
    {
        Pool.BuildSearchIndex(itemId => Items.ContainsItemId(itemId) ? Items.GetName(itemId) : "");
        searchEntries = Pool.GetSearchIndexList().ConvertAll(entry => new SearchTextEntry(entry.Name, entry.ItemId));
    }

    /// <summary>The refresh counts a shop level grants; 0 for a level the table lacks.</summary>
    private static int RewardRefreshCnt(int lv)
        => lv >= 0 && lv < ShopLevels.config.root.Length ? ShopLevels.GetRewardRefreshCnt(lv) : 0;
}
