/*
 * Checks the small motion components by putting each on a bare object in a MotionStage and running
 * the stage's clock to chosen moments. The times are absolute, counted from the stage's start, so
 * successive RunTo calls in a test must go up. Each check samples scale, position or alpha just
 * before, at or after a turning point of the motion, with tolerances wide enough for a step of one
 * hundredth.
 */
using System.Numerics;
using Engine.Objects;
using Engine.UI;
using Game.UI;

namespace Game.Tests.UI.Widgets.Motion;

/// <summary>The short entry and attention motions, on a manual clock of hundredths.</summary>
public sealed class EntryMotionTests
{
    private const double Frame = 0.01;

    private readonly MotionStage stage = new(Frame);

    private GameObject Thing() => GameObject.CreateUI("Thing", stage.Canvas);

    private void RunTo(double seconds) => stage.RunTo(seconds);

    [Theory]
    [InlineData(0.08, false)]
    [InlineData(0.15, false)]
    [InlineData(0.26, true)]
    public void A_panel_pops_past_its_size_then_settles_and_reports(double seconds, bool finished)
    {
        var pop = Thing().AddComponent<PanelScaleIn>();
        pop.maxScale = 2;
        bool called = false;
        pop.CallFinish = () => called = true;

        RunTo(seconds);

        // NaN marks the time before 0.15 s, when only a range is checked. With maxScale 2 the
        // panel overshoots to 2.1 and is back at 2 from 0.25 s on, and only then has the callback
        // run.
        float expected = seconds < 0.15 ? float.NaN : seconds < 0.25 ? 2.1f : 2f;
        float scale = pop.Transform.LocalScale.X;
        if (float.IsNaN(expected)) Assert.InRange(scale, 0.5f, 2.1f);
        else Assert.Equal(expected, scale, 0.02f);
        Assert.Equal(finished, called);
    }

    /// <summary>
    /// The scale falls by 1 a second: 2.5 after 0.5 s is 2. After 1.6 s it would be 0.9, so it
    /// stops at 1 and isRun drops; a start below 1 ends at 1 as well.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 0, 2.5f, true)]
    [InlineData(2.5f, 0.5, 2f, true)]
    [InlineData(2.5f, 1.6, 1f, false)]
    [InlineData(0.5f, 0.1, 1f, false)]
    public void A_scale_out_shrinks_one_a_second_and_stops_at_normal_size(float from, double seconds, float scale, bool running)
    {
        var grow = Thing().AddComponent<ScaleOut>();
        grow.ScaleValue = from;
        // One frame passes before the start, which is why the run below ends at Frame + seconds.
        RunTo(Frame);

        grow.StartAnima();
        RunTo(Frame + seconds);

        Assert.Equal(scale, grow.Transform.LocalScale.X, 0.02f);
        Assert.Equal(running, grow.isRun);
    }

    /// <summary>
    /// Each window is centred on a turning point: 0.2 s dark, 0.4 s bright, 0.6 s dark.
    /// </summary>
    [Theory]
    [InlineData(0.15, 0.25, 0f)]
    [InlineData(0.35, 0.45, 1f)]
    [InlineData(0.55, 0.65, 0f)]
    public void A_blink_fades_out_and_in_every_fifth_of_a_second(double from, double to, float extreme)
    {
        var thing = Thing();
        thing.AddComponent<Blink>();
        var group = thing.GetComponent<CanvasGroup>()!;
        RunTo(from);

        // Starts at the opposite end, then keeps the lowest or highest alpha seen in the window,
        // so the test doesn't need to know the exact frame of the turn.
        float nearest = 1 - extreme;
        for (; stage.Now < to; RunTo(stage.Now + Frame)) nearest = extreme == 0 ? MathF.Min(nearest, group.Alpha) : MathF.Max(nearest, group.Alpha);

        Assert.Equal(extreme, nearest, 0.02f);
    }

    [Fact]
    public void A_disabled_blink_stops_fading()
    {
        var thing = Thing();
        var blink = thing.AddComponent<Blink>();
        RunTo(0.1);

        blink.Enabled = false;
        // Read right after disabling, partway through a fade, so any later change would show.
        float held = thing.GetComponent<CanvasGroup>()!.Alpha;
        RunTo(0.5);

        Assert.Equal(held, thing.GetComponent<CanvasGroup>()!.Alpha);
    }

    [Fact]
    public void A_sub_screen_slides_in_fast_then_eases_while_fading_up_from_half()
    {
        var thing = Thing();
        thing.AddComponent<SecondPanelEnterAnim>();

        RunTo(0.05);
        Assert.InRange(thing.Transform.LocalPosition.X, 1, 40);
        Assert.InRange(thing.GetComponent<CanvasGroup>()!.Alpha, 0.5f, 0.9f);
        RunTo(0.32);
        Assert.Equal(0, thing.Transform.LocalPosition.X, 0.01f);
        Assert.Equal(1, thing.GetComponent<CanvasGroup>()!.Alpha, 0.001f);
    }

    [Fact]
    public void A_shooting_star_crosses_its_path_in_seven_seconds_rests_one_then_starts_again()
    {
        var sky = Thing();
        var star = GameObject.CreateUI("Star", sky);
        var addin = sky.AddComponent<LiuxingAddin>();
        addin.liuxingShow = star;
        // Both entries are the same, so the path is known whichever one the component uses.
        addin.InitPosArray = [new Vector2(-300, 200), new Vector2(-300, 200)];
        addin.targetPosArray = [new Vector2(300, -200), new Vector2(300, -200)];
        addin.RotationArray = [30, 30];

        // Half of the seven seconds puts the star at the middle of its path, which is the origin.
        // The rotation is applied to the object holding the component, not to the star.
        RunTo(3.5 + Frame);
        Assert.Equal(30, sky.Transform.LocalRotationZ, 0.01f);
        Assert.True(Vector2.Distance(Vector2.Zero, star.RectTransform!.AnchoredPosition) < 2);
        RunTo(7.5);
        Assert.True(Vector2.Distance(new Vector2(300, -200), star.RectTransform.AnchoredPosition) < 0.5f);
        // The eight-second cycle has just begun again, so the star is back near its start and no
        // longer at the end where it rested.
        RunTo(8.1);
        Assert.True(Vector2.Distance(new Vector2(-300, 200), star.RectTransform.AnchoredPosition) < 10);
    }
}
