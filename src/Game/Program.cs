using System.Globalization;
using System.Numerics;
using Engine.Assets;
using Engine.Diagnostics;
using Engine.Hosts;
using Engine.Input;
using Engine.Rendering;
using Engine.Text;

namespace Game;

/// <summary>
/// The game's entry point. Options: "--headless --frames N" runs N frames without a window;
/// "--screenshot PATH" saves the first frames as a PNG and exits; "--content DIR" moves the
/// content folder; "--motion-demo" opens the engine's motion and animation demo instead;
/// "--fight-demo" opens a stage where the hero fights the first level's minions.
/// </summary>
public static class Program
{
    private const int ScreenshotFrame = 3;

    public static int Main(string[] args)
    {
        ContentRoot.ApplyCommandLine(args);
        bool headless = args.Contains("--headless");
        string? screenshot = OptionValue(args, "--screenshot");
        int frames = 60;
        if (OptionValue(args, "--frames") is { } framesText
            && (!int.TryParse(framesText, NumberStyles.Integer, CultureInfo.InvariantCulture, out frames) || frames < 0))
        {
            Log.Error($"--frames wants a whole number of frames, not '{framesText}'");
            return 2;
        }

        if (args.Contains("--motion-demo")) return Engine.Animation.Demo.MotionDemo.Run(headless, frames, screenshot);

        IFrameLoop? loop = args.Contains("--fight-demo") ? Fight.FightDemo.Create() : new TitleLoop(FontSet.Default);
        if (loop == null) return 1;
        if (headless) return RunHeadless(loop, frames);

        var host = DesktopHost.TryOpen();
        if (host == null) return 1;
        (loop as Engine.Runtime.World)?.Audio.OpenDevice();
        if (screenshot == null)
        {
            host.Run(loop);
            return 0;
        }
        return TakeScreenshot(host, loop, screenshot);
    }

    private static int RunHeadless(IFrameLoop loop, int frames)
    {
        var renderer = new NullRenderer(540, 960);
        var input = new InputState();
        double step = 1.0 / Math.Max(1, loop.TargetFrameRate);
        for (int i = 0; i < frames && !loop.QuitRequested; i++)
        {
            input.BeginFrame();
            loop.Tick(step, input);
            loop.Draw(renderer);
        }
        loop.ApplicationQuit();
        Log.Info($"Ran {frames} frames without a window");
        return 0;
    }

    private static int TakeScreenshot(DesktopHost host, IFrameLoop loop, string path)
    {
        bool saved = false;
        for (int i = 1; i <= ScreenshotFrame; i++)
        {
            if (i == ScreenshotFrame) host.RequestCapture(frame => saved = frame.SavePng(path));
            if (!host.StepFrame(loop)) break;
        }
        host.Close(loop);
        if (saved) Log.Info($"Screenshot saved to {path}");
        return saved ? 0 : 1;
    }

    private static string? OptionValue(string[] args, string name)
    {
        int index = Array.IndexOf(args, name);
        return index >= 0 && index + 1 < args.Length ? args[index + 1] : null;
    }

    /// <summary>A stand-in title screen until the game's own loop takes over.</summary>
    private sealed class TitleLoop(FontSet? fonts) : IFrameLoop
    {
        private static readonly Color Paper = new(243, 233, 210);
        private static readonly Color Ink = new(46, 33, 24);
        private static readonly Color Seal = new(168, 40, 32);
        private const string Title = "武林挂机";
        private const string Line = "江湖路远，侠客挂机修炼；刀光剑影之间，自有一番天地。㘬";

        public int TargetFrameRate => 60;
        public bool QuitRequested => false;

        public void Tick(double unscaledDeltaSeconds, InputState input) { }

        public void Draw(IRenderer renderer)
        {
            renderer.Clear(Paper);
            if (fonts == null) return;
            DrawCentred(renderer, Title, 84, 300, Seal);
            DrawCentred(renderer, Line, 30, 460, Ink);
        }

        private void DrawCentred(IRenderer renderer, string text, float size, float top, Color color)
        {
            float margin = 40;
            var layout = TextLayout.Build(fonts!, text, new TextLayoutOptions(size, renderer.Width - 2 * margin, LineSpacing: size / 3));
            foreach (var line in layout.Lines)
            {
                // Each line centred on its own.
                var lineLayout = TextLayout.Build(fonts!, TextLayout.LineText(layout, line), new TextLayoutOptions(size));
                float x = (renderer.Width - line.Width) / 2;
                TextDrawer.DrawLayout(renderer, fonts!, lineLayout, Matrix3x2.CreateTranslation(x, top + line.Top), color);
            }
        }

        public void ApplicationPause(bool paused) { }

        public void ApplicationQuit() { }
    }

}
