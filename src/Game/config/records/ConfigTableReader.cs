using System.Globalization;
using System.Text;

namespace Game.Config;

/// <summary>
/// A reader whose table maps onto one root of rows: holds <c>config</c>, rebuilds its indexes on
/// every <see cref="Init"/> and gives the lookups clear errors naming the table.
/// </summary>
public abstract class ConfigTableReader<TRoot, TRow> : HelperBase where TRoot : TableRoot<TRow>, new()
{
    private readonly IConfigText? _text;

    public TRoot config = new();

    protected ConfigTableReader(IConfigText? text = null) => _text = text;

    protected TRow[] Rows => config.root;

    /// <summary>Display cells go through the language table; tests hand in their own.</summary>
    protected IConfigText Text => _text ?? TableText.Shared;

    public override void Init(string jsonData) => InitUtf8(Encoding.UTF8.GetBytes(jsonData));

    internal override void InitUtf8(ReadOnlySpan<byte> jsonData)
    {
        config = ConfigJson.Map<TRoot>(jsonData);
        config.root ??= Array.Empty<TRow>();
        BuildIndexes();
    }

    protected virtual void BuildIndexes() { }

    /// <summary>The row at a 0-based file position.</summary>
    protected TRow RowAt(int position)
    {
        if ((uint)position >= (uint)Rows.Length)
            throw new ArgumentOutOfRangeException(nameof(position), position,
                $"{GetType().Name}: no row at position {position} of {Rows.Length}");
        return Rows[position];
    }

    /// <summary>The row a caller's 1-based number selects (level, id, quality); the row's own id is not consulted.</summary>
    protected TRow RowOf(int number) => RowAt(number - 1);

    /// <summary>The level below a 1-based level, or the level itself at the bottom.</summary>
    protected static int FrontLevel(int lv) => lv > 1 ? lv - 1 : lv;

    /// <summary>The level above a 1-based level, or the level itself at the top of the table.</summary>
    protected int NextLevel(int lv) => lv + 1 <= Rows.Length ? lv + 1 : lv;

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

    /// <summary>The indexed row of a key; a key the table lacks is an error naming the table.</summary>
    protected TValue Find<TKey, TValue>(Dictionary<TKey, TValue> index, TKey key) where TKey : notnull
        => index.TryGetValue(key, out var value)
            ? value
            : throw new KeyNotFoundException($"{GetType().Name}: no row for {key}");

    // Enumeration keys are held as their numbers: a dictionary over each enumeration type would
    // cost the first load its own compiled code, and the tables are read at every start.

    /// <summary>The indexed row of an enumeration key held as its number; the error names the key as the enumeration does.</summary>
    protected TValue Find<TValue>(Dictionary<int, TValue> index, Enum key)
        => index.TryGetValue(Convert.ToInt32(key, CultureInfo.InvariantCulture), out var value)
            ? value
            : throw new KeyNotFoundException($"{GetType().Name}: no row for {key}");

    /// <summary>The value of an enumeration key held as its number; a missing key fails as the dictionary's own lookup does.</summary>
    protected static TValue At<TValue>(Dictionary<int, TValue> index, Enum key)
        => index.TryGetValue(Convert.ToInt32(key, CultureInfo.InvariantCulture), out var value)
            ? value
            : throw new KeyNotFoundException($"The given key '{key}' was not present in the dictionary.");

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
