/*
 * Checks how floating numbers reach the renderer, using a recording renderer in place of a real
 * one. A made-up atlas with known ink goes into the batch, two numbers are emitted, one host step
 * builds their mesh, and drawing the world hands the quads to the recorder. The test then compares
 * the recorded corners with sizes worked out from the ink.
 */
using System.Numerics;
using Engine.Hosts;
using Engine.Rendering;
using Game.Fight;

namespace Game.Tests.Fight;

public sealed class DigitDrawingTests
{
    /// <summary>
    /// Records instead of drawing: single rectangles and quads are only counted, while batches are
    /// kept whole for the asserts.
    /// </summary>
    private sealed class Submissions(int width, int height) : IRenderer
    {
        public int Width => width;
        public int Height => height;
        public List<(Texture? Texture, QuadVertex[] Corners)> Batches { get; } = new();
        public int SingleQuads { get; private set; }

        public void Clear(Color color) { }
        public void DrawRect(RectF rect, Color color) => SingleQuads++;
        public void DrawQuad(Texture? texture, RectF source, Vector2 topLeft, Vector2 topRight, Vector2 bottomRight, Vector2 bottomLeft, Color tint) => SingleQuads++;
        /// <summary>
        /// A span cannot be stored in a list, so the corners are copied during the call.
        /// </summary>
        public void DrawQuads(Texture? texture, ReadOnlySpan<QuadVertex> corners) => Batches.Add((texture, corners.ToArray()));
        public void PushClip(RectF rect) { }
        public void PopClip() { }
    }

    /// <summary>Twelve 10 x 10 cells, each inked in the 4 x 6 pixels from (3, 2) of the cell.</summary>
    private static DigitAtlas InkedAtlas()
    {
        var picture = new PixelTexture(120, 10, PixelLayout.GrayAlpha16);
        // Each pixel has two bytes, grey and then alpha; the + 1 sets only the alpha.
        for (int cell = 0; cell < 12; cell++)
            for (int y = 2; y < 8; y++)
                for (int x = 3; x < 7; x++) picture.Pixels[(y * 120 + cell * 10 + x) * 2 + 1] = 255;
        return new DigitAtlas(picture);
    }

    [Fact]
    public void All_characters_go_in_one_submission_each_quad_only_as_large_as_its_ink()
    {
        var host = new HeadlessHost(540, 960);
        var atlas = InkedAtlas();
        var batch = WXDigitsCanvasBatch.Ensure(null, atlas)!;
        // The speeds are 0, so the numbers still stand on their anchors after the step and the
        // corner positions can be worked out exactly.
        batch.EmitIntUI(-1234, new Vector2(270, 480), Color.White, 60f, 5f, 0f, 0f);
        batch.EmitIntUI(56, new Vector2(100, 100), Color.White, 60f, 5f, 0f, 0f);
        host.Step();
        var renderer = new Submissions(540, 960);

        host.World.Draw(renderer);

        Assert.Equal(0, renderer.SingleQuads);
        var (texture, corners) = Assert.Single(renderer.Batches);
        Assert.Same(atlas.Texture, texture);
        // Five characters of -1234 and two of 56, with four corners each, make 28.
        Assert.Equal(7 * 4, corners.Length);
        // The "-" of the first number: its cell starts 72 + 18 left of the anchor, its ink 2/10 of 36 further in.
        Assert.Equal(270f - 72f - 18f + 36f * 0.2f, corners[0].Position.X, 3);
        for (int q = 0; q < 7; q++)
        {
            var topLeft = corners[q * 4];
            var bottomRight = corners[q * 4 + 2];
            // The ink and a clear pixel round it: 6 x 8 of the cell's 10 x 10, so 0.6 and 0.8 of the 36 x 60 character.
            Assert.Equal(new Vector2(6, 8), bottomRight.Source - topLeft.Source);
            // The ink starts at x 3 and y 2 of a cell, so with one clear pixel round it the source
            // starts at 2 and 1 in each cell.
            Assert.Equal(2, topLeft.Source.X % 10);
            Assert.Equal(1, topLeft.Source.Y);
            var size = bottomRight.Position - topLeft.Position;
            Assert.Equal(36f * 0.6f, size.X, 3);
            Assert.Equal(60f * 0.8f, size.Y, 3);
        }
    }
}
