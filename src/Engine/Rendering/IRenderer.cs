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

    /// <summary>Device pixels per unit of drawing space; text rasterises at this many times its size.</summary>
    float PixelScale => 1f;

    /// <summary>
    /// A picture that can be drawn into: draws between <see cref="BeginRenderTarget"/> and
    /// <see cref="EndRenderTarget"/> land on it, in its own pixels, and it draws like any texture.
    /// </summary>
    Texture CreateRenderTarget(int width, int height) => new(Math.Max(1, width), Math.Max(1, height));

    /// <summary>Redirects drawing into a render target until the matching end; targets nest.</summary>
    void BeginRenderTarget(Texture target) { }

    void EndRenderTarget() { }

    /// <summary>Frees what the back end holds for a texture; drawing it later uploads it again.</summary>
    void ReleaseTexture(Texture texture) { }
}
