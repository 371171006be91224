/*
 * Provides tests with a uniquely named folder under the system's temporary path, ready once
 * constructed and removed with its contents by Dispose. It also builds the leading bytes of a PNG.
 */
using System.Buffers.Binary;

namespace Engine.Tests.Support;

/// <summary>A throw-away content folder with the files a test writes into it.</summary>
public sealed class TestContent : IDisposable
{
    public TestContent()
    {
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "engine-content-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path);
    }

    public string Path { get; }

    public string Write(string relative, string text) => WriteBytes(relative, System.Text.Encoding.UTF8.GetBytes(text));

    public string WriteBytes(string relative, byte[] bytes)
    {
        var file = System.IO.Path.Combine(Path, relative);
        // Lets a relative path name subfolders that do not exist yet.
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, bytes);
        return file;
    }

    /// <summary>A PNG signature and header chunk: all a size reader looks at.</summary>
    public static byte[] PngHeader(uint width, uint height)
    {
        // 8 bytes of signature, 4 of length, 4 of chunk type, 13 of data and 4 of checksum make
        // 33. The checksum stays zero, so the result suits only readers that do not verify it.
        var bytes = new byte[33];
        new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A }.CopyTo(bytes, 0);
        BinaryPrimitives.WriteUInt32BigEndian(bytes.AsSpan(8), 13);
        "IHDR"u8.CopyTo(bytes.AsSpan(12));
        BinaryPrimitives.WriteUInt32BigEndian(bytes.AsSpan(16), width);
        BinaryPrimitives.WriteUInt32BigEndian(bytes.AsSpan(20), height);
        bytes[24] = 8;
        bytes[25] = 6;
        return bytes;
    }

    public void Dispose()
    {
        // An IOException, for instance from a file still open, is swallowed so that cleaning up
        // does not fail the test.
        try { Directory.Delete(Path, recursive: true); }
        catch (IOException) { }
    }
}
