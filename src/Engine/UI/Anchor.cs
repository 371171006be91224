using System.Numerics;

namespace Engine.UI;

/// <summary>
/// Where a rect hangs in its parent: the anchors' point or span (0 to 1 of the parent, y up) and
/// the pivot, the point of the rect that its anchored position moves. The named presets keep the
/// pivot on the anchor (a span's pivot on the middle of the edge it stretches along), so a
/// placement reads as "top right, 40 in and 20 down".
/// </summary>
public readonly record struct Anchor(Vector2 Min, Vector2 Max, Vector2 Pivot)
{
    public static readonly Anchor TopLeft = At(new Vector2(0, 1));
    public static readonly Anchor TopCentre = At(new Vector2(0.5f, 1));
    public static readonly Anchor TopRight = At(new Vector2(1, 1));
    public static readonly Anchor MiddleLeft = At(new Vector2(0, 0.5f));
    public static readonly Anchor Centre = At(new Vector2(0.5f, 0.5f));
    public static readonly Anchor MiddleRight = At(new Vector2(1, 0.5f));
    public static readonly Anchor BottomLeft = At(new Vector2(0, 0));
    public static readonly Anchor BottomCentre = At(new Vector2(0.5f, 0));
    public static readonly Anchor BottomRight = At(new Vector2(1, 0));

    /// <summary>Across the whole width along the top edge; the size's x is added to the width.</summary>
    public static readonly Anchor TopStretch = new(new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1));
    /// <summary>Across the whole width through the middle.</summary>
    public static readonly Anchor MiddleStretch = new(new Vector2(0, 0.5f), new Vector2(1, 0.5f), new Vector2(0.5f, 0.5f));
    /// <summary>Across the whole width along the bottom edge.</summary>
    public static readonly Anchor BottomStretch = new(new Vector2(0, 0), new Vector2(1, 0), new Vector2(0.5f, 0));
    /// <summary>The whole height along the left edge; the size's y is added to the height.</summary>
    public static readonly Anchor LeftStretch = new(new Vector2(0, 0), new Vector2(0, 1), new Vector2(0, 0.5f));
    /// <summary>The whole height through the middle.</summary>
    public static readonly Anchor CentreStretch = new(new Vector2(0.5f, 0), new Vector2(0.5f, 1), new Vector2(0.5f, 0.5f));
    /// <summary>The whole height along the right edge.</summary>
    public static readonly Anchor RightStretch = new(new Vector2(1, 0), new Vector2(1, 1), new Vector2(1, 0.5f));
    /// <summary>The whole parent; the size is added to the parent's.</summary>
    public static readonly Anchor Fill = new(new Vector2(0, 0), new Vector2(1, 1), new Vector2(0.5f, 0.5f));

    /// <summary>Both anchors and the pivot at one point of the parent.</summary>
    public static Anchor At(Vector2 point) => new(point, point, point);
}
