using System.Diagnostics;
using Engine.Diagnostics;
using Engine.Network;

namespace Engine.Device;

/// <summary>
/// Opens web pages (the privacy policy, the user agreement) in the system browser. The address
/// is checked and passed as one argument, never through a shell, so it cannot run anything.
/// </summary>
public sealed class BrowserLauncher
{
    private readonly Func<ProcessStartInfo, bool> _start;
    private readonly DesktopPlatform _platform;

    public BrowserLauncher() : this(StartProcess, DesktopPlatforms.Current) { }

    internal BrowserLauncher(Func<ProcessStartInfo, bool> start, DesktopPlatform platform)
    {
        _start = start;
        _platform = platform;
    }

    /// <summary>False, with a log line, for anything but an http or https address or when no browser starts.</summary>
    public bool Open(string? url)
    {
        if (!HttpAddress.TryParse(url, out var uri))
        {
            Log.Error("refused to open " + HttpAddress.ForLog(url) + ": only http and https pages open");
            return false;
        }
        try
        {
            if (_start(StartInfoFor(uri, _platform))) return true;
            Log.Error("no browser opened " + HttpAddress.ForLog(url));
        }
        catch (Exception e)
        {
            Log.Error("could not open " + HttpAddress.ForLog(url) + ": " + e.Message);
        }
        return false;
    }

    internal static ProcessStartInfo StartInfoFor(Uri uri, DesktopPlatform platform)
    {
        if (platform == DesktopPlatform.Windows)
            return new ProcessStartInfo(uri.AbsoluteUri) { UseShellExecute = true };
        var info = new ProcessStartInfo(platform == DesktopPlatform.MacOS ? "open" : "xdg-open") { UseShellExecute = false };
        info.ArgumentList.Add(uri.AbsoluteUri);
        return info;
    }

    private static bool StartProcess(ProcessStartInfo info)
    {
        using var process = Process.Start(info);
        return process != null || info.UseShellExecute;
    }
}
