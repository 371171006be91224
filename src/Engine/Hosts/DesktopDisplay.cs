using System.Runtime.InteropServices;

namespace Engine.Hosts;

/// <summary>
/// Whether a window can open here. Raylib's window set-up crashes the process when there is no
/// display, so the host asks first: on Linux the X display must answer and OpenGL must load.
/// </summary>
public static partial class DesktopDisplay
{
    public static bool IsAvailable(out string reason)
    {
        if (!OperatingSystem.IsLinux())
        {
            reason = "";
            return true;
        }
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            reason = "DISPLAY is not set";
            return false;
        }
        if (!NativeLibrary.TryLoad("libGL.so.1", out var gl))
        {
            reason = "OpenGL (libGL.so.1) is not installed";
            return false;
        }
        NativeLibrary.Free(gl);
        try
        {
            var connection = XOpenDisplay(null);
            if (connection == IntPtr.Zero)
            {
                reason = $"the X display '{display}' does not answer";
                return false;
            }
            XCloseDisplay(connection);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            reason = "the X client library (libX11.so.6) is not installed";
            return false;
        }
        reason = "";
        return true;
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string? name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
