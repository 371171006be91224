/*
 * Encodes a generated RGBA picture to PNG twice to show the output is repeatable, then decodes it
 * with raylib and compares size, format and pixels with the input.
 */
using Engine.Rendering;
using Raylib_cs;

namespace Engine.Tests.Rendering;

public class FrameImagePngTests
{
    [Theory]
    [InlineData(1, 1)]
    [InlineData(3, 2)]
    [InlineData(64, 17)]
    public void Encoded_png_decodes_to_the_same_pixels_and_the_same_bytes_each_time(int width, int height)
    {
        // Varied colours and alphas, so a swapped channel, a dropped row or premultiplied alpha shows.
        var rgba = new byte[width * height * 4];
        // The cast keeps the low eight bits. Pixel 0 gets 0, 37, 74, 111, and pixel 1 starts at 4
        // * 37 + 11 = 159.
        for (int i = 0; i < rgba.Length; i++) rgba[i] = (byte)(i * 37 + i / 4 * 11);
        var picture = new FrameImage(width, height, rgba);

        byte[] png = picture.EncodePng()!;

        Assert.Equal(png, picture.EncodePng());
        var image = Raylib.LoadImageFromMemory(".png", png);
        try
        {
            Assert.Equal((width, height), (image.Width, image.Height));
            Assert.Equal(PixelFormat.UncompressedR8G8B8A8, image.Format);
            var decoded = new byte[rgba.Length];
            for (int y = 0; y < height; y++)
                for (int x = 0; x < width; x++)
                {
                    var c = Raylib.GetImageColor(image, x, y);
                    int i = (y * width + x) * 4;
                    (decoded[i], decoded[i + 1], decoded[i + 2], decoded[i + 3]) = (c.R, c.G, c.B, c.A);
                }
            Assert.Equal(rgba, decoded);
        }
        finally
        {
            // The decoded image lives in native memory, so it is released even when an assertion
            // throws.
            Raylib.UnloadImage(image);
        }
    }
}
