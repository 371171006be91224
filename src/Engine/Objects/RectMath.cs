using System.Numerics;

namespace Engine.Objects;

/// <summary>
/// The layout arithmetic of rectangle transforms, in one place. Spaces are y up. A child's
/// anchors are fractions of its parent's rect; its anchored position is the offset of its pivot
/// from the anchor reference point (the anchors' span interpolated at the pivot); its size is
/// the anchors' span plus the size delta.
/// </summary>
public static class RectMath
{
    public static Vector2 AnchorPoint(LocalRect parent, Vector2 anchor) => parent.Min + anchor * parent.Size;

    public static Vector2 AnchorSpan(LocalRect parent, Vector2 anchorMin, Vector2 anchorMax) => (anchorMax - anchorMin) * parent.Size;

    /// <summary>Where in the parent's space an anchored position of zero puts the pivot.</summary>
    public static Vector2 AnchorReference(LocalRect parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot)
    {
        var min = AnchorPoint(parent, anchorMin);
        var max = AnchorPoint(parent, anchorMax);
        return min + (max - min) * pivot;
    }

    public static Vector2 Size(LocalRect parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 sizeDelta) =>
        AnchorSpan(parent, anchorMin, anchorMax) + sizeDelta;

    /// <summary>The own rect relative to the own pivot.</summary>
    public static LocalRect Rect(Vector2 size, Vector2 pivot) => new(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);

    /// <summary>Lower-left corner's distance from the lower-left anchor.</summary>
    public static Vector2 OffsetMin(Vector2 anchoredPosition, Vector2 sizeDelta, Vector2 pivot) => anchoredPosition - sizeDelta * pivot;

    /// <summary>Upper-right corner's distance from the upper-right anchor.</summary>
    public static Vector2 OffsetMax(Vector2 anchoredPosition, Vector2 sizeDelta, Vector2 pivot) => anchoredPosition + sizeDelta * (Vector2.One - pivot);

    /// <summary>The anchored position and size delta that give these two offsets.</summary>
    public static (Vector2 AnchoredPosition, Vector2 SizeDelta) FromOffsets(Vector2 offsetMin, Vector2 offsetMax, Vector2 pivot)
    {
        var sizeDelta = offsetMax - offsetMin;
        return (offsetMin + sizeDelta * pivot, sizeDelta);
    }

    /// <summary>Scale, then rotate (degrees, counter-clockwise with y up), then translate; row vectors as in System.Numerics.</summary>
    public static Matrix3x2 Compose(Vector2 translation, float rotationDegrees, Vector2 scale) =>
        Matrix3x2.CreateScale(scale) * Matrix3x2.CreateRotation(rotationDegrees * (MathF.PI / 180f)) * Matrix3x2.CreateTranslation(translation);

    public static Quad Corners(LocalRect rect, Matrix3x2 toWorld) => new(
        Vector2.Transform(rect.Min, toWorld),
        Vector2.Transform(new Vector2(rect.XMin, rect.YMax), toWorld),
        Vector2.Transform(rect.Max, toWorld),
        Vector2.Transform(new Vector2(rect.XMax, rect.YMin), toWorld));
}
