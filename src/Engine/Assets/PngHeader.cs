/*
 * Checks the first 24 bytes of a file and takes the picture's size from them; the file overload
 * reads those bytes and hands them to the span overload.
 */
using System.Buffers.Binary;

namespace Engine.Assets;

/// <summary>The size of a PNG picture, read from its header alone, so no GPU or decoder is needed.</summary>
public static class PngHeader
{
    private static ReadOnlySpan<byte> Signature => [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    public static bool TryReadSize(ReadOnlySpan<byte> header, out int width, out int height)
    {
        width = height = 0;
        // Signature in bytes 0-7, "IHDR" at 12, width at 16, height at 20.
        if (header.Length < 24 || !header[..8].SequenceEqual(Signature) || !header.Slice(12, 4).SequenceEqual("IHDR"u8)) return false;
        uint w = BinaryPrimitives.ReadUInt32BigEndian(header.Slice(16, 4));
        uint h = BinaryPrimitives.ReadUInt32BigEndian(header.Slice(20, 4));
        // Above int.MaxValue the casts below would turn negative.
        if (w is 0 or > int.MaxValue || h is 0 or > int.MaxValue) return false;
        width = (int)w;
        height = (int)h;
        return true;
    }

    public static bool TryReadSize(string file, out int width, out int height)
    {
        Span<byte> header = stackalloc byte[24];
        using var stream = File.OpenRead(file);
        // A shorter file gives fewer bytes, which the length check refuses without an exception.
        int read = stream.ReadAtLeast(header, header.Length, throwOnEndOfStream: false);
        return TryReadSize(header[..read], out width, out height);
    }
}
