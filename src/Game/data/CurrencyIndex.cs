namespace Game.Data;

/// <summary>
/// The currency record's entries grouped by item type and found by running index, with the
/// count of bag item units. Holds the same entry objects as the record's list.
/// </summary>
internal sealed class CurrencyIndex
{
    private readonly Dictionary<EBagItemType, List<CurrencyItem>> bagItems = new();
    private readonly Dictionary<int, CurrencyItem> indexDic = new();
    private int bagItemNum;
    private bool isBagItemNumDirty = true;

    public void Clear()
    {
        bagItems.Clear();
        indexDic.Clear();
        isBagItemNumDirty = true;
    }

    public List<CurrencyItem>? List(EBagItemType type) => bagItems.GetValueOrDefault(type);

    public List<CurrencyItem> EnsureList(EBagItemType type)
    {
        if (!bagItems.TryGetValue(type, out var list)) bagItems[type] = list = new List<CurrencyItem>();
        return list;
    }

    /// <summary>False when another entry already holds the index.</summary>
    public bool TryAdd(CurrencyItem entry, EBagItemType type)
    {
        if (!indexDic.TryAdd(entry.index, entry)) return false;
        EnsureList(type).Add(entry);
        if (type != EBagItemType.Currency) bagItemNum++;
        return true;
    }

    public void Remove(CurrencyItem entry, EBagItemType type)
    {
        indexDic.Remove(entry.index);
        if (List(type)?.Remove(entry) == true && type != EBagItemType.Currency) bagItemNum--;
    }

    public CurrencyItem? Get(int index) => indexDic.GetValueOrDefault(index);

    public CurrencyItem? FindCurrency(int configId) => List(EBagItemType.Currency)?.Find(e => e.configId == configId);

    public void SetDirty() => isBagItemNumDirty = true;

    /// <summary>The bag item units, recounted first when marked dirty.</summary>
    public int BagItemNum
    {
        get
        {
            if (isBagItemNumDirty) Recount();
            return bagItemNum;
        }
    }

    public void Recount()
    {
        bagItemNum = 0;
        foreach (var (type, list) in bagItems)
            if (type != EBagItemType.Currency) bagItemNum += list.Count;
        isBagItemNumDirty = false;
    }
}
