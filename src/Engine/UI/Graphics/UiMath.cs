/*
 * Geometry helpers shared by clipping, painting and layout: the screen bounds of a transformed
 * rectangle, a matrix's length scale, and access to a vector by axis number, where 0 means X and
 * any other value means Y.
 */
using System.Numerics;
using Engine.Objects;
using Engine.Rendering;

namespace Engine.UI;

internal static class UiMath
{
    /// <summary>The axis-aligned screen rectangle around four points.</summary>
    public static RectF Bounds(Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        float x = MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X)), y = MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y));
        float r = MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X)), t = MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y));
        return new RectF(x, y, r - x, t - y);
    }

    public static RectF Bounds(Quad quad) => Bounds(quad.BottomLeft, quad.TopLeft, quad.TopRight, quad.BottomRight);

    /// <summary>How much a matrix enlarges areas, as a length factor (1 for a degenerate matrix).</summary>
    public static float Scale(Matrix3x2 m)
    {
        float scale = MathF.Sqrt(MathF.Abs(m.M11 * m.M22 - m.M12 * m.M21));
        // Callers multiply by this, so a zero or non-finite determinant falls back to 1;
        // stretching by 2 and 8 gives sqrt(16) = 4.
        return float.IsFinite(scale) && scale > 0 ? scale : 1;
    }

    public static float Component(Vector2 v, int axis) => axis == 0 ? v.X : v.Y;

    public static Vector2 WithComponent(Vector2 v, int axis, float value) => axis == 0 ? v with { X = value } : v with { Y = value };
}
