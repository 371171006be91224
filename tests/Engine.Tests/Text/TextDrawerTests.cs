/*
 * Checks how laid-out text becomes textured quads. Each test builds a layout with
 * TextLayout.Build, hands it to TextDrawer.DrawLayout together with a transform and a tint, and
 * reads back what reached a renderer that draws nothing and only keeps a list. The quads are then
 * compared with the glyphs of the same layout, or with the quad of an earlier draw.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Text;

namespace Engine.Tests.Text;

public class TextDrawerTests
{
    private static FontSet Fonts => FontSet.Default ?? throw new InvalidOperationException("shipped fonts missing");

    [Theory]
    [InlineData(1f)]
    [InlineData(2f)]     // a window twice the logical size: rasterised finer, drawn just as large
    public void Draws_one_quad_per_inked_glyph_inside_each_glyph_cell(float pixelScale)
    {
        var renderer = new RecordingRenderer { PixelScale = pixelScale };
        const float size = 24;
        var position = new Vector2(10, 20);
        var tint = new Color(255, 255, 255, 128);
        // Gives five layout glyphs: two Chinese characters with a space between them, the box, and
        // a rarer character that another font page has to supply.
        TextRun[] runs = [new("武 林", new Color(200, 0, 0)), TextRun.Inline(new InlineBox(20, 20), Color.White), new("㘬", Color.White)];
        var layout = TextLayout.Build(Fonts, runs, new TextLayoutOptions(size));

        TextDrawer.DrawLayout(renderer, Fonts, layout, Matrix3x2.CreateTranslation(position), tint);

        Assert.Equal(3, renderer.Quads.Count); // no quad for the space or the inline box
        // Zip pairs by position and stops at the shorter list, so the count above must hold first
        // and the quads must come in layout order.
        var inked = layout.Glyphs.Where(g => g.Box == null && g.Codepoint != ' ').ToList();
        foreach (var (quad, glyph) in renderer.Quads.Zip(inked))
        {
            // The two units of slack let ink stick out a little past the sides of its cell.
            Assert.InRange(quad.TopLeft.X, position.X + glyph.X - 2, position.X + glyph.X + glyph.Advance);
            Assert.InRange(quad.BottomRight.X, position.X + glyph.X, position.X + glyph.X + glyph.Advance + 2);
            Assert.InRange(quad.TopLeft.Y, position.Y, position.Y + glyph.Baseline);
            Assert.InRange(quad.BottomRight.Y - quad.TopLeft.Y, size * 0.5f, size * 1.2f);
            Assert.Equal(Color.Multiply(glyph.Color, tint), quad.Tint);
            // At least one texel per device pixel: never blown up from a coarser raster.
            Assert.True(quad.Source.Height / (quad.BottomRight.Y - quad.TopLeft.Y) >= pixelScale - 0.01f);
        }
        // The glyph is looked up at the raster size, 48 for a scale of 2, because the size is part
        // of what picks the page.
        var fallbackPage = Fonts.Glyphs.Get(Fonts.FaceFor(0x362C)!, 0x362C, size * pixelScale).Page;
        Assert.Same(fallbackPage, renderer.Quads[^1].Texture);
    }

    [Fact]
    public void Scaled_text_is_drawn_through_the_transform()
    {
        var renderer = new RecordingRenderer();
        var layout = TextLayout.Build(Fonts, "武", new TextLayoutOptions(30));

        TextDrawer.DrawLayout(renderer, Fonts, layout, Matrix3x2.Identity, Color.White);
        var plain = renderer.Quads.Single();
        // Emptied so that Single sees only the second draw.
        renderer.Quads.Clear();
        TextDrawer.DrawLayout(renderer, Fonts, layout, Matrix3x2.CreateScale(-2, 2), Color.White);
        var mirrored = renderer.Quads.Single();

        // Corners keep their roles under a mirror: a left edge at x = 3 comes out at -6, still
        // reported as TopLeft.
        Assert.Equal(-2 * plain.TopLeft.X, mirrored.TopLeft.X, 0.01f);
        Assert.Equal(2 * (plain.BottomRight.Y - plain.TopLeft.Y), mirrored.BottomRight.Y - mirrored.TopLeft.Y, 0.01f);
    }

    private sealed class RecordingRenderer : IRenderer
    {
        public readonly record struct Quad(Texture? Texture, RectF Source, Vector2 TopLeft, Vector2 BottomRight, Color Tint);

        public List<Quad> Quads { get; } = new();
        public float PixelScale { get; init; } = 1;
        public int Width => 540;
        public int Height => 960;
        public void Clear(Color color) { }
        public void DrawRect(RectF rect, Color color) { }
        /// <summary>
        /// Two opposite corners are enough for the moves and scales used here; a rotation would not
        /// show in them.
        /// </summary>
        public void DrawQuad(Texture? texture, RectF source, Vector2 topLeft, Vector2 topRight, Vector2 bottomRight, Vector2 bottomLeft, Color tint) =>
            Quads.Add(new Quad(texture, source, topLeft, bottomRight, tint));
        public void PushClip(RectF rect) { }
        public void PopClip() { }
    }
}
