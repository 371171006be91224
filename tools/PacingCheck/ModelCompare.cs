/*
 * Joins the levels a run entered with the rows of a CSV file and returns a Markdown table.
 * Describe has Read load the file into a dictionary keyed by level, then walks the report in
 * ascending level order. When Read finds no usable row, a one-line notice with the path takes the
 * table's place.
 */
using System.Globalization;
using System.Text;
using Engine.Assets;
using Game.Pacing;

namespace PacingCheck;

/// <summary>The run's level entries beside the balance model's replay of the same levels (tools/ContentGen/pace_model.csv).</summary>
internal static class ModelCompare
{
    public static string Describe(PacingReport report)
    {
        var path = Path.GetFullPath(Path.Combine(ContentRoot.Path, "..", "tools", "ContentGen", "pace_model.csv"));
        var model = Read(path);
        var text = new StringBuilder();
        if (model.Count == 0) return "no balance model found at " + path + Environment.NewLine;
        text.AppendLine("| level | entered (min) | model plan | model replay |");
        text.AppendLine("|---|---|---|---|");
        foreach (var (level, minutes) in report.LevelEntered)
        {
            // Keeps level 1, multiples of 5 and everything from 40 up: 1, 5, 10 and so on to 35,
            // then 40, 41, 42.
            if (level != 1 && level % 5 != 0 && level < 40) continue;
            // A level without a model row gets the default pair, so both model columns print 0.0.
            var (plan, replay) = model.GetValueOrDefault(level);
            text.AppendLine(string.Create(CultureInfo.InvariantCulture, $"| {level} | {minutes:0.0} | {plan:0.0} | {replay:0.0} |"));
        }
        return text.ToString();
    }

    // level -> (planned entry, replayed entry); empty when the file is missing or unreadable.
    private static Dictionary<int, (double Plan, double Replay)> Read(string path)
    {
        var rows = new Dictionary<int, (double, double)>();
        if (!File.Exists(path)) return rows;
        var lines = File.ReadAllLines(path);
        if (lines.Length == 0) return rows;
        var header = lines[0].Split(',');
        // Columns are found by header name, so their order is free; IndexOf gives -1 for a missing
        // one.
        int level = Array.IndexOf(header, "level"), plan = Array.IndexOf(header, "enter_minutes"), replay = Array.IndexOf(header, "replay_enter_minutes");
        if (level < 0 || plan < 0 || replay < 0) return rows;
        foreach (var line in lines.Skip(1))
        {
            var cells = line.Split(',');
            // With columns at 0, 3 and 5, a line needs at least 6 cells or it is skipped.
            if (cells.Length <= Math.Max(level, Math.Max(plan, replay))) continue;
            // A row counts only if all three cells parse; a repeated level keeps its last row.
            if (int.TryParse(cells[level], NumberStyles.Integer, CultureInfo.InvariantCulture, out var lv)
                && double.TryParse(cells[plan], NumberStyles.Float, CultureInfo.InvariantCulture, out var p)
                && double.TryParse(cells[replay], NumberStyles.Float, CultureInfo.InvariantCulture, out var r))
                rows[lv] = (p, r);
        }
        return rows;
    }
}
