/*
 * Checks the window renderer by drawing known shapes and reading single pixels back from captured
 * frames. Each test gives a DrawingLoop a callback that paints the frame, lets the host run it for
 * a few frames, closes it and then compares. Values the callback sets or reads, such as the render
 * target or the drawResting flag, are captured locals shared between the test and the drawing.
 * Colours are compared with a tolerance, and sample points lie inside a shape or in a gap, away
 * from blended edges.
 */
using System.Numerics;
using Engine.Diagnostics;
using Engine.Hosts;
using Engine.Rendering;

namespace Window.Tests;

[Collection(WindowTestCollection.Name)]
public class RendererWindowTests
{
    private static readonly Color Green = new(0, 200, 0);
    private static readonly Color Blue = new(0, 0, 220);
    private static readonly Color Red = new(220, 0, 0);
    private static readonly Color Yellow = new(240, 220, 0);

    [SkippableFact]
    public void Clips_render_targets_mirrored_quads_and_picture_files_draw_where_expected_in_a_letterboxed_window()
    {
        string picture = WriteCheckerPicture();
        // Capturing starts before anything is drawn, so the error for the missing picture is
        // caught when the renderer first tries to load it.
        using var log = Log.Capture();
        var fromFile = new Texture(2, 2) { SourcePath = picture };
        var missingFile = new Texture(2, 2) { SourcePath = picture + ".missing" };
        Texture? target = null;
        int targetWidth = 0;
        var loop = new DrawingLoop(renderer =>
        {
            renderer.Clear(Color.White);

            renderer.PushClip(new RectF(0, 0, 100, 100));
            // Nested clips intersect: 0 to 100 and 50 to 150 leave 50 to 100 on both axes, the one
            // part of the full-screen rectangle that may show.
            renderer.PushClip(new RectF(50, 50, 100, 100));
            renderer.DrawRect(new RectF(0, 0, 540, 960), Green);
            renderer.PopClip();
            renderer.PopClip();

            // The target needs a renderer to create it, so it is made in the first frame and
            // reused in the following ones.
            target ??= renderer.CreateRenderTarget(64, 64);
            renderer.BeginRenderTarget(target);
            // Read while the target is bound, the width must be the target's 64 and not the
            // screen's 540.
            targetWidth = renderer.Width;
            renderer.Clear(Color.White);
            renderer.DrawRect(new RectF(0, 0, 64, 32), Blue);
            renderer.EndRenderTarget();
            Quad(renderer, target, new RectF(0, 0, 64, 64), new RectF(200, 200, 64, 64));

            // Left and right swapped: a mirrored quad must still show.
            renderer.DrawQuad(null, default, new Vector2(400, 300), new Vector2(300, 300), new Vector2(300, 400), new Vector2(400, 400), Red);

            Quad(renderer, fromFile, new RectF(0, 0, 2, 2), new RectF(100, 500, 100, 100));
            Quad(renderer, missingFile, new RectF(0, 0, 2, 2), new RectF(300, 500, 100, 100));
        });
        // The window is twice as wide as the 540 by 960 screen, which leaves a bar of (1080 - 540)
        // / 2 = 270 on each side at scale 1.
        using var host = WindowTestHost.Open(new DesktopHostOptions { WindowWidth = 1080, WindowHeight = 960 });

        var frame = WindowTestHost.DrawAndCapture(host, loop, frames: 3);
        loop.QuitRequested = true;
        bool ranOn = host.StepFrame(loop);
        host.Close(loop);

        Assert.False(ranOn);
        Assert.Equal(1, loop.QuitCalls); // told once, though both the loop and the close asked

        Assert.Equal(new Letterbox(270, 0, 540, 960, 1), host.Viewport);
        // The captured frame covers the screen without the side bars, so the probes use screen
        // coordinates with no offset of 270.
        Assert.Equal((540, 960), (frame.Width, frame.Height));
        Assert.Equal(64, targetWidth);
        (int X, int Y, Color Expected, string What)[] probes =
        [
            (75, 75, Green, "inside both clips"),
            (25, 25, Color.White, "inside the outer clip only"),
            (125, 125, Color.White, "inside the inner clip only"),
            (232, 210, Blue, "render target, top half"),
            (232, 250, Color.White, "render target, bottom half"),
            (350, 350, Red, "mirrored quad"),
            (125, 525, Yellow, "picture file, top-left texel"),
            (175, 525, Blue, "picture file, top-right texel"),
            (350, 550, Color.White, "missing picture file draws nothing"),
            (539, 959, Color.White, "far corner of the screen"),
        ];
        Assert.All(probes, p => AssertNear(p.Expected, frame.GetPixel(p.X, p.Y), p.What));
        // The missing picture is drawn in several frames but must be reported once, not once per
        // frame.
        Assert.Single(log.Errors, e => e.Contains(".missing", StringComparison.Ordinal));
    }

    [SkippableFact]
    public void A_picture_file_not_drawn_for_a_while_leaves_the_gpu_and_draws_again_when_wanted()
    {
        // Each call writes a file with its own name, so the two textures are separate uploads and
        // can be counted apart.
        var shown = new Texture(2, 2) { SourcePath = WriteCheckerPicture() };
        var resting = new Texture(2, 2) { SourcePath = WriteCheckerPicture() };
        bool drawResting = true;
        var loop = new DrawingLoop(renderer =>
        {
            renderer.Clear(Color.White);
            Quad(renderer, shown, new RectF(0, 0, 2, 2), new RectF(100, 100, 100, 100));
            if (drawResting) Quad(renderer, resting, new RectF(0, 0, 2, 2), new RectF(300, 100, 100, 100));
        })
        { TargetFrameRate = 0 };
        using var host = WindowTestHost.Open(new DesktopHostOptions { WindowWidth = 540, WindowHeight = 960 });
        // With a limit of 10 idle frames, the 25 frames drawn without the resting picture are
        // enough for it to be dropped.
        host.Renderer.TextureIdleFrames = 10;

        WindowTestHost.DrawAndCapture(host, loop, frames: 3);
        int bothUp = host.Renderer.UploadedTextures;
        drawResting = false;
        WindowTestHost.DrawAndCapture(host, loop, frames: 25);
        int oneUp = host.Renderer.UploadedTextures;
        drawResting = true;
        var again = WindowTestHost.DrawAndCapture(host, loop, frames: 2);
        int upAgain = host.Renderer.UploadedTextures;
        host.Close(loop);

        // The counts were taken after each phase: both drawn, one resting, both again. The shown
        // picture must stay up throughout.
        Assert.Equal((2, 1, 2), (bothUp, oneUp, upAgain));
        AssertNear(Yellow, again.GetPixel(325, 125), "the rested picture, read again, top-left texel");
        AssertNear(Blue, again.GetPixel(375, 125), "the rested picture, read again, top-right texel");
        AssertNear(Yellow, again.GetPixel(125, 125), "the picture drawn all along");
    }

    [SkippableFact]
    public void A_run_of_thousands_of_quads_draws_every_quad_in_place_in_order_and_in_its_first_corners_colour()
    {
        // Longer than several of the pieces a run is handed over in, with quads on both sides of each seam.
        const int count = 2600, columns = 100, cell = 5;
        var corners = new QuadVertex[(count + 1) * 4];
        // Quad i sits in column i % 100 and row i / 100. Quad 1023 is in column 23 of row 10, so
        // its corner is at (115, 150), and being odd it is yellow. Each is 4 pixels in a cell of
        // 5, leaving a gap of one.
        for (int i = 0; i < count; i++)
            Corners(corners, i, new RectF(i % columns * cell, 100 + i / columns * cell, cell - 1, cell - 1), i % 2 == 0 ? Blue : Yellow);
        // Drawn last, over the first quad: the run keeps its order across the pieces.
        Corners(corners, count, new RectF(0, 100, cell - 1, cell - 1), Red);
        var mixed = new QuadVertex[4];
        Corners(mixed, 0, new RectF(300, 400, 40, 40), Red);
        // One corner is green and three stay red, so a blend of the corners would show at the
        // samples; the quad must be plain green.
        mixed[0] = mixed[0] with { Color = Green };
        var loop = new DrawingLoop(renderer =>
        {
            renderer.Clear(Color.White);
            renderer.DrawQuads(null, corners);
            renderer.DrawQuads(null, mixed);
        });
        using var host = WindowTestHost.Open(new DesktopHostOptions { WindowWidth = 540, WindowHeight = 960 });

        var frame = WindowTestHost.DrawAndCapture(host, loop, frames: 2);
        host.Close(loop);

        // The indices lie on and around 1024 and 2048, plus one near the start and the last of the
        // grid. Quad 0 is left out because the red quad covers it.
        int[] quads = [1, 1023, 1024, 1025, 2047, 2048, 2049, count - 1];
        Assert.All(quads, i => AssertNear(i % 2 == 0 ? Blue : Yellow, frame.GetPixel(i % columns * cell + 2, 100 + i / columns * cell + 2), $"quad {i}"));
        AssertNear(Red, frame.GetPixel(2, 102), "the last quad, over the first");
        AssertNear(Color.White, frame.GetPixel(4, 104), "the gap between quads");
        // 2600 quads fill rows 0 to 25, so row 26, sampled at y = 100 + 130 + 2 = 232, must be
        // empty.
        AssertNear(Color.White, frame.GetPixel(2, 100 + count / columns * cell + 2), "below the last row");
        AssertNear(Green, frame.GetPixel(305, 405), "corners of other colours: near the first");
        AssertNear(Green, frame.GetPixel(335, 435), "corners of other colours: far from the first");
    }

    private static void Corners(QuadVertex[] corners, int quad, RectF to, Color color)
    {
        // Corners go clockwise from the top left, so the first one, whose colour the whole quad
        // takes, is the top left. Texture coordinates stay zero because these quads are drawn
        // without a texture.
        corners[quad * 4] = new QuadVertex(new Vector2(to.X, to.Y), Vector2.Zero, color);
        corners[quad * 4 + 1] = new QuadVertex(new Vector2(to.Right, to.Y), Vector2.Zero, color);
        corners[quad * 4 + 2] = new QuadVertex(new Vector2(to.Right, to.Bottom), Vector2.Zero, color);
        corners[quad * 4 + 3] = new QuadVertex(new Vector2(to.X, to.Bottom), Vector2.Zero, color);
    }

    private static void Quad(IRenderer renderer, Texture texture, RectF source, RectF to) =>
        renderer.DrawQuad(texture, source, new Vector2(to.X, to.Y), new Vector2(to.Right, to.Y), new Vector2(to.Right, to.Bottom), new Vector2(to.X, to.Bottom), Color.White);

    /// <summary>A 2×2 picture: yellow, blue over green, red.</summary>
    private static string WriteCheckerPicture()
    {
        Color[] texels = [Yellow, Blue, Green, Red];
        // Flattens the texels to four bytes each, row by row from the top: 16 bytes for the 2 by 2
        // picture.
        var rgba = texels.SelectMany(c => new[] { c.R, c.G, c.B, c.A }).ToArray();
        string path = Path.Combine(Path.GetTempPath(), $"checker-{Guid.NewGuid():N}.png");
        // A failed write stops the test here, where it would otherwise look like a drawing error.
        Assert.True(new FrameImage(2, 2, rgba).SavePng(path));
        return path;
    }

    private static void AssertNear(Color expected, Color actual, string what)
    {
        // Strictly below 40 per channel: wide enough for small shifts in colour, yet far too
        // narrow to confuse the test's colours with each other or with white.
        bool near = Math.Abs(expected.R - actual.R) < 40 && Math.Abs(expected.G - actual.G) < 40 && Math.Abs(expected.B - actual.B) < 40;
        Assert.True(near, $"{what}: expected {expected}, got {actual}");
    }
}
