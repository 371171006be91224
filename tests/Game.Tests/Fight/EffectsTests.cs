/*
 * Runs the fight's short-lived visuals one at a time: critical numbers, flying icons, the
 * countdown and hit effects. A test builds the component on a fresh GameObject, starts it, and
 * steps the host by whole frames at 60 a second, checking just before and just after each expected
 * change. Several tests go on past the end to make sure that a callback does not come twice and
 * that pooled objects can be used again.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Hosts;
using Engine.Objects;
using Engine.Text;
using Game.Core;
using Game.Fight;
using Game.Tests.Data;

namespace Game.Tests.Fight;

/// <summary>The small visual services on their own, each on a headless host.</summary>
[Collection(PlayerDataCollection.Name)]
public sealed class EffectsTests : IDisposable
{
    private readonly HeadlessHost host = new(540, 960);

    /// <summary>
    /// The lookup is static and outlives the test object, so it is set for each test and cleared in
    /// Dispose. The format lets the countdown show text such as "1.5 s".
    /// </summary>
    public EffectsTests() => LangLookup.Lang1 = key => key == "dao_ji_shi_desc" ? "{0} s" : key;

    public void Dispose() => LangLookup.Lang1 = null!;

    [Fact]
    public void A_critical_number_stays_half_a_second_fades_the_next_half_and_is_then_back_in_the_pool()
    {
        var numbers = new GameObject("Numbers").AddComponent<DamageNumberMgr>();
        numbers.CreateCritical(1234, new Vector2(200, 300));
        var item = numbers.GameObject.GetChild(0)!;
        var fade = item.GetComponentInChildren<StageFade>()!;
        Assert.Equal("-1234", item.GetComponentInChildren<StageText>()!.Text);
        Assert.Equal(new Vector3(200, 300, 0), item.Transform.Position);

        // Frame 29 is just short of half a second, frame 44 falls inside the fade, and frame 62 is
        // just past the full second.
        host.StepFrames(29);
        Assert.Equal(1f, fade.Alpha);
        host.StepFrames(15);
        Assert.InRange(fade.Alpha, 0.1f, 0.9f);
        host.StepFrames(18);

        Assert.False(item.ActiveSelf);
        numbers.CreateCritical(5, new Vector2(10, 10));
        // The same object is handed out again, so its alpha and text must be reset, or the new
        // number would start out invisible.
        Assert.True(item.ActiveSelf);
        Assert.Equal(1f, fade.Alpha);
        Assert.Equal("-5", item.GetComponentInChildren<StageText>()!.Text);
    }

    [Fact]
    public void A_flying_icon_follows_its_curve_to_the_end_calls_back_once_and_goes_a_second_later()
    {
        var drops = new GameObject("Drops").AddComponent<DropMgr>();
        int landed = 0;
        var icon = drops.Create(1, new Vector2(400, 500), new Vector2(300, 300), 1f, () => landed++)!;
        var move = icon.GetComponent<UICurveMove>()!;
        // Travelling left and down, the curve bows out 100 units to the upper left of the line.
        var mid = (move.StartPosition + move.EndPosition) / 2f;
        Assert.Equal(100f, Vector2.Distance(mid, move.ControlPoint), 0.01f);
        Assert.True(move.ControlPoint.X < mid.X && move.ControlPoint.Y > mid.Y);

        // Thirty frames are half of the one-second flight; the tolerance of 2 units allows for a
        // small difference in timing.
        host.StepFrames(30);
        var halfway = move.CalculateBezierPoint(0.5f, move.StartPosition, move.EndPosition);
        Assert.Equal(halfway.X, icon.Transform.Position.X, 2f);
        Assert.Equal(0, landed);
        host.StepFrames(31);

        Assert.Equal(1, landed);
        Assert.Equal(new Vector3(300, 300, 0), icon.Transform.Position);
        // The icon landed around frame 60. It is still there at frame 116 and gone by 126, without
        // a second call back.
        host.StepFrames(55);
        Assert.True(icon.IsAlive);
        host.StepFrames(10);
        Assert.False(icon.IsAlive);
        Assert.Equal(1, landed);
    }

    /// <summary>
    /// A line of no length has no direction to bow away from, yet the icon must still land. With 0
    /// seconds the callback comes inside Create, and the extra frame shows that it does not come
    /// again.
    /// </summary>
    [Theory]
    [InlineData(1f, 0, 60)]
    [InlineData(0f, 1, 0)]
    public void An_icon_whose_start_and_end_coincide_still_lands_after_its_time(float seconds, int landedAtOnce, int framesToLand)
    {
        var drops = new GameObject("Drops").AddComponent<DropMgr>();
        int landed = 0;

        drops.Create(1, new Vector2(50, 50), new Vector2(50, 50), seconds, () => landed++);

        Assert.Equal(landedAtOnce, landed);
        host.StepFrames(framesToLand + 1);
        Assert.Equal(1, landed);
    }

    [Fact]
    public void A_countdown_waits_for_its_start_shows_one_decimal_finishes_once_and_stop_keeps_the_last_text()
    {
        var holder = new GameObject("Time");
        var box = holder.AddComponent<CountingTimeBox>();
        box.txtTime = holder.AddComponent<StageText>();
        int finished = 0;

        // The false keeps the clock from running until StartTime, so 30 frames leave the text at
        // 1.5.
        box.ResetInit(1.5f, false, () => finished++);
        host.StepFrames(30);
        Assert.Equal("1.5 s", box.txtTime.Text);

        box.StartTime();
        host.StepFrames(30);
        Assert.Equal("1.0 s", box.txtTime.Text);
        // Together with the 30 before, 95 frames are about 1.58 s, just past the 1.5 s set.
        host.StepFrames(65);
        Assert.Equal((1, "0.0 s"), (finished, box.txtTime.Text));

        // Here true starts the clock at once, so 6 frames take off 0.1 s. The 300 frames after
        // Stop are longer than the whole countdown, so a clock still running would call back.
        box.ResetInit(3f, true, () => finished++);
        host.StepFrames(6);
        box.Stop();
        host.StepFrames(300);
        Assert.Equal((1, "2.9 s"), (finished, box.txtTime.Text));
    }

    /// <summary>
    /// The name passed to Init decides the blend time between animations and is also the key under
    /// which the pool takes the object back.
    /// </summary>
    [Theory]
    [InlineData("HitEffect", 0.1f)]
    [InlineData("ShenQiHitEffect", 0f)]
    public void A_hit_effect_plays_its_clip_once_and_goes_back_to_the_pool_under_its_name(string name, float mix)
    {
        var holder = new GameObject(name);
        var box = holder.AddComponent<HitEffectBox>();
        // The figure hangs below the box and is loaded before Init, which is given no figure and
        // has to find one to play.
        var figure = new GameObject("figure", holder).AddComponent<Figure>();
        figure.Load(FightTemplates.PlaceholderHitEffect);

        box.Init("2", name);
        Assert.Equal(mix, figure.AnimationState.Mix.Default);
        host.StepFrames(10);
        Assert.True(holder.ActiveSelf);
        host.StepFrames(10);

        Assert.False(holder.ActiveSelf);
        Assert.Same(holder, GameObjectPoolMgr.Instance.Get(name, null));
    }
}
