/*
 * Lets tests inspect what was drawn by turning the draw calls into list entries in call order,
 * without producing pixels.
 */
using System.Numerics;
using Engine.Rendering;

namespace Engine.Tests.UI;

/// <summary>Keeps every quad and triangle it is asked to draw, and the clips in force.</summary>
public sealed class RecordingRenderer(int width, int height) : IRenderer
{
    /// <summary>
    /// Holds two opposite corners only, so the outline of a rotated or skewed quad cannot be
    /// rebuilt from it.
    /// </summary>
    public readonly record struct Quad(Texture? Texture, RectF Source, Vector2 TopLeft, Vector2 BottomRight, Color Tint);

    public List<Quad> Quads { get; } = new();
    public List<(Vector2 A, Vector2 B, Vector2 C, Color Tint)> Triangles { get; } = new();
    public List<RectF> Clips { get; } = new();
    public int Width => width;
    public int Height => height;

    /// <summary>
    /// Leaves the lists alone, so entries add up over several frames; use a new recorder to look at
    /// one.
    /// </summary>
    public void Clear(Color color) { }

    public void DrawRect(RectF rect, Color color) =>
        Quads.Add(new Quad(null, default, new Vector2(rect.X, rect.Y), new Vector2(rect.Right, rect.Bottom), color));

    public void DrawQuad(Texture? texture, RectF source, Vector2 topLeft, Vector2 topRight, Vector2 bottomRight, Vector2 bottomLeft, Color tint) =>
        Quads.Add(new Quad(texture, source, topLeft, bottomRight, tint));

    public void DrawTriangle(Texture? texture, Vector2 a, Vector2 b, Vector2 c, Vector2 sourceA, Vector2 sourceB, Vector2 sourceC, Color tint) =>
        Triangles.Add((a, b, c, tint));

    /// <summary>
    /// Clips grows with each push and a pop removes nothing: it is a history, not a stack.
    /// </summary>
    public void PushClip(RectF rect) => Clips.Add(rect);

    public void PopClip() { }
}
