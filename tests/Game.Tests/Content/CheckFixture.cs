namespace Game.Tests.Content;

/// <summary>A few small tables, packed as the game loads them with every other table empty, for running one check on a fault.</summary>
internal static class CheckFixture
{
    /// <summary>A table of the given rows under its game path ("mission" is "Config/mission_cf.json").</summary>
    public static (string Path, string Text) Rows(string table, params string[] rows)
        => ($"Config/{table}_cf.json", "{\"root\":[" + string.Join(",", rows) + "]}");

    public static IReadOnlyList<string> Run(IContentCheck check, params (string Path, string Text)[] tables)
        => RunIn(null, check, tables);

    /// <summary>As <see cref="Run"/>, with the pictures looked for under the given content folder.</summary>
    public static IReadOnlyList<string> RunIn(string? contentFolder, IContentCheck check, params (string Path, string Text)[] tables)
    {
        var merged = Config.Fixtures.Merged(tables);
        var none = new HashSet<string>(StringComparer.Ordinal);
        var content = new ContentSet(merged, none, none, none, Array.Empty<string>(), contentFolder);
        return ContentValidator.Validate(content, new[] { check }).Select(p => p.ToString()).ToArray();
    }
}
