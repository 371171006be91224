namespace Game.Config;

/// <summary>
/// A reader whose table maps onto one root of rows: holds <c>config</c>, rebuilds its indexes on
/// every <see cref="Init"/> and offers the index shapes the tables share.
/// </summary>
public abstract class TableReaderBase<TRoot, TRow> : HelperBase where TRoot : TableRoot<TRow>, new()
{
    public TRoot config = new();

    protected TRow[] Rows => config.root;

    public override void Init(string jsonData)
    {
        config = ConfigJson.Map<TRoot>(jsonData);
        config.root ??= Array.Empty<TRow>();
        BuildIndexes();
    }

    protected virtual void BuildIndexes() { }

    /// <summary>Key to row; a later row with the same key replaces the earlier one.</summary>
    protected Dictionary<TKey, TRow> IndexBy<TKey>(Func<TRow, TKey> key) where TKey : notnull
    {
        var index = new Dictionary<TKey, TRow>();
        foreach (var row in Rows) index[key(row)] = row;
        return index;
    }

    /// <summary>Key to the rows holding it, each list in file order.</summary>
    protected Dictionary<TKey, List<TRow>> GroupBy<TKey>(Func<TRow, TKey> key) where TKey : notnull
    {
        var groups = new Dictionary<TKey, List<TRow>>();
        foreach (var row in Rows)
        {
            var k = key(row);
            if (!groups.TryGetValue(k, out var list)) groups[k] = list = new List<TRow>();
            list.Add(row);
        }
        return groups;
    }

    /// <summary>Key to the file positions of the rows holding it, each list in file order.</summary>
    protected Dictionary<TKey, List<int>> GroupPositionsBy<TKey>(Func<TRow, TKey> key) where TKey : notnull
    {
        var groups = new Dictionary<TKey, List<int>>();
        for (var i = 0; i < Rows.Length; i++)
        {
            var k = key(Rows[i]);
            if (!groups.TryGetValue(k, out var list)) groups[k] = list = new List<int>();
            list.Add(i);
        }
        return groups;
    }

    /// <summary>
    /// The first band, in the given order, whose upper limit holds the value, else the last band.
    /// Lower limits are not consulted, so bands must run from the smallest values up.
    /// </summary>
    protected static TBand FirstBandHolding<TBand>(IReadOnlyList<TBand> bands, Func<TBand, int> upper, int value)
    {
        foreach (var band in bands)
            if (upper(band) >= value) return band;
        return bands[bands.Count - 1];
    }
}
