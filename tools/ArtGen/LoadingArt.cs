using Engine.Rendering;
using Game.Startup;

namespace ArtGen;

/// <summary>
/// The loading screen in ink on paper: a backdrop of peaks rising out of mist with a lone hero on
/// a cliff, the brushed title with its red seal, and one vignette per loading tip.
/// </summary>
internal static class LoadingArt
{
    /// <summary>Half the 1080 x 1920 screen: the wash is soft enough to be drawn at double size.</summary>
    public const int Width = 540;
    public const int Height = 960;
    public const int TipSize = 380;

    private const int Seed = 4021;

    public static Canvas Backdrop()
    {
        var c = new Canvas(Width, Height);
        var top = Palette.Hex("#eadfc6");
        for (var y = 0; y < Height; y++)
        {
            var wash = Palette.Mix(top, Palette.Paper, Math.Clamp(y / 520f, 0f, 1f));
            for (var x = 0; x < Width; x++) c.Blend(x, y, wash, 0.94f + 0.06f * Landscape.Grain(x, y, Seed));
        }
        c.FillCircle(452, 64, 36, Palette.Seal.WithAlpha(0.7f));
        Birds(c);
        // Far, middle and near ranges: each paler and higher the farther it stands.
        Range(c, [(60, 330, 120), (190, 380, 90), (300, 300, 130), (470, 350, 110)], 190, Palette.Mix(Palette.InkSoft, top, 0.7f));
        Mist(c, 560, 46);
        Range(c, [(20, 560, 110), (150, 600, 80), (380, 540, 120), (520, 590, 90)], 150, Palette.Mix(Palette.InkSoft, top, 0.45f));
        Mist(c, 700, 50);
        Range(c, [(-20, 820, 150), (120, 860, 90), (300, 900, 120)], 120, Palette.Mix(Palette.Ink, top, 0.35f));
        Mist(c, 915, 40);
        Cliff(c, 44);
        Hero(c, 466, 846 + 44);
        return c;
    }

    public static Canvas Title(Painter painter)
    {
        var c = new Canvas(880, 260);
        var font = painter.Font(176, StartupArt.Title);
        var scratch = new Canvas(c.Width, c.Height);
        font.DrawCentred(scratch, StartupArt.Title, 370, 130, Color.White);
        var stroke = Brush.Spread(Brush.Slant(Brush.Coverage(scratch), c.Width, c.Height, 0.06f, 130), c.Width, c.Height, 2.5f);
        var bleed = Brush.Spread(stroke, c.Width, c.Height, 3f);
        for (var y = 0; y < c.Height; y++)
            for (var x = 0; x < c.Width; x++)
            {
                var i = y * c.Width + x;
                c.Blend(x, y, Palette.Ink, bleed[i] * 0.18f);
                c.Blend(x, y, Palette.Ink, stroke[i] * (0.82f + 0.18f * Brush.DryStreak(x, y, Seed)));
            }
        var seal = painter.Font(64, StartupArt.TitleSealGlyph);
        c.FillRoundRect(752, 150, 92, 92, 10, Palette.Seal);
        c.StrokeRoundRect(758, 156, 80, 80, 6, 2.5f, Palette.Paper.WithAlpha(0.8f));
        seal.DrawCentred(c, StartupArt.TitleSealGlyph, 798, 196, Palette.Paper);
        return c;
    }

    /// <summary>A tip's vignette: paper in a tinted frame, an open brush circle and the tip's character in ink.</summary>
    public static Canvas Tip(Painter painter, int index)
    {
        var (tint, glyph) = StartupArt.TipPictures[index];
        var c = new Canvas(TipSize, TipSize);
        c.FillRoundRect(4, 4, TipSize - 8, TipSize - 8, 28, Palette.Paper);
        c.FillRoundRect(22, 22, TipSize - 44, TipSize - 44, 20, tint.WithAlpha(0.12f));
        c.StrokeRoundRect(4, 4, TipSize - 8, TipSize - 8, 28, 8, tint);
        c.StrokeRoundRect(24, 24, TipSize - 48, TipSize - 48, 18, 2, tint.WithAlpha(0.55f));
        Enso(c, TipSize / 2f, TipSize / 2f, 128, tint, index);
        painter.Font(200, glyph).DrawCentred(c, glyph, TipSize / 2f, TipSize / 2f, Palette.Mix(Palette.Ink, tint, 0.25f));
        c.FillRoundRect(TipSize - 92, TipSize - 92, 48, 48, 6, Palette.Seal);
        c.StrokeRoundRect(TipSize - 88, TipSize - 88, 40, 40, 4, 1.5f, Palette.Paper.WithAlpha(0.8f));
        return c;
    }

    // Pointed peaks (centre, summit row, half width); ink pools at the ridge and thins to mist below.
    private static void Range(Canvas c, (float X, float Top, float Half)[] peaks, float fade, Color ink)
    {
        for (var x = 0; x < Width; x++)
        {
            var ridge = float.MaxValue;
            foreach (var (px, summit, half) in peaks)
            {
                var d = MathF.Abs(x - px) / half;
                ridge = MathF.Min(ridge, summit + MathF.Pow(d, 1.4f) * half * 0.9f + 6f * MathF.Sin(x * 0.11f + px));
            }
            for (var y = Math.Max(0, (int)ridge); y < Height; y++)
            {
                var depth = (y - ridge) / fade;
                if (depth >= 1f) break;
                var alpha = (1f - depth) * (1f - depth) * (0.85f + 0.15f * Brush.Noise(x * 0.3f, y * 0.05f, Seed));
                c.Blend(x, y, ink, alpha);
            }
        }
    }

    private static void Mist(Canvas c, int row, int half)
    {
        for (var y = row - half; y < row + half; y++)
        {
            if (y is < 0 or >= Height) continue;
            var a = 0.6f * (1f - MathF.Abs(y - row) / half);
            for (var x = 0; x < Width; x++) c.Blend(x, y, Palette.Paper, a * (0.7f + 0.3f * Brush.Noise(x * 0.02f, y * 0.1f, Seed + 1)));
        }
    }

    private static void Birds(Canvas c)
    {
        foreach (var (x, y, s) in new[] { (392f, 112f, 7f), (412f, 126f, 5f), (376f, 132f, 4f) })
            c.FillTriangles(Palette.Ink.WithAlpha(0.8f),
                ((x - s, y - s * 0.3f), (x, y + s * 0.2f), (x, y - s * 0.05f)),
                ((x + s, y - s * 0.3f), (x, y + s * 0.2f), (x, y - s * 0.05f)));
    }

    // A dark crag at the lower right with a crooked pine leaning out over the mist.
    private static void Cliff(Canvas c, float drop)
    {
        var ink = Palette.Mix(Palette.Ink, Palette.InkSoft, 0.3f);
        c.FillTriangles(ink,
            ((392, 960), (420, 880 + drop), (540, 960)),
            ((420, 880 + drop), (452, 852 + drop), (540, 960)),
            ((452, 852 + drop), (540, 844 + drop), (540, 960)));
        c.FillTriangles(ink, ((426, 878 + drop), (432, 874 + drop), (380, 842 + drop)), ((380, 842 + drop), (384, 836 + drop), (432, 874 + drop)));
        foreach (var (x, y, w) in new[] { (378f, 836f, 26f), (398f, 850f, 18f), (364f, 846f, 16f) })
            c.FillRoundRect(x - w, y + drop - 5, 2 * w, 10, 5, ink.WithAlpha(0.9f));
    }

    // The hero seen from behind, facing the peaks: topknot, robe, a sword across the back and a sash in the wind.
    private static void Hero(Canvas c, float x, float feet)
    {
        var ink = Palette.Ink;
        c.FillCircle(x, feet - 80, 8.5f, ink);
        c.FillCircle(x + 1, feet - 91, 4f, ink);
        c.FillTriangles(ink,
            ((x - 11, feet - 70), (x + 11, feet - 70), (x + 17, feet)),
            ((x - 11, feet - 70), (x + 17, feet), (x - 16, feet)),
            ((x - 13, feet - 70), (x - 6, feet - 74), (x - 19, feet - 40)));
        c.FillTriangles(ink, ((x - 16, feet - 52), (x - 13, feet - 55), (x + 20, feet - 92)), ((x + 20, feet - 92), (x + 22, feet - 89), (x - 13, feet - 52)));
        c.FillTriangles(Palette.Seal.WithAlpha(0.9f),
            ((x + 8, feet - 45), (x + 10, feet - 39), (x + 30, feet - 46)),
            ((x + 30, feet - 46), (x + 28, feet - 41), (x + 50, feet - 38)));
        c.FillTriangles(ink, ((x + 14, feet - 20), (x + 17, feet), (x + 32, feet - 8)));
    }

    // An open brush circle: heavy where the brush lands, thinning to a dry tail, with a gap.
    private static void Enso(Canvas c, float cx, float cy, float radius, Color tint, int seed)
    {
        var start = 0.6f + seed * 0.9f;
        for (var y = 0; y < c.Height; y++)
            for (var x = 0; x < c.Width; x++)
            {
                float dx = x + 0.5f - cx, dy = y + 0.5f - cy;
                var along = (MathF.Atan2(dy, dx) - start + 4 * MathF.Tau) % MathF.Tau / MathF.Tau;
                if (along > 0.88f) continue;
                var weight = 16f * (1f - along * 0.85f);
                var off = MathF.Abs(MathF.Sqrt(dx * dx + dy * dy) - radius);
                var cover = Math.Clamp(weight / 2f - off + 0.5f, 0f, 1f);
                if (cover <= 0f) continue;
                var dry = along > 0.6f ? Math.Clamp(Brush.DryStreak(x, y, Seed + seed) * 1.6f - 0.3f, 0f, 1f) : 1f;
                c.Blend(x, y, tint, cover * dry * 0.55f);
            }
    }
}
