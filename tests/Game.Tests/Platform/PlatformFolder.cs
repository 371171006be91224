using Engine.Randomness;
using Engine.Storage;
using Game.Platform;

namespace Game.Tests.Platform;

/// <summary>
/// A fresh data folder with the desktop adapter's bridges on it and a manual clock; removed when
/// the test ends.
/// </summary>
internal sealed class PlatformFolder : IDisposable
{
    public static readonly DateTime Start = new(2025, 3, 14, 9, 26, 53, DateTimeKind.Unspecified);

    public PlatformFolder(IReadOnlyList<string>? commandLine = null, Func<string, string?>? environment = null, IAdSdk? ads = null)
    {
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "wuxia-platform-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path);
        Folder = new DataFolder(Path);
        Clock = new ManualTimeProvider(Start);
        Bridges = new PlatformBridges(Folder)
        {
            Clock = Clock,
            Random = new RandomSource(7),
            CommandLine = commandLine ?? [],
            Environment = environment ?? (_ => null),
            Settings = new PlatformBuildSettings { AppKey = "0123456789abcdef0123456789abcdef", BackendBaseUrl = "http://backend.test" },
            Ads = ads ?? new AdSimulator(),
        };
    }

    public string Path { get; }
    public DataFolder Folder { get; }
    public ManualTimeProvider Clock { get; }
    public PlatformBridges Bridges { get; }

    public Dazevideradu NewAdapter() => new(Bridges);

    public string SaveFile(string storageId) => System.IO.Path.Combine(Path, SaveFiles.key + storageId);

    /// <summary>Files moved aside as damaged, by name.</summary>
    public string[] SetAside() =>
        Directory.GetFiles(Path, "*" + AtomicFile.DamagedInfix + "*").Select(System.IO.Path.GetFileName).ToArray()!;

    /// <summary>The preferences as the next start reads them.</summary>
    public PreferencesStore ReopenPreferences() => PreferencesStore.Open(Folder);

    public void Dispose()
    {
        try { Directory.Delete(Path, recursive: true); }
        catch (IOException) { }
    }
}
