/*
 * Draws the gallery scene in a real window and compares captured pixels with where the UI layout
 * says things should be. The first half samples the sliced frame's border and fill; the second
 * counts red pixels inside and outside the red run of a rich text label. Screen turns a
 * rectangle's local points into window pixels, and AssertNear compares colours with a tolerance.
 */
using System.Numerics;
using Demos.Gallery;
using Engine.Hosts;
using Engine.Objects;
using Engine.Rendering;
using Engine.UI;

namespace Window.Tests;

[Collection(WindowTestCollection.Name)]
public class UiGalleryWindowTests
{
    [SkippableFact]
    public void The_gallery_draws_its_sliced_frame_and_its_coloured_rich_text_run()
    {
        var world = GalleryScene.CreateWorld();
        using var host = WindowTestHost.Open(new DesktopHostOptions { WindowWidth = 540, WindowHeight = 960 });

        var frame = WindowTestHost.DrawAndCapture(host, world, frames: 3);
        host.Close(world);
        frame.SavePng(Path.Combine(Path.GetTempPath(), "ui-gallery.png"));

        var scene = world.Scenes.ActiveScene;
        var sliced = scene.Find(GalleryScene.FramePath)!.RectTransform!;
        // Local Y grows upwards and screen Y downwards, so XMin with YMax is the top left corner
        // on screen.
        var corner = Screen(sliced, new Vector2(sliced.Rect.XMin, sliced.Rect.YMax));
        AssertNear(GalleryArt.FrameEdge, frame.GetPixel((int)corner.X + 3, (int)corner.Y + 3), "the frame's corner");
        AssertNear(GalleryArt.FrameEdge, frame.GetPixel((int)Screen(sliced, sliced.Rect.Max).X - 4, (int)corner.Y + 3), "the frame's other top corner");
        // Twelve pixels in from both edges must already be past the border, where three pixels in
        // still hits it.
        AssertNear(GalleryArt.FrameFill, frame.GetPixel((int)corner.X + 12, (int)corner.Y + 12), "inside the frame's border");

        var label = scene.Find(GalleryScene.RichTextPath)!.GetComponent<Label>()!;
        var layout = label.Layout!;
        // Counts only the leading red glyphs, so the run has to start the text; index reds - 1
        // below is then its last glyph.
        int reds = layout.Glyphs.TakeWhile(g => g.Color == GalleryScene.RunRed).Count();
        Assert.Equal(4, reds);
        var rect = label.RectTransform!.Rect;
        // The text block is taken as centred vertically in the label: a rect 100 high with a
        // layout 40 high starts 30 below YMax.
        float top = rect.YMax - (rect.Height - layout.Height) / 2;
        var last = layout.Glyphs[reds - 1];
        var runTopLeft = Screen(label.RectTransform, new Vector2(rect.XMin, top));
        var runBottomRight = Screen(label.RectTransform, new Vector2(rect.XMin + last.X + last.Advance, top - layout.Lines[0].Height));
        var labelTopLeft = Screen(label.RectTransform, new Vector2(rect.XMin, rect.YMax));
        var labelBottomRight = Screen(label.RectTransform, new Vector2(rect.XMax, rect.YMin));
        int inRun = 0, elsewhere = 0;
        for (int y = (int)labelTopLeft.Y; y < (int)labelBottomRight.Y; y++)
            for (int x = (int)labelTopLeft.X; x < (int)labelBottomRight.X; x++)
            {
                var p = frame.GetPixel(x, y);
                // Only strongly red pixels count; blended glyph edges that fall short are left out
                // of both totals.
                if (p.R < 170 || p.G > 70 || p.B > 70) continue;
                bool inside = x >= runTopLeft.X - 1 && x <= runBottomRight.X + 1 && y >= runTopLeft.Y - 1 && y <= runBottomRight.Y + 1;
                if (inside) inRun++;
                else elsewhere++;
            }
        Assert.True(inRun > 40, $"only {inRun} red pixels in the red run");
        Assert.Equal(0, elsewhere);
    }

    private static Vector2 Screen(RectTransform rect, Vector2 local)
    {
        Assert.True(UiSpace.LocalToScreenPoint(rect, local, out var screen));
        return screen;
    }

    private static void AssertNear(Color expected, Color actual, string what)
    {
        bool near = Math.Abs(expected.R - actual.R) <= 12 && Math.Abs(expected.G - actual.G) <= 12 && Math.Abs(expected.B - actual.B) <= 12;
        Assert.True(near, $"{what}: expected about {expected}, got {actual}");
    }
}
