using System.Numerics;
using Engine.Diagnostics;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Engine.Rendering;

/// <summary>
/// Draws to a Raylib window. The game draws in a fixed logical screen; the renderer maps it into
/// the letterboxed viewport of the window and clips to it, so nothing spills into the bars.
/// Use only on the thread that opened the window, between the host's begin and end of a frame.
/// </summary>
public sealed class RaylibRenderer : IRenderer, IDisposable
{
    private sealed class Surface(Texture? target, RectF bounds)
    {
        public Texture? Target { get; } = target;
        public RectF Bounds { get; } = bounds;
        public Stack<RectF> Clips { get; } = new();
        public RectF Clip => Clips.Count > 0 ? Clips.Peek() : Bounds;
    }

    private readonly RaylibTextureCache _textures = new();
    private readonly Stack<Surface> _surfaces = new();
    private RaylibQuadBatch? _batch;

    public RaylibRenderer(int logicalWidth, int logicalHeight)
    {
        LogicalWidth = Math.Max(1, logicalWidth);
        LogicalHeight = Math.Max(1, logicalHeight);
        Viewport = Letterbox.Fit(LogicalWidth, LogicalHeight, LogicalWidth, LogicalHeight);
    }

    public int LogicalWidth { get; }
    public int LogicalHeight { get; }
    public Letterbox Viewport { get; private set; }

    /// <summary>Textures living on the GPU for this window, render targets included.</summary>
    public int UploadedTextures => _textures.Count;

    /// <summary>Frames a picture from a file stays on the GPU after it was last drawn.</summary>
    internal int TextureIdleFrames
    {
        get => _textures.IdleFrames;
        set => _textures.IdleFrames = Math.Max(1, value);
    }

    public int Width => CurrentTarget?.Width ?? LogicalWidth;
    public int Height => CurrentTarget?.Height ?? LogicalHeight;
    public float PixelScale => CurrentTarget == null ? Viewport.Scale : 1f;

    private Texture? CurrentTarget => _surfaces.Count > 0 ? _surfaces.Peek().Target : null;

    /// <summary>Starts drawing the logical screen into the window's viewport; the host calls it after BeginDrawing.</summary>
    public void BeginFrame(Letterbox viewport)
    {
        Viewport = viewport;
        _textures.SweepCollected();
        _surfaces.Clear();
        _surfaces.Push(new Surface(null, new RectF(0, 0, LogicalWidth, LogicalHeight)));
        Rlgl.DisableBackfaceCulling(); // mirrored quads wind the other way
        Raylib.BeginMode2D(ScreenCamera());
        ApplyClip();
    }

    /// <summary>Ends the frame's drawing; clips or targets left open by mistake are closed and logged.</summary>
    public void EndFrame()
    {
        if (_surfaces.Count > 1 || (_surfaces.Count == 1 && _surfaces.Peek().Clips.Count > 0))
            Log.Error("A frame ended with clips or render targets still open");
        while (_surfaces.Count > 1) EndRenderTarget();
        Flush();
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableScissorTest();
        Raylib.EndMode2D();
        _surfaces.Clear();
    }

    public void Clear(Color color)
    {
        // Clear fills the whole surface whatever clip is in force.
        var surface = _surfaces.Peek();
        SetScissor(surface.Bounds);
        Raylib.ClearBackground(ToRaylib(color));
        ApplyClip();
    }

    public void DrawRect(RectF rect, Color color) =>
        DrawQuad(null, default, new Vector2(rect.X, rect.Y), new Vector2(rect.Right, rect.Y), new Vector2(rect.Right, rect.Bottom), new Vector2(rect.X, rect.Bottom), color);

    public void DrawQuad(Texture? texture, RectF source, Vector2 topLeft, Vector2 topRight, Vector2 bottomRight, Vector2 bottomLeft, Color tint)
    {
        if (!TryResolve(texture, out uint id, out var scale, out bool flip)) return;
        var (u0, v0, u1, v1) = TexCoords(source, scale, flip);
        var batch = Batch;
        int quad = batch.Reserve(id);
        batch.Corner(quad, 0, topLeft, u0, v0, tint);
        batch.Corner(quad, 1, bottomLeft, u0, v1, tint);
        batch.Corner(quad, 2, bottomRight, u1, v1, tint);
        batch.Corner(quad, 3, topRight, u1, v0, tint);
    }

    public void DrawQuads(Texture? texture, ReadOnlySpan<QuadVertex> corners)
    {
        if (!TryResolve(texture, out uint id, out var scale, out bool flip)) return;
        var batch = Batch;
        for (int v = 0; v + 3 < corners.Length; v += 4)
        {
            int quad = batch.Reserve(id);
            var color = corners[v].Color;
            // Raylib's own corner order: top-left, bottom-left, bottom-right, top-right.
            MappedCorner(batch, quad, 0, corners[v], scale, flip, color);
            MappedCorner(batch, quad, 1, corners[v + 3], scale, flip, color);
            MappedCorner(batch, quad, 2, corners[v + 2], scale, flip, color);
            MappedCorner(batch, quad, 3, corners[v + 1], scale, flip, color);
        }
    }

    public void DrawTriangle(Texture? texture, Vector2 a, Vector2 b, Vector2 c, Vector2 sourceA, Vector2 sourceB, Vector2 sourceC, Color tint)
    {
        if (!TryResolve(texture, out uint id, out var scale, out bool flip)) return;
        var batch = Batch;
        int quad = batch.Reserve(id);
        // A quad whose last corner repeats the third: its second triangle covers nothing.
        MappedCorner(batch, quad, 0, new QuadVertex(a, sourceA, tint), scale, flip, tint);
        MappedCorner(batch, quad, 1, new QuadVertex(b, sourceB, tint), scale, flip, tint);
        MappedCorner(batch, quad, 2, new QuadVertex(c, sourceC, tint), scale, flip, tint);
        MappedCorner(batch, quad, 3, new QuadVertex(c, sourceC, tint), scale, flip, tint);
    }

    /// <summary>
    /// A quad drawn through Raylib's own batch, so a shader or blend mode set around it applies
    /// (the blur's passes); the collected quads are drawn first.
    /// </summary>
    internal void DrawQuadDirect(Texture texture, RectF source, Vector2 topLeft, Vector2 topRight, Vector2 bottomRight, Vector2 bottomLeft)
    {
        Flush();
        if (!TryResolve(texture, out uint id, out var scale, out bool flip)) return;
        var (u0, v0, u1, v1) = TexCoords(source, scale, flip);
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(255, 255, 255, 255);
        Rlgl.Normal3f(0, 0, 1);
        Vertex(u0, v0, topLeft);
        Vertex(u0, v1, bottomLeft);
        Vertex(u1, v1, bottomRight);
        Vertex(u1, v0, topRight);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>Draws the quads collected so far; anything that draws around the renderer calls it first.</summary>
    internal void Flush() => _batch?.Flush();

    private RaylibQuadBatch Batch => _batch ??= new RaylibQuadBatch();

    /// <summary>The GPU texture to draw with and the factors from its pixels to texture coordinates; false when it cannot be drawn.</summary>
    private bool TryResolve(Texture? texture, out uint id, out Vector2 scale, out bool flip)
    {
        scale = Vector2.Zero; // the default texture is one white texel wherever it is sampled
        flip = false;
        if (texture == null)
        {
            id = Rlgl.GetTextureIdDefault();
            return true;
        }
        var gpu = _textures.Resolve(texture);
        id = gpu?.Texture.Id ?? 0;
        if (gpu == null) return false;
        scale = new Vector2(1f / gpu.Texture.Width, 1f / gpu.Texture.Height);
        flip = gpu.Target != null;
        return true;
    }

    /// <summary>A source rectangle in texture coordinates; render targets hold their rows bottom up.</summary>
    private static (float U0, float V0, float U1, float V1) TexCoords(RectF source, Vector2 scale, bool flip)
    {
        float v0 = source.Y * scale.Y, v1 = source.Bottom * scale.Y;
        return flip
            ? (source.X * scale.X, 1 - v0, source.Right * scale.X, 1 - v1)
            : (source.X * scale.X, v0, source.Right * scale.X, v1);
    }

    private static void MappedCorner(RaylibQuadBatch batch, int quad, int corner, in QuadVertex vertex, Vector2 scale, bool flip, Color color)
    {
        float u = vertex.Source.X * scale.X, v = vertex.Source.Y * scale.Y;
        batch.Corner(quad, corner, vertex.Position, u, flip ? 1 - v : v, color);
    }

    public void PushClip(RectF rect)
    {
        var surface = _surfaces.Peek();
        surface.Clips.Push(surface.Clip.Intersect(rect));
        ApplyClip();
    }

    public void PopClip()
    {
        var surface = _surfaces.Peek();
        if (surface.Clips.Count == 0)
        {
            Log.Error("PopClip without a matching PushClip");
            return;
        }
        surface.Clips.Pop();
        ApplyClip();
    }

    public Texture CreateRenderTarget(int width, int height) => _textures.CreateTarget(width, height);

    public void BeginRenderTarget(Texture target)
    {
        if (target.Handle is not RaylibTextureCache.GpuTexture { Target: { } renderTexture })
        {
            Log.Error("BeginRenderTarget on a texture that is not a render target of this window");
            return;
        }
        Flush();
        Rlgl.DrawRenderBatchActive();
        if (CurrentTarget == null) Raylib.EndMode2D();
        else Raylib.EndTextureMode();
        Raylib.BeginTextureMode(renderTexture);
        _surfaces.Push(new Surface(target, new RectF(0, 0, target.Width, target.Height)));
        ApplyClip();
    }

    public void EndRenderTarget()
    {
        if (CurrentTarget == null)
        {
            Log.Error("EndRenderTarget without a matching BeginRenderTarget");
            return;
        }
        Flush();
        Raylib.EndTextureMode();
        _surfaces.Pop();
        if (CurrentTarget?.Handle is RaylibTextureCache.GpuTexture { Target: { } parent }) Raylib.BeginTextureMode(parent);
        else Raylib.BeginMode2D(ScreenCamera());
        ApplyClip();
    }

    public void ReleaseTexture(Texture texture) => _textures.Release(texture);

    /// <summary>Reads back what has been drawn so far in the viewport; call before the frame ends.</summary>
    public unsafe FrameImage CaptureFrame()
    {
        Flush();
        Rlgl.DrawRenderBatchActive();
        var screen = Raylib.LoadImageFromScreen();
        try
        {
            if (screen.Format != PixelFormat.UncompressedR8G8B8A8) Raylib.ImageFormat(ref screen, PixelFormat.UncompressedR8G8B8A8);
            var crop = new Rectangle(Viewport.X, Viewport.Y, Math.Min(Viewport.Width, screen.Width - Viewport.X), Math.Min(Viewport.Height, screen.Height - Viewport.Y));
            if (crop.Width > 0 && crop.Height > 0 && (crop.Width != screen.Width || crop.Height != screen.Height))
                Raylib.ImageCrop(ref screen, crop);
            var pixels = new ReadOnlySpan<byte>(screen.Data, screen.Width * screen.Height * 4).ToArray();
            return new FrameImage(screen.Width, screen.Height, pixels);
        }
        finally
        {
            Raylib.UnloadImage(screen);
        }
    }

    /// <summary>Frees every GPU texture; call before the window closes.</summary>
    public void Dispose()
    {
        _batch?.Dispose();
        _batch = null;
        _textures.ReleaseAll();
    }

    private Camera2D ScreenCamera() => new()
    {
        Offset = new Vector2(Viewport.X, Viewport.Y),
        Target = Vector2.Zero,
        Rotation = 0,
        Zoom = Viewport.Scale,
    };

    private void ApplyClip() => SetScissor(_surfaces.Peek().Clip);

    /// <summary>Scissors to a rectangle of the current surface, converted to its framebuffer's pixels.</summary>
    private void SetScissor(RectF rect)
    {
        Flush();
        Rlgl.DrawRenderBatchActive();
        bool onScreen = CurrentTarget == null;
        float scale = onScreen ? Viewport.Scale : 1;
        float offsetX = onScreen ? Viewport.X : 0, offsetY = onScreen ? Viewport.Y : 0;
        int framebufferHeight = onScreen ? Raylib.GetRenderHeight() : CurrentTarget!.Height;
        int left = (int)MathF.Round(offsetX + rect.X * scale), right = (int)MathF.Round(offsetX + rect.Right * scale);
        int top = (int)MathF.Round(offsetY + rect.Y * scale), bottom = (int)MathF.Round(offsetY + rect.Bottom * scale);
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(left, framebufferHeight - bottom, Math.Max(0, right - left), Math.Max(0, bottom - top));
    }

    private static void Vertex(float u, float v, Vector2 position)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(position.X, position.Y);
    }

    private static RlColor ToRaylib(Color color) => new(color.R, color.G, color.B, color.A);
}
