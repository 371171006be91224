namespace Game.Config;

public sealed class ShopItemPoolHelper : ConfigTableReader<ShopItemPoolRoot, ShopItemPoolConfig>
{
    /// <summary>Goods above this unlock level are never offered, so the search leaves them out.</summary>
    private const int SearchableUnlockLv = 100;

    private Dictionary<int, ShopItemPoolConfig> _byShopId = new();
    private Dictionary<int, int> _shopIdByItemId = new();
    private Dictionary<int, List<int>> _shopIdsByUnlockLv = new();
    public List<ShopSearchName> searchList = new();

    public override string GetJsonPath() => "Config/shop_item_pool_cf.json";

    protected override void BuildIndexes()
    {
        _byShopId = IndexBy(r => r.shop_id);
        _shopIdByItemId = new Dictionary<int, int>();
        foreach (var row in Rows) _shopIdByItemId[row.item_id] = row.shop_id;
        _shopIdsByUnlockLv = new Dictionary<int, List<int>>();
        foreach (var (lv, rows) in GroupBy(r => r.unlock_lv))
            _shopIdsByUnlockLv[lv] = rows.ConvertAll(r => r.shop_id);
    }

    /// <summary>A new list of the pool ids unlocked at levels 0 to lv, level by level, each in file order.</summary>
    public List<int> GetUnlockItems(int lv)
    {
        var result = new List<int>();
        for (var level = 0; level <= lv; level++)
            if (_shopIdsByUnlockLv.TryGetValue(level, out var ids)) result.AddRange(ids);
        return result;
    }

    public int GetInitWeight(int id) => _byShopId[id].init_weight;

    public int GetAddWeight(int id) => _byShopId[id].add_weight;

    public int GetItemId(int id) => _byShopId[id].item_id;

    public int GetPrice(int id) => _byShopId[id].sell_price;

    public int GetUnlockLv(int id) => _byShopId[id].unlock_lv;

    public int GetShopIdWithItemId(int itemId) => _shopIdByItemId.TryGetValue(itemId, out var shopId) ? shopId : 0;

    /// <summary>
    /// Fills the search list from the searchable goods in file order. The list is cleared first,
    /// so building again after the registry is rebuilt adds no duplicate hits.
    /// </summary>
    public void BuildSearchIndex(Func<int, string> itemName)
    {
        searchList.Clear();
        foreach (var row in Rows)
            if (row.unlock_lv <= SearchableUnlockLv) searchList.Add(new ShopSearchName(itemName(row.item_id), row.item_id));
    }

    public List<ShopSearchName> GetSearchIndexList() => searchList;
}
