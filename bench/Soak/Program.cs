using System.Diagnostics;
using System.Globalization;
using Engine.Assets;
using Engine.Diagnostics;
using Engine.Hosts;
using Engine.Input;
using Engine.Objects;
using Engine.Rendering;
using Engine.Storage;
using Game.Core;
using Game.Platform;
using Game.Startup;
using Soak;

// Plays the whole game for a long stretch and prints what the process holds every few minutes,
// to show whether anything grows after the warm-up. Arguments: [minutes, default 60] and
//   --window            in a real window (under a display), minutes of real time, sampled every 30 s;
//                       else headless on the manual clock, minutes of game time, sampled every 5 min
//   --every MINUTES     the time between samples
//   --rebirth MINUTES   a rebirth this often (default 20)
//   --data DIR          the save folder (default a fresh one, removed afterwards)
//   --tree              with each sample, the scenes' root objects and their larger branches, with their sizes
var plain = args.Where((a, i) => !a.StartsWith("--", StringComparison.Ordinal) && (i == 0 || !args[i - 1].StartsWith("--", StringComparison.Ordinal) || args[i - 1] == "--window")).ToArray();
double minutes = plain.Length > 0 ? Number(plain[0], 60) : 60;
bool window = args.Contains("--window");
double every = Number(Option("--every"), window ? 0.5 : 5);
double rebirth = Number(Option("--rebirth"), 20);
string folder = Option("--data") ?? Path.Combine(Path.GetTempPath(), "wuxia-soak-" + Guid.NewGuid().ToString("N"));
bool freshFolder = Option("--data") is null;

ContentRoot.ApplyCommandLine(args);
ConsoleLogSink.Enabled = false;
var errors = new CountingSink();
Log.AddSink(errors);
GameScreen.Size = new System.Numerics.Vector2(540, 960);
PlatformMgr.Install(new Dazevideradu(new PlatformBridges(new DataFolder(folder))));
var options = new DesktopHostOptions { WindowWidth = 540, WindowHeight = 960 };
var host = window ? DesktopHost.TryOpen(options) : null;
if (window && host is null)
{
    Console.Error.WriteLine("no window could be opened: run under a display");
    return 1;
}
var player = new SoakPlayer(GameBoot.Launch(), rebirth);
if (host is not null) player.World.Audio.OpenDevice();
Console.WriteLine((window ? "window, minutes of real time; " : "headless, minutes of game time; ") + "rebirth every " + rebirth.ToString(CultureInfo.InvariantCulture) + " min");
Console.WriteLine(MemorySample.Header);
try
{
    if (host is null) RunHeadless();
    else RunWindow(host);
}
finally
{
    if (host is not null) host.Close(player);
    else player.ApplicationQuit();
    if (freshFolder && Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
}
Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"game minutes {player.GameMinutes:0.0}, rebirths {player.Rebirths}, errors logged {errors.Count}"));
foreach (var line in errors.First) Console.WriteLine("  " + line);
return 0;

void RunHeadless()
{
    var renderer = new NullRenderer(540, 960);
    var input = new InputState();
    double next = 0;
    for (long frame = 0; player.GameMinutes < minutes; frame++)
    {
        if (player.GameMinutes >= next)
        {
            Print(player.GameMinutes, 0);
            next += every;
        }
        input.BeginFrame();
        player.Tick(1.0 / 60, input);
        if (frame % 2 == 0) player.Draw(renderer);
    }
    Print(player.GameMinutes, 0);
}

void RunWindow(DesktopHost desktop)
{
    var clock = Stopwatch.StartNew();
    double next = 0;
    while (clock.Elapsed.TotalMinutes < minutes)
    {
        if (clock.Elapsed.TotalMinutes >= next)
        {
            Print(clock.Elapsed.TotalMinutes, desktop.Renderer.UploadedTextures);
            next += every;
        }
        if (!desktop.StepFrame(player)) return;
    }
    Print(clock.Elapsed.TotalMinutes, desktop.Renderer.UploadedTextures);
}

void Print(double at, int textures)
{
    Console.WriteLine(MemorySample.Take(at, player.Level, player.World, textures).Format());
    if (!args.Contains("--tree")) return;
    foreach (var scene in player.World.Scenes.LoadedScenes)
        foreach (var root in scene.RootObjects) Tree(root, scene.Name + ":", 0);
}

void Tree(GameObject node, string prefix, int depth)
{
    static int Count(GameObject o) => 1 + o.Children.Sum(Count);
    Console.WriteLine(new string(' ', depth * 2) + prefix + node.Name + " " + Count(node).ToString(CultureInfo.InvariantCulture));
    if (depth >= 3) return;
    foreach (var child in node.Children.Where(c => Count(c) > 3)) Tree(child, "", depth + 1);
}

string? Option(string name)
{
    int index = Array.IndexOf(args, name);
    return index >= 0 && index + 1 < args.Length ? args[index + 1] : null;
}

static double Number(string? text, double fallback) =>
    double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && value > 0 ? value : fallback;

internal sealed class CountingSink : ILogSink
{
    public readonly List<string> First = new();
    public int Count;

    public void Write(LogLevel level, string message)
    {
        if (level != LogLevel.Error) return;
        if (Count++ < 10) First.Add(message.Length > 300 ? message[..300] : message);
    }
}
