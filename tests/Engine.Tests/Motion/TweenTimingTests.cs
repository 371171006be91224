/*
 * Checks the timing of single tweens: easing, delays, loops, killing, time scale and completion
 * callbacks. Each test makes its tweens on a TweenStage, steps the world in quarter seconds, which
 * are exact in binary, and reads the position or the tween's state. Creating a tween moves
 * nothing; that happens as frames are stepped. Tests that expect refusals or failures capture the
 * log as well.
 */
using Engine.Diagnostics;
using Engine.Motion;

namespace Engine.Tests.Motion;

public class TweenTimingTests
{
    /// <summary>
    /// With a 1 s move to 100, x is 100 times the eased progress: OutQuad after 2 quarters is 1 -
    /// 0.5² = 0.75, so 75. The OutBack row plays past the end, where the overshoot must have
    /// settled on exactly 100.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 1, 25f)]
    [InlineData(Ease.Linear, 3, 75f)]
    [InlineData(Ease.OutQuad, 2, 75f)]
    [InlineData(Ease.InQuad, 2, 25f)]
    [InlineData(Ease.InOutCubic, 1, 6.25f)]
    [InlineData(Ease.OutBounce, 2, 76.5625f)]
    [InlineData(Ease.OutQuad, 4, 100f)]
    [InlineData(Ease.OutBack, 9, 100f)]
    public void A_tween_follows_its_ease_frame_by_frame(Ease ease, int quarters, float expected)
    {
        var stage = new TweenStage();
        stage.Thing.Transform.TweenLocalMoveX(100f, 1f).SetEase(ease);

        stage.Quarters(quarters);

        Assert.Equal(expected, stage.X, 3);
    }

    [Fact]
    public void Without_an_ease_a_tween_uses_out_quad()
    {
        var stage = new TweenStage();
        stage.Thing.Transform.TweenLocalMoveX(100f, 1f);
        stage.Quarters(2);
        // At the halfway point 75 singles out OutQuad, as Linear would give 50 and InQuad 25.
        Assert.Equal(75f, stage.X, 3);
    }

    [Fact]
    public void A_delay_holds_the_tween_back_and_the_start_value_is_taken_when_it_begins()
    {
        var stage = new TweenStage();
        bool done = false;
        stage.Thing.Transform.TweenLocalMoveX(100f, 1f).SetEase(Ease.Linear).SetDelay(0.5f).OnComplete(() => done = true);

        stage.Quarters(1);
        stage.PlaceAt(20f); // moved by someone else during the delay
        // The 0.5 s delay is used up exactly here, so progress is 0 and x still equals the 20 it
        // was moved to.
        stage.Quarters(1);
        Assert.Equal(20f, stage.X);
        stage.Quarters(2);
        // Halfway from 20 to 100 is 60. Had the start value been read at creation, x would be 50.
        Assert.Equal(60f, stage.X, 3);
        Assert.False(done);
        stage.Quarters(2);
        Assert.Equal(100f, stage.X, 3);
        Assert.True(done);
    }

    // Half-second passes, each quarter a frame: (quarters played, x, passes completed, completed).
    public static TheoryData<LoopType, int, int, float, int, bool> LoopCases() => new()
    {
        { LoopType.Yoyo, 3, 2, 100f, 1, false },
        { LoopType.Yoyo, 3, 3, 50f, 1, false },
        { LoopType.Yoyo, 3, 4, 0f, 2, false },
        { LoopType.Yoyo, 3, 6, 100f, 3, true },
        { LoopType.Yoyo, 2, 4, 0f, 2, true },
        { LoopType.Restart, 2, 3, 50f, 1, false },
        { LoopType.Restart, 2, 4, 100f, 2, true },
        { LoopType.Yoyo, -1, 41, 50f, 20, false },
    };

    /// <summary>
    /// An even number of yoyo passes ends at 0 and an odd one at 100. With -1 the tween never
    /// completes: 41 quarters are 20 whole passes and half of a forward one, so x is 50. A pass
    /// that ends exactly on a frame already counts as completed in that frame.
    /// </summary>
    [Theory]
    [MemberData(nameof(LoopCases))]
    public void Loops_pass_forth_and_back_and_complete_once_after_the_last_pass(LoopType type, int loops, int quarters, float x, int passes, bool complete)
    {
        var stage = new TweenStage();
        int completions = 0;
        var tween = stage.Thing.Transform.TweenLocalMoveX(100f, 0.5f).SetEase(Ease.Linear).SetLoops(loops, type).OnComplete(() => completions++);

        stage.Quarters(quarters);
        stage.Quarters(complete ? 4 : 0); // running on past the end changes nothing

        Assert.Equal(x, stage.X, 3);
        Assert.Equal(passes, tween.CompletedLoops);
        Assert.Equal(complete, tween.IsComplete);
        Assert.Equal(complete ? 1 : 0, completions);
        Assert.Equal(!complete, tween.IsActive);
    }

    /// <summary>
    /// After 2 quarters the tween is at 50. A plain kill leaves it there without calling the
    /// completion; a completing kill jumps to 100 and calls it.
    /// </summary>
    [Theory]
    [InlineData(false, 50f, 0)]
    [InlineData(true, 100f, 1)]
    public void Kill_stops_a_tween_where_it_is_or_finishes_it_first(bool complete, float x, int completions)
    {
        var stage = new TweenStage();
        int called = 0;
        var tween = stage.Thing.Transform.TweenLocalMoveX(100f, 1f).SetEase(Ease.Linear).OnComplete(() => called++);
        stage.Quarters(2);

        tween.Kill(complete);
        // The second kill must do nothing, or the completion would be counted twice.
        tween.Kill(complete);
        stage.Quarters(4);

        Assert.Equal(x, stage.X, 3);
        Assert.Equal(completions, called);
        Assert.False(tween.IsActive);
        Assert.Equal(0, stage.Host.World.Tweens.Count);
    }

    [Fact]
    public void Killing_by_target_ends_only_that_objects_tweens()
    {
        var stage = new TweenStage();
        var other = new Engine.Objects.GameObject("Other");
        stage.Thing.Transform.TweenLocalMoveX(100f, 1f);
        stage.Thing.Transform.TweenScale(2f, 1f);
        var kept = other.Transform.TweenLocalMoveX(100f, 1f);

        // Tweens are matched by the object they were made on, here the Transform and not its
        // GameObject. Both the move and the scale go, and the return value is how many ended.
        int killed = stage.Host.World.Tweens.KillAll(stage.Thing.Transform);

        Assert.Equal(2, killed);
        Assert.True(kept.IsActive);
        Assert.Equal(1, stage.Host.World.Tweens.Count);
    }

    [Fact]
    public void A_destroyed_target_ends_its_tween_silently()
    {
        var stage = new TweenStage();
        bool completed = false;
        using var log = Log.Capture();
        var tween = stage.Thing.Transform.TweenLocalMoveX(100f, 1f).OnComplete(() => completed = true);
        stage.Quarters(1);

        stage.Thing.Destroy();
        stage.Quarters(8);
        // A tween made on an already destroyed target must end in the same quiet way: no movement,
        // no completion and no error line.
        var late = stage.Thing.Transform.TweenLocalMoveX(5f, 1f).OnComplete(() => completed = true);
        stage.Quarters(8);

        Assert.False(tween.IsActive);
        Assert.False(late.IsActive);
        Assert.False(completed);
        Assert.Empty(log.Errors);
        Assert.Equal(0, stage.Host.World.Tweens.Count);
    }

    [Fact]
    public void Unscaled_tweens_run_while_the_time_scale_is_zero_and_scaled_ones_wait()
    {
        var stage = new TweenStage();
        float scaled = 0, unscaled = 0;
        Tween.To(() => scaled, v => scaled = v, 1f, 1f).SetEase(Ease.Linear);
        // SetUpdate(true) puts the tween on unscaled time, so it reaches 0.5 in half a second
        // although the time scale is 0.
        Tween.To(() => unscaled, v => unscaled = v, 1f, 1f).SetEase(Ease.Linear).SetUpdate(true);

        stage.Host.World.Time.TimeScale = 0f;
        stage.Quarters(2);

        Assert.Equal(0f, scaled);
        Assert.Equal(0.5f, unscaled, 4);
    }

    [Fact]
    public void A_tween_made_in_a_completion_first_moves_in_the_next_frame()
    {
        var stage = new TweenStage();
        // The first tween ends exactly with the first frame and its callback makes the next one
        // inside that frame. x must still read 10 there, and the following quarter takes it
        // halfway from 10 to 20.
        stage.Thing.Transform.TweenLocalMoveX(10f, 0.25f).SetEase(Ease.Linear)
            .OnComplete(() => stage.Thing.Transform.TweenLocalMoveX(20f, 0.5f).SetEase(Ease.Linear));

        stage.Quarters(1);
        Assert.Equal(10f, stage.X, 3);
        stage.Quarters(1);
        Assert.Equal(15f, stage.X, 3);
    }

    /// <summary>
    /// NaN, negative and zero durations are treated alike: the end value is set and the completion
    /// runs in the first frame.
    /// </summary>
    [Theory]
    [InlineData(float.NaN)]
    [InlineData(-2f)]
    [InlineData(0f)]
    public void A_tween_without_a_usable_duration_lands_on_its_end_in_its_first_frame(float duration)
    {
        var stage = new TweenStage();
        bool done = false;
        stage.Thing.Transform.TweenLocalMoveX(40f, duration).OnComplete(() => done = true);
        stage.Quarters(1);
        Assert.Equal(40f, stage.X);
        Assert.True(done);
    }

    [Fact]
    public void Options_set_after_the_start_are_refused_with_a_log_line()
    {
        var stage = new TweenStage();
        using var log = Log.Capture();
        // Zero loops is refused even before the start, leaving a single pass. The delay is refused
        // because a frame has already run. That makes two error lines, and x still reaches 100
        // after exactly 1 s.
        var tween = stage.Thing.Transform.TweenLocalMoveX(100f, 1f).SetEase(Ease.Linear).SetLoops(0);
        stage.Quarters(1);
        tween.SetDelay(5f);
        stage.Quarters(3);

        Assert.Equal(100f, stage.X, 3);
        Assert.Equal(2, log.Errors.Count());
    }

    /// <summary>
    /// The exception must not leave the frame: the broken tween is dropped, its message goes to the
    /// log, and the other tween still makes its 25 units of progress in that frame.
    /// </summary>
    [Fact]
    public void A_throwing_setter_ends_its_tween_with_a_log_line_and_others_go_on()
    {
        var stage = new TweenStage();
        using var log = Log.Capture();
        var broken = Tween.To(() => 0f, _ => throw new InvalidOperationException("boom"), 1f, 1f);
        var fine = stage.Thing.Transform.TweenLocalMoveX(100f, 1f).SetEase(Ease.Linear);

        stage.Quarters(1);

        Assert.False(broken.IsActive);
        Assert.True(fine.IsActive);
        Assert.Equal(25f, stage.X, 3);
        Assert.Contains(log.Errors, e => e.Contains("boom", StringComparison.Ordinal));
    }
}
