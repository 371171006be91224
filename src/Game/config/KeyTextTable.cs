using System.Text;

namespace Game.Config;

/// <summary>A row of a key and its text.</summary>
public class KeyTextItem
{
    public string key = "";
    public string value = "";
}

/// <summary>
/// A reader over key and text rows. Unlike the other tables, the first row of a key wins, so a
/// later duplicate can never override a text that is already in use.
/// </summary>
public abstract class KeyTextTable<TRoot, TItem> : HelperBase
    where TRoot : TableRoot<TItem>, new()
    where TItem : KeyTextItem
{
    public TRoot config = new();
    protected Dictionary<string, string> _map = new(StringComparer.Ordinal);

    public override void Init(string jsonData) => InitUtf8(Encoding.UTF8.GetBytes(jsonData));

    internal override void InitUtf8(ReadOnlySpan<byte> jsonData)
    {
        config = ConfigJson.Map<TRoot>(jsonData);
        var map = new Dictionary<string, string>(config.root.Length, StringComparer.Ordinal);
        foreach (var row in config.root) map.TryAdd(row.key, row.value);
        _map = map;
    }
}

/// <summary>A language table: a key that has no text is shown as itself.</summary>
public abstract class LangTable<TRoot, TItem> : KeyTextTable<TRoot, TItem>
    where TRoot : TableRoot<TItem>, new()
    where TItem : KeyTextItem
{
    public string GetLang(string key) => _map.TryGetValue(key, out var text) ? text : key;
}
