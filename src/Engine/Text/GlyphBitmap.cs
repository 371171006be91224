using Engine.Rendering;

namespace Engine.Text;

/// <summary>
/// A rasterised glyph in an atlas page, measured in the pixels of the size it was rasterised
/// at (<see cref="EmPixels"/>); drawing scales it to the wanted size. Blank glyphs (spaces)
/// have no page.
/// </summary>
public sealed record GlyphBitmap(PixelTexture? Page, RectF Source, float Left, float Top, float EmPixels)
{
    public static GlyphBitmap Blank(float emPixels) => new(null, default, 0, 0, emPixels);
}
