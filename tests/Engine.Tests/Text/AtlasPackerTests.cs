/*
 * Checks that the atlas packer keeps glyph rectangles apart and inside the page, and that it
 * answers null when it cannot place one. The first test compares each pair of placed rectangles;
 * the second uses sizes small enough to count by hand.
 */
using Engine.Text;

namespace Engine.Tests.Text;

public class AtlasPackerTests
{
    [Theory]
    [InlineData(new[] { 20 }, 400)]
    [InlineData(new[] { 12, 40, 20, 64, 16 }, 300)]
    [InlineData(new[] { 100, 10 }, 60)]
    public void Placed_glyphs_stay_on_the_page_and_never_overlap(int[] sizes, int count)
    {
        const int page = 256, padding = 1;
        var packer = new AtlasPacker(page, page, padding);
        var placed = new List<(int X, int Y, int W, int H)>();

        for (int i = 0; i < count; i++)
        {
            // Height takes the next size in the list: { 100, 10 } gives 100x10, then 10x100, and
            // so on.
            int w = sizes[i % sizes.Length], h = sizes[(i + 1) % sizes.Length];
            if (packer.Place(w, h) is { } spot) placed.Add((spot.X, spot.Y, w, h));
        }

        Assert.NotEmpty(placed);
        Assert.All(placed, r => Assert.True(r.X >= padding && r.Y >= padding && r.X + r.W <= page - padding && r.Y + r.H <= page - padding));
        for (int a = 0; a < placed.Count; a++)
            for (int b = a + 1; b < placed.Count; b++)
                Assert.False(Overlap(placed[a], placed[b]), $"{placed[a]} overlaps {placed[b]}");
    }

    [Fact]
    public void Full_page_refuses_and_oversized_glyph_never_fits()
    {
        var packer = new AtlasPacker(64, 64, 1);
        int fitted = 0;
        while (packer.Place(30, 30) != null) fitted++;

        // Two glyphs need 1 + 30 + 1 + 30 + 1 = 63 of 64 pixels in each direction, so a 2 by 2
        // grid fits and a fifth does not.
        Assert.Equal(4, fitted);
        Assert.Null(new AtlasPacker(64, 64, 1).Place(63, 10));
        Assert.Null(packer.Place(0, 5));
    }

    /// <summary>
    /// The added 1 demands a free pixel between neighbours: beside a glyph at X 1 with width 20, X
    /// 21 counts as overlapping and X 22 does not.
    /// </summary>
    private static bool Overlap((int X, int Y, int W, int H) a, (int X, int Y, int W, int H) b) =>
        a.X < b.X + b.W + 1 && b.X < a.X + a.W + 1 && a.Y < b.Y + b.H + 1 && b.Y < a.Y + a.H + 1;
}
