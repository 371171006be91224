using System.Security.Cryptography;
using Engine.Assets;
using Engine.Rendering;
using Engine.Storage;

namespace Game.Platform;

/// <summary>
/// Downloaded pictures (rank avatars) are kept as files in a cache folder, since the renderer
/// loads a picture from its file on first draw. Only PNG pictures are taken.
/// </summary>
public static class DownloadedPicture
{
    public static string CacheFolder { get; set; } = Path.Combine(Path.GetTempPath(), "wuxia-pictures");

    public static Texture? Decode(byte[] bytes)
    {
        if (!PngHeader.TryReadSize(bytes, out int width, out int height)) return null;
        var file = Path.Combine(CacheFolder, Convert.ToHexStringLower(SHA256.HashData(bytes)) + ".png");
        if (!File.Exists(file) && !AtomicFile.WriteAllBytes(file, bytes)) return null;
        return new Texture(width, height) { SourcePath = file };
    }
}
