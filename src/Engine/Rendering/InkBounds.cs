using Engine.Diagnostics;
using Raylib_cs;

namespace Engine.Rendering;

/// <summary>
/// Where a picture has ink: the smallest rectangle of a region that holds every pixel with any
/// alpha, grown by one pixel (still inside the region) so that filtering at its edges samples
/// the same clear pixels as before. Drawing only that rectangle looks the same and fills less.
/// </summary>
public static class InkBounds
{
    /// <summary>
    /// The inked part of each region (texture pixels); a region without ink gives an empty
    /// rectangle, and a picture whose pixels cannot be read gives the regions unchanged.
    /// </summary>
    public static RectF[] Of(Texture texture, IReadOnlyList<RectF> regions)
    {
        var result = regions.ToArray();
        if (Alpha(texture) is not { } alpha) return result;
        for (int i = 0; i < result.Length; i++) result[i] = Trim(alpha, texture.Width, texture.Height, regions[i]);
        return result;
    }

    /// <summary>The smallest padded rectangle of whole pixels in <paramref name="region"/> with alpha above 0.</summary>
    public static RectF Trim(ReadOnlySpan<byte> alpha, int width, int height, RectF region)
    {
        int x0 = Math.Clamp((int)MathF.Floor(region.X), 0, width), x1 = Math.Clamp((int)MathF.Ceiling(region.Right), 0, width);
        int y0 = Math.Clamp((int)MathF.Floor(region.Y), 0, height), y1 = Math.Clamp((int)MathF.Ceiling(region.Bottom), 0, height);
        int left = int.MaxValue, right = -1, top = int.MaxValue, bottom = -1;
        for (int y = y0; y < y1; y++)
        {
            var row = alpha.Slice(y * width, width);
            for (int x = x0; x < x1; x++)
            {
                if (row[x] == 0) continue;
                left = Math.Min(left, x);
                right = Math.Max(right, x);
                top = Math.Min(top, y);
                bottom = Math.Max(bottom, y);
            }
        }
        if (right < 0) return new RectF(region.X, region.Y, 0, 0);
        float l = MathF.Max(region.X, left - 1), t = MathF.Max(region.Y, top - 1);
        float r = MathF.Min(region.Right, right + 2), b = MathF.Min(region.Bottom, bottom + 2);
        return new RectF(l, t, r - l, b - t);
    }

    /// <summary>One alpha byte a pixel, rows top to bottom; null when the pixels cannot be had.</summary>
    private static byte[]? Alpha(Texture texture)
    {
        if (texture is PixelTexture pixels)
        {
            int step = PixelTexture.BytesPerPixel(pixels.Layout);
            var alpha = new byte[pixels.Width * pixels.Height];
            for (int i = 0; i < alpha.Length; i++) alpha[i] = pixels.Pixels[i * step + step - 1];
            return alpha;
        }
        return texture.SourcePath is { } path ? FileAlpha(path, texture.Width, texture.Height) : null;
    }

    // Decoding a picture file is CPU work in Raylib: it needs no window.
    private static unsafe byte[]? FileAlpha(string path, int width, int height)
    {
        var image = File.Exists(path) ? Raylib.LoadImage(path) : default;
        try
        {
            if (image.Data == null || image.Width != width || image.Height != height)
            {
                Log.Error($"Picture '{path}' could not be read for its ink; it is drawn whole");
                return null;
            }
            if (image.Format != PixelFormat.UncompressedR8G8B8A8) Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            var rgba = new ReadOnlySpan<byte>(image.Data, width * height * 4);
            var alpha = new byte[width * height];
            for (int i = 0; i < alpha.Length; i++) alpha[i] = rgba[i * 4 + 3];
            return alpha;
        }
        finally
        {
            if (image.Data != null) Raylib.UnloadImage(image);
        }
    }
}
