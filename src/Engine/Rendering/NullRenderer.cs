using System.Numerics;

namespace Engine.Rendering;

/// <summary>Draws nothing; counts what it was asked to draw, for tests and benchmarks.</summary>
public sealed class NullRenderer(int width, int height) : IRenderer
{
    public int Width { get; set; } = width;
    public int Height { get; set; } = height;

    public int Clears { get; private set; }
    public int Rects { get; private set; }
    public int Quads { get; private set; }
    public int ClipPushes { get; private set; }

    /// <summary>Clips pushed and not yet popped; a balanced frame ends at 0.</summary>
    public int ClipDepth { get; private set; }

    public void Clear(Color color) => Clears++;

    public void DrawRect(RectF rect, Color color) => Rects++;

    public void DrawQuad(Texture? texture, RectF source, Vector2 topLeft, Vector2 topRight, Vector2 bottomRight, Vector2 bottomLeft, Color tint) => Quads++;

    public void DrawQuads(Texture? texture, ReadOnlySpan<QuadVertex> corners) => Quads += corners.Length / 4;

    public void PushClip(RectF rect)
    {
        ClipPushes++;
        ClipDepth++;
    }

    public void PopClip() => ClipDepth = Math.Max(0, ClipDepth - 1);

    public void ResetCounts() => Clears = Rects = Quads = ClipPushes = 0;
}
