/*
 * Turns one rectangle, Hole, into both a drawing and a tap filter. GuideOverlay sets Hole to the
 * target's area plus padding while it shows the mask; OnDraw shades around it and frames it, and
 * IsRaycastHit answers false inside it. Drawing uses a copy clamped to the mask's rect, hit
 * testing uses Hole as set.
 */
using System.Numerics;
using Engine.Objects;
using Engine.Rendering;
using Engine.UI;

namespace Game.UI;

/// <summary>
/// The step guide's dimmed screen with a lit hole over the target: it catches every tap but the
/// ones inside the hole, which reach the target below.
/// </summary>
public sealed class GuideMask : Graphic
{
    public const float FrameWidth = 6;

    public static readonly Color Shade = new(12, 8, 6, 160);
    public static readonly Color FrameColor = new(232, 190, 92);

    /// <summary>The lit area in the mask's own space.</summary>
    public LocalRect Hole { get; set; }

    public override bool IsRaycastHit(Vector2 local) => !Hole.Contains(local);

    protected override void OnDraw(UiPainter painter, RectTransform rect, Color color, float alpha)
    {
        var all = rect.Rect;
        var hole = Clamp(Hole, all);
        // Two full-width strips go above and below the hole, and two of the hole's height fill its
        // left and right. They meet without overlapping, since a translucent shade would look
        // darker where drawn twice.
        painter.Rect(null, default, new LocalRect(all.XMin, hole.YMax, all.Width, all.YMax - hole.YMax), color);
        painter.Rect(null, default, new LocalRect(all.XMin, all.YMin, all.Width, hole.YMin - all.YMin), color);
        painter.Rect(null, default, new LocalRect(all.XMin, hole.YMin, hole.XMin - all.XMin, hole.Height), color);
        painter.Rect(null, default, new LocalRect(hole.XMax, hole.YMin, all.XMax - hole.XMax, hole.Height), color);
        var frame = FrameColor.WithAlpha(alpha);
        painter.Rect(null, default, new LocalRect(hole.XMin, hole.YMax - FrameWidth, hole.Width, FrameWidth), frame);
        painter.Rect(null, default, new LocalRect(hole.XMin, hole.YMin, hole.Width, FrameWidth), frame);
        painter.Rect(null, default, new LocalRect(hole.XMin, hole.YMin, FrameWidth, hole.Height), frame);
        painter.Rect(null, default, new LocalRect(hole.XMax - FrameWidth, hole.YMin, FrameWidth, hole.Height), frame);
    }

    private static LocalRect Clamp(LocalRect hole, LocalRect all)
    {
        // In a mask from 0 to 1000, a hole from -50 to 150 becomes 0 to 150, so no strip gets a
        // negative size.
        float x0 = Math.Clamp(hole.XMin, all.XMin, all.XMax), x1 = Math.Clamp(hole.XMax, all.XMin, all.XMax);
        float y0 = Math.Clamp(hole.YMin, all.YMin, all.YMax), y1 = Math.Clamp(hole.YMax, all.YMin, all.YMax);
        return new LocalRect(x0, y0, x1 - x0, y1 - y0);
    }
}
