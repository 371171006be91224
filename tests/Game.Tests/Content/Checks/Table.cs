using Game.Config;

namespace Game.Tests.Content.Checks;

/// <summary>A loaded table as the checks see it: its path and its rows in file order.</summary>
internal sealed record Table<TRow>(string Path, TRow[] Rows)
{
    /// <summary>Reports every row whose field fails a rule; the problem text is built from the row.</summary>
    public void Each(ContentContext context, string field, Func<TRow, string?> problem)
    {
        for (int i = 0; i < Rows.Length; i++)
            if (problem(Rows[i]) is { } text) context.Report(Path, i, field, text);
    }
}

internal static class Table
{
    public static Table<TRow> Of<TRoot, TRow>(ConfigTableReader<TRoot, TRow> reader) where TRoot : TableRoot<TRow>, new()
        => new(reader.GetJsonPath(), reader.config.root);
}
