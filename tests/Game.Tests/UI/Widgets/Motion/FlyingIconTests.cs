/*
 * Follows reward icons as they fly from a start point to a counter in a real UiWorld, run at a
 * hundredth of a second a frame. The icons draw their scatter and delay from the shared
 * FlyToCounter.Random, so the constructor seeds it and the tests repeat the same draws from a
 * second source with the same seed. A listener on the process-wide event manager counts the
 * flushes an arriving icon sends. Dispose removes that listener and puts the earlier random source
 * back before the world goes.
 */
using System.Numerics;
using Engine.Diagnostics;
using Engine.Objects;
using Engine.Randomness;
using Game.Core;
using Game.Data;
using Game.UI;

namespace Game.Tests.UI.Widgets.Motion;

[Collection(UiCollection.Name)]
public sealed class FlyingIconTests : IDisposable
{
    private const int Seed = 11;
    private const double Frame = 0.01;
    private static readonly Vector3 Start = new(100, 120, 0), End = new(400, 700, 0);

    private readonly UiWorld ui = new();
    private readonly Action<string, string, string> countFlush;
    /// <summary>
    /// Taken by the field initialiser, before the constructor puts the seeded source in, so Dispose
    /// can restore the one that was there.
    /// </summary>
    private readonly RandomSource random = FlyToCounter.Random;
    private readonly GameObject target;
    private int flushes;
    private double now;

    public FlyingIconTests()
    {
        FlyToCounter.Random = new RandomSource(Seed);
        // Kept in a field because removal needs the same delegate that was added.
        countFlush = (_, _, _) => flushes++;
        EventManager.Instance().AddEventListener(KW_EventType.FlushFlowLight, countFlush);
        target = GameObject.CreateUI("Counter", ui.Canvas);
        target.Transform.Position = End;
    }

    public void Dispose()
    {
        EventManager.Instance().RemoveEventListener(KW_EventType.FlushFlowLight, countFlush);
        FlyToCounter.Random = random;
        ui.Dispose();
    }

    private T Icon<T>(bool withTarget = true) where T : FlyToCounter, new()
    {
        var obj = GameObject.CreateUI("Icon", ui.Canvas);
        obj.Transform.Position = Start;
        var icon = obj.AddComponent<T>();
        if (withTarget) icon.flyTarget = target;
        return icon;
    }

    /// <summary>
    /// The argument is an absolute time, as now carries over between calls. The small margin stops
    /// rounding in the running sum from adding an extra frame.
    /// </summary>
    private void RunTo(double seconds)
    {
        for (; now < seconds - 1e-9; now += Frame) ui.Step(1, Frame);
    }

    private static void Near(Vector3 expected, Vector3 actual) => Assert.True(Vector3.Distance(expected, actual) < 2, expected + " vs " + actual);

    [Fact]
    public void A_currency_icon_jumps_aside_flies_to_its_counter_shrinks_away_and_pops_the_counter()
    {
        var icon = Icon<FlyCurrencyToPos>();
        // Must draw in the same order as the icon, x before y, or the expected place is wrong.
        var draw = new RandomSource(Seed);
        // The scatter step scales with the 540-wide layout and the canvas's scale factor, because
        // positions here are in world units.
        float step = FlyCurrencyToPos.ScatterStep * 540 / 7.5f * ui.Canvas.GetComponent<Engine.UI.Canvas>()!.ScaleFactor;
        var aside = Start + new Vector3(draw.RangeInclusive(-5, 4) * step, draw.RangeInclusive(-5, 4) * step, 1);

        RunTo(0.22);
        Near(aside, icon.Transform.Position);
        RunTo(0.72);
        Near(End, icon.Transform.Position);
        // The icon has reached the counter and is shrinking. The flush comes only when it is gone,
        // so the count is still 0.
        RunTo(0.82);
        Assert.Equal(0.8f, icon.Transform.LocalScale.X, 0.03f);
        Assert.Equal(0, flushes);
        RunTo(1.03);
        Assert.False(icon.IsAlive);
        Assert.Equal(1, flushes);
        // The counter swells to 1.2 about a tenth of a second after the icon ends, then returns to
        // normal size.
        RunTo(1.13);
        Assert.Equal(1.2f, target.Transform.LocalScale.X, 0.03f);
        RunTo(1.4);
        Assert.Equal(1f, target.Transform.LocalScale.X, 0.001f);
    }

    [Fact]
    public void A_counter_destroyed_mid_flight_lets_the_icon_end_quietly()
    {
        using var log = Log.Capture();
        var icon = Icon<FlyCurrencyToPos>();

        RunTo(0.4);
        // At 0.4 s the icon is on its way, between the jump aside and its arrival at about 0.7 s.
        target.Destroy();
        RunTo(1.5);

        Assert.False(icon.IsAlive);
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void An_icon_without_a_target_stays_where_it_was_made()
    {
        var icon = Icon<FlyCurrencyToPos>(withTarget: false);

        RunTo(2);

        Assert.True(icon.IsAlive);
        Assert.Equal(Start, icon.Transform.Position);
        Assert.Equal(0, flushes);
    }

    [Fact]
    public void The_variant_waits_its_drawn_delay_then_arrives_in_seven_tenths_and_pops_the_counter()
    {
        // Repeats the icon's first draw: 1 to 9 steps of 0.05 s, so the wait is between 0.05 and
        // 0.45 s. The times below are counted from its end.
        double delay = new RandomSource(Seed).RangeInclusive(1, 9) * 0.05;
        var icon = Icon<UIFlyCurrency>();

        RunTo(delay - 0.01);
        Assert.Equal(Start, icon.Transform.Position);
        RunTo(delay + 0.65);
        Assert.True(icon.IsAlive);
        RunTo(delay + 0.73);
        Assert.False(icon.IsAlive);
        RunTo(delay + 0.81);
        Assert.Equal(1.2f, target.Transform.LocalScale.X, 0.03f);
        RunTo(delay + 0.95);
        Assert.Equal(1f, target.Transform.LocalScale.X, 0.001f);
    }

    [Fact]
    public void The_variant_scatters_to_its_first_place_in_three_tenths()
    {
        // Without a target the later flight can't disturb the check of the scatter alone.
        var icon = Icon<UIFlyCurrency>(withTarget: false);
        var place = new Vector3(160, 90, 0);

        icon.FiyInitPos(place);
        RunTo(0.15);
        Assert.NotEqual(place, icon.Transform.Position);
        RunTo(0.32);
        Near(place, icon.Transform.Position);
    }
}
