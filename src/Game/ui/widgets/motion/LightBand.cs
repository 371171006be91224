using System.Numerics;
using Engine.Objects;

namespace Game.UI;

/// <summary>
/// The slanted band of light a sweep draws: strips across the band, brightest in the middle,
/// each cut to the picture's rectangle and given as triangles with their share of the light.
/// The band enters beyond one side at progress 0 and has left past the other at 1.
/// </summary>
public static class LightBand
{
    /// <summary>A band of width 1 is this share of the picture's width.</summary>
    public const float WidthShare = 0.2f;

    public const int Strips = 6;

    /// <summary>Steeper slants would make the band's crossing unbounded.</summary>
    public const float MaxSlant = 80f;

    public delegate void TriangleSink(Vector2 a, Vector2 b, Vector2 c, float strength);

    public static void Emit(LocalRect rect, float progress, float width, int angle, TriangleSink sink)
    {
        if (rect.Width <= 0 || rect.Height <= 0 || !float.IsFinite(progress) || !(width > 0) || !float.IsFinite(width)) return;
        float slope = MathF.Tan(Math.Clamp(angle, -MaxSlant, MaxSlant) * MathF.PI / 180f);
        float band = width * WidthShare * rect.Width;
        float lowest = MathF.Min(0, slope * rect.Height), highest = rect.Width + MathF.Max(0, slope * rect.Height);
        float centre = lowest - band / 2 + (highest - lowest + band) * Math.Clamp(progress, 0, 1);
        Span<Vector2> corners = [rect.Min, new(rect.XMax, rect.YMin), rect.Max, new(rect.XMin, rect.YMax)];
        Span<Vector2> first = stackalloc Vector2[8];
        Span<Vector2> second = stackalloc Vector2[8];
        for (int i = 0; i < Strips; i++)
        {
            float from = centre - band / 2 + band * i / Strips, to = from + band / Strips;
            float middle = (from + to) / 2 - centre;
            float strength = 1 - MathF.Abs(middle) / (band / 2);
            int n = Cut(corners, first, rect, slope, from, keepAbove: true);
            n = Cut(first[..n], second, rect, slope, to, keepAbove: false);
            for (int k = 1; k + 1 < n; k++) sink(second[0], second[k], second[k + 1], strength);
        }
    }

    /// <summary>Where a point lies across the band: its distance along x from the band's line through the rect's corner.</summary>
    private static float Across(Vector2 p, LocalRect rect, float slope) => p.X - rect.XMin + (p.Y - rect.YMin) * slope;

    /// <summary>Keeps the part of a convex polygon on one side of a line of the band.</summary>
    private static int Cut(ReadOnlySpan<Vector2> polygon, Span<Vector2> output, LocalRect rect, float slope, float line, bool keepAbove)
    {
        int count = 0;
        for (int i = 0; i < polygon.Length; i++)
        {
            var a = polygon[i];
            var b = polygon[(i + 1) % polygon.Length];
            float da = Across(a, rect, slope) - line, db = Across(b, rect, slope) - line;
            if (!keepAbove) { da = -da; db = -db; }
            if (da >= 0) output[count++] = a;
            if ((da >= 0) != (db >= 0)) output[count++] = Vector2.Lerp(a, b, da / (da - db));
        }
        return count;
    }
}
