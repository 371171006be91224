/*
 * Rasterises a set of characters once, keeps their masks in managed memory, and stamps text from
 * them onto a canvas. The constructor fills the glyph table; DrawCentred lays the text out along a
 * pen, measures the inked area with FirstInkRow and LastInkRow, and shifts the whole so that this
 * area is centred.
 */
using Engine.Rendering;
using FontType = Raylib_cs.FontType;
using Raylib = Raylib_cs.Raylib;

namespace ArtGen;

/// <summary>
/// Glyph coverage masks rasterised by Raylib on the CPU (no window needed), one font size per
/// instance; text is centred by its ink box so single large characters sit in the middle of a tile.
/// </summary>
internal sealed unsafe class GlyphFont
{
    private readonly record struct Glyph(int Width, int Height, int OffsetX, int OffsetY, int Advance, byte[] Mask);

    private readonly Dictionary<int, Glyph> _glyphs = new();

    public GlyphFont(byte[] fontFile, int size, IEnumerable<int> codepoints)
    {
        var wanted = codepoints.Distinct().Order().ToArray();
        // With nothing to load the table stays empty and DrawCentred draws nothing.
        if (wanted.Length == 0) return;
        fixed (byte* file = fontFile)
        fixed (int* points = wanted)
        {
            var glyphs = Raylib.LoadFontData(file, fontFile.Length, size, points, wanted.Length, FontType.Default);
            if (glyphs == null) throw new InvalidDataException("the font could not be read");
            for (var i = 0; i < wanted.Length; i++)
            {
                var g = glyphs[i];
                var w = g.Image.Width;
                var h = g.Image.Height;
                // Copied because UnloadFontData frees the native images. A glyph without image
                // data keeps a mask of zeros.
                var mask = new byte[w * h];
                if (g.Image.Data != null) new ReadOnlySpan<byte>(g.Image.Data, w * h).CopyTo(mask);
                _glyphs[g.Value] = new Glyph(w, h, g.OffsetX, g.OffsetY, g.AdvanceX, mask);
            }
            Raylib.UnloadFontData(glyphs, wanted.Length);
        }
    }

    /// <summary>Draws the text centred on cx, cy; characters the font lacks are left out.</summary>
    public void DrawCentred(Canvas canvas, string text, float cx, float cy, Color color)
    {
        var placed = new List<(Glyph G, int X)>();
        var pen = 0;
        foreach (var rune in text.EnumerateRunes())
        {
            // A missing character does not move the pen either, so it leaves no gap.
            if (!_glyphs.TryGetValue(rune.Value, out var g)) continue;
            placed.Add((g, pen + g.OffsetX));
            pen += g.Advance;
        }
        // Blank glyphs have already moved the pen but do not count in the box, so a trailing space
        // does not pull the text off centre.
        var inked = placed.Where(p => p.G.Width > 0 && p.G.Mask.Any(b => b != 0)).ToList();
        if (inked.Count == 0) return;
        var left = inked.Min(p => p.X);
        var right = inked.Max(p => p.X + p.G.Width);
        var top = inked.Min(p => p.G.OffsetY + FirstInkRow(p.G));
        var bottom = inked.Max(p => p.G.OffsetY + LastInkRow(p.G) + 1);
        // Example for the rows: OffsetY 5 with ink in mask rows 3 to 20 gives top 8 and bottom 26.
        // For cy 50, y0 is 33, and the ink covers 41 up to 59, centred on 50.
        var x0 = (int)MathF.Round(cx - (left + right) / 2f);
        var y0 = (int)MathF.Round(cy - (top + bottom) / 2f);
        foreach (var (g, x) in inked) canvas.Stamp(g.Mask, g.Width, g.Height, x0 + x, y0 + g.OffsetY, color);
    }

    private static int FirstInkRow(Glyph g)
    {
        for (var y = 0; y < g.Height; y++)
            for (var x = 0; x < g.Width; x++)
                if (g.Mask[y * g.Width + x] != 0) return y;
        return 0;
    }

    /// <summary>
    /// The caller adds 1 to make this an exclusive bottom edge.
    /// </summary>
    private static int LastInkRow(Glyph g)
    {
        for (var y = g.Height - 1; y >= 0; y--)
            for (var x = 0; x < g.Width; x++)
                if (g.Mask[y * g.Width + x] != 0) return y;
        return g.Height - 1;
    }
}
