namespace Engine.Assets;

/// <summary>
/// Where the game's content folder is: the "WUXIA_CONTENT" environment variable or a
/// "--content DIR" option when given, else the nearest "content" folder at or above the
/// program's folder (the repository's, when run with dotnet run).
/// </summary>
public static class ContentRoot
{
    private static string? _path;

    public static string Path
    {
        get => _path ??= Find();
        set => _path = System.IO.Path.GetFullPath(value);
    }

    /// <summary>A file inside the content folder, from a path relative to it ("Config/x.json").</summary>
    public static string Resolve(string relative) => System.IO.Path.Combine(Path, relative.Replace('\\', '/').TrimStart('/'));

    public static void ApplyCommandLine(IReadOnlyList<string> args)
    {
        for (int i = 0; i + 1 < args.Count; i++)
            if (args[i] == "--content") Path = args[i + 1];
    }

    private static string Find()
    {
        var fromEnvironment = Environment.GetEnvironmentVariable("WUXIA_CONTENT");
        if (!string.IsNullOrEmpty(fromEnvironment)) return System.IO.Path.GetFullPath(fromEnvironment);
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var candidate = System.IO.Path.Combine(dir.FullName, "content");
            if (Directory.Exists(System.IO.Path.Combine(candidate, "Fonts"))) return candidate;
        }
        return System.IO.Path.Combine(AppContext.BaseDirectory, "content");
    }
}
