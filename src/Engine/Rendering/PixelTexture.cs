namespace Engine.Rendering;

public enum PixelLayout
{
    /// <summary>Four bytes a pixel: red, green, blue, alpha.</summary>
    Rgba32,
    /// <summary>Two bytes a pixel: grey, alpha (glyph atlases: white with coverage as alpha).</summary>
    GrayAlpha16,
}

/// <summary>
/// A picture whose pixels live in memory and may change: glyph atlas pages, generated images.
/// A GPU renderer uploads it on first draw and again whenever <see cref="Version"/> moved on;
/// the headless host never looks at the pixels.
/// </summary>
public sealed class PixelTexture : Texture
{
    public PixelTexture(int width, int height, PixelLayout layout) : base(width, height)
    {
        Layout = layout;
        Pixels = new byte[checked(width * height * BytesPerPixel(layout))];
    }

    public PixelLayout Layout { get; }

    /// <summary>Rows top to bottom, no padding.</summary>
    public byte[] Pixels { get; }

    public int Version { get; private set; }

    public int Stride => Width * BytesPerPixel(Layout);

    /// <summary>Call after writing <see cref="Pixels"/>, so the next draw uploads them.</summary>
    public void MarkChanged() => Version++;

    public static int BytesPerPixel(PixelLayout layout) => layout == PixelLayout.Rgba32 ? 4 : 2;
}
