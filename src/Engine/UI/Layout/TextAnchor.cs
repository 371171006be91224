namespace Engine.UI;

/// <summary>Nine ways to place text in its rect, or children in a layout group.</summary>
public enum TextAnchor { UpperLeft, UpperCenter, UpperRight, MiddleLeft, MiddleCenter, MiddleRight, LowerLeft, LowerCenter, LowerRight }

public static class TextAnchorFractions
{
    /// <summary>0 left, 0.5 centre, 1 right.</summary>
    public static float Horizontal(this TextAnchor anchor) => (int)anchor % 3 * 0.5f;

    /// <summary>0 top, 0.5 middle, 1 bottom: the share of spare height above.</summary>
    public static float FromTop(this TextAnchor anchor) => (int)anchor / 3 * 0.5f;
}

/// <summary>Space kept free inside a layout group's edges.</summary>
public readonly record struct RectPadding(float Left, float Right, float Top, float Bottom)
{
    public static RectPadding All(float value) => new(value, value, value, value);

    public float Horizontal => Left + Right;
    public float Vertical => Top + Bottom;
}
