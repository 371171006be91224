using System.Security.Cryptography;
using System.Text;
using Engine.Diagnostics;
using Engine.Hosts;
using Engine.Storage;
using Game;
using Game.Core;
using Game.Data;
using Game.Platform;
using Game.Startup;
using HeadlessSaveDigest;

// Plays the game's headless mode for some minutes on a clock that moves one frame per frame
// and a fixed seed, then prints a digest of every saved record and setting. Two builds that
// print the same lines leave the same saved game: how a change to the headless loop is checked.
// Usage: dotnet run -c Release --project tools/HeadlessSaveDigest -- [minutes=20] [seed=1]
int minutes = args.Length > 0 && int.TryParse(args[0], out var m) && m > 0 ? m : 20;
int seed = args.Length > 1 && int.TryParse(args[1], out var s) ? s : 1;
var folder = Path.Combine(Path.GetTempPath(), "wuxia-digest-" + System.Guid.NewGuid().ToString("N"));
try
{
    ConsoleLogSink.Enabled = false;
    var clock = new FrameClock(new DateTime(2026, 3, 2, 9, 0, 0));
    var adapter = StartPlatform(folder, clock);
    Engine.Randomness.RandomSource.Shared.Reseed(seed);
    var world = GameBoot.Launch();
    var loop = new ClockedLoop(world, clock);
    var options = new DesktopHostOptions();
    GameScreen.Size = new System.Numerics.Vector2(options.LogicalWidth, options.LogicalHeight);
    var watch = System.Diagnostics.Stopwatch.StartNew();
    int code = Game.Program.RunHeadless(loop, minutes * 60 * loop.TargetFrameRate, options);
    watch.Stop();
    Print(adapter, folder);
    Console.Error.WriteLine($"{minutes} minutes of play in {watch.Elapsed.TotalSeconds:0.00} s, exit {code}");
    return code;
}
finally
{
    if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
}

static Dazevideradu StartPlatform(string folder, FrameClock clock)
{
    DataFolder.Current = new DataFolder(folder);
    // Offline: the in-process services keep their own clock, which this run does not move.
    ServiceConnection.Current = ServiceConnection.Offline;
    var bridges = new PlatformBridges(DataFolder.Current)
    {
        Writes = new BackgroundWriteQueue(),
        Settings = PlatformBuildSettings.Desktop(ServiceConnection.Current.BaseAddress),
        Clock = clock,
        Random = Engine.Randomness.RandomSource.Shared,
    };
    var adapter = new Dazevideradu(bridges);
    PlatformMgr.Install(adapter);
    return adapter;
}

static void Print(Dazevideradu adapter, string folder)
{
    var all = new StringBuilder();
    foreach (var id in Enum.GetNames<DataEnum>())
    {
        var text = adapter.LoadData(id);
        if (text.Length == 0) continue;
        Console.WriteLine($"{id,-24} {Digest(text)}");
        all.Append(id).Append('=').Append(text).Append('\n');
    }
    var preferences = new PreferencesStore(Path.Combine(folder, PreferencesStore.FileName));
    foreach (var key in PreferenceKeys(folder))
    {
        var value = preferences.GetString(key);
        var shown = value;
        Console.WriteLine($"pref {key,-19} {shown}");
        all.Append(key).Append('=').Append(shown).Append('\n');
    }
    Console.WriteLine("all " + Digest(all.ToString()));
}

static IEnumerable<string> PreferenceKeys(string folder)
{
    var bytes = File.ReadAllBytes(Path.Combine(folder, PreferencesStore.FileName));
    using var document = System.Text.Json.JsonDocument.Parse(bytes);
    return document.RootElement.EnumerateObject().Select(p => p.Name).Order(StringComparer.Ordinal).ToList();
}

static string Digest(string text) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(text)))[..16];
