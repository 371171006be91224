using Engine.Diagnostics;
using Raylib_cs;

namespace Engine.Rendering;

/// <summary>
/// The GPU side of textures for one window: uploads on first draw (from the file, or from a
/// <see cref="PixelTexture"/>'s pixels, again when they changed), and frees what it uploaded
/// when the texture is released or collected, or the window closes. A picture from a file that
/// has not been drawn for <see cref="IdleFrames"/> frames gives its GPU copy back and is read
/// again when next drawn: the asset cache keeps every texture for good, and without this every
/// stage background ever seen would stay on the GPU.
/// </summary>
internal sealed class RaylibTextureCache
{
    internal sealed class GpuTexture(RaylibTextureCache owner, Texture2D texture, RenderTexture2D? target)
    {
        public RaylibTextureCache Owner { get; } = owner;
        public Texture2D Texture { get; } = texture;
        public RenderTexture2D? Target { get; } = target;
        public int Version { get; set; } = -1;
        public long LastDrawn { get; set; }
        public bool Failed => Texture.Id == 0;
    }

    private const int SweepInterval = 600;
    private readonly List<(WeakReference<Texture> Texture, GpuTexture Gpu)> _uploaded = new();
    private int _framesSinceSweep;
    private long _frame;

    /// <summary>Two minutes at 60 frames a second.</summary>
    public int IdleFrames { get; set; } = 7200;

    public int Count => _uploaded.Count;

    /// <summary>The GPU texture to draw, uploading it first when needed; null when it cannot be drawn.</summary>
    public GpuTexture? Resolve(Texture texture)
    {
        var gpu = texture.Handle as GpuTexture;
        if (gpu != null && gpu.Owner != this) gpu = null; // uploaded for a window that has closed
        if (gpu == null)
        {
            gpu = Upload(texture);
            texture.Handle = gpu;
            _uploaded.Add((new WeakReference<Texture>(texture), gpu));
        }
        else if (texture is PixelTexture pixels && gpu.Version != pixels.Version && !gpu.Failed)
        {
            Raylib.UpdateTexture(gpu.Texture, new ReadOnlySpan<byte>(pixels.Pixels));
            gpu.Version = pixels.Version;
        }
        gpu.LastDrawn = _frame;
        return gpu.Failed ? null : gpu;
    }

    public Texture CreateTarget(int width, int height)
    {
        width = Math.Clamp(width, 1, 8192);
        height = Math.Clamp(height, 1, 8192);
        var target = Raylib.LoadRenderTexture(width, height);
        if (target.Id == 0) Log.Error($"A {width}x{height} render target could not be created");
        else Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        var texture = new Texture(width, height);
        var gpu = new GpuTexture(this, target.Texture, target.Id == 0 ? null : target);
        texture.Handle = gpu;
        _uploaded.Add((new WeakReference<Texture>(texture), gpu));
        return texture;
    }

    public void Release(Texture texture)
    {
        if (texture.Handle is not GpuTexture gpu || gpu.Owner != this) return;
        int index = _uploaded.FindIndex(u => ReferenceEquals(u.Gpu, gpu));
        if (index >= 0) _uploaded.RemoveAt(index);
        Free(gpu);
        texture.Handle = null;
    }

    /// <summary>Once a frame; once in a while frees what belonged to textures nobody holds any more, or drew lately.</summary>
    public void SweepCollected()
    {
        _frame++;
        if (++_framesSinceSweep < Math.Min(SweepInterval, IdleFrames)) return;
        _framesSinceSweep = 0;
        for (int i = _uploaded.Count - 1; i >= 0; i--)
        {
            var (weak, gpu) = _uploaded[i];
            if (weak.TryGetTarget(out var texture))
            {
                if (!IdleFromFile(texture, gpu)) continue;
                texture.Handle = null;
            }
            Free(gpu);
            _uploaded.RemoveAt(i);
        }
    }

    // Only what can be read again: a file's picture, not a render target or pixels made in memory.
    private bool IdleFromFile(Texture texture, GpuTexture gpu) =>
        _frame - gpu.LastDrawn >= IdleFrames && gpu.Target is null && texture is not PixelTexture
        && texture.SourcePath is not null && ReferenceEquals(texture.Handle, gpu);

    public void ReleaseAll()
    {
        foreach (var (weak, gpu) in _uploaded)
        {
            Free(gpu);
            if (weak.TryGetTarget(out var texture) && ReferenceEquals(texture.Handle, gpu)) texture.Handle = null;
        }
        _uploaded.Clear();
    }

    private GpuTexture Upload(Texture texture)
    {
        var uploaded = texture switch
        {
            PixelTexture pixels => UploadPixels(pixels),
            { SourcePath: { } path } => LoadFile(path),
            _ => default,
        };
        if (uploaded.Id == 0 && texture is not PixelTexture && texture.SourcePath == null)
            Log.Error($"A {texture.Width}x{texture.Height} texture has neither pixels nor a file; it draws as nothing");
        if (uploaded.Id != 0) Raylib.SetTextureFilter(uploaded, TextureFilter.Bilinear);
        return new GpuTexture(this, uploaded, null) { Version = (texture as PixelTexture)?.Version ?? 0 };
    }

    private static Texture2D LoadFile(string path)
    {
        var loaded = File.Exists(path) ? Raylib.LoadTexture(path) : default;
        if (loaded.Id == 0) Log.Error($"Picture '{path}' could not be loaded; it draws as nothing");
        return loaded;
    }

    private static unsafe Texture2D UploadPixels(PixelTexture pixels)
    {
        fixed (byte* data = pixels.Pixels)
        {
            var image = new Image
            {
                Data = data,
                Width = pixels.Width,
                Height = pixels.Height,
                Mipmaps = 1,
                Format = pixels.Layout == PixelLayout.Rgba32 ? PixelFormat.UncompressedR8G8B8A8 : PixelFormat.UncompressedGrayAlpha,
            };
            return Raylib.LoadTextureFromImage(image);
        }
    }

    private static void Free(GpuTexture gpu)
    {
        if (gpu.Target is { } target) Raylib.UnloadRenderTexture(target);
        else if (!gpu.Failed) Raylib.UnloadTexture(gpu.Texture);
    }
}
