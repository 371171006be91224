using System.Numerics;
using Engine.Input;
using Engine.Rendering;
using Engine.Runtime;
using Engine.Tasks;
using Engine.Timing;

namespace Engine.Hosts;

/// <summary>
/// Runs a world without a window: frames are stepped by the caller on a manual clock, drawn on
/// a <see cref="NullRenderer"/>, with input the caller injects (screen pixels, y down, as a
/// window reports them). It has its own main-thread queue unless given one, and makes its
/// world current on this flow.
/// </summary>
public sealed class HeadlessHost
{
    public const double DefaultFrameSeconds = 1.0 / 60.0;

    public HeadlessHost(int width = 720, int height = 1280, string? contentPath = null, MainThreadQueue? mainThread = null)
    {
        World = new World(mainThread ?? new MainThreadQueue(), contentPath);
        Renderer = new NullRenderer(width, height);
        World.MakeCurrent();
    }

    public World World { get; }
    public NullRenderer Renderer { get; }
    public ManualClock Clock { get; } = new();
    public InputState Input { get; } = new();

    /// <summary>
    /// Whether each step draws on the null renderer. A run that only plays the game forward (the
    /// pacing tool) turns it off: nothing looks at its pictures, and drawing is half a frame's time.
    /// </summary>
    public bool DrawsFrames { get; set; } = true;

    /// <summary>One frame of the given length: tick, draw, then the one-frame input is cleared.</summary>
    public void Step(double seconds = DefaultFrameSeconds)
    {
        Clock.Advance(seconds);
        World.Tick(seconds, Input);
        if (DrawsFrames) World.Draw(Renderer);
        Input.BeginFrame();
    }

    public void StepFrames(int frames, double frameSeconds = DefaultFrameSeconds)
    {
        for (int i = 0; i < frames; i++) Step(frameSeconds);
    }

    public void PointerMove(Vector2 position) => Input.PointerPosition = position;

    public void PointerDown(Vector2 position)
    {
        Input.PointerPosition = position;
        Input.PointerDown = true;
        Input.PointerPressed = true;
    }

    public void PointerUp(Vector2 position)
    {
        Input.PointerPosition = position;
        Input.PointerDown = false;
        Input.PointerReleased = true;
    }

    /// <summary>Press in one frame, release in the next.</summary>
    public void Tap(Vector2 position)
    {
        PointerDown(position);
        Step();
        PointerUp(position);
        Step();
    }

    public void Scroll(float wheelDelta) => Input.WheelDelta += wheelDelta;

    /// <summary>The key goes down this frame and stays held until <see cref="ReleaseKey"/>.</summary>
    public void PressKey(Key key)
    {
        Input.KeysPressed.Add(key);
        Input.KeysHeld.Add(key);
    }

    public void ReleaseKey(Key key) => Input.KeysHeld.Remove(key);

    public void TypeText(string text) => Input.TypedCharacters.AddRange(text);

    public void Pause(bool paused) => World.ApplicationPause(paused);

    public void Quit() => World.ApplicationQuit();
}
