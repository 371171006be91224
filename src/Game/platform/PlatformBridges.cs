using Engine.Randomness;
using Engine.Storage;

namespace Game.Platform;

/// <summary>
/// What the adapter stands on: the data folder and preferences, the device, the advertising
/// service, the clock and the process's start options. The desktop set is the default; tests
/// build their own on a temporary folder with a manual clock.
/// </summary>
public sealed class PlatformBridges
{
    public const string DebugFlag = "--gm";
    public const string DebugVariable = "WUXIA_GM";

    private readonly Lazy<PreferencesStore> _preferences;

    public PlatformBridges(DataFolder folder, Func<PreferencesStore>? preferences = null)
    {
        Folder = folder;
        _preferences = new Lazy<PreferencesStore>(preferences ?? (() => PreferencesStore.Open(folder)));
        Device = new DesktopNativeDevice(folder);
    }

    /// <summary>The desktop set on the game's data folder; nothing is read until first use.</summary>
    public static PlatformBridges Desktop()
    {
        var commandLine = System.Environment.GetCommandLineArgs();
        return new(DataFolder.Current)
        {
            Writes = new BackgroundWriteQueue(),
            CommandLine = commandLine,
            Environment = System.Environment.GetEnvironmentVariable,
            Settings = PlatformBuildSettings.Desktop(ServiceConnection.Current.BaseAddress),
            Clipboard = Engine.Device.CommandClipboard.ForThisSystem(),
            Ads = new AdSimulator(AdSimulatorSettings.Read(commandLine, GameSettings.Current)),
        };
    }

    public DataFolder Folder { get; }

    /// <summary>Opened on first use.</summary>
    public PreferencesStore Preferences => _preferences.Value;

    public INativeDevice Device { get; init; }

    /// <summary>Where save files are written: on a background thread in the game, at once by default.</summary>
    public WriteQueue Writes { get; init; } = WriteQueue.Inline;

    /// <summary>The advertising service: the desktop simulator, with its defaults unless set up otherwise.</summary>
    public IAdSdk Ads { get; init; } = new AdSimulator();

    /// <summary>Where the player's id is copied to; the system's on the desktop.</summary>
    public Engine.Device.IClipboard Clipboard { get; init; } = new Engine.Device.MemoryClipboard();

    /// <summary>The device clock; its local time is the game clock.</summary>
    public TimeProvider Clock { get; init; } = TimeProvider.System;

    public RandomSource Random { get; init; } = RandomSource.Shared;

    public PlatformBuildSettings Settings { get; init; } = new();

    public IReadOnlyList<string> CommandLine { get; init; } = [];

    public Func<string, string?> Environment { get; init; } = _ => null;

    /// <summary>Debug mode: the "--gm" option or WUXIA_GM=1; off otherwise.</summary>
    public bool IsDebugMode => CommandLine.Contains(DebugFlag) || Environment(DebugVariable)?.Trim() == "1";

    public DateTime LocalNow => Clock.GetLocalNow().DateTime;
}
