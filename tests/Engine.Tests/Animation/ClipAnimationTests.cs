/*
 * Checks how ClipAnimation plays an AnimationClip on a small object tree driven by a HeadlessHost.
 * Opening builds the one-second clip used by most tests, and Stage builds an inactive panel with a
 * "Glow" child and records the events "half" and "done" in a list. A test then enables the panel,
 * steps the host by frames of a quarter second and compares the values with those worked out from
 * the clip's keys.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Diagnostics;
using Engine.Hosts;
using Engine.Motion;
using Engine.Objects;

namespace Engine.Tests.Animation;

public class ClipAnimationTests
{
    /// <summary>
    /// Gives the Alpha track something to write to. It starts at 1, so a reading of 0 shows that
    /// the clip has set it.
    /// </summary>
    private sealed class Fader : Behaviour, IAlphaTarget
    {
        public float Alpha { get; set; } = 1f;
    }

    /// <summary>A panel that pops open over one second: it grows, its "Glow" child fades in and appears half-way, "done" at the end.</summary>
    private static AnimationClip Opening(bool loop = false) => new AnimationClip("open", 1f, loop)
        .AddTrack("", ClipProperty.Scale, ClipKey.Of(0f, new Vector3(0.5f)), ClipKey.Of(1f, new Vector3(1f)))
        .AddTrack("Glow", ClipProperty.Alpha, ClipKey.Of(0f, 0f, Ease.InQuad), ClipKey.Of(1f, 1f))
        .AddTrack("Glow", ClipProperty.Active, ClipKey.Of(0f, 0f), ClipKey.Of(0.5f, 1f))
        .AddEvent(1f, "done")
        .AddEvent(0.5f, "half");

    private static (HeadlessHost Host, GameObject Panel, ClipAnimation Animation, Fader Glow, List<string> Calls) Stage(AnimationClip clip)
    {
        var host = new HeadlessHost();
        var panel = new GameObject("Panel");
        // The panel is switched off before the component and clip are added, so playback begins
        // when a test enables it and not during setup.
        panel.SetActive(false);
        var glow = new GameObject("Glow", panel).AddComponent<Fader>();
        var animation = panel.AddComponent<ClipAnimation>();
        animation.Clip = clip;
        var calls = new List<string>();
        animation.On("half").Add(() => calls.Add("half"));
        animation.On("done").Add(() => calls.Add("done"));
        return (host, panel, animation, glow, calls);
    }

    // (quarters after enabling, scale, glow alpha, glow active, calls)
    [Theory]
    [InlineData(0, 0.5f, 0f, false, "")]
    [InlineData(1, 0.625f, 0.0625f, false, "")]
    [InlineData(2, 0.75f, 0.25f, true, "half")]
    [InlineData(4, 1f, 1f, true, "half,done")]
    [InlineData(8, 1f, 1f, true, "half,done")]
    public void Enabling_the_object_starts_the_clip_and_a_once_clip_holds_its_end(int quarters, float scale, float alpha, bool active, string calls)
    {
        var (host, panel, animation, glow, log) = Stage(Opening());

        panel.SetActive(true);
        // After one quarter the scale is 0.5 + 0.5 * 0.25 = 0.625, and the alpha, eased by InQuad,
        // is 0.25 * 0.25 = 0.0625. Active does not blend: it keeps its key's value until the key
        // at 0.5 is reached, in the second quarter.
        host.StepFrames(quarters, 0.25);

        Assert.Equal(scale, panel.Transform.LocalScale.X, 4);
        Assert.Equal(alpha, glow.Alpha, 4);
        Assert.Equal(active, glow.GameObject.ActiveSelf);
        Assert.Equal(calls, string.Join(",", log));
        // The clip lasts four quarters and counts as finished in the frame that reaches its end.
        Assert.Equal(quarters < 4, animation.IsPlaying);
    }

    [Fact]
    public void A_looping_clip_calls_its_events_once_per_pass_and_speed_scales_it()
    {
        var (host, panel, animation, _, log) = Stage(Opening(loop: true));
        animation.Speed = 2f;
        panel.SetActive(true);

        // Six quarters at double speed make three seconds of clip time, which is three passes. The
        // last frame lands exactly on the end of the third pass, and its "done" has to be counted
        // already.
        host.StepFrames(6, 0.25);

        Assert.Equal("half,done,half,done,half,done", string.Join(",", log));
        Assert.True(animation.IsPlaying);
    }

    [Fact]
    public void Stopping_holds_the_values_and_enabling_again_starts_over()
    {
        var (host, panel, animation, _, log) = Stage(Opening());
        panel.SetActive(true);
        host.StepFrames(3, 0.25);

        animation.Stop();
        host.StepFrames(4, 0.25);
        // Three quarters give 0.5 + 0.5 * 0.75 = 0.875, and the four frames after Stop must not
        // move it.
        Assert.Equal(0.875f, panel.Transform.LocalScale.X, 4);
        panel.SetActive(false);
        panel.SetActive(true);

        // No frame runs after the panel is enabled again, so enabling itself has to apply the
        // values at time 0. The one "half" is from the first run, which stopped before "done".
        Assert.Equal(0.5f, panel.Transform.LocalScale.X, 4);
        Assert.Equal("half", string.Join(",", log));
    }

    [Fact]
    public void A_track_whose_object_is_missing_is_logged_and_the_others_still_play()
    {
        var clip = new AnimationClip("broken", 1f)
            .AddTrack("Nowhere", ClipProperty.Rotation, ClipKey.Of(0f, 0f), ClipKey.Of(1f, 90f))
            .AddTrack("", ClipProperty.Rotation, ClipKey.Of(0f, 0f), ClipKey.Of(1f, 90f));
        var (host, panel, _, _, _) = Stage(clip);
        // Capturing starts after Stage has assigned the clip, so the missing object has to be
        // reported when the clip is enabled or played.
        using var log = Log.Capture();

        panel.SetActive(true);
        host.StepFrames(2, 0.25);

        // Half a second is half of the turn to 90 degrees, which shows that the second track runs
        // despite the broken one before it.
        Assert.Equal(45f, panel.Transform.LocalRotationZ, 3);
        Assert.Contains(log.Errors, e => e.Contains("\"Nowhere\"", StringComparison.Ordinal));
    }

    [Fact]
    public void An_event_that_destroys_the_object_ends_the_clip_quietly()
    {
        var (host, panel, animation, _, _) = Stage(Opening());
        // The panel is destroyed from inside its own event in the second frame, while the clip is
        // being played. The remaining two frames would reach "done" and must pass without an
        // error.
        animation.On("half").Add(panel.DestroyImmediate);
        using var log = Log.Capture();

        panel.SetActive(true);
        host.StepFrames(4, 0.25);

        Assert.False(panel.IsAlive);
        Assert.Empty(log.Errors);
    }
}
