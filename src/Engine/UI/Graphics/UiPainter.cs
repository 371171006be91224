using System.Numerics;
using Engine.Objects;
using Engine.Rendering;
using Engine.Runtime;

namespace Engine.UI;

/// <summary>
/// What UI graphics draw through: local rectangles and triangles go to the screen through the
/// draw context's matrix; every quad outside the visible clip is dropped, one in a mask's soft
/// band is faded by where its centre lies, and an override colour (shadows, outlines) can
/// replace the colours it is given. Text draws through it as through any renderer.
/// </summary>
public sealed class UiPainter : IRenderer
{
    private IRenderer _renderer = null!;
    private UiClip? _clip;
    private RectF _visible;
    private float _matrixScale = 1;

    public Matrix3x2 Matrix { get; private set; }

    /// <summary>When set, drawn colours take its colour and its alpha times their own.</summary>
    public Color? Override { get; set; }

    internal static UiPainter Begin(DrawContext context)
    {
        var painter = context.Painter ??= new UiPainter();
        painter._renderer = context.Renderer;
        painter.Matrix = context.Matrix;
        painter._clip = UiClip.Current(context);
        painter._visible = painter._clip?.Rect ?? new RectF(0, 0, context.Renderer.Width, context.Renderer.Height);
        painter._matrixScale = UiMath.Scale(context.Matrix);
        painter.Override = null;
        return painter;
    }

    public int Width => _renderer.Width;
    public int Height => _renderer.Height;

    /// <summary>Device pixels per local unit, so text rasterises at the size it shows.</summary>
    public float PixelScale => _renderer.PixelScale * _matrixScale;

    /// <summary>Screen pixels per local unit.</summary>
    public float MatrixScale => _matrixScale;

    public void Clear(Color color) => _renderer.Clear(color);

    public void PushClip(RectF rect) => _renderer.PushClip(rect);

    public void PopClip() => _renderer.PopClip();

    public void DrawRect(RectF rect, Color color) =>
        DrawQuad(null, default, new Vector2(rect.X, rect.Y), new Vector2(rect.Right, rect.Y), new Vector2(rect.Right, rect.Bottom), new Vector2(rect.X, rect.Bottom), color);

    public void DrawQuad(Texture? texture, RectF source, Vector2 topLeft, Vector2 topRight, Vector2 bottomRight, Vector2 bottomLeft, Color tint)
    {
        if (Adjust(UiMath.Bounds(topLeft, topRight, bottomRight, bottomLeft), tint) is { } color)
            _renderer.DrawQuad(texture, source, topLeft, topRight, bottomRight, bottomLeft, color);
    }

    public void DrawTriangle(Texture? texture, Vector2 a, Vector2 b, Vector2 c, Vector2 sourceA, Vector2 sourceB, Vector2 sourceC, Color tint)
    {
        if (Adjust(UiMath.Bounds(a, b, c, c), tint) is { } color)
            _renderer.DrawTriangle(texture, a, b, c, sourceA, sourceB, sourceC, color);
    }

    /// <summary>A local rectangle (y up) showing a texture region (y down).</summary>
    public void Rect(Texture? texture, RectF source, LocalRect local, Color color) =>
        DrawQuad(texture, source,
            ToScreen(new Vector2(local.XMin, local.YMax)), ToScreen(local.Max),
            ToScreen(new Vector2(local.XMax, local.YMin)), ToScreen(local.Min), color);

    public void Triangle(Texture? texture, Vector2 a, Vector2 b, Vector2 c, Vector2 sourceA, Vector2 sourceB, Vector2 sourceC, Color color) =>
        DrawTriangle(texture, ToScreen(a), ToScreen(b), ToScreen(c), sourceA, sourceB, sourceC, color);

    /// <summary>Whether anything of a local rectangle can show inside the clip.</summary>
    public bool IsVisible(LocalRect local) =>
        Overlaps(UiMath.Bounds(RectMath.Corners(local, Matrix)));

    public Vector2 ToScreen(Vector2 local) => Vector2.Transform(local, Matrix);

    private Color? Adjust(RectF bounds, Color tint)
    {
        if (!Overlaps(bounds)) return null;
        float fade = _clip?.Fade(new Vector2(bounds.X + bounds.Width * 0.5f, bounds.Y + bounds.Height * 0.5f)) ?? 1;
        var color = Override is { } over ? over with { A = (byte)(over.A * tint.A / 255) } : tint;
        if (fade < 1) color = color.WithAlpha(fade);
        return color.A == 0 ? null : color;
    }

    private bool Overlaps(RectF b) =>
        b.Right >= _visible.X && b.X <= _visible.Right && b.Bottom >= _visible.Y && b.Y <= _visible.Bottom
        && _visible.Width > 0 && _visible.Height > 0;
}
