/*
 * Checks how a font set picks a face for each codepoint and how its glyph cache rasterises and
 * shares bitmaps. The tests use the shipped default set, asking it for faces, glyphs and layouts.
 * One of them counts inked pixels in the atlas page itself.
 */
using Engine.Text;

namespace Engine.Tests.Text;

public class FontFallbackTests
{
    /// <summary>
    /// Default may be null; throwing here names the cause instead of failing later on a null
    /// reference.
    /// </summary>
    private static FontSet Fonts => FontSet.Default ?? throw new InvalidOperationException("shipped fonts missing");

    [Fact]
    public void Codepoint_missing_from_the_primary_comes_from_the_fallback()
    {
        var face = Fonts.FaceFor(0x362C);

        Assert.NotNull(face);
        Assert.NotSame(Fonts.Primary, face);
        Assert.True(TextLayout.Measure(Fonts, "㘬", 30).X > 0);
        Assert.Same(Fonts.Primary, Fonts.FaceFor(0x6B66));
    }

    [Fact]
    public void Fallback_glyph_rasterises_with_ink_in_its_atlas_rectangle()
    {
        var face = Fonts.FaceFor(0x362C)!;

        var glyph = Fonts.Glyphs.Get(face, 0x362C, 30);

        Assert.NotNull(glyph.Page);
        Assert.True(glyph.Source.Width > 10 && glyph.Source.Height > 10);
        // More than a tenth of the rectangle must be inked: for 30x30 that is over 90 pixels.
        Assert.True(InkIn(glyph) > glyph.Source.Width * glyph.Source.Height / 10);
    }

    /// <summary>
    /// Buckets decide, not distance: 18 and 20 share a raster, while 40 and 41 fall on two sides of
    /// a boundary.
    /// </summary>
    [Theory]
    [InlineData(18, 20, true)]
    [InlineData(30, 32, true)]
    [InlineData(18, 60, false)]
    [InlineData(40, 41, false)]
    public void Sizes_in_one_bucket_share_a_raster(float size, float other, bool shared)
    {
        var face = Fonts.Primary;

        var first = Fonts.Glyphs.Get(face, 0x6797, size);   // 林
        var second = Fonts.Glyphs.Get(face, 0x6797, other);

        Assert.Equal(shared, ReferenceEquals(first, second));
        // The raster may be at most half a pixel smaller than the size asked for, so a shared one
        // is not noticeably enlarged.
        Assert.True(first.EmPixels >= size - 0.5f);
    }

    [Fact]
    public void Codepoint_no_font_has_takes_room_but_draws_from_no_font()
    {
        // The first codepoint is a surrogate pair, so the string has three chars but must give two
        // glyphs.
        var layout = TextLayout.Build(Fonts, "\U0010FFFD武", new TextLayoutOptions(20));

        Assert.Equal(2, layout.Glyphs.Count);
        Assert.Null(layout.Glyphs[0].Face);
        Assert.True(layout.Glyphs[1].X > 0);
    }

    [Fact]
    public void Space_has_an_advance_but_no_bitmap()
    {
        var glyph = Fonts.Glyphs.Get(Fonts.Primary, ' ', 24);

        Assert.Null(glyph.Page);
        Assert.True(Fonts.Advance(' ', 24) > 0);
    }

    private static int InkIn(GlyphBitmap glyph)
    {
        int ink = 0;
        // The glyph must have a page; one without a bitmap, such as a space, has null here.
        var page = glyph.Page!;
        // Each pixel takes two bytes, and the second is the one tested; values above 128 count as
        // ink.
        for (int y = (int)glyph.Source.Y; y < glyph.Source.Bottom; y++)
            for (int x = (int)glyph.Source.X; x < glyph.Source.Right; x++)
                if (page.Pixels[y * page.Stride + x * 2 + 1] > 128) ink++;
        return ink;
    }
}
