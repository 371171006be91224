using Engine.Device;

namespace Engine.Storage;

/// <summary>
/// The per-user folder that holds saves and preferences. The "--data DIR" option wins over the
/// "WUXIA_DATA" environment variable, which wins over the platform's usual place for app data.
/// Tests make their own instance on a temporary folder.
/// </summary>
public sealed class DataFolder
{
    public const string AppFolderName = "wuxia";
    public const string EnvironmentVariable = "WUXIA_DATA";

    private static DataFolder? _current;

    public DataFolder(string path) => Path = System.IO.Path.GetFullPath(path);

    public string Path { get; }

    /// <summary>The folder the game uses unless told otherwise.</summary>
    public static DataFolder Current
    {
        get => _current ??= new DataFolder(Locate(Environment.GetEnvironmentVariable, DesktopPlatforms.Current));
        set => _current = value;
    }

    public static void ApplyCommandLine(IReadOnlyList<string> args)
    {
        for (int i = 0; i + 1 < args.Count; i++)
            if (args[i] == "--data") Current = new DataFolder(args[i + 1]);
    }

    /// <summary>
    /// A file directly inside the folder. Names come from code and stored ids, so anything that
    /// could reach outside the folder is refused.
    /// </summary>
    public string Resolve(string fileName)
    {
        if (!IsPlainFileName(fileName))
            throw new ArgumentException("not a plain file name: \"" + fileName + "\"", nameof(fileName));
        return System.IO.Path.Combine(Path, fileName);
    }

    public static bool IsPlainFileName(string? name) =>
        !string.IsNullOrWhiteSpace(name) && name != "." && name != ".."
        && name.IndexOfAny(['/', '\\', ':', '\0']) < 0;

    public void EnsureExists() => Directory.CreateDirectory(Path);

    internal static string Locate(Func<string, string?> environment, DesktopPlatform platform)
    {
        var chosen = environment(EnvironmentVariable);
        if (!string.IsNullOrWhiteSpace(chosen)) return System.IO.Path.GetFullPath(chosen);
        return System.IO.Path.Combine(PlatformBase(environment, platform), AppFolderName);
    }

    private static string PlatformBase(Func<string, string?> environment, DesktopPlatform platform)
    {
        var home = environment("HOME");
        if (string.IsNullOrEmpty(home)) home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (string.IsNullOrEmpty(home)) home = AppContext.BaseDirectory;
        switch (platform)
        {
            case DesktopPlatform.Windows:
                var appData = environment("APPDATA");
                return string.IsNullOrEmpty(appData) ? System.IO.Path.Combine(home, "AppData", "Roaming") : appData;
            case DesktopPlatform.MacOS:
                return System.IO.Path.Combine(home, "Library", "Application Support");
            default:
                // The XDG rules ignore a relative XDG_DATA_HOME.
                var xdg = environment("XDG_DATA_HOME");
                return !string.IsNullOrEmpty(xdg) && System.IO.Path.IsPathRooted(xdg)
                    ? xdg
                    : System.IO.Path.Combine(home, ".local", "share");
        }
    }
}
