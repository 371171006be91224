using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// Where a fixed-size logical screen sits in a window of any size: scaled to fit, centred,
/// with bars on the two sides that are left over. Offsets and size are whole pixels.
/// </summary>
public readonly record struct Letterbox(int X, int Y, int Width, int Height, float Scale)
{
    public static Letterbox Fit(int windowWidth, int windowHeight, int logicalWidth, int logicalHeight)
    {
        // A minimised window reports no size; keep a harmless identity mapping.
        if (windowWidth <= 0 || windowHeight <= 0 || logicalWidth <= 0 || logicalHeight <= 0)
            return new Letterbox(0, 0, Math.Max(0, windowWidth), Math.Max(0, windowHeight), 1);
        float scale = MathF.Min((float)windowWidth / logicalWidth, (float)windowHeight / logicalHeight);
        int width = Math.Min(windowWidth, (int)MathF.Round(logicalWidth * scale));
        int height = Math.Min(windowHeight, (int)MathF.Round(logicalHeight * scale));
        return new Letterbox((windowWidth - width) / 2, (windowHeight - height) / 2, width, height, scale);
    }

    public Vector2 ToLogical(Vector2 windowPoint) => (windowPoint - new Vector2(X, Y)) / Scale;

    public Vector2 ToWindow(Vector2 logicalPoint) => logicalPoint * Scale + new Vector2(X, Y);
}
