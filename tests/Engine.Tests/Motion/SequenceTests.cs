/*
 * Checks how a Sequence places tweens, waits and callbacks on one timeline and plays them as a
 * unit. Tests build a sequence on a TweenStage, step its headless host, mostly in quarter seconds,
 * and then compare positions and callback logs. They also cover looping, killing, dying targets
 * and refused children. The last tests cover shakes, whose random source is seeded, and rounding
 * of float lengths.
 */
using System.Numerics;
using Engine.Diagnostics;
using Engine.Motion;

namespace Engine.Tests.Motion;

public class SequenceTests
{
    /// <summary>
    /// x 0→100 in 0.5 s with the scale joined to it, a callback, a 0.5 s wait, x →0 in 0.5 s,
    /// a callback at the end and one inserted at 0.25 s.
    /// </summary>
    private static (TweenStage Stage, Sequence Sequence, List<string> Calls) Build()
    {
        var stage = new TweenStage();
        var calls = new List<string>();
        var t = stage.Thing.Transform;
        // Join starts its tween together with the one appended before it, so the scale also runs
        // from 0 to 0.5 s. The rest follow in turn: "turn" at 0.5, the wait until 1, the way back
        // until 1.5, then "end".
        var sequence = Tween.Sequence()
            .Append(t.TweenLocalMoveX(100f, 0.5f).SetEase(Ease.Linear).OnComplete(() => calls.Add("out done")))
            .Join(t.TweenScale(3f, 0.5f).SetEase(Ease.Linear))
            .AppendCallback(() => calls.Add("turn"))
            .AppendInterval(0.5f)
            .Append(t.TweenLocalMoveX(0f, 0.5f).SetEase(Ease.Linear))
            .AppendCallback(() => calls.Add("end"))
            .InsertCallback(0.25f, () => calls.Add("quarter"))
            .OnComplete(() => calls.Add("complete"));
        return (stage, sequence, calls);
    }

    // (quarters played, x, scale, calls so far)
    public static TheoryData<int, float, float, string> Steps() => new()
    {
        { 1, 50f, 2f, "quarter" },
        { 2, 100f, 3f, "quarter,out done,turn" },
        { 3, 100f, 3f, "quarter,out done,turn" },
        { 5, 50f, 3f, "quarter,out done,turn" },
        { 6, 0f, 3f, "quarter,out done,turn,end,complete" },
        { 12, 0f, 3f, "quarter,out done,turn,end,complete" },
    };

    /// <summary>
    /// Five quarters are 1.25 s, halfway through the way back, so x is 50 while the scale stays at
    /// 3. Twelve quarters run past the 1.5 s end and must add no second "complete".
    /// </summary>
    [Theory]
    [MemberData(nameof(Steps))]
    public void Items_run_in_their_places_and_callbacks_in_time_order(int quarters, float x, float scale, string calls)
    {
        var (stage, sequence, log) = Build();

        stage.Quarters(quarters);

        Assert.Equal(x, stage.X, 3);
        Assert.Equal(scale, stage.Thing.Transform.LocalScale.X, 3);
        Assert.Equal(calls, string.Join(",", log));
        Assert.Equal(1.5f, sequence.Duration);
    }

    [Fact]
    public void One_long_frame_runs_everything_in_order_with_each_start_taken_from_the_one_before()
    {
        var (stage, _, log) = Build();
        stage.PlaceAt(0f);

        // One step spans the whole sequence, so the order of callbacks has to come from their
        // times and not from frames. The way back must start from the 100 the first move reached,
        // not from the value before the frame.
        stage.Host.Step(10.0);

        Assert.Equal(0f, stage.X, 3);
        Assert.Equal("quarter,out done,turn,end,complete", string.Join(",", log));
    }

    [Fact]
    public void Inserted_tweens_overlap_and_the_length_is_the_latest_end()
    {
        var stage = new TweenStage();
        float a = 0, b = 0;
        // The first tween runs from 0.5 to 1 s. The second is inserted at 0, but its own delay
        // counts towards its length, so it runs from 0.5 to 1.5 s and sets the duration. At 0.75 s
        // they are at 0.25 / 0.5 = 0.5 and 0.25 / 1 = 0.25.
        var sequence = Tween.Sequence()
            .Insert(0.5f, Tween.To(() => a, v => a = v, 1f, 0.5f).SetEase(Ease.Linear))
            .Insert(0f, Tween.To(() => b, v => b = v, 1f, 1f).SetEase(Ease.Linear).SetDelay(0.5f));

        stage.Quarters(3);

        Assert.Equal(1.5f, sequence.Duration);
        Assert.Equal(0.5f, a, 4);
        Assert.Equal(0.25f, b, 4);
    }

    [Fact]
    public void A_restarting_sequence_puts_its_children_back_and_runs_its_callbacks_each_pass()
    {
        var stage = new TweenStage();
        int starts = 0;
        Tween.Sequence()
            .AppendCallback(() => starts++)
            .Append(stage.Thing.Transform.TweenLocalMoveX(100f, 0.5f).SetEase(Ease.Linear))
            .SetLoops(3);

        // At 1.25 s two passes of 0.5 s are over and the third is halfway, so x is 50 again. The
        // callback at time 0 has run once for each pass begun.
        stage.Quarters(5);

        Assert.Equal(50f, stage.X, 3);
        Assert.Equal(3, starts);
    }

    [Fact]
    public void A_yoyo_sequence_plays_its_children_back()
    {
        var stage = new TweenStage();
        bool done = false;
        Tween.Sequence()
            .Append(stage.Thing.Transform.TweenLocalMoveX(100f, 0.5f).SetEase(Ease.Linear))
            .SetLoops(2, LoopType.Yoyo)
            .OnComplete(() => done = true);

        // 0.75 s is halfway through the backward pass. The next quarter ends it at the start
        // value, and only then does the sequence complete.
        stage.Quarters(3);
        Assert.Equal(50f, stage.X, 3);
        stage.Quarters(1);
        Assert.Equal(0f, stage.X, 3);
        Assert.True(done);
    }

    /// <summary>
    /// At the kill, 0.5 s in, the first 1 s move stands at 50. A plain kill leaves it there and
    /// runs no callbacks. A completing kill plays the rest out, so x ends at 0 and both callbacks
    /// run in order.
    /// </summary>
    [Theory]
    [InlineData(false, 50f, "")]
    [InlineData(true, 0f, "turn,end")]
    public void Killing_a_sequence_ends_its_children_with_or_without_finishing(bool complete, float x, string calls)
    {
        var stage = new TweenStage();
        var log = new List<string>();
        var first = stage.Thing.Transform.TweenLocalMoveX(100f, 1f).SetEase(Ease.Linear);
        var sequence = Tween.Sequence()
            .Append(first)
            .AppendCallback(() => log.Add("turn"))
            .Append(stage.Thing.Transform.TweenLocalMoveX(0f, 1f))
            .AppendCallback(() => log.Add("end"));
        stage.Quarters(2);

        sequence.Kill(complete);
        // Two more seconds show that no child goes on by itself; the empty tween list below says
        // the same of the world.
        stage.Quarters(8);

        Assert.Equal(x, stage.X, 3);
        Assert.Equal(calls, string.Join(",", log));
        Assert.False(first.IsActive);
        Assert.Equal(0, stage.Host.World.Tweens.Count);
    }

    [Fact]
    public void A_child_whose_target_dies_ends_silently_and_the_sequence_goes_on()
    {
        var stage = new TweenStage();
        var other = new Engine.Objects.GameObject("Other");
        bool childDone = false, sequenceDone = false;
        Tween.Sequence()
            .Append(other.Transform.TweenLocalMoveX(100f, 1f).OnComplete(() => childDone = true))
            .Append(stage.Thing.Transform.TweenLocalMoveX(100f, 0.5f).SetEase(Ease.Linear))
            .OnComplete(() => sequenceDone = true);
        stage.Quarters(1);

        other.Destroy();
        // This brings the total to 2 s, past the 1.5 s both children would take, so the sequence
        // can finish even if the dead child's time is still waited out.
        stage.Quarters(7);

        Assert.False(childDone);
        Assert.True(sequenceDone);
        Assert.Equal(100f, stage.X, 3);
    }

    /// <summary>
    /// Three things are refused, each with one error line: a tween that loops for ever, one that
    /// has already started, and the sequence itself. The endless tween is ended, while the started
    /// one keeps running on its own. The sequence stays empty with length 0 and completes in its
    /// next frame.
    /// </summary>
    [Fact]
    public void What_cannot_go_in_a_sequence_is_refused_with_a_log_line()
    {
        var stage = new TweenStage();
        using var log = Log.Capture();
        var started = stage.Thing.Transform.TweenLocalRotation(90f, 1f);
        stage.Quarters(1);
        var endless = stage.Thing.Transform.TweenScale(2f, 1f).SetLoops(-1);
        var sequence = Tween.Sequence().Append(endless).Append(started);
        sequence.Append(sequence);

        Assert.Equal(0f, sequence.Duration);
        Assert.False(endless.IsActive);
        Assert.True(started.IsActive);
        Assert.Equal(3, log.Errors.Count());
        stage.Quarters(1);
        Assert.True(sequence.IsComplete);
    }

    [Fact]
    public void A_shake_stays_within_its_strength_snaps_to_whole_units_and_ends_where_it_began()
    {
        var stage = new TweenStage();
        stage.Thing.Transform.LocalPosition = new Vector3(10f, 20f, 3f);
        // 0.2 s at 30 shakes a second gives 6 steps, which with the starting point makes the 7
        // points checked below. The seed makes the run repeatable.
        var shake = stage.Thing.Transform.TweenShakePosition(0.2f, strength: 15f, vibrato: 30, randomness: 110f, snapping: true,
            random: new Engine.Randomness.RandomSource(7));
        var seen = new List<Vector3>();

        // Twelve frames of 1/60 s cover the 0.2 s, so the last position seen must be the resting
        // one.
        for (int i = 0; i < 12; i++)
        {
            stage.Host.Step(1.0 / 60);
            seen.Add(stage.Thing.Transform.LocalPosition);
        }

        Assert.Equal(7, shake.Points.Count);
        Assert.All(shake.Points.Zip(shake.Points.Skip(1)), pair => Assert.True(pair.First.Length() >= pair.Second.Length() - 15f));
        // Points are offsets from the start, not positions; the small allowance is for float
        // rounding.
        Assert.True(shake.Points.Max(p => p.Length()) <= 15f + 1e-3f);
        Assert.Contains(seen, p => p.X != 10f || p.Y != 20f);
        // Snapping rounds x and y to whole units, and z is left at its 3.
        Assert.All(seen, p => Assert.True(p.X == MathF.Round(p.X) && p.Y == MathF.Round(p.Y) && p.Z == 3f));
        Assert.Equal(new Vector3(10f, 20f, 3f), seen[^1]);
    }

    [Fact]
    public void A_fading_shake_shrinks_step_by_step()
    {
        var stage = new TweenStage();
        var shake = stage.Thing.Transform.TweenShakePosition(1f, strength: 10f, vibrato: 5, random: new Engine.Randomness.RandomSource(3));
        stage.Quarters(1);

        var sizes = shake.Points.Select(p => p.Length()).ToArray();
        // One second at 5 shakes a second gives 5 steps, each losing 10 / 5 = 2 of the strength:
        // 8, 6, 4, 2, 0 after the starting 0. The direction is random but the length is not.
        Assert.Equal([0f, 8f, 6f, 4f, 2f, 0f], sizes.Select(s => MathF.Round(s, 3)).ToArray());
    }

    /// <summary>
    /// Fractions such as 0.1 and 0.2 have no exact float form, so the callback's time and the
    /// sequence's end can differ by a rounding error. The callback must be neither skipped nor run
    /// twice. The 2 s played are longer than each row's total.
    /// </summary>
    [Theory]
    [InlineData(0.8f, 0.2f)]
    [InlineData(0.1f, 0.2f)]
    [InlineData(0.7f, 0.1f)]
    public void A_callback_after_tweens_whose_lengths_do_not_add_up_exactly_in_floats_still_runs(float first, float second)
    {
        var stage = new TweenStage();
        int calls = 0;
        var t = stage.Thing.Transform;
        Tween.Sequence()
            .Append(t.TweenLocalMoveX(1f, first))
            .Append(t.TweenLocalMoveX(0f, second))
            .AppendCallback(() => calls++);

        stage.Quarters(8);

        Assert.Equal(1, calls);
    }
}
