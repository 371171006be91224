namespace Engine.Device;

/// <summary>The desktop systems whose conventions (folders, launchers, clipboard tools) differ.</summary>
internal enum DesktopPlatform
{
    Linux,
    Windows,
    MacOS,
}

internal static class DesktopPlatforms
{
    public static DesktopPlatform Current =>
        OperatingSystem.IsWindows() ? DesktopPlatform.Windows
        : OperatingSystem.IsMacOS() ? DesktopPlatform.MacOS
        : DesktopPlatform.Linux;
}
