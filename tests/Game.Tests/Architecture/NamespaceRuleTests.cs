using System.Text.RegularExpressions;

namespace Game.Tests.Architecture;

/// <summary>
/// One rule for every project: a file's namespace is the project's name, followed by its top folder
/// (matched without regard to case, so src/Game/ui is Game.UI) when it lies in one. The reference rules
/// above read namespaces, so a file outside its folder's namespace would slip past them.
/// </summary>
public class NamespaceRuleTests
{
    private static readonly Regex Declaration = new(@"^namespace\s+([\w.]+)\s*;", RegexOptions.Multiline);

    public static TheoryData<string> Projects => new() { "Engine", "Game", "Services", "Demos" };

    [Theory]
    [MemberData(nameof(Projects))]
    public void Every_file_declares_its_project_and_top_folder(string project)
    {
        string root = Content.Generated.GeneratedTables.RepositoryRoot;
        string projectRoot = Path.Combine(root, "src", project);
        var strays = SourceFiles(projectRoot)
            .Where(f => !Follows(projectRoot, project, f))
            .Select(f => Path.GetRelativePath(root, f))
            .ToList();
        Assert.Empty(strays);
    }

    [Theory]
    [InlineData("ui/screens/boss/BossHud.cs", "namespace Game.UI;", true)]
    [InlineData("ui/screens/boss/BossHud.cs", "namespace Game.UI.Boss;", false)]
    [InlineData("data/PlayerData.cs", "namespace Game.UI;", false)]
    [InlineData("Program.cs", "namespace Game;", true)]
    [InlineData("fight/Hero.cs", "// no namespace", false)]
    public void The_rule_reads_the_declaration_against_the_folder(string file, string text, bool follows)
    {
        Assert.Equal(follows, Follows("Game", file.Split('/'), text));
    }

    private static bool Follows(string projectRoot, string project, string file) =>
        Follows(project, Path.GetRelativePath(projectRoot, file).Split(Path.DirectorySeparatorChar), File.ReadAllText(file));

    private static bool Follows(string project, string[] relativeParts, string text)
    {
        string expected = relativeParts.Length == 1 ? project : project + "." + relativeParts[0];
        return Declaration.Match(text) is { Success: true } m
            && m.Groups[1].Value.StartsWith(project, StringComparison.Ordinal)
            && string.Equals(m.Groups[1].Value, expected, StringComparison.OrdinalIgnoreCase);
    }

    /// <summary>The C# files written under a folder, without the build's own output.</summary>
    internal static IEnumerable<string> SourceFiles(string projectRoot) =>
        Directory.EnumerateFiles(projectRoot, "*.cs", SearchOption.AllDirectories)
            .Where(f => !f.Contains($"{Path.DirectorySeparatorChar}bin{Path.DirectorySeparatorChar}")
                && !f.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}"));
}
