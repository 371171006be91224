/*
 * Draws interface shapes onto a new canvas per call, in layers where later fills cover earlier
 * ones, with sizes in pixels.
 */
using Engine.Rendering;

namespace ArtGen;

/// <summary>The plain shapes of the interface: buttons, frames, bars, dots, arrows.</summary>
internal static class UiPieces
{
    public static Canvas Button(Color face, int width = 96, int height = 48)
    {
        var c = new Canvas(width, height);
        // The darker slab shows below the face as a lip: at height 48 it reaches y 48 while the
        // face stops at 44.
        c.FillRoundRect(0, 2, width, height - 2, 12, Palette.Mix(face, Palette.Ink, 0.45f));
        c.FillRoundRect(0, 0, width, height - 4, 12, face);
        c.StrokeRoundRect(3, 3, width - 6, height - 10, 9, 1.5f, Palette.Paper.WithAlpha(0.55f));
        return c;
    }

    public static Canvas Frame(Color edge, Color fill, int size = 48, float thickness = 4)
    {
        var c = new Canvas(size, size);
        c.FillRoundRect(0, 0, size, size, 10, fill);
        c.StrokeRoundRect(0, 0, size, size, 10, thickness, edge);
        return c;
    }

    public static Canvas Bar(Color fill, Color edge, int width = 64, int height = 20)
    {
        var c = new Canvas(width, height);
        c.FillRoundRect(0, 0, width, height, height / 2f, edge);
        // Inset and radius both shrink by 2, which keeps the rim even: height 20 gives radii 10
        // and 8. The height must exceed 4.
        c.FillRoundRect(2, 2, width - 4, height - 4, (height - 4) / 2f, fill);
        return c;
    }

    public static Canvas RedDot(int size = 24)
    {
        var c = new Canvas(size, size);
        c.FillCircle(size / 2f, size / 2f, size / 2f - 1, Palette.Paper);
        c.FillCircle(size / 2f, size / 2f, size / 2f - 3, Palette.Hex("#e23b2e"));
        return c;
    }

    public enum Direction { Up, Down, Left, Right }

    /// <summary>A block arrow pointing one way: a head and a shaft.</summary>
    public static Canvas Arrow(Direction direction, Color color, int size = 40)
    {
        var c = new Canvas(size, size);
        // P turns shares of the size into pixels, with along running from tail (0) to tip (1). For
        // Up at size 40, P(1, 0.5) is (20, 0), the middle of the top edge.
        var s = size;
        (float X, float Y) P(float along, float across) => direction switch
        {
            Direction.Up => (across * s, (1 - along) * s),
            Direction.Down => (across * s, along * s),
            Direction.Left => ((1 - along) * s, across * s),
            _ => (along * s, across * s),
        };
        // One triangle is the head and two form the shaft, which runs to 0.55 and so overlaps the
        // head's base at 0.5 to leave no gap.
        c.FillTriangles(color,
            (P(1f, 0.5f), P(0.5f, 0.05f), P(0.5f, 0.95f)),
            (P(0.55f, 0.32f), P(0.05f, 0.32f), P(0.05f, 0.68f)),
            (P(0.55f, 0.32f), P(0.55f, 0.68f), P(0.05f, 0.68f)));
        return c;
    }
}
