using System.Text.Json;

namespace Services.Ranks;

/// <summary>
/// The seed read from the game's own tables when the host runs alone: the rank-rival table
/// "rank_list_cf.json" (id, name, score, add_ex) and the region table "diqu_cf.json" (name).
/// A table that is missing or does not read gives no rivals or no regions.
/// </summary>
public static class RankSeedFiles
{
    public const string RivalFile = "rank_list_cf.json";
    public const string RegionFile = "diqu_cf.json";

    public static RankSeed Read(string configFolder, TextWriter errors)
    {
        var rivals = Rows(Path.Combine(configFolder, RivalFile), errors)
            .Select(r => new RankRival(Int(r, "id"), Str(r, "name"), Int(r, "score"), Int(r, "add_ex")))
            .ToArray();
        var regions = Rows(Path.Combine(configFolder, RegionFile), errors).Select(r => Str(r, "name")).Where(n => n.Length > 0).ToArray();
        return new RankSeed(rivals, regions);
    }

    private static IReadOnlyList<JsonElement> Rows(string path, TextWriter errors)
    {
        if (!File.Exists(path)) return [];
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllText(path));
            if (!document.RootElement.TryGetProperty("root", out var root) || root.ValueKind != JsonValueKind.Array) return [];
            return root.EnumerateArray().Where(e => e.ValueKind == JsonValueKind.Object).Select(e => e.Clone()).ToArray();
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            errors.WriteLine(path + " does not read (" + e.Message + "); no seed from it");
            return [];
        }
    }

    private static int Int(JsonElement row, string name) =>
        row.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out int n) ? n : 0;

    private static string Str(JsonElement row, string name) =>
        row.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.String ? value.GetString() ?? "" : "";
}
