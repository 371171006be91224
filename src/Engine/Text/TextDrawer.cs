using System.Numerics;
using Engine.Rendering;

namespace Engine.Text;

/// <summary>
/// Draws laid-out text as textured quads from the glyph atlas. Inline boxes are left to the
/// caller, which knows what picture each stands for.
/// </summary>
public static class TextDrawer
{
    public static TextLayout DrawText(IRenderer renderer, FontSet fonts, string? text, Vector2 position, float size, Color color)
    {
        var layout = TextLayout.Build(fonts, text, new TextLayoutOptions(size));
        DrawLayout(renderer, fonts, layout, Matrix3x2.CreateTranslation(position), color);
        return layout;
    }

    /// <summary>
    /// Draws every glyph in its run's colour times the tint, through the transform (layout space,
    /// y down, to screen). Untransformed text snaps to whole device pixels to stay crisp.
    /// </summary>
    public static void DrawLayout(IRenderer renderer, FontSet fonts, TextLayout layout, Matrix3x2 transform, Color tint)
    {
        if (layout.Glyphs.Count == 0) return;
        float pixelScale = renderer.PixelScale > 0 && float.IsFinite(renderer.PixelScale) ? renderer.PixelScale : 1;
        if (!AllCached(fonts, layout, pixelScale))
        {
            foreach (var group in layout.Glyphs.Where(g => g.Face != null).GroupBy(g => (g.Face!, GlyphCache.BucketFor(SizeOf(layout, g) * pixelScale))))
                fonts.Glyphs.Prepare(group.Key.Item1, group.Select(g => g.Codepoint), group.Key.Item2);
        }

        bool snap = transform.M11 == 1 && transform.M22 == 1 && transform.M12 == 0 && transform.M21 == 0;
        var glyphs = layout.Glyphs;
        for (int i = 0; i < glyphs.Count; i++)
        {
            var glyph = glyphs[i];
            if (glyph.Face == null) continue;
            float size = SizeOf(layout, glyph);
            var bitmap = fonts.Glyphs.Get(glyph.Face, glyph.Codepoint, size * pixelScale);
            if (bitmap.Page == null) continue;
            float k = size / bitmap.EmPixels;
            var pen = new Vector2(glyph.X, glyph.Baseline);
            if (snap) pen = Snap(pen + transform.Translation, pixelScale) - transform.Translation;
            float left = pen.X + bitmap.Left * k, top = pen.Y + bitmap.Top * k;
            float right = left + bitmap.Source.Width * k, bottom = top + bitmap.Source.Height * k;
            renderer.DrawQuad(bitmap.Page, bitmap.Source,
                Vector2.Transform(new Vector2(left, top), transform),
                Vector2.Transform(new Vector2(right, top), transform),
                Vector2.Transform(new Vector2(right, bottom), transform),
                Vector2.Transform(new Vector2(left, bottom), transform),
                Color.Multiply(glyph.Color, tint));
        }
    }

    /// <summary>Text drawn before needs no batch of new glyphs, so it skips the grouping.</summary>
    private static bool AllCached(FontSet fonts, TextLayout layout, float pixelScale)
    {
        var glyphs = layout.Glyphs;
        for (int i = 0; i < glyphs.Count; i++)
            if (glyphs[i].Face is { } face && !fonts.Glyphs.Contains(face, glyphs[i].Codepoint, SizeOf(layout, glyphs[i]) * pixelScale)) return false;
        return true;
    }

    /// <summary>A glyph's own em size; glyphs placed without one take the layout's.</summary>
    private static float SizeOf(TextLayout layout, PositionedGlyph glyph) => glyph.Size > 0 ? glyph.Size : layout.Size;

    private static Vector2 Snap(Vector2 point, float pixelScale) =>
        new(MathF.Round(point.X * pixelScale) / pixelScale, MathF.Round(point.Y * pixelScale) / pixelScale);
}
