using ContentPacker;
using Game.Config;

namespace Game.Tests.Config;

internal static class Fixtures
{
    public const string Lang1Path = "Config/lang1_cf.json";
    public const string Lang2Path = "Config/lang2_cf.json";
    public const string CanshuPath = "Config/canshu_cf.json";

    /// <summary>A table text of key and value rows, in the given order.</summary>
    public static string KeyTextTable(params (string Key, string Value)[] rows)
        => "{\"root\":[" + string.Join(",", rows.Select(r => $"{{\"key\":\"{r.Key}\",\"value\":\"{r.Value}\"}}")) + "]}";

    public const string EmptyTable = "{\"root\":[]}";

    /// <summary>Every registered table's path, once.</summary>
    public static readonly string[] TablePaths = RegisteredPaths();

    /// <summary>A merged text of the given tables, with every other registered table present and empty.</summary>
    public static string Merged(params (string Path, string Text)[] tables)
        => PackOnly(tables.Concat(TablePaths.Where(p => tables.All(t => t.Path != p)).Select(p => (p, EmptyTable))).ToArray());

    /// <summary>A merged text of exactly the given tables.</summary>
    public static string PackOnly(params (string Path, string Text)[] tables)
        => ContentPack.Pack(tables.Select(t => new KeyValuePair<string, string>(t.Path, t.Text)));

    private static string[] RegisteredPaths()
    {
        var registry = new HelperMgr(_ => null);
        return registry.configKey.Select(name => registry.config[name].GetJsonPath()).Distinct().ToArray();
    }

    /// <summary>A registry of its own, loaded from the given merged text.</summary>
    public static (HelperMgr Registry, bool Finished) Load(string? merged)
    {
        var registry = new HelperMgr(_ => merged);
        var finished = false;
        registry.ConfigHelper(() => finished = true);
        return (registry, finished);
    }
}
