/*
 * Makes outlines for rectangles and ellipses and cuts polygons into triangles. The outline methods
 * build points around the origin, and Place then turns and moves them. Triangulate repeatedly cuts
 * off an ear, a corner whose triangle holds no other remaining point, using IsEar, Inside and
 * Cross; multiplying by the sign from SignedArea lets the same tests serve both windings.
 */
using System.Numerics;

namespace Engine.Animation;

/// <summary>Shape helpers for figure attachments: outlines of simple shapes and ear-clipping triangulation.</summary>
internal static class Polygon
{
    public static Vector2[] Rectangle(Vector2 centre, Vector2 size, float rotation)
    {
        var half = size / 2f;
        Vector2[] corners = [new(-half.X, -half.Y), new(half.X, -half.Y), new(half.X, half.Y), new(-half.X, half.Y)];
        return Place(corners, centre, rotation);
    }

    public static Vector2[] Ellipse(Vector2 centre, Vector2 size, float rotation, int segments)
    {
        // Fewer than 3 points enclose no area, and the upper limit bounds the work a file can ask
        // for.
        segments = Math.Clamp(segments, 3, 64);
        var points = new Vector2[segments];
        for (int i = 0; i < segments; i++)
        {
            float angle = 2f * MathF.PI * i / segments;
            points[i] = new Vector2(MathF.Cos(angle) * size.X / 2f, MathF.Sin(angle) * size.Y / 2f);
        }
        return Place(points, centre, rotation);
    }

    private static Vector2[] Place(Vector2[] points, Vector2 centre, float rotation)
    {
        // Rotation comes first in the product, so the shape turns about its own centre; the other
        // order would swing it around the origin. The angle is in degrees.
        var turn = Matrix3x2.CreateRotation(rotation * MathF.PI / 180f) * Matrix3x2.CreateTranslation(centre);
        return points.Select(p => Vector2.Transform(p, turn)).ToArray();
    }

    /// <summary>
    /// Triangles covering a simple polygon (either winding), three point indexes each. A polygon
    /// that crosses itself is covered as far as ears can be found, then fanned.
    /// </summary>
    public static int[] Triangulate(IReadOnlyList<Vector2> points)
    {
        int n = points.Count;
        if (n < 3) return [];
        var remaining = Enumerable.Range(0, n).ToList();
        float winding = MathF.Sign(SignedArea(points));
        // With zero area the sign would be 0 and no corner could pass as an ear, so one direction
        // is picked.
        if (winding == 0f) winding = 1f;
        var triangles = new List<int>((n - 2) * 3);
        int guard = n * n;
        while (remaining.Count > 3 && guard-- > 0)
        {
            bool clipped = false;
            for (int i = 0; i < remaining.Count; i++)
            {
                // Neighbours wrap around the list, so its first and last points are adjacent.
                int a = remaining[(i + remaining.Count - 1) % remaining.Count], b = remaining[i], c = remaining[(i + 1) % remaining.Count];
                if (!IsEar(points, remaining, a, b, c, winding)) continue;
                triangles.AddRange([a, b, c]);
                remaining.RemoveAt(i);
                clipped = true;
                // The list has just changed, so the search restarts from its beginning.
                break;
            }
            if (!clipped) break;
        }
        // Normally three points remain and this adds the last triangle; if no ear was found, it
        // fans what is left. The square (0,0), (2,0), (2,2), (0,2) loses ear 3, 0, 1, then gets 1,
        // 2, 3 here.
        for (int i = 1; i + 1 < remaining.Count; i++) triangles.AddRange([remaining[0], remaining[i], remaining[i + 1]]);
        return triangles.ToArray();
    }

    private static bool IsEar(IReadOnlyList<Vector2> points, List<int> remaining, int a, int b, int c, float winding)
    {
        // Rejects corners that bend inwards and those on a straight line.
        if (Cross(points[a], points[b], points[c]) * winding <= 0f) return false;
        foreach (int p in remaining)
        {
            if (p == a || p == b || p == c) continue;
            if (Inside(points[p], points[a], points[b], points[c], winding)) return false;
        }
        return true;
    }

    /// <summary>
    /// Points on an edge count as inside, so a corner touched by another point is not cut.
    /// </summary>
    private static bool Inside(Vector2 p, Vector2 a, Vector2 b, Vector2 c, float winding) =>
        Cross(a, b, p) * winding >= 0f && Cross(b, c, p) * winding >= 0f && Cross(c, a, p) * winding >= 0f;

    /// <summary>
    /// Twice the signed area of triangle a, b, c; the sign tells which way it turns.
    /// </summary>
    private static float Cross(Vector2 a, Vector2 b, Vector2 c) => (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);

    private static float SignedArea(IReadOnlyList<Vector2> points)
    {
        float area = 0f;
        for (int i = 0; i < points.Count; i++)
        {
            var p = points[i];
            var q = points[(i + 1) % points.Count];
            area += p.X * q.Y - q.X * p.Y;
        }
        return area / 2f;
    }
}
