using System.Numerics;
using Engine.Hosts;
using Engine.Input;
using Engine.Objects;
using Engine.Rendering;
using Engine.Runtime;
using Engine.UI;

namespace Window.Tests;

/// <summary>
/// The world on a manual clock of 1/60 s a frame, drawn as fast as the window allows, with a
/// finger that presses on one frame and lifts on the next at the same point.
/// </summary>
internal sealed class WindowPlayer(World world, int frameLimit, string name) : IFrameLoop
{
    private const double FrameSeconds = 1.0 / 60.0;
    private static readonly Vector2 FightPoint = new(270, 560);

    private readonly TapFinger _finger = new();
    private int _frames;

    public int Frames => _frames;

    public int TargetFrameRate => 0;

    public bool QuitRequested => world.QuitRequested;

    public void TapFight() => _finger.Tap(FightPoint);

    /// <summary>Taps the control's centre unless the finger is still busy with the last tap; a stage object is the foe.</summary>
    public void Tap(GameObject control)
    {
        if (_finger.Busy) return;
        if (control.RectTransform is not { } rect)
        {
            TapFight();
            return;
        }
        Assert.True(UiSpace.LocalToScreenPoint(rect, rect.Rect.Center, out var screen), control.Name + " is on no canvas");
        _finger.Tap(screen);
    }

    public void RunUntil(DesktopHost host, Func<bool> done, string what)
    {
        for (int start = _frames; _frames - start < frameLimit;)
        {
            Assert.True(host.StepFrame(this), "the window closed early");
            if (done()) return;
        }
        WindowTestHost.DrawAndCapture(host, this).SavePng(Path.Combine(Path.GetTempPath(), name + "-stuck.png"));
        Assert.Fail("the player did not reach " + what + " within " + frameLimit + " frames (the screen is saved as " + name + "-stuck.png)");
    }

    public void Tick(double unscaledDeltaSeconds, InputState input)
    {
        _frames++;
        _finger.Apply(input);
        world.Tick(FrameSeconds, input);
    }

    public void Draw(IRenderer renderer) => world.Draw(renderer);

    public void ApplicationPause(bool paused) => world.ApplicationPause(paused);

    public void ApplicationQuit() => world.ApplicationQuit();
}
