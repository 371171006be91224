using System.Text.RegularExpressions;

namespace Game.Tests.Content;

/// <summary>
/// The screen names the game opens: every "UI…Panel" text literal of the code (alone or as the
/// last part of a scene path) and every screen named in the guide tables' target paths.
/// Comments are left out; names the code gives parts inside a screen are the caller's to drop.
/// </summary>
public static partial class ScreenNames
{
    [GeneratedRegex("""["/](UI[A-Za-z0-9_]*Panel)["/]""")]
    private static partial Regex Literal();

    [GeneratedRegex("""(?:OpenPanelMgr|TopLayer)/(UI[A-Za-z0-9_]*Panel)""")]
    private static partial Regex TablePath();

    [GeneratedRegex("""^\s*//.*$""", RegexOptions.Multiline)]
    private static partial Regex CommentLine();

    public static SortedSet<string> Collect(string sourceFolder, string configFolder)
    {
        var names = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var file in Files(sourceFolder, "*.cs"))
            foreach (Match match in Literal().Matches(CommentLine().Replace(File.ReadAllText(file), "")))
                names.Add(match.Groups[1].Value);
        foreach (var file in Files(configFolder, "*_cf.json"))
            foreach (Match match in TablePath().Matches(File.ReadAllText(file)))
                names.Add(match.Groups[1].Value);
        return names;
    }

    private static IEnumerable<string> Files(string folder, string pattern)
    {
        if (!Directory.Exists(folder)) return [];
        return Directory.EnumerateFiles(folder, pattern, SearchOption.AllDirectories).Where(f =>
        {
            var parts = f.Split(Path.DirectorySeparatorChar, Path.AltDirectorySeparatorChar);
            return !parts.Contains("bin") && !parts.Contains("obj");
        });
    }
}
