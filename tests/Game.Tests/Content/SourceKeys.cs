/*
 * Gathers, by pattern matching on raw source text, the keys that C# files pass as plain literals
 * to the three language lookups. Collect walks the folder, skips paths with a bin or obj segment,
 * and files each match into one of three ordinally sorted sets by the captured method name. A
 * missing folder yields three empty sets instead of an exception.
 */
using System.Text.RegularExpressions;

namespace Game.Tests.Content;

/// <summary>The language keys the code asks for by a plain text literal.</summary>
public static partial class SourceKeys
{
    /// <summary>
    /// The literal has to be the whole argument: GetLang1("a") matches, but $"a_{i}", a variable or
    /// "a" + b does not, because a quote must open the argument and a parenthesis must follow the
    /// closing quote.
    /// </summary>
    [GeneratedRegex("""\bGet(Lang1|Lang2|AutoLang)\(\s*"((?:[^"\\\n]|\\.)*)"\s*\)""")]
    private static partial Regex Lookup();

    // A literal shown through the display-cell lookup may be the text itself; only key-like ones need a row.
    [GeneratedRegex("^[A-Za-z0-9_]+$")]
    private static partial Regex KeyLike();

    public static (IReadOnlySet<string> Lang1, IReadOnlySet<string> Lang2, IReadOnlySet<string> AutoLang) Collect(string sourceFolder)
    {
        var lang1 = new SortedSet<string>(StringComparer.Ordinal);
        var lang2 = new SortedSet<string>(StringComparer.Ordinal);
        var autoLang = new SortedSet<string>(StringComparer.Ordinal);
        if (!Directory.Exists(sourceFolder)) return (lang1, lang2, autoLang);

        foreach (var file in Directory.EnumerateFiles(sourceFolder, "*.cs", SearchOption.AllDirectories))
        {
            if (IsBuildOutput(file)) continue;
            foreach (Match match in Lookup().Matches(File.ReadAllText(file)))
            {
                // The capture is source text, so \" has to become a bare quote before it can equal
                // the key used at run time.
                var key = Regex.Unescape(match.Groups[2].Value);
                switch (match.Groups[1].Value)
                {
                    case "Lang1": lang1.Add(key); break;
                    case "Lang2": lang2.Add(key); break;
                    default: if (KeyLike().IsMatch(key)) autoLang.Add(key); break;
                }
            }
        }
        return (lang1, lang2, autoLang);
    }

    private static bool IsBuildOutput(string file)
    {
        var parts = file.Split(Path.DirectorySeparatorChar, Path.AltDirectorySeparatorChar);
        return parts.Contains("bin") || parts.Contains("obj");
    }
}
