using Raylib_cs;

namespace Engine.Text;

/// <summary>
/// Rasterises glyphs on the CPU with Raylib's font loader, which needs no window.
/// </summary>
internal static class GlyphRasterizer
{
    public readonly record struct Coverage(int Codepoint, int Width, int Height, float Left, float Top, byte[] Alpha);

    /// <summary>
    /// The coverage of each codepoint at a Raylib pixel height (ascent plus descent), with its
    /// box relative to the pen and the baseline.
    /// </summary>
    public static unsafe Coverage[] Rasterize(FontFace face, int pixelHeight, IReadOnlyList<int> codepoints)
    {
        if (codepoints.Count == 0 || pixelHeight <= 0) return [];
        var wanted = codepoints.ToArray();
        float scale = (float)pixelHeight / face.VerticalExtentUnits;
        // The loader measures glyph tops from the ascent line, truncated to whole pixels.
        float ascentPixels = MathF.Floor(face.AscentPerEm * face.UnitsPerEm * scale);
        var result = new Coverage[wanted.Length];
        fixed (byte* data = face.Data.Span)
        fixed (int* cps = wanted)
        {
            var glyphs = Raylib.LoadFontData(data, face.Data.Length, pixelHeight, cps, wanted.Length, FontType.Default);
            if (glyphs == null) return [];
            try
            {
                for (int i = 0; i < wanted.Length; i++)
                {
                    var glyph = glyphs[i];
                    var image = glyph.Image;
                    bool inked = image.Data != null && image.Width > 0 && image.Height > 0
                        && image.Format == PixelFormat.UncompressedGrayscale && !IsBlank(image);
                    var alpha = inked ? new ReadOnlySpan<byte>(image.Data, image.Width * image.Height).ToArray() : [];
                    result[i] = inked
                        ? new Coverage(wanted[i], image.Width, image.Height, glyph.OffsetX, glyph.OffsetY - ascentPixels, alpha)
                        : new Coverage(wanted[i], 0, 0, 0, 0, alpha);
                }
            }
            finally
            {
                Raylib.UnloadFontData(glyphs, wanted.Length);
            }
        }
        return result;
    }

    private static unsafe bool IsBlank(Image image)
    {
        var pixels = new ReadOnlySpan<byte>(image.Data, image.Width * image.Height);
        return pixels.IndexOfAnyExcept((byte)0) < 0;
    }
}
