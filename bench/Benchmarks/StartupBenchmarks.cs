using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Engine.Input;
using Engine.Rendering;
using Engine.Runtime;
using Engine.Storage;
using Game.Core;
using Game.Platform;
using Game.Startup;

namespace Benchmarks;

/// <summary>
/// How long a fresh process takes from the game's boot to the first drawn frame of the main
/// scene on the headless host: each launch is a new process measured once, so the tables,
/// the save files, the scenes and the first-time compilation of the whole road count.
/// </summary>
[SimpleJob(RunStrategy.ColdStart, launchCount: 5, warmupCount: 0, iterationCount: 1)]
public class StartupBenchmarks
{
    private const double Frame = 1.0 / 60;
    private const int FrameLimit = 2000;

    private string _folder = "";

    [IterationSetup]
    public void FreshSaveFolder() => _folder = UseFreshSaveFolder("start");

    /// <summary>The platform on a new empty save folder and the portrait screen, as a first launch has them.</summary>
    internal static string UseFreshSaveFolder(string purpose)
    {
        var folder = Path.Combine(Path.GetTempPath(), "wuxia-bench-" + purpose + "-" + System.Guid.NewGuid().ToString("N"));
        // Saves go through the game's own background writer, as a launch has them.
        PlatformMgr.Install(new Dazevideradu(new PlatformBridges(new DataFolder(folder)) { Writes = new BackgroundWriteQueue() }));
        GameScreen.Size = new System.Numerics.Vector2(540, 960);
        return folder;
    }

    [IterationCleanup]
    public void RemoveSaveFolder() => RemoveSaveFolder(_folder);

    /// <summary>Removes the folder once the background writer has put down what it still held.</summary>
    internal static void RemoveSaveFolder(string folder)
    {
        PlatformMgr.Instance().FlushSaveCache();
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    /// <summary>Frames until the main scene's first frame; the bar's run to full is simulated time, not waited for.</summary>
    [Benchmark]
    public int BootToTheMainScenesFirstFrame()
    {
        BootToTheMainScene(out int frames);
        return frames;
    }

    /// <summary>The game booted on the headless road up to the main scene's first frame.</summary>
    internal static World BootToTheMainScene() => BootToTheMainScene(out _);

    private static World BootToTheMainScene(out int frames)
    {
        GameBoot.UseInvariantCulture();
        GameBoot.ConnectParts();
        var world = GameBoot.CreateWorld();
        GameBoot.Start(world);
        var renderer = new NullRenderer(540, 960);
        var input = new InputState();
        for (frames = 1; frames <= FrameLimit; frames++)
        {
            world.Tick(Frame, input);
            world.Draw(renderer);
            if (world.Scenes.ActiveScene.Name == MainScene.Name) return world;
        }
        throw new InvalidOperationException("the main scene did not show within " + FrameLimit + " frames");
    }
}
