/*
 * Turns a posed figure into quads for the renderer, one slot at a time. Draw composes each slot's
 * bone matrix with the context's matrix and hands the slot's attachment to the shape or sprite
 * path. Shapes are filled first and outlined after, so the strokes lie over the fill. Geometry
 * stays in bone units until the last step, where the combined matrix takes it to the screen. The
 * only state kept between calls is a scratch array per thread.
 */
using System.Numerics;
using Engine.Assets;
using Engine.Objects;
using Engine.Rendering;
using Engine.Runtime;

namespace Engine.Animation;

/// <summary>
/// Draws a posed figure through the renderer: shapes as triangles (quads with a doubled corner)
/// with an outline of brush strokes, thin at the corners and full in the middle of each edge;
/// sprites as quads. Slots draw in their order.
/// </summary>
internal static class FigureDrawer
{
    private const float StrokeEnds = 0.45f;

    /// <summary>
    /// Starts null on each thread and only grows; it may be longer than the current shape, so loop
    /// to the point count, not to its length.
    /// </summary>
    [ThreadStatic] private static Vector2[]? _scratch;

    public static void Draw(DrawContext context, FigurePose pose, Color tint, Func<SpriteAttachment, Sprite?> sprites)
    {
        var data = pose.Data;
        for (int s = 0; s < data.Slots.Count; s++)
        {
            var attachment = pose.Attachment(s);
            if (attachment is null) continue;
            // Order matters: with row vectors the bone's matrix applies first, then the context's.
            var toScreen = pose.BoneToFigure(data.Slots[s].Bone) * context.Matrix;
            var slotTint = Multiply(tint, pose.SlotColor(s));
            if (slotTint.A == 0) continue;
            switch (attachment)
            {
                case ShapeAttachment shape:
                    DrawShape(context.Renderer, shape, toScreen, slotTint);
                    break;
                // When the lookup gives no sprite the guard fails and the slot draws nothing.
                case SpriteAttachment sprite when sprites(sprite) is { } picture:
                    DrawSprite(context.Renderer, sprite, picture, toScreen, Color.Multiply(slotTint, sprite.Color));
                    break;
            }
        }
    }

    private static void DrawShape(IRenderer renderer, ShapeAttachment shape, Matrix3x2 toScreen, Color tint)
    {
        var points = shape.Points;
        var screen = _scratch is { } s && s.Length >= points.Count ? s : _scratch = new Vector2[Math.Max(16, points.Count)];
        for (int i = 0; i < points.Count; i++) screen[i] = Vector2.Transform(points[i], toScreen);
        var fill = Color.Multiply(tint, shape.Fill);
        var triangles = shape.Triangles;
        for (int i = 0; i + 2 < triangles.Count; i += 3)
        {
            var c = screen[triangles[i + 2]];
            renderer.DrawQuad(null, default, screen[triangles[i]], screen[triangles[i + 1]], c, c, fill);
        }
        if (shape.OutlineWidth <= 0f) return;
        var outline = Color.Multiply(tint, shape.Outline);
        // The modulo joins the last point back to the first, closing the outline.
        for (int i = 0; i < points.Count; i++)
            DrawStroke(renderer, points[i], points[(i + 1) % points.Count], shape.OutlineWidth, toScreen, outline);
    }

    /// <summary>One edge as two quads meeting at its middle, in the shape's own units so the stroke scales with the figure.</summary>
    private static void DrawStroke(IRenderer renderer, Vector2 from, Vector2 to, float width, Matrix3x2 toScreen, Color color)
    {
        var along = to - from;
        float length = along.Length();
        // Repeated points give a zero-length edge, which would divide by zero in the normal below.
        if (length <= 0f) return;
        var normal = new Vector2(-along.Y, along.X) / length;
        var middle = (from + to) / 2f;
        // Half widths either side of the edge: a width of 10 gives 2.25 at the ends and 5 in the
        // middle.
        var thin = normal * (width * StrokeEnds / 2f);
        var full = normal * (width / 2f);
        Quad(renderer, from + thin, middle + full, middle - full, from - thin, toScreen, color);
        Quad(renderer, middle + full, to + thin, to - thin, middle - full, toScreen, color);
    }

    private static void DrawSprite(IRenderer renderer, SpriteAttachment attachment, Sprite sprite, Matrix3x2 toScreen, Color tint)
    {
        var size = attachment.Size ?? new Vector2(sprite.Width, sprite.Height);
        var place = RectMath.Compose(attachment.Centre, attachment.Rotation, Vector2.One) * toScreen;
        // The pivot is a fraction of the size: a width of 40 with a pivot of 0.5 spans -20 to 20
        // around the centre.
        var min = -size * sprite.Pivot;
        var max = min + size;
        renderer.DrawQuad(sprite.Texture, sprite.Source,
            Vector2.Transform(new Vector2(min.X, max.Y), place), Vector2.Transform(max, place),
            Vector2.Transform(new Vector2(max.X, min.Y), place), Vector2.Transform(min, place), tint);
    }

    private static void Quad(IRenderer renderer, Vector2 a, Vector2 b, Vector2 c, Vector2 d, Matrix3x2 toScreen, Color color) =>
        renderer.DrawQuad(null, default, Vector2.Transform(a, toScreen), Vector2.Transform(b, toScreen), Vector2.Transform(c, toScreen), Vector2.Transform(d, toScreen), color);

    /// <summary>
    /// Clamping keeps each product within a byte; the cast truncates, so 255 at 0.5 becomes 127.
    /// </summary>
    private static Color Multiply(Color tint, Vector4 slot) => new(
        (byte)(tint.R * Math.Clamp(slot.X, 0f, 1f)), (byte)(tint.G * Math.Clamp(slot.Y, 0f, 1f)),
        (byte)(tint.B * Math.Clamp(slot.Z, 0f, 1f)), (byte)(tint.A * Math.Clamp(slot.W, 0f, 1f)));
}
