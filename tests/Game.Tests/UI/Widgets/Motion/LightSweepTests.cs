/*
 * Checks the timing of a repeating light sweep and the triangles that draw its band. The timing
 * tests drive a FlowLightCycle by hand with a fixed step and read isStart, TimeFtd and Progress.
 * The band tests sum up what LightBand.Emit hands to its callback for one progress and angle.
 * Nothing is shared between tests but constants.
 */
using System.Numerics;
using Engine.Objects;
using Game.UI;

namespace Game.Tests.UI.Widgets.Motion;

public sealed class LightSweepTests
{
    private const float Step = 0.25f;

    /// <summary>
    /// Begin comes before the first step, and the loop then makes seconds / 0.25 steps: 1.25 gives
    /// five. Quarters add up exactly in a float, so a case on a boundary, such as 1.5, gets no
    /// stray extra step.
    /// </summary>
    private static FlowLightCycle Run(bool nowShow, float seconds)
    {
        var cycle = new FlowLightCycle { fDuration = 1.5f, fJg = 1, nowShow = nowShow };
        cycle.Begin("test");
        for (float t = 0; t < seconds; t += Step) cycle.Step(Step);
        return cycle;
    }

    // A 1.5 s sweep and a 1 s pause, stepped a quarter second at a time.
    [Theory]
    [InlineData(true, 0, true, 0)]
    [InlineData(true, 1.25, true, 1.25)]
    [InlineData(true, 1.5, false, 0)]
    [InlineData(true, 2.25, false, 0)]
    [InlineData(true, 2.5, true, 0)]
    [InlineData(true, 2.75, true, 0.25)]
    [InlineData(false, 0, false, 0)]
    [InlineData(false, 0.75, false, 0)]
    [InlineData(false, 1, true, 0)]
    [InlineData(false, 2.25, true, 1.25)]
    [InlineData(false, 2.5, false, 0)]
    public void A_sweep_runs_its_length_then_pauses_its_interval(bool nowShow, float seconds, bool sweeping, float timeInto)
    {
        var cycle = Run(nowShow, seconds);

        Assert.Equal(sweeping, cycle.isStart);
        Assert.Equal(timeInto, cycle.RenderMaterial!.TimeFtd, 3);
    }

    [Fact]
    public void Now_flow_starts_a_sweep_in_the_middle_of_a_pause()
    {
        var cycle = Run(false, 0.5f);

        cycle.NowFlow();
        cycle.Step(Step);

        // A time of just one step shows that the forced sweep began from zero and did not inherit
        // the half second of pause.
        Assert.True(cycle.isStart);
        Assert.Equal(Step, cycle.RenderMaterial!.TimeFtd, 3);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    public void A_sweep_without_a_length_stays_dark_and_keeps_running(float duration)
    {
        var cycle = new FlowLightCycle { fDuration = duration, nowShow = true };
        cycle.Begin("test");

        for (int i = 0; i < 20; i++) cycle.Step(Step);

        Assert.Null(cycle.Progress);
    }

    private static readonly LocalRect Picture = new(-100, -50, 200, 100);

    /// <summary>
    /// Adds up triangle areas by half the cross product, made absolute so that winding does not
    /// matter. With no triangles emitted, Inside stays true and Area is zero.
    /// </summary>
    private static (float Area, bool Inside) Band(float progress, int angle)
    {
        float area = 0;
        bool inside = true;
        LightBand.Emit(Picture, progress, 1, angle, (a, b, c, strength) =>
        {
            area += MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y)) / 2;
            foreach (var p in new[] { a, b, c })
                inside &= p.X >= Picture.XMin - 0.01f && p.X <= Picture.XMax + 0.01f && p.Y >= Picture.YMin - 0.01f && p.Y <= Picture.YMax + 0.01f;
            inside &= strength is > 0 and <= 1;
        });
        return (area, inside);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(45)]
    [InlineData(-45)]
    [InlineData(90)]
    public void The_band_starts_and_ends_off_the_picture_and_never_leaves_its_rect(int angle)
    {
        Assert.Equal(0, Band(0, angle).Area, 2);
        Assert.Equal(0, Band(1, angle).Area, 2);
        for (float p = 0.1f; p < 1; p += 0.1f) Assert.True(Band(p, angle).Inside);
        // Inside alone would also pass for a band that draws nothing, so the middle of the sweep
        // has to have some area.
        Assert.True(Band(0.5f, angle).Area > 0);
    }

    [Fact]
    public void An_upright_band_in_the_middle_covers_its_width_over_the_whole_height()
    {
        float width = LightBand.WidthShare * Picture.Width;

        Assert.Equal(width * Picture.Height, Band(0.5f, 0).Area, 1);
    }
}
