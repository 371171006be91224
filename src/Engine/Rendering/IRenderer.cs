using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// What the engine needs from a drawing back end. The Raylib renderer draws to the window;
/// the null renderer draws nothing and lets the whole game run without a display.
/// Coordinates are screen pixels, y downwards.
/// </summary>
public interface IRenderer
{
    int Width { get; }
    int Height { get; }

    void Clear(Color color);

    /// <summary>A filled rectangle.</summary>
    void DrawRect(RectF rect, Color color);

    /// <summary>
    /// A textured quad: the source rectangle of the texture (texture pixels) mapped onto four
    /// screen corners in the order top-left, top-right, bottom-right, bottom-left. A null
    /// texture draws the quad in the tint alone.
    /// </summary>
    void DrawQuad(Texture? texture, RectF source, Vector2 topLeft, Vector2 topRight, Vector2 bottomRight, Vector2 bottomLeft, Color tint);

    /// <summary>Clips later draws to the rectangle, intersected with the clip already in force.</summary>
    void PushClip(RectF rect);

    void PopClip();
}
