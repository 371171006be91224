using Engine.Hosts;
using Engine.Input;
using Engine.Rendering;

namespace Window.Tests;

/// <summary>Window tests share one collection: Raylib has one window per process.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowTestCollection
{
    public const string Name = "Window";
}

/// <summary>
/// Opens the desktop host for a window test. Without a display the test is skipped, except on
/// CI (the CI variable set), where a missing display is a failure.
/// </summary>
public static class WindowTestHost
{
    public static bool OnCi =>
        Environment.GetEnvironmentVariable("CI") is { Length: > 0 } value
        && !value.Equals("false", StringComparison.OrdinalIgnoreCase) && value != "0";

    public static DesktopHost Open(DesktopHostOptions options)
    {
        if (!DesktopDisplay.IsAvailable(out var reason)) Unavailable(reason);
        // A virtual display shared with other programs now and then refuses one window; ask again.
        for (int attempt = 0; attempt < 3; attempt++)
            if (DesktopHost.TryOpen(options) is { } host) return host;
        return Unavailable("the window could not be opened");
    }

    /// <summary>Draws frames until one has been read back, and gives that frame.</summary>
    public static FrameImage DrawAndCapture(DesktopHost host, IFrameLoop loop, int frames = 2)
    {
        FrameImage? captured = null;
        for (int i = 1; i <= frames; i++)
        {
            if (i == frames) host.RequestCapture(frame => captured = frame);
            Assert.True(host.StepFrame(loop), "the window closed early");
        }
        return captured ?? throw new InvalidOperationException("no frame was read back");
    }

    /// <summary>The kit's primary button: some seal-red pixels about <paramref name="centre"/>.</summary>
    public static bool SealNear(FrameImage frame, System.Numerics.Vector2 centre)
    {
        for (int dx = -60; dx <= 60; dx += 4)
            for (int dy = -20; dy <= 20; dy += 4)
            {
                var c = frame.GetPixel((int)centre.X + dx, (int)centre.Y + dy);
                var seal = Game.UI.UiKit.Seal;
                if (Math.Abs(c.R - seal.R) < 40 && Math.Abs(c.G - seal.G) < 40 && Math.Abs(c.B - seal.B) < 40) return true;
            }
        return false;
    }

    private static DesktopHost Unavailable(string reason)
    {
        if (OnCi) Assert.Fail($"Window tests need a display on CI: {reason}");
        throw new SkipException($"No display: {reason}");
    }
}

/// <summary>A frame loop that draws what the test says and records what the host told it.</summary>
public sealed class DrawingLoop(Action<IRenderer> draw) : IFrameLoop
{
    public int TargetFrameRate { get; set; } = 60;
    public bool QuitRequested { get; set; }
    public int Ticks { get; private set; }
    public int QuitCalls { get; private set; }
    public List<bool> Pauses { get; } = new();

    public void Tick(double unscaledDeltaSeconds, InputState input) => Ticks++;

    public void Draw(IRenderer renderer) => draw(renderer);

    public void ApplicationPause(bool paused) => Pauses.Add(paused);

    public void ApplicationQuit() => QuitCalls++;
}
