/*
 * Reads the coverage of the shipped fonts, then tests the number units and the string cells of the
 * tables against all fonts together. It works on the raw JSON, so a new text column is covered
 * without being listed here.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Game.Tests.Content.Checks;

/// <summary>
/// Every character of every table text, and of the number units, has a glyph in one of the
/// shipped fonts, so nothing is drawn as an empty box.
/// </summary>
public sealed class GlyphCheck : IContentCheck
{
    public const string NumberUnits = "万亿兆京垓秭穰㘬涧正载极";

    public void Run(ContentContext context)
    {
        var fonts = new List<FontCoverage>();
        foreach (var file in context.Content.FontFiles)
        {
            // An unreadable font is reported and left out, and the remaining fonts still count.
            try { fonts.Add(FontCoverage.Read(file)); }
            catch (Exception error) when (error is IOException or InvalidDataException or UnauthorizedAccessException)
            {
                context.Report(Path.GetFileName(file), null, ContentProblem.None, "not a readable font: " + error.Message);
            }
        }
        // Without this stop each non-control character would be reported, since Any over no fonts
        // is false.
        if (fonts.Count == 0)
        {
            context.Report("fonts", null, ContentProblem.None, "no shipped font to draw text with");
            return;
        }

        // Control characters such as line breaks need no glyph. Runes keep a character above
        // U+FFFF whole.
        bool Drawable(Rune rune) => Rune.IsControl(rune) || fonts.Any(font => font.Covers(rune.Value));

        CheckText(context, "number units", null, ContentProblem.None, NumberUnits, Drawable);
        foreach (var path in context.Tables.Keys)
        {
            if (context.Json(path) is not { ValueKind: JsonValueKind.Object } table) continue;
            if (!table.TryGetProperty("root", out var rows) || rows.ValueKind != JsonValueKind.Array) continue;
            var position = 0;
            foreach (var row in rows.EnumerateArray())
            {
                if (row.ValueKind == JsonValueKind.Object)
                    foreach (var member in row.EnumerateObject().Where(m => m.Value.ValueKind == JsonValueKind.String))
                        CheckText(context, path, position, member.Name, member.Value.GetString()!, Drawable);
                // Rows that are not objects are counted too, so reported positions match the file.
                position++;
            }
        }
    }

    private static void CheckText(ContentContext context, string table, int? row, string field, string text, Func<Rune, bool> drawable)
    {
        // A character missing several times in one cell is reported once; é would read U+00E9.
        foreach (var rune in text.EnumerateRunes().Where(rune => !drawable(rune)).Distinct())
            context.Report(table, row, field, "U+" + rune.Value.ToString("X4", CultureInfo.InvariantCulture) + $" \"{rune}\" is in no shipped font");
    }
}
