/*
 * Tests how sprite addresses turn into a texture, a source rectangle and a pivot. An address with
 * a name in brackets is looked up in the atlas's JSON frame map beside its sheet, while a plain
 * PNG address gives the whole texture. The constructor writes one sheet with good and bad frames
 * plus a single picture, and the LoadNow helper requests a sprite and steps the host once. Size
 * reading from PNG headers is tested directly.
 */
using System.Numerics;
using Engine.Assets;
using Engine.Diagnostics;
using Engine.Hosts;
using Engine.Rendering;
using Engine.Tests.Support;

namespace Engine.Tests.Assets;

public sealed class SpriteLoadTests : IDisposable
{
    private const string Atlas = "Assets/AddressResources/Texture/Atlas/ui_common.spriteatlas";
    private readonly TestContent _content = new();
    private readonly HeadlessHost _host;

    public SpriteLoadTests()
    {
        _host = new HeadlessHost(contentPath: _content.Path);
        _content.WriteBytes("AddressResources/Texture/Atlas/ui_common.png", TestContent.PngHeader(128, 64));
        // Two frames are bad on purpose: "too-wide" ends at x 100 + 64 = 164 on a sheet 128 wide,
        // and "no-size" lacks w and h. "anniu-hui" gives no pivot and so gets the centre, 0.5 and
        // 0.5.
        _content.Write("AddressResources/Texture/Atlas/ui_common.spriteatlas.json", """
            { "frames": {
                "anniu-hui": { "x": 0, "y": 0, "w": 64, "h": 32 },
                "icon1": { "x": 64, "y": 32, "w": 16, "h": 16, "pivotX": 0, "pivotY": 1 },
                "too-wide": { "x": 100, "y": 0, "w": 64, "h": 8 },
                "no-size": { "x": 1, "y": 1 } } }
            """);
        _content.WriteBytes("AddressResources/Texture/Head/h1.png", TestContent.PngHeader(30, 20));
    }

    public void Dispose() => _content.Dispose();

    /// <summary>
    /// Returns null when the callback did not run within one Step, which is how the tests see a
    /// failed load.
    /// </summary>
    private Sprite? LoadNow(string address)
    {
        Sprite? sprite = null;
        _host.World.Assets.Load<Sprite>(address, s => sprite = s);
        _host.Step();
        return sprite;
    }

    [Theory]
    [InlineData(Atlas + "[anniu-hui]", 0, 0, 64, 32, 0.5f, 0.5f)]
    [InlineData(Atlas + "[anniu-hui].sprite", 0, 0, 64, 32, 0.5f, 0.5f)]
    [InlineData(Atlas + "[icon1]", 64, 32, 16, 16, 0f, 1f)]
    [InlineData("Assets/AddressResources/Texture/Head/h1.png", 0, 0, 30, 20, 0.5f, 0.5f)]
    public void Sprites_come_from_atlas_frames_or_whole_textures(string address, float x, float y, float w, float h, float px, float py)
    {
        var sprite = LoadNow(address);

        Assert.NotNull(sprite);
        Assert.Equal(new RectF(x, y, w, h), sprite.Source);
        Assert.Equal(new Vector2(px, py), sprite.Pivot);
    }

    [Fact]
    public void Sprites_of_one_sheet_share_its_texture()
    {
        var a = LoadNow(Atlas + "[anniu-hui]")!;
        var b = LoadNow(Atlas + "[icon1]")!;
        Texture? sheet = null;
        // No Step follows, so the sheet must already be cached under its own address from the
        // sprite loads.
        _host.World.Assets.Load<Texture>("Assets/AddressResources/Texture/Atlas/ui_common.png", t => sheet = t);

        Assert.Same(a.Texture, b.Texture);
        Assert.Same(a.Texture, sheet);
    }

    /// <summary>
    /// A frame skipped as malformed looks the same to the caller as one that is absent: the atlas
    /// loads but "has no sprite" of that name.
    /// </summary>
    [Theory]
    [InlineData(Atlas + "[too-wide]", "has no sprite")]
    [InlineData(Atlas + "[no-size]", "has no sprite")]
    [InlineData(Atlas + "[absent]", "has no sprite")]
    [InlineData(Atlas + "[anniu-hui]x", "not an atlas sprite address")]
    [InlineData(Atlas + "[]", "not an atlas sprite address")]
    [InlineData("Assets/AddressResources/Texture/Atlas/other.spriteatlas[a]", "atlas did not load")]
    public void Bad_sprites_are_logged_and_never_delivered(string address, string reason)
    {
        using var log = Log.Capture();

        Assert.Null(LoadNow(address));
        Assert.Contains(log.Errors, e => e.Contains("\"" + address + "\"", StringComparison.Ordinal) && e.Contains(reason, StringComparison.Ordinal));
    }

    [Fact]
    public void Malformed_frames_are_skipped_with_a_log_line_and_a_damaged_frame_map_fails_its_atlas()
    {
        using var log = Log.Capture();
        _content.Write("AddressResources/Texture/Atlas/bad.spriteatlas.json", "{ \"frames\": ");
        // The sheet itself is readable, so the cut-off frame map is the one cause of the failure.
        _content.WriteBytes("AddressResources/Texture/Atlas/bad.png", TestContent.PngHeader(8, 8));

        // The sprite is not needed here; asking for it makes the atlas load and log its two bad
        // frames.
        LoadNow(Atlas + "[icon1]");
        Assert.Null(LoadNow("Assets/AddressResources/Texture/Atlas/bad.spriteatlas[x]"));

        Assert.Contains(log.Errors, e => e.Contains("\"too-wide\"", StringComparison.Ordinal));
        Assert.Contains(log.Errors, e => e.Contains("\"no-size\"", StringComparison.Ordinal));
        Assert.Contains(log.Errors, e => e.Contains("bad.spriteatlas\" (SpriteAtlas)", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A }, false)]
    [InlineData(null, true)]
    public void The_png_size_reader_wants_a_whole_header(byte[]? bytes, bool readable)
    {
        // Attribute arguments must be constants, so null stands for a generated 5 by 7 header.
        var header = bytes ?? TestContent.PngHeader(5, 7);
        Assert.Equal(readable, PngHeader.TryReadSize(header, out int w, out int h));
        Assert.Equal(readable ? (5, 7) : (0, 0), (w, h));
        Assert.False(PngHeader.TryReadSize(TestContent.PngHeader(0, 7), out _, out _));
        // 0x8000_0000 is 2147483648, one more than an int can hold, so the size is refused rather
        // than turned negative.
        Assert.False(PngHeader.TryReadSize(TestContent.PngHeader(0x8000_0000, 7), out _, out _));
    }
}
