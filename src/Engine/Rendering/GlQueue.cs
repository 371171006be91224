using System.Runtime.InteropServices;
using Engine.Diagnostics;

namespace Engine.Rendering;

/// <summary>
/// Hands the commands queued so far to the GL driver at once (glFlush). A software rasteriser
/// then fills the first thousands of quads on its own threads while the window's thread still
/// prepares the next, instead of doing both in turn at the frame's end. Use only on the
/// window's thread, with its context current.
/// </summary>
internal static unsafe class GlQueue
{
    private static delegate* unmanaged<void> _flush;
    private static bool _resolved;

    public static void Submit()
    {
        if (!_resolved) Resolve();
        if (_flush != null) _flush();
    }

    // The system's GL library sends the call to whichever context is current. (Raylib's own copy
    // of the pointer is not used: called through it, a second window in one process crashed.)
    private static void Resolve()
    {
        _resolved = true;
        if (SystemLibrary() is { } name && NativeLibrary.TryLoad(name, out var gl) && NativeLibrary.TryGetExport(gl, "glFlush", out var flush))
            _flush = (delegate* unmanaged<void>)flush;
        else Log.Info("glFlush was not found; quads are handed to the GL at the frame's end only");
    }

    private static string? SystemLibrary() =>
        OperatingSystem.IsLinux() ? "libGL.so.1"
        : OperatingSystem.IsWindows() ? "opengl32.dll"
        : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL"
        : null;
}
