using System.Text.RegularExpressions;

namespace Game.Tests.Architecture;

/// <summary>
/// A screen builder reads like its layout: a rect is placed by a named anchor preset, or by named
/// arguments, never by a row of bare vectors whose order a reader has to remember.
/// </summary>
public class PlacementCallsTests
{
    private static readonly Regex BareVectorPlace = new(@"\.Place\(\s*(new\s*(Vector2)?\s*\(|Vector2\.)");

    [Theory]
    [InlineData("src/Game")]
    [InlineData("src/Demos")]
    public void No_rect_is_placed_by_bare_vectors(string folder)
    {
        string root = Content.Generated.GeneratedTables.RepositoryRoot;
        var strays = NamespaceRuleTests.SourceFiles(Path.Combine(root, folder))
            .SelectMany(f => File.ReadLines(f).Select((line, i) => (f, line, i)))
            .Where(x => BareVectorPlace.IsMatch(x.line))
            .Select(x => $"{Path.GetRelativePath(root, x.f)}:{x.i + 1}")
            .ToList();
        Assert.Empty(strays);
    }

    [Theory]
    [InlineData("rt.Place(new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), Vector2.Zero, size);", true)]
    [InlineData("rt.Place(new(0.5f, 1), position, size);", true)]
    [InlineData("rt.Place(Vector2.Zero, Vector2.One, half, Vector2.Zero, Vector2.Zero);", true)]
    [InlineData("rt.Place(Anchor.TopStretch, position: Vector2.Zero, size: size);", false)]
    [InlineData("rt.Place(anchorMin: a, anchorMax: b, pivot: p, position: q, size: s);", false)]
    [InlineData("txt.Text = RankText.Place(rank, zeroIsBeyond: true);", false)]
    public void The_check_tells_bare_vectors_from_presets(string line, bool bare)
    {
        Assert.Equal(bare, BareVectorPlace.IsMatch(line));
    }
}
