using System.Globalization;
using System.Text;
using System.Text.Json;

namespace ContentPacker;

/// <summary>
/// Packs the table files into the merged text the game loads: one JSON object whose members are
/// the table paths ("Config/x_cf.json") in ordinal order, each holding that file's text as a JSON
/// string. The same files always give the same text, so a stale merged file shows up as a diff.
/// </summary>
public static class ContentPack
{
    public const string MergedRelativePath = "Config/all2one/merged";
    public const string RepackCommand = "dotnet run --project tools/ContentPacker";
    private const string TablePattern = "*_cf.json";

    // As leniently as the game reads a table: comments and trailing commas pass.
    private static readonly JsonDocumentOptions TableReading = new()
    {
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Skip,
    };

    /// <summary>The table files of a content folder as (table path, text), in ordinal order.</summary>
    public static IReadOnlyList<KeyValuePair<string, string>> ReadTables(string contentRoot)
    {
        var folder = Path.Combine(contentRoot, "Config");
        if (!Directory.Exists(folder)) return Array.Empty<KeyValuePair<string, string>>();
        return Directory.GetFiles(folder, TablePattern, SearchOption.TopDirectoryOnly)
            .Select(file => new KeyValuePair<string, string>("Config/" + Path.GetFileName(file), File.ReadAllText(file)))
            .OrderBy(table => table.Key, StringComparer.Ordinal)
            .ToArray();
    }

    public static string PackFolder(string contentRoot) => Pack(ReadTables(contentRoot));

    public static string Pack(IEnumerable<KeyValuePair<string, string>> tables)
    {
        var members = tables
            .OrderBy(table => table.Key, StringComparer.Ordinal)
            .Select(table => "  " + Quote(table.Key) + ": " + Quote(NormaliseLineEnds(table.Value)));
        var body = string.Join(",\n", members);
        return body.Length == 0 ? "{\n}\n" : "{\n" + body + "\n}\n";
    }

    /// <summary>"table path: problem" for every table text that is not JSON.</summary>
    public static IReadOnlyList<string> FindMalformed(IEnumerable<KeyValuePair<string, string>> tables)
    {
        var problems = new List<string>();
        foreach (var table in tables)
        {
            try
            {
                using var _ = JsonDocument.Parse(table.Value, TableReading);
            }
            catch (JsonException error)
            {
                problems.Add(table.Key + ": " + error.Message);
            }
        }
        return problems;
    }

    // A checkout that turns line ends into CRLF must pack to the same text.
    private static string NormaliseLineEnds(string text) => text.Replace("\r\n", "\n", StringComparison.Ordinal);

    private static string Quote(string text)
    {
        var quoted = new StringBuilder(text.Length + 2).Append('"');
        foreach (var c in text)
        {
            switch (c)
            {
                case '"': quoted.Append("\\\""); break;
                case '\\': quoted.Append("\\\\"); break;
                case '\n': quoted.Append("\\n"); break;
                case '\r': quoted.Append("\\r"); break;
                case '\t': quoted.Append("\\t"); break;
                default:
                    if (c < ' ') quoted.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture));
                    else quoted.Append(c);
                    break;
            }
        }
        return quoted.Append('"').ToString();
    }
}
