using Engine.Diagnostics;
using Engine.Rendering;

namespace Engine.Text;

/// <summary>
/// Glyphs rasterised on first use into shared atlas pages. Sizes fall into buckets: a glyph is
/// rasterised at the smallest bucket not below the wanted size and drawn scaled down from it,
/// which keeps CJK strokes sharp from 12 to 128 pixels without one raster per size.
/// </summary>
public sealed class GlyphCache
{
    public const int PageSize = 1024;
    private const int Padding = 1;
    private static readonly int[] Buckets = [12, 16, 20, 24, 28, 32, 40, 48, 56, 64, 80, 96, 128];

    private readonly object _gate = new();
    private readonly Dictionary<(FontFace Face, int Codepoint, int Bucket), GlyphBitmap> _glyphs = new();
    private readonly List<(PixelTexture Page, AtlasPacker Packer)> _pages = new();

    /// <summary>Glyphs rasterised so far, over every face and size bucket.</summary>
    public int Count
    {
        get { lock (_gate) return _glyphs.Count; }
    }

    public IReadOnlyList<PixelTexture> Pages
    {
        get { lock (_gate) return _pages.Select(p => p.Page).ToArray(); }
    }

    /// <summary>The em size glyphs for this wanted size are rasterised at.</summary>
    public static int BucketFor(float emPixels)
    {
        foreach (var bucket in Buckets)
            if (emPixels <= bucket) return bucket;
        return Buckets[^1];
    }

    public GlyphBitmap Get(FontFace face, int codepoint, float emPixels)
    {
        int bucket = BucketFor(emPixels);
        lock (_gate)
        {
            if (_glyphs.TryGetValue((face, codepoint, bucket), out var cached)) return cached;
            RasterizeMissing(face, bucket, [codepoint]);
            return _glyphs[(face, codepoint, bucket)];
        }
    }

    /// <summary>Whether the glyph for this wanted size is rasterised already.</summary>
    public bool Contains(FontFace face, int codepoint, float emPixels)
    {
        lock (_gate) return _glyphs.ContainsKey((face, codepoint, BucketFor(emPixels)));
    }

    /// <summary>Rasterises in one pass whatever of these glyphs is not cached yet.</summary>
    public void Prepare(FontFace face, IEnumerable<int> codepoints, float emPixels)
    {
        int bucket = BucketFor(emPixels);
        lock (_gate)
        {
            var missing = codepoints.Distinct().Where(c => !_glyphs.ContainsKey((face, c, bucket))).ToList();
            if (missing.Count > 0) RasterizeMissing(face, bucket, missing);
        }
    }

    private void RasterizeMissing(FontFace face, int bucket, IReadOnlyList<int> codepoints)
    {
        int pixelHeight = Math.Max(1, (int)MathF.Ceiling(bucket * face.VerticalExtentUnits / (float)face.UnitsPerEm));
        float emPixels = pixelHeight * (float)face.UnitsPerEm / face.VerticalExtentUnits;
        var rasters = GlyphRasterizer.Rasterize(face, pixelHeight, codepoints);
        var byCodepoint = rasters.ToDictionary(r => r.Codepoint);
        foreach (var codepoint in codepoints)
        {
            var glyph = byCodepoint.TryGetValue(codepoint, out var raster) && raster.Width > 0
                ? Store(raster, emPixels)
                : GlyphBitmap.Blank(emPixels);
            _glyphs[(face, codepoint, bucket)] = glyph;
        }
    }

    private GlyphBitmap Store(GlyphRasterizer.Coverage raster, float emPixels)
    {
        var (page, x, y) = Allocate(raster.Width, raster.Height);
        if (page == null)
        {
            Log.Error($"Glyph U+{raster.Codepoint:X4} ({raster.Width}x{raster.Height}) does not fit an atlas page");
            return GlyphBitmap.Blank(emPixels);
        }
        var pixels = page.Pixels;
        for (int row = 0; row < raster.Height; row++)
        {
            int target = (y + row) * page.Stride + x * 2;
            for (int col = 0; col < raster.Width; col++)
            {
                pixels[target + col * 2] = 255;
                pixels[target + col * 2 + 1] = raster.Alpha[row * raster.Width + col];
            }
        }
        page.MarkChanged();
        return new GlyphBitmap(page, new RectF(x, y, raster.Width, raster.Height), raster.Left, raster.Top, emPixels);
    }

    private (PixelTexture? Page, int X, int Y) Allocate(int w, int h)
    {
        if (_pages.Count > 0 && _pages[^1].Packer.Place(w, h) is { } spot) return (_pages[^1].Page, spot.X, spot.Y);
        var packer = new AtlasPacker(PageSize, PageSize, Padding);
        if (packer.Place(w, h) is not { } first) return (null, 0, 0);
        var page = new PixelTexture(PageSize, PageSize, PixelLayout.GrayAlpha16);
        // White everywhere, so filtering at glyph edges blends towards the tint, not to black.
        for (int i = 0; i < page.Pixels.Length; i += 2) page.Pixels[i] = 255;
        _pages.Add((page, packer));
        return (page, first.X, first.Y);
    }
}
