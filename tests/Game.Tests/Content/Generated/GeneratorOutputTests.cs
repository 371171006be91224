/*
 * Keeps the committed tables and pace model in step with the generator by comparing their exact
 * text with fresh output. One lazily made run supplies both the theory's file names and the
 * expected texts, and a second run shows that the output is repeatable, without which the
 * comparisons would mean little.
 */
using ContentGen;
using static System.FormattableString;

namespace Game.Tests.Content.Generated;

public class GeneratorOutputTests
{
    private static readonly Lazy<IReadOnlyDictionary<string, string>> Generated = new(Generator.Files);

    public static TheoryData<string> GeneratedFiles()
    {
        var data = new TheoryData<string>();
        foreach (string name in Generated.Value.Keys) data.Add(name);
        return data;
    }

    [Fact]
    public void Generating_twice_gives_the_same_text()
    {
        var first = Generated.Value;
        var second = Generator.Files();

        // Names are compared first, so the lookup in the second run cannot miss a key.
        Assert.Equal(first.Keys, second.Keys);
        foreach (var (name, text) in first) Assert.True(text == second[name], name + " differs between two runs");
    }

    [Theory]
    [MemberData(nameof(GeneratedFiles))]
    public void Committed_table_matches_the_generator(string fileName)
    {
        string path = Path.Combine(GeneratedTables.ConfigFolder, fileName);
        string expected = Generated.Value[fileName];

        Assert.True(File.Exists(path), Invariant($"content/Config/{fileName} is missing: run `{GeneratedTables.RegenerateCommand}`"));
        // Exact text is compared, so a hand edit fails even if the JSON means the same.
        Assert.True(File.ReadAllText(path) == expected,
            Invariant($"content/Config/{fileName} is stale: run `{GeneratedTables.RegenerateCommand}` and commit the result"));
    }

    [Fact]
    public void Committed_pace_model_matches_the_generator()
    {
        string path = Path.Combine(GeneratedTables.RepositoryRoot, PaceReport.FilePath);

        Assert.True(File.Exists(path) && File.ReadAllText(path) == PaceReport.Text(),
            Invariant($"{PaceReport.FilePath} is stale: run `{GeneratedTables.RegenerateCommand}` and commit the result"));
    }
}
