using Engine.Rendering;

namespace ArtGen;

/// <summary>RGBA8 pictures as PNG, through the engine's encoder so the bytes depend on nothing but the pixels.</summary>
internal static class Png
{
    public static byte[] Encode(Canvas canvas) =>
        new FrameImage(canvas.Width, canvas.Height, canvas.Pixels).EncodePng()
        ?? throw new InvalidOperationException($"a {canvas.Width}x{canvas.Height} picture could not be encoded");
}
