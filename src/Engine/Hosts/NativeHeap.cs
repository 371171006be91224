using System.Runtime.InteropServices;

namespace Engine.Hosts;

/// <summary>
/// The C heap the native libraries (the GL driver, image decoding, the glyph rasteriser) share.
/// glibc raises its threshold for giving large blocks their own pages each time such a block is
/// freed, so a decoded picture or a glyph batch, once freed, leaves the next ones on the main
/// heap, where they fragment it and are never given back: tens of megabytes over a session.
/// A fixed threshold keeps every large block on pages of its own, returned when freed.
/// </summary>
internal static partial class NativeHeap
{
    private const int MmapThresholdOption = -3; // M_MMAP_THRESHOLD
    private const int LargeBlockBytes = 128 * 1024;

    private static int _applied;

    /// <summary>Once per process, on Linux with glibc; elsewhere nothing happens.</summary>
    public static void GiveLargeBlocksTheirOwnPages()
    {
        if (!OperatingSystem.IsLinux() || Interlocked.Exchange(ref _applied, 1) == 1) return;
        try { _ = SetOption(MmapThresholdOption, LargeBlockBytes); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Not glibc (musl, say): its allocator has no such threshold to fix.
        }
    }

    [LibraryImport("libc.so.6", EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);
}
