using System.Numerics;
using Engine.Objects;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>A part of an image: a local rectangle (y up) showing a region of the texture (y down).</summary>
public readonly record struct ImagePiece(LocalRect Local, RectF Source);

/// <summary>A triangle of a radial fill with its texture point at each corner.</summary>
public readonly record struct ImageTriangle(Vector2 A, Vector2 B, Vector2 C, Vector2 SourceA, Vector2 SourceB, Vector2 SourceC);

/// <summary>How the image types cut a sprite onto a rect; pure arithmetic, so it is tested on its own.</summary>
public static class ImageGeometry
{
    /// <summary>Tiles beyond this are not drawn one by one; the image falls back to one stretched picture.</summary>
    public const int MaxTiles = 4096;

    /// <summary>
    /// Nine pieces: the corners keep their border size, the edges stretch along one axis, the
    /// centre along both. Borders wider than the rect shrink in proportion. Stretched pieces
    /// sample half a texel in from the border texels, so filtering does not smear the border
    /// colour across them.
    /// </summary>
    public static void Sliced(LocalRect rect, RectF source, Vector4 border, bool fillCenter, List<ImagePiece> pieces)
    {
        float left = Math.Max(0, border.X), bottom = Math.Max(0, border.Y), right = Math.Max(0, border.Z), top = Math.Max(0, border.W);
        float sx = Shrink(left + right, rect.Width), sy = Shrink(bottom + top, rect.Height);
        ReadOnlySpan<float> xs = [rect.XMin, rect.XMin + left * sx, rect.XMax - right * sx, rect.XMax];
        ReadOnlySpan<float> ys = [rect.YMin, rect.YMin + bottom * sy, rect.YMax - top * sy, rect.YMax];
        ReadOnlySpan<float> us = [source.X, source.X + left, source.Right - right, source.Right];
        // Texture rows run down: the local bottom row is the source's last rows.
        ReadOnlySpan<float> vs = [source.Bottom, source.Bottom - bottom, source.Y + top, source.Y];
        for (int row = 0; row < 3; row++)
            for (int col = 0; col < 3; col++)
            {
                if (row == 1 && col == 1 && !fillCenter) continue;
                var local = new LocalRect(xs[col], ys[row], xs[col + 1] - xs[col], ys[row + 1] - ys[row]);
                if (local.Width <= 0 || local.Height <= 0) continue;
                float u0 = us[col], u1 = us[col + 1], v0 = vs[row + 1], v1 = vs[row];
                if (col == 1 && u1 - u0 > 1) { u0 += 0.5f; u1 -= 0.5f; }
                if (row == 1 && v1 - v0 > 1) { v0 += 0.5f; v1 -= 0.5f; }
                pieces.Add(new ImagePiece(local, new RectF(u0, v0, u1 - u0, v1 - v0)));
            }
    }

    /// <summary>
    /// Copies of the sprite at its own size from the lower-left corner; the last column and the
    /// top row are cut. False, with nothing added, when it would take more than <see cref="MaxTiles"/>.
    /// </summary>
    public static bool Tiled(LocalRect rect, RectF source, Vector2 tileSize, List<ImagePiece> pieces)
    {
        if (!(tileSize.X > 0 && tileSize.Y > 0) || rect.Width <= 0 || rect.Height <= 0) return rect.Width <= 0 || rect.Height <= 0;
        double columns = Math.Ceiling(rect.Width / tileSize.X), rows = Math.Ceiling(rect.Height / tileSize.Y);
        if (columns * rows > MaxTiles) return false;
        for (float y = rect.YMin; y < rect.YMax - 0.001f; y += tileSize.Y)
        {
            float h = MathF.Min(tileSize.Y, rect.YMax - y), v = source.Height * h / tileSize.Y;
            for (float x = rect.XMin; x < rect.XMax - 0.001f; x += tileSize.X)
            {
                float w = MathF.Min(tileSize.X, rect.XMax - x), u = source.Width * w / tileSize.X;
                pieces.Add(new ImagePiece(new LocalRect(x, y, w, h), new RectF(source.X, source.Bottom - v, u, v)));
            }
        }
        return true;
    }

    /// <summary>The visible part of a horizontal or vertical fill, or null when nothing shows.</summary>
    public static ImagePiece? Bar(LocalRect rect, RectF source, FillMethod method, int origin, float amount)
    {
        amount = Clamp01(amount);
        if (amount <= 0) return null;
        if (method == FillMethod.Horizontal)
        {
            float w = rect.Width * amount, u = source.Width * amount;
            return origin == FillOrigin.Right
                ? new ImagePiece(rect with { XMin = rect.XMax - w, Width = w }, source with { X = source.Right - u, Width = u })
                : new ImagePiece(rect with { Width = w }, source with { Width = u });
        }
        float h = rect.Height * amount, v = source.Height * amount;
        return origin == FillOrigin.Top
            ? new ImagePiece(rect with { YMin = rect.YMax - h, Height = h }, source with { Height = v })
            : new ImagePiece(rect with { Height = h }, source with { Y = source.Bottom - v, Height = v });
    }

    /// <summary>
    /// A radial fill as a fan of triangles from its centre (the rect's centre, the middle of an
    /// edge, or a corner), sweeping from the origin's side by the amount of the whole turn, half
    /// turn or quarter turn.
    /// </summary>
    public static void Radial(LocalRect rect, RectF source, FillMethod method, int origin, bool clockwise, float amount, List<ImageTriangle> triangles)
    {
        amount = Clamp01(amount);
        if (amount <= 0 || rect.Width <= 0 || rect.Height <= 0) return;
        var (center, start, span) = RadialFrame(rect, method, origin, clockwise);
        float sweep = span * amount, direction = clockwise ? -1 : 1;
        var points = new List<(float Angle, Vector2 Point)>
        {
            (0, Exit(rect, center, start)),
            (sweep, Exit(rect, center, start + direction * sweep)),
        };
        foreach (var corner in new[] { rect.Min, new Vector2(rect.XMin, rect.YMax), rect.Max, new Vector2(rect.XMax, rect.YMin) })
        {
            var d = corner - center;
            if (d.LengthSquared() < 1e-6f) continue;
            float relative = Normalise(direction * (Degrees(MathF.Atan2(d.Y, d.X)) - start));
            if (relative > 1e-3f && relative < sweep - 1e-3f) points.Add((relative, corner));
        }
        points.Sort((a, b) => a.Angle.CompareTo(b.Angle));
        for (int i = 0; i + 1 < points.Count; i++)
        {
            var a = points[i].Point;
            var b = points[i + 1].Point;
            triangles.Add(new ImageTriangle(center, a, b, SourcePoint(rect, source, center), SourcePoint(rect, source, a), SourcePoint(rect, source, b)));
        }
    }

    private static (Vector2 Center, float Start, float Span) RadialFrame(LocalRect rect, FillMethod method, int origin, bool clockwise)
    {
        float mx = rect.XMin + rect.Width / 2, my = rect.YMin + rect.Height / 2;
        switch (method)
        {
            case FillMethod.Radial90:
                {
                    // Each corner's two edges; clockwise starts on the first.
                    var (corner, first, second) = (origin & 3) switch
                    {
                        FillOrigin.TopLeft => (new Vector2(rect.XMin, rect.YMax), 0f, 270f),
                        FillOrigin.TopRight => (rect.Max, 270f, 180f),
                        FillOrigin.BottomRight => (new Vector2(rect.XMax, rect.YMin), 180f, 90f),
                        _ => (rect.Min, 90f, 0f),
                    };
                    return (corner, clockwise ? first : second, 90);
                }
            case FillMethod.Radial180:
                {
                    // The centre sits mid-edge; the fill covers the half on the inside.
                    var (center, inward) = (origin & 3) switch
                    {
                        FillOrigin.Left180 => (new Vector2(rect.XMin, my), 0f),
                        FillOrigin.Top180 => (new Vector2(mx, rect.YMax), 270f),
                        FillOrigin.Right180 => (new Vector2(rect.XMax, my), 180f),
                        _ => (new Vector2(mx, rect.YMin), 90f),
                    };
                    return (center, inward + (clockwise ? 90 : -90), 180);
                }
            default:
                {
                    float start = (origin & 3) switch
                    {
                        FillOrigin.Right360 => 0f,
                        FillOrigin.Top360 => 90f,
                        FillOrigin.Left360 => 180f,
                        _ => 270f,
                    };
                    return (new Vector2(mx, my), start, 360);
                }
        }
    }

    /// <summary>Where a ray from a point inside (or on the edge of) the rect leaves it.</summary>
    private static Vector2 Exit(LocalRect rect, Vector2 from, float degrees)
    {
        float radians = degrees * MathF.PI / 180;
        var d = new Vector2(MathF.Cos(radians), MathF.Sin(radians));
        float t = float.PositiveInfinity;
        if (d.X > 1e-6f) t = MathF.Min(t, (rect.XMax - from.X) / d.X);
        else if (d.X < -1e-6f) t = MathF.Min(t, (rect.XMin - from.X) / d.X);
        if (d.Y > 1e-6f) t = MathF.Min(t, (rect.YMax - from.Y) / d.Y);
        else if (d.Y < -1e-6f) t = MathF.Min(t, (rect.YMin - from.Y) / d.Y);
        if (!float.IsFinite(t) || t < 0) t = 0;
        var p = from + d * t;
        return new Vector2(Math.Clamp(p.X, rect.XMin, rect.XMax), Math.Clamp(p.Y, rect.YMin, rect.YMax));
    }

    private static Vector2 SourcePoint(LocalRect rect, RectF source, Vector2 local) => new(
        source.X + (local.X - rect.XMin) / rect.Width * source.Width,
        source.Y + (rect.YMax - local.Y) / rect.Height * source.Height);

    private static float Degrees(float radians) => radians * 180 / MathF.PI;

    private static float Normalise(float degrees)
    {
        degrees %= 360;
        return degrees < 0 ? degrees + 360 : degrees;
    }

    private static float Shrink(float borders, float room) => borders > room && borders > 0 ? Math.Max(0, room) / borders : 1;

    private static float Clamp01(float value) => float.IsFinite(value) ? Math.Clamp(value, 0, 1) : 0;
}
