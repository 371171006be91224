/*
 * Checks how a sprite's slicing border is read from an atlas's JSON frame map. Each case writes a
 * texture and a map with one 64 by 32 frame into temporary content, loads that frame through a
 * headless host, and compares both the border and the error log. A rejected border still yields a
 * sprite, with a zero border.
 */
using System.Numerics;
using Engine.Assets;
using Engine.Diagnostics;
using Engine.Hosts;
using Engine.Tests.Support;

namespace Engine.Tests.UI;

public sealed class SlicedSpriteTests : IDisposable
{
    private const string Atlas = "Assets/AddressResources/Texture/Atlas/ui_common.spriteatlas";
    private readonly TestContent _content = new();

    public void Dispose() => _content.Dispose();

    /// <summary>
    /// Sides left out count as 0. Borders of 40 and 40 need 80 of the frame's 64 pixels, so the
    /// whole border is dropped and logged.
    /// </summary>
    [Theory]
    [InlineData("\"border\": { \"left\": 8, \"bottom\": 4, \"right\": 8, \"top\": 12 }", 8, 4, 8, 12, false)]
    [InlineData("\"border\": { \"left\": 10 }", 10, 0, 0, 0, false)]
    [InlineData("\"border\": { \"left\": 40, \"right\": 40 }", 0, 0, 0, 0, true)]   // wider than the frame
    [InlineData("\"border\": { \"left\": -1 }", 0, 0, 0, 0, true)]
    [InlineData("\"border\": [8, 8, 8, 8]", 0, 0, 0, 0, true)]
    [InlineData("\"pivotX\": 0.5", 0, 0, 0, 0, false)]
    public void Sprites_take_their_slicing_borders_from_the_frame_map_and_bad_ones_are_dropped(string extra, float l, float b, float r, float t, bool logged)
    {
        _content.WriteBytes("AddressResources/Texture/Atlas/ui_common.png", TestContent.PngHeader(128, 64));
        _content.Write("AddressResources/Texture/Atlas/ui_common.spriteatlas.json",
            "{ \"frames\": { \"frame\": { \"x\": 0, \"y\": 0, \"w\": 64, \"h\": 32, " + extra + " } } }");
        var host = new HeadlessHost(contentPath: _content.Path);
        using var log = Log.Capture();
        Sprite? sprite = null;

        host.World.Assets.Load<Sprite>(Atlas + "[frame]", s => sprite = s);
        host.Step();

        Assert.NotNull(sprite);
        // The vector's order is left, bottom, right, top.
        Assert.Equal(new Vector4(l, b, r, t), sprite.Border);
        Assert.Equal(logged, log.Errors.Any(e => e.Contains("border", StringComparison.Ordinal)));
    }
}
