/*
 * Draws a striped test picture in a real window, captures a blurred copy of it and compares the
 * two as shown on screen. One drawing callback serves both phases: it draws the sharp picture and
 * takes the blurred copy, then shows only the copy once showBlurred is set. The sharp frames must
 * therefore come first. LargestStep measures smoothness and Difference measures how far the frames
 * are apart, while two sample pixels confirm that red is still above blue.
 */
using System.Numerics;
using Engine.Diagnostics;
using Engine.Hosts;
using Engine.Rendering;

namespace Window.Tests;

[Collection(WindowTestCollection.Name)]
public class BlurWindowTests
{
    private static readonly Color Red = new(220, 30, 30);
    private static readonly Color Blue = new(30, 30, 220);

    /// <summary>Red above, blue below, with black stripes 6 pixels wide across both.</summary>
    private static void DrawSharp(IRenderer renderer)
    {
        renderer.Clear(Color.White);
        renderer.DrawRect(new RectF(0, 0, 540, 480), Red);
        renderer.DrawRect(new RectF(0, 480, 540, 480), Blue);
        for (int x = 0; x < 540; x += 12) renderer.DrawRect(new RectF(x, 0, 6, 960), Color.Black);
    }

    [SkippableFact]
    public void A_blurred_capture_differs_from_the_sharp_frame_is_smooth_and_keeps_its_layout()
    {
        // Opened before anything is drawn, so errors logged by the blur pass are caught and fail
        // the test.
        using var log = Log.Capture();
        Texture? blurred = null;
        bool showBlurred = false;
        var loop = new DrawingLoop(renderer =>
        {
            if (showBlurred)
            {
                // The corners run clockwise from the top left and use the whole texture, so the
                // copy keeps its orientation.
                renderer.DrawQuad(blurred, new RectF(0, 0, blurred!.Width, blurred.Height),
                    Vector2.Zero, new Vector2(540, 0), new Vector2(540, 960), new Vector2(0, 960), Color.White);
                return;
            }
            DrawSharp(renderer);
            // Must follow DrawSharp, since it captures what has been drawn so far. The assignment
            // happens once; the second sharp frame keeps the first copy.
            blurred ??= BlurPass.Capture(renderer);
        });
        using var host = WindowTestHost.Open(new DesktopHostOptions { WindowWidth = 1080, WindowHeight = 960 });

        var sharp = WindowTestHost.DrawAndCapture(host, loop, frames: 2);
        showBlurred = true;
        var soft = WindowTestHost.DrawAndCapture(host, loop, frames: 2);
        host.Close(loop);

        Assert.Empty(log.Errors);
        // The copy has the size of the 540 by 960 drawing, not of the 1080 wide window.
        Assert.Equal((540, 960), (blurred!.Width, blurred.Height));
        // A step from red to black is 220 + 30 + 30 = 280, well over the limit of 200.
        Assert.True(LargestStep(sharp) > 200, "the sharp frame has hard edges");
        Assert.True(LargestStep(soft) < 40, "neighbouring pixels of the blurred frame are close");
        Assert.True(Difference(sharp, soft) > 40, "the blurred frame differs from the sharp one");
        // The samples lie 330 pixels above and below the colour boundary at 480, too far for the
        // blur to mix the halves much.
        var top = soft.GetPixel(270, 150);
        var bottom = soft.GetPixel(270, 810);
        Assert.True(top.R > top.B + 50, "red stays above");
        Assert.True(bottom.B > bottom.R + 50, "blue stays below");
    }

    /// <summary>The largest difference between horizontal neighbours along a row in the red half.</summary>
    private static int LargestStep(FrameImage frame)
    {
        int largest = 0;
        // Leaves out 20 pixels at either side, so effects at the frame's edge do not count.
        for (int x = 20; x < frame.Width - 21; x++)
        {
            Color a = frame.GetPixel(x, 200), b = frame.GetPixel(x + 1, 200);
            largest = Math.Max(largest, Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B));
        }
        return largest;
    }

    private static double Difference(FrameImage a, FrameImage b)
    {
        // Averages the red and blue differences over all pixels, four bytes each. Green is skipped
        // because it is 30 in both main colours. Both frames must have the same size, as one index
        // serves both.
        long total = 0;
        for (int i = 0; i < a.Rgba.Length; i += 4) total += Math.Abs(a.Rgba[i] - b.Rgba[i]) + Math.Abs(a.Rgba[i + 2] - b.Rgba[i + 2]);
        return total / (a.Rgba.Length / 4.0);
    }
}
