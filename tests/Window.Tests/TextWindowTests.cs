/*
 * Draws black text on white in a real window and counts dark pixels to check that the text stays
 * within the box its layout predicts. The layout is built from the same fonts, text and size as
 * the draw call, so its width, height and glyph positions can be compared with the captured frame.
 * CountInk does the counting, both for the whole text and for its last glyph alone.
 */
using System.Numerics;
using Engine.Hosts;
using Engine.Rendering;
using Engine.Text;

namespace Window.Tests;

[Collection(WindowTestCollection.Name)]
public class TextWindowTests
{
    private static readonly Vector2 Origin = new(40, 100);

    [SkippableFact]
    public void Chinese_text_with_a_fallback_glyph_shows_its_pixels_inside_its_box_only()
    {
        var fonts = FontSet.Default!;
        const string text = "武林挂机㘬";
        const float size = 48;
        var layout = TextLayout.Build(fonts, text, new TextLayoutOptions(size));
        var loop = new DrawingLoop(renderer =>
        {
            renderer.Clear(Color.White);
            TextDrawer.DrawText(renderer, fonts, text, Origin, size, Color.Black);
        });
        using var host = WindowTestHost.Open(new DesktopHostOptions { WindowWidth = 540, WindowHeight = 960 });

        var frame = WindowTestHost.DrawAndCapture(host, loop);
        host.Close(loop);

        Assert.Equal((540, 960), (frame.Width, frame.Height));
        // Two pixels of slack on each side, since antialiased edges may spill slightly past the
        // measured size.
        var box = new RectF(Origin.X - 2, Origin.Y - 2, layout.Width + 4, layout.Height + 4);
        int inside = CountInk(frame, box, inBox: true), outside = CountInk(frame, box, inBox: false);
        Assert.True(inside > box.Width * box.Height / 20, $"only {inside} text pixels in the text's box");
        Assert.Equal(0, outside);

        var fallback = layout.Glyphs[^1];
        var fallbackBox = new RectF(Origin.X + fallback.X, Origin.Y, fallback.Advance, layout.Height);
        Assert.True(CountInk(frame, fallbackBox, inBox: true) > fallbackBox.Width * fallbackBox.Height / 20, "the fallback glyph drew nothing");
        Assert.Equal(1, loop.QuitCalls);
    }

    private static int CountInk(FrameImage frame, RectF box, bool inBox)
    {
        int count = 0;
        for (int y = 0; y < frame.Height; y++)
            for (int x = 0; x < frame.Width; x++)
            {
                var pixel = frame.GetPixel(x, y);
                bool ink = pixel.R < 128 && pixel.G < 128 && pixel.B < 128;
                // Tests the pixel's centre. Comparing with inBox lets one loop count either side:
                // false counts the ink outside the box.
                if (ink && box.Contains(x + 0.5f, y + 0.5f) == inBox) count++;
            }
        return count;
    }
}
