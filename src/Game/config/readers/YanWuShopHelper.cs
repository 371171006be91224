namespace Game.Config;

/// <summary>The duel exchange shop; file order is display order.</summary>
public sealed class YanWuShopHelper : ConfigTableReader<YanWuShopRoot, YanWuShopConfig>
{
    /// <summary>Price of an entry the table does not know: more than anyone holds, so it cannot be bought.</summary>
    private const int UnknownPrice = 999999999;
    private const int UnknownItemId = 1;

    private Dictionary<int, YanWuShopConfig> _byShopId = new();
    private Dictionary<int, YanWuShopConfig> _byItemId = new();
    private List<int> jueshiItemIdList = new();

    public override string GetJsonPath() => "Config/yan_wu_shop_cf.json";

    protected override void BuildIndexes()
    {
        _byShopId = IndexBy(r => r.shop_id);
        _byItemId = IndexBy(r => r.item_id);
        // A plain loop: a query over rows into numbers costs the first load its own compiled code.
        jueshiItemIdList = new List<int>();
        foreach (var row in Rows)
            if (row.is_jueshi) jueshiItemIdList.Add(row.item_id);
    }

    public int GetLen() => Rows.Length;

    public int GetShopIdByIndex(int loadIndex) => Rows[loadIndex].shop_id;

    public int GetShopIdByItemId(int itemId) => _byItemId.TryGetValue(itemId, out var row) ? row.shop_id : 0;

    public int GetPriceByShopId(int id) => _byShopId.TryGetValue(id, out var row) ? row.price : UnknownPrice;

    public int GetItemIdByShopId(int id) => _byShopId.TryGetValue(id, out var row) ? row.item_id : UnknownItemId;

    public bool IsJueShiByItemId(int itemId) => jueshiItemIdList.Contains(itemId);
}
