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

    /// <summary>
    /// A textured triangle: each corner takes its own point of the texture (texture pixels), for
    /// shapes no rectangle of the texture covers (radial fills). A null texture draws the tint
    /// alone. Back ends without triangles draw it as a quad with the points' bounding rectangle.
    /// </summary>
    void DrawTriangle(Texture? texture, Vector2 a, Vector2 b, Vector2 c, Vector2 sourceA, Vector2 sourceB, Vector2 sourceC, Color tint)
    {
        float x = MathF.Min(sourceA.X, MathF.Min(sourceB.X, sourceC.X)), y = MathF.Min(sourceA.Y, MathF.Min(sourceB.Y, sourceC.Y));
        float right = MathF.Max(sourceA.X, MathF.Max(sourceB.X, sourceC.X)), bottom = MathF.Max(sourceA.Y, MathF.Max(sourceB.Y, sourceC.Y));
        DrawQuad(texture, new RectF(x, y, right - x, bottom - y), a, b, c, c, tint);
    }

    /// <summary>
    /// Many quads of one texture at once, four corners each (see <see cref="QuadVertex"/>); a back
    /// end may submit them in one go. A quad is drawn in its first corner's colour.
    /// </summary>
    void DrawQuads(Texture? texture, ReadOnlySpan<QuadVertex> corners)
    {
        for (int v = 0; v + 3 < corners.Length; v += 4)
        {
            var topLeft = corners[v];
            var bottomRight = corners[v + 2];
            var source = new RectF(topLeft.Source.X, topLeft.Source.Y, bottomRight.Source.X - topLeft.Source.X, bottomRight.Source.Y - topLeft.Source.Y);
            DrawQuad(texture, source, topLeft.Position, corners[v + 1].Position, bottomRight.Position, corners[v + 3].Position, topLeft.Color);
        }
    }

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
