/*
 * Turns rows of the JSON content tables into TableIcon records. Each public method names a table
 * and maps its columns, while Read parses the file and drops rows without an address. Cells are
 * read leniently through Str and Int, but a missing file, broken JSON or an absent "root" array
 * throws to the caller. The meaning of Kind depends on the table: an item id, an art type, a
 * system id or a foe's type.
 */
using System.Text.Json;
using Game.Data;

namespace ArtGen;

/// <summary>The rows of the content tables that name pictures.</summary>
internal sealed record TableIcon(string Address, string Name, EQuality Quality, int Kind);

internal static class Tables
{
    public const string ConfigFolder = "content/Config";

    public static IReadOnlyList<TableIcon> Items(string root) =>
        Read(root, "currency_cf.json", r => new TableIcon(Str(r, "icon"), Str(r, "name"), (EQuality)Int(r, "quality"), Int(r, "item_id")));

    public static IReadOnlyList<TableIcon> Arts(string root) =>
        Read(root, "wu_xue_cf.json", r => new TableIcon(Str(r, "jian_ying"), Str(r, "name"), (EQuality)Int(r, "quality"), Int(r, "type")));

    public static IReadOnlyList<TableIcon> Artefacts(string root) =>
        Read(root, "shenqi_cf.json", r => new TableIcon(Str(r, "icon_path"), Str(r, "name"), EQuality.Orange, 0));

    public static IReadOnlyList<TableIcon> Systems(string root) =>
        Read(root, "system_cf.json", r => new TableIcon(Str(r, "icon"), Str(r, "name"), EQuality.None, Int(r, "id")));

    /// <summary>The trial bosses' portraits: every one a boss.</summary>
    public static IReadOnlyList<TableIcon> TrialBossAvatars(string root) =>
        Read(root, "shi_lian_boss_cf.json", r => new TableIcon(Str(r, "head_icon"), Str(r, "name"), EQuality.None, 2));

    /// <summary>One avatar per address; a foe that shares one with a boss is drawn as the boss.</summary>
    public static IReadOnlyList<TableIcon> EnemyAvatars(string root) =>
        Read(root, "level_enemy_cf.json", r => new TableIcon(Str(r, "avatar"), Str(r, "name"), EQuality.None, Int(r, "type")))
            .GroupBy(e => e.Address, StringComparer.Ordinal)
            .Select(g => g.First() with { Kind = g.Max(e => e.Kind) })
            .ToList();

    private static List<TableIcon> Read(string root, string file, Func<JsonElement, TableIcon> row)
    {
        using var doc = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(root, ConfigFolder, file)));
        // ToList must run here: the query is lazy and its elements belong to doc, which is
        // disposed on return.
        return doc.RootElement.GetProperty("root").EnumerateArray().Select(row)
            .Where(i => i.Address.Length > 0).ToList();
    }

    /// <summary>
    /// A missing or non-string cell becomes an empty string, so a row lacking its address cell is
    /// one that Read drops.
    /// </summary>
    private static string Str(JsonElement row, string cell) =>
        row.TryGetProperty(cell, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString() ?? "" : "";

    /// <summary>
    /// A missing cell, a non-number, a fraction such as 1.5 or a value beyond int gives 0.
    /// </summary>
    private static int Int(JsonElement row, string cell) =>
        row.TryGetProperty(cell, out var v) && v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out var n) ? n : 0;
}
