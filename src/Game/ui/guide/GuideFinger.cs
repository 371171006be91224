using System.Numerics;
using Engine.Objects;
using Engine.Rendering;
using Engine.UI;

namespace Game.UI;

/// <summary>
/// The pointer: an arrow whose tip is the object's origin, lying below-left of it and pointing
/// up-right unless mirrored by <see cref="Flip"/>. It never takes a tap.
/// </summary>
public sealed class GuideFinger : Graphic
{
    public const float Length = 150, HeadLength = 64, HeadWidth = 44, ShaftWidth = 16, Outline = 6;

    public static readonly Color Fill = new(246, 200, 84);
    public static readonly Color Edge = new(58, 30, 18);

    /// <summary>The signs of the mirror: (1, 1) lies below-left, (-1, 1) below-right, and so on.</summary>
    public Vector2 Flip { get; set; } = Vector2.One;

    /// <summary>The direction the arrow points in, its tip's way.</summary>
    public Vector2 Direction => Vector2.Normalize(new Vector2(Math.Sign(Flip.X) | 1, Math.Sign(Flip.Y) | 1));

    public GuideFinger() => RaycastTarget = false;

    protected override LocalRect VisibleBounds(RectTransform rect) => new(-Length - Outline, -Length - Outline, 2 * (Length + Outline), 2 * (Length + Outline));

    protected override void OnDraw(UiPainter painter, RectTransform rect, Color color, float alpha)
    {
        var u = Direction;
        var n = new Vector2(-u.Y, u.X);
        Arrow(painter, u, n, Outline, Edge.WithAlpha(alpha));
        Arrow(painter, u, n, 0, color);
    }

    private static void Arrow(UiPainter painter, Vector2 u, Vector2 n, float grow, Color color)
    {
        var tip = u * grow * 1.5f;
        var headBase = -u * (HeadLength + grow);
        float head = HeadWidth + grow * 2, shaft = ShaftWidth / 2 + grow;
        painter.Triangle(null, tip, headBase + n * head, headBase - n * head, default, default, default, color);
        var end = -u * (Length + grow);
        var a = headBase + n * shaft + u * 2;
        var b = headBase - n * shaft + u * 2;
        painter.Triangle(null, a, b, end - n * shaft, default, default, default, color);
        painter.Triangle(null, a, end - n * shaft, end + n * shaft, default, default, default, color);
    }
}
