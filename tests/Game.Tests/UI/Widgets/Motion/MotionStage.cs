/*
 * Gives motion tests a canvas and a clock: Tick steps the host by Frame and adds it to Now, which
 * leaves out the constructor's first step.
 */
using System.Numerics;
using Engine.Hosts;
using Engine.Objects;
using Engine.UI;

namespace Game.Tests.UI.Widgets.Motion;

/// <summary>A portrait canvas on a headless host whose clock moves in fixed frames.</summary>
internal sealed class MotionStage
{
    public readonly HeadlessHost Host = new(1080, 1920);
    public readonly GameObject Canvas;
    public readonly double Frame;
    public double Now;

    public MotionStage(double frame)
    {
        Frame = frame;
        Canvas = UiFactory.CreateCanvas(Host.World.Scenes.ActiveScene, "Canvas", new Vector2(1080, 1920)).GameObject;
        Host.Step();
    }

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++) Tick();
    }

    /// <summary>
    /// Takes a point on the clock, not a span. The tolerance stops rounding from costing an extra
    /// frame: ten times 0.1 sums to just under 1.
    /// </summary>
    public void RunTo(double seconds)
    {
        while (Now < seconds - 1e-9) Tick();
    }

    private void Tick()
    {
        Host.Step(Frame);
        Now += Frame;
    }
}
