using System.Runtime.InteropServices;
using Engine.Diagnostics;
using Raylib_cs;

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

    private static void Resolve()
    {
        _resolved = true;
        // Raylib's own pointer to the context's function, when its library shows it; else the system's GL library.
        if (NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out var raylib)
            && NativeLibrary.TryGetExport(raylib, "glad_glFlush", out var slot) && *(nint*)slot != 0)
            _flush = (delegate* unmanaged<void>)*(nint*)slot;
        else if (SystemLibrary() is { } name && NativeLibrary.TryLoad(name, out var gl) && NativeLibrary.TryGetExport(gl, "glFlush", out var direct))
            _flush = (delegate* unmanaged<void>)direct;
        else Log.Info("glFlush was not found; quads are handed to the GL at the frame's end only");
    }

    private static string? SystemLibrary() =>
        OperatingSystem.IsLinux() ? "libGL.so.1"
        : OperatingSystem.IsWindows() ? "opengl32.dll"
        : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL"
        : null;
}
