using System.Globalization;
using Demos.Gallery;
using Engine.Assets;
using Engine.Diagnostics;
using Engine.Hosts;
using Engine.Input;
using Engine.Rendering;
using Engine.Runtime;
using Engine.Storage;
using Game.Config;
using Game.Core;
using Game.Platform;
using Game.Startup;

namespace Game;

/// <summary>
/// The game's entry point. Options: "--content DIR" and "--data DIR" move the content and the
/// save folders; "--gm" turns on debug mode; "--headless --frames N" runs N frames without a
/// window; "--screenshot PATH" saves a frame once the main scene shows (or at frame N) and
/// exits; "--gallery" shows the UI gallery, "--motion-demo" the motion demo and
/// "--fight-demo" a stage where the hero fights the first level's minions and "--panels" the
/// shared panels, item slots and widgets. "--ads MODE" (simulated, instant, never-loads,
/// fail-while-playing, closes-early, play-again) and "--ads-seconds N" set how the simulated
/// advertisements behave.
/// </summary>
public static class Program
{
    private const int DefaultHeadlessFrames = 60;
    private const int GalleryScreenshotFrame = 3;
    private const int PanelsScreenshotFrame = 30;
    private const int FramesAfterMainScene = 3;
    private const int ScreenshotFrameLimit = 1800;

    /// <summary>
    /// The headless mode draws one frame in this many: nothing looks at its pictures and drawing
    /// is most of a frame's time, yet every drawing road still runs every ten seconds of play.
    /// </summary>
    internal const int HeadlessFramesPerDraw = 600;

    public static int Main(string[] args)
    {
        GameBoot.UseInvariantCulture();
        ContentRoot.ApplyCommandLine(args);
        DataFolder.ApplyCommandLine(args);
        ServiceConnection.Current = ServiceConnection.Choose(args, GameSettings.Current);
        SaveSystem.Settings = GameSettings.SaveCipher(GameSettings.Current);
        bool headless = args.Contains("--headless");
        string? screenshot = OptionValue(args, "--screenshot");
        int? frames = null;
        if (OptionValue(args, "--frames") is { } framesText)
        {
            if (!int.TryParse(framesText, NumberStyles.Integer, CultureInfo.InvariantCulture, out int count) || count < 0)
            {
                Log.Error($"--frames wants a whole number of frames, not '{framesText}'");
                return 2;
            }
            frames = count;
        }

        if (args.Contains("--motion-demo")) return Demos.Motion.MotionDemo.Run(headless, frames ?? DefaultHeadlessFrames, screenshot);
        bool gallery = args.Contains("--gallery");

        var options = new DesktopHostOptions();
        GameScreen.Size = new System.Numerics.Vector2(options.LogicalWidth, options.LogicalHeight);
        bool fightDemo = args.Contains("--fight-demo");
        bool panels = args.Contains("--panels");
        if (headless)
        {
            if (screenshot != null) Log.Error("--screenshot needs a window; it is ignored with --headless");
            var loop = CreateWorld(gallery, fightDemo, panels);
            if (loop == null) return 1;
            return RunHeadless(loop, frames ?? DefaultHeadlessFrames, options);
        }

        var host = DesktopHost.TryOpen(options);
        if (host == null) return 1;
        var world = CreateWorld(gallery, fightDemo, panels);
        if (world == null) return 1;
        world.Audio.OpenDevice();
        if (screenshot == null)
        {
            host.Run(world);
            return 0;
        }
        int? captureFrame = frames ?? (gallery ? GalleryScreenshotFrame : panels ? PanelsScreenshotFrame : null);
        return TakeScreenshot(host, world, screenshot, captureFrame);
    }

    private static World? CreateWorld(bool gallery, bool fightDemo, bool panels) =>
        gallery ? GalleryScene.CreateWorld() : fightDemo ? Fight.FightDemo.Create() : panels ? UI.CommonPanelsDemo.CreateWorld() : GameBoot.Launch();

    internal static int RunHeadless(IFrameLoop loop, int frames, DesktopHostOptions options)
    {
        var renderer = new NullRenderer(options.LogicalWidth, options.LogicalHeight);
        var input = new InputState { HasPointer = false };
        double step = 1.0 / Math.Max(1, loop.TargetFrameRate);
        int ran = 0;
        bool mainShown = false;
        for (; ran < frames && !loop.QuitRequested; ran++)
        {
            input.BeginFrame();
            loop.Tick(step, input);
            if (ran % HeadlessFramesPerDraw == 0) loop.Draw(renderer);
            if (!mainShown && IsMainSceneShown(loop))
            {
                mainShown = true;
                Log.Info($"The main scene shows at frame {ran + 1}");
            }
        }
        loop.ApplicationQuit();
        Log.Info($"Ran {ran} frames without a window");
        if (HelperMgr.Instance().LastLoadError is not { } stopped) return 0;
        Log.Error("The configuration tables did not load: " + stopped);
        return 1;
    }

    /// <summary>Saves the frame drawn at <paramref name="captureFrame"/>, or a few frames after the main scene shows.</summary>
    private static int TakeScreenshot(DesktopHost host, World world, string path, int? captureFrame)
    {
        bool saved = false, requested = false;
        int mainFrame = -1;
        for (int frame = 1; frame <= ScreenshotFrameLimit && !requested; frame++)
        {
            if (mainFrame < 0 && IsMainSceneShown(world)) mainFrame = frame;
            bool due = captureFrame is { } at ? frame >= at : mainFrame > 0 && frame >= mainFrame + FramesAfterMainScene;
            if (due || frame == ScreenshotFrameLimit)
            {
                if (!due) Log.Error($"The main scene did not show within {ScreenshotFrameLimit} frames; saving the frame as it is");
                host.RequestCapture(image => saved = image.SavePng(path));
                requested = true;
            }
            if (!host.StepFrame(world)) break;
        }
        host.Close(world);
        if (saved) Log.Info($"Screenshot saved to {path}");
        return saved ? 0 : 1;
    }

    private static bool IsMainSceneShown(IFrameLoop loop) =>
        loop is World world && world.Scenes.ActiveScene.Name == MainScene.Name;

    private static string? OptionValue(string[] args, string name)
    {
        int index = Array.IndexOf(args, name);
        return index >= 0 && index + 1 < args.Length ? args[index + 1] : null;
    }
}
