/*
 * Checks key and text rows in file order, with the rule for values supplied by the caller, and
 * finds a key's first row.
 */
using Game.Config;

namespace Game.Tests.Content.Checks;

/// <summary>Rows of key and text tables: a key is never empty and never repeats (only its first row counts).</summary>
internal static class KeyTextRows
{
    public static void Check(ContentContext context, string path, IReadOnlyList<KeyTextItem> rows, Func<string, string?> valueProblem)
    {
        // Keeps the first position of each key, so a key at positions 2, 5 and 7 has 5 and 7
        // reported against 2.
        var first = new Dictionary<string, int>(StringComparer.Ordinal);
        for (int i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            if (row.key.Length == 0) context.Report(path, i, "key", "empty key");
            else if (!first.TryAdd(row.key, i))
                context.Report(path, i, "key", $"\"{row.key}\" repeats {ContentProblem.RowAt(first[row.key])}; this row is never read");
            // Runs for bad keys too, so one row can give two reports.
            if (valueProblem(row.value) is { } problem) context.Report(path, i, "value", problem);
        }
    }

    public static int? PositionOf(IReadOnlyList<KeyTextItem> rows, string key)
    {
        for (int i = 0; i < rows.Count; i++)
            if (rows[i].key == key) return i;
        return null;
    }
}
