using Engine.Diagnostics;
using Engine.Input;
using Engine.Rendering;
using Raylib_cs;

namespace Engine.Hosts;

/// <summary>
/// Runs a frame loop in a Raylib window: portrait, resizable and letterboxed, paced to the
/// loop's frame rate, with the mouse as the finger. Raylib allows one window per process, and
/// it must be opened, driven and closed on one thread.
/// </summary>
public sealed class DesktopHost : IDisposable
{
    private static readonly object Gate = new();
    private static bool _windowOpen;

    private readonly DesktopHostOptions _options;
    private readonly InputState _input = new();
    private readonly List<Action<FrameImage>> _captureRequests = new();
    private int _targetFrameRate = -1;
    private bool _paused, _closed, _quitSent;

    private DesktopHost(DesktopHostOptions options)
    {
        _options = options;
        Renderer = new RaylibRenderer(options.LogicalWidth, options.LogicalHeight);
    }

    public RaylibRenderer Renderer { get; }

    public Letterbox Viewport => Renderer.Viewport;

    public long FrameCount { get; private set; }

    /// <summary>Opens the window; without a usable display it logs why and gives null.</summary>
    public static DesktopHost? TryOpen(DesktopHostOptions? options = null)
    {
        options ??= new DesktopHostOptions();
        if (!DesktopDisplay.IsAvailable(out var reason))
        {
            Log.Error($"No window can open: {reason}");
            return null;
        }
        lock (Gate)
        {
            if (_windowOpen)
            {
                Log.Error("A window is already open; only one can be");
                return null;
            }
            _windowOpen = true;
        }
        NativeHeap.GiveLargeBlocksTheirOwnPages();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // Vsync and multisampling mostly cost on software OpenGL; the frame rate target paces frames.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(options.WindowWidth ?? options.LogicalWidth, options.WindowHeight ?? options.LogicalHeight, options.Title);
        if (!Raylib.IsWindowReady())
        {
            Log.Error("The window could not be opened");
            lock (Gate) _windowOpen = false;
            return null;
        }
        Raylib.SetExitKey(KeyboardKey.Null); // Escape belongs to the game (the back button)
        Raylib.SetWindowMinSize(Math.Max(1, options.LogicalWidth / 4), Math.Max(1, options.LogicalHeight / 4));
        if (options.WindowWidth == null && options.WindowHeight == null) FitToMonitor(options);
        return new DesktopHost(options);
    }

    /// <summary>Asks for a read-back of the next frame drawn, taken before it is shown.</summary>
    public void RequestCapture(Action<FrameImage> onCaptured) => _captureRequests.Add(onCaptured);

    /// <summary>Runs frames until the window closes or the loop asks to quit, then closes the window.</summary>
    public void Run(IFrameLoop loop)
    {
        while (StepFrame(loop)) { }
        Dispose();
    }

    /// <summary>One frame: input, tick, draw. False once the window closed or the loop quit.</summary>
    public bool StepFrame(IFrameLoop loop)
    {
        if (_closed) return false;
        if (Raylib.WindowShouldClose() || loop.QuitRequested)
        {
            SendQuit(loop);
            return false;
        }
        if (loop.TargetFrameRate != _targetFrameRate)
        {
            _targetFrameRate = loop.TargetFrameRate;
            Raylib.SetTargetFPS(Math.Max(0, _targetFrameRate));
        }
        UpdatePause(loop);

        var viewport = Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), _options.LogicalWidth, _options.LogicalHeight);
        DesktopInput.Read(_input, viewport);
        float delta = Raylib.GetFrameTime();
        Guard("Tick", () => loop.Tick(float.IsFinite(delta) && delta > 0 ? delta : 0, _input));

        Raylib.BeginDrawing();
        var bar = _options.BarColor;
        Raylib.ClearBackground(new Raylib_cs.Color(bar.R, bar.G, bar.B, bar.A));
        Renderer.BeginFrame(viewport);
        Guard("Draw", () => loop.Draw(Renderer));
        Renderer.EndFrame();
        DeliverCaptures();
        Raylib.EndDrawing();
        FrameCount++;
        return true;
    }

    /// <summary>Closes the window. A loop that ran here has been told to quit first.</summary>
    public void Dispose()
    {
        if (_closed) return;
        _closed = true;
        Renderer.Dispose();
        Raylib.CloseWindow();
        lock (Gate) _windowOpen = false;
    }

    /// <summary>Tells the loop the window is closing, once, and closes it.</summary>
    public void Close(IFrameLoop loop)
    {
        SendQuit(loop);
        Dispose();
    }

    private void SendQuit(IFrameLoop loop)
    {
        if (_quitSent) return;
        _quitSent = true;
        Guard("ApplicationQuit", loop.ApplicationQuit);
    }

    private void UpdatePause(IFrameLoop loop)
    {
        bool paused = Raylib.IsWindowMinimized() || !Raylib.IsWindowFocused();
        if (paused == _paused) return;
        _paused = paused;
        Guard("ApplicationPause", () => loop.ApplicationPause(paused));
    }

    private void DeliverCaptures()
    {
        if (_captureRequests.Count == 0) return;
        var frame = Renderer.CaptureFrame();
        var requests = _captureRequests.ToArray();
        _captureRequests.Clear();
        foreach (var request in requests) Guard("capture", () => request(frame));
    }

    /// <summary>A fault in the game's frame is logged and the window goes on, as a player's build would.</summary>
    private static void Guard(string step, Action action)
    {
        try { action(); }
        catch (Exception e)
        {
            Log.Error($"{step} failed: {e}");
        }
    }

    private static void FitToMonitor(DesktopHostOptions options)
    {
        int monitorHeight = Raylib.GetMonitorHeight(Raylib.GetCurrentMonitor());
        int room = monitorHeight * 9 / 10;
        if (room <= 0 || room >= options.LogicalHeight) return;
        float scale = (float)room / options.LogicalHeight;
        Raylib.SetWindowSize(Math.Max(1, (int)(options.LogicalWidth * scale)), room);
    }
}
