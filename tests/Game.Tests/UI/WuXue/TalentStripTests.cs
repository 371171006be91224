/*
 * Checks the star rows of the talent strip on the martial-art screen. The strip is first given a
 * book that teaches an art, then an item that does not, and has to look the same after both.
 */
using Game.UI;

namespace Game.Tests.UI.WuXue;

[Collection(UiCollection.Name)]
public sealed class TalentStripTests : IDisposable
{
    private readonly WuXueRig rig = new();

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// Counts the active stars of the three rows, found by a path ending in 1 to StarsPerRow; a
    /// star that is not there fails the test.
    /// </summary>
    private static int[] Lit(UITalentAddin strip) =>
        new[] { strip.txtBox1, strip.txtBox2, strip.txtBox3 }
            .Select(row => Enumerable.Range(1, UITalentAddin.StarsPerRow).Count(i => row!.Find(UITalentAddin.StarPath + i)!.ActiveSelf))
            .ToArray();

    // Rows: entry grade, quality, potential. The herb names no art; 424242 is no item at all.
    [Theory]
    [InlineData(WuXueRig.QingFeng, 1301, new[] { 2, 3, 4 })]
    [InlineData(WuXueRig.LiuYun, 424242, new[] { 2, 1, 2 })]
    [InlineData(ProgressTablesDuGu, 0, new[] { 2, 6, 4 })]
    public void The_strip_shows_an_arts_three_grades_and_keeps_them_for_an_item_without_an_art(int book, int noArt, int[] rows)
    {
        var strip = rig.Open().TalentObj!;

        strip.SetItemId(book);
        var colour = strip.qualityImage!.Color;
        Assert.Equal(rows, Lit(strip));

        strip.SetItemId(noArt);
        Assert.Equal(rows, Lit(strip));
        Assert.Equal(colour, strip.qualityImage.Color);
    }

    private const int ProgressTablesDuGu = Data.Progress.ProgressTables.DuGu;
}
