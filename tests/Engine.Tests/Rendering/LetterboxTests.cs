/*
 * Checks how a 540 × 960 logical screen is fitted into windows of other shapes, and how points
 * convert between the two.
 */
using System.Numerics;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public class LetterboxTests
{
    [Theory]
    [InlineData(540, 960, 0, 0, 540, 960, 1f)]        // exact fit
    [InlineData(1080, 960, 270, 0, 540, 960, 1f)]     // wide window: bars left and right
    [InlineData(540, 1200, 0, 120, 540, 960, 1f)]     // tall window: bars above and below
    [InlineData(270, 480, 0, 0, 270, 480, 0.5f)]
    [InlineData(1920, 1080, 656, 0, 608, 1080, 1.125f)]
    [InlineData(0, 0, 0, 0, 0, 0, 1f)]                // minimised
    public void Fits_the_logical_screen_centred_in_the_window(int windowWidth, int windowHeight, int x, int y, int width, int height, float scale)
    {
        // The smaller ratio wins: for 1920 × 1080 that is 1080 / 960 = 1.125, giving a width of
        // 607.5, rounded to 608, and bars of (1920 - 608) / 2 = 656.
        var box = Letterbox.Fit(windowWidth, windowHeight, 540, 960);

        Assert.Equal(new Letterbox(x, y, width, height, scale), box);
    }

    [Theory]
    [InlineData(270, 0, 0, 0)]
    [InlineData(540, 480, 270, 480)]
    [InlineData(10, 10, -260, 10)]       // a click on a bar lands outside the screen
    public void Maps_window_points_into_the_logical_screen_and_back(float windowX, float windowY, float logicalX, float logicalY)
    {
        // The scale is 1 and the left bar 270 wide, so window x 10 maps to -260 without clamping.
        var box = Letterbox.Fit(1080, 960, 540, 960);

        Assert.Equal(new Vector2(logicalX, logicalY), box.ToLogical(new Vector2(windowX, windowY)));
        Assert.Equal(new Vector2(windowX, windowY), box.ToWindow(new Vector2(logicalX, logicalY)));
    }
}
