using Engine.Rendering;

namespace Engine.Tests.Rendering;

public class InkBoundsTests
{
    /// <summary>An 8 x 4 picture of two 4 x 4 cells, its colour opaque everywhere and its alpha only at the inked pixels.</summary>
    private static PixelTexture Picture(PixelLayout layout, params (int X, int Y)[] inked)
    {
        var picture = new PixelTexture(8, 4, layout);
        int step = PixelTexture.BytesPerPixel(layout);
        for (int i = 0; i < picture.Pixels.Length; i += step)
            for (int c = 0; c < step - 1; c++) picture.Pixels[i + c] = 255;
        foreach (var (x, y) in inked) picture.Pixels[(y * 8 + x) * step + step - 1] = 40;
        return picture;
    }

    private static readonly RectF[] Cells = [new(0, 0, 4, 4), new(4, 0, 4, 4)];

    // inked pixel -> the first cell's ink, the second cell's ink (x, y, width, height)
    public static TheoryData<PixelLayout, int, int, float[], float[]> Inks => new()
    {
        // one pixel inside the first cell: grown by a pixel each way
        { PixelLayout.Rgba32, 2, 1, [1, 0, 3, 3], [4, 0, 0, 0] },
        { PixelLayout.GrayAlpha16, 2, 1, [1, 0, 3, 3], [4, 0, 0, 0] },
        // on the second cell's left edge: the growth stays inside that cell
        { PixelLayout.Rgba32, 4, 0, [0, 0, 0, 0], [4, 0, 2, 2] },
        { PixelLayout.GrayAlpha16, 7, 3, [0, 0, 0, 0], [6, 2, 2, 2] },
    };

    [Theory]
    [MemberData(nameof(Inks))]
    public void A_cell_shrinks_to_its_ink_and_one_clear_pixel_round_it_within_the_cell(PixelLayout layout, int x, int y, float[] first, float[] second)
    {
        var ink = InkBounds.Of(Picture(layout, (x, y)), Cells);

        Assert.Equal([new RectF(first[0], first[1], first[2], first[3]), new RectF(second[0], second[1], second[2], second[3])], ink);
    }

    [Fact]
    public void A_picture_without_pixels_to_read_keeps_its_cells_whole()
    {
        Assert.Equal(Cells, InkBounds.Of(new Texture(8, 4), Cells));
        Assert.Equal(Cells, InkBounds.Of(new Texture(8, 4) { SourcePath = "/nowhere/missing.png" }, Cells));
    }
}
