using System.Buffers.Binary;

namespace Game.Tests.Platform;

internal static class TestPictures
{
    /// <summary>The start of a PNG file: enough for its size to be read.</summary>
    public static byte[] Png(int width, int height)
    {
        var header = new byte[32];
        new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, (byte)'I', (byte)'H', (byte)'D', (byte)'R' }.CopyTo(header, 0);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(16), width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(20), height);
        return header;
    }
}
