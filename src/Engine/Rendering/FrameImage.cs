/*
 * Holds one picture as a managed byte array and turns it into PNG, either in memory or on disk.
 * The constructor checks the array's length once, and the pixel lookup and both exports rely on
 * that. Each export pins the array and lends it to Raylib through a temporary Image header, so no
 * pixels are copied on the way in.
 */
using Engine.Diagnostics;
using Raylib_cs;

namespace Engine.Rendering;

/// <summary>A frame read back from the screen: RGBA rows, top to bottom.</summary>
public sealed class FrameImage
{
    public FrameImage(int width, int height, byte[] rgba)
    {
        if (rgba.Length != width * height * 4) throw new ArgumentException("pixel data does not match the size", nameof(rgba));
        Width = width;
        Height = height;
        // Kept without copying: later writes to the caller's array show up in this picture.
        Rgba = rgba;
    }

    public int Width { get; }
    public int Height { get; }
    public byte[] Rgba { get; }

    public Color GetPixel(int x, int y)
    {
        // With Width 10, pixel (3, 2) starts at byte (2 * 10 + 3) * 4 = 92. An x outside the row
        // lands in a neighbouring row instead of throwing.
        int i = (y * Width + x) * 4;
        return new Color(Rgba[i], Rgba[i + 1], Rgba[i + 2], Rgba[i + 3]);
    }

    /// <summary>The picture as PNG bytes; null, logged, when the encoder refuses it.</summary>
    public unsafe byte[]? EncodePng()
    {
        fixed (byte* pixels = Rgba)
        fixed (byte* fileType = ".png\0"u8)
        {
            var image = new Image { Data = pixels, Width = Width, Height = Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            int size = 0;
            var data = Raylib.ExportImageToMemory(image, (sbyte*)fileType, &size);
            if (data == null || size <= 0)
            {
                Log.Error($"A {Width}x{Height} picture could not be encoded as PNG");
                return null;
            }
            try
            {
                // Copied to a managed array because the encoder's native buffer is freed in the
                // finally.
                return new ReadOnlySpan<byte>(data, size).ToArray();
            }
            finally
            {
                Raylib.MemFree(data);
            }
        }
    }

    /// <summary>Writes a PNG file; a failure is logged and reported as false.</summary>
    public unsafe bool SavePng(string path)
    {
        try
        {
            // Made absolute first, so a bare file name resolves to the current directory.
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            fixed (byte* pixels = Rgba)
            {
                var image = new Image { Data = pixels, Width = Width, Height = Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
                // Raylib reports failure by returning false, not by throwing, so that case falls
                // through to the log below.
                if (Raylib.ExportImage(image, path)) return true;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Error($"Screenshot '{path}' could not be written: {e.Message}");
            return false;
        }
        Log.Error($"Screenshot '{path}' could not be written");
        return false;
    }
}
