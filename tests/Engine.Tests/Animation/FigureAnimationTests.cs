/*
 * Checks the track player of a figure: passes and events of looping and once clips, replacing and
 * mixing entries, speed, track priority, refused input, skins and destruction.
 * FigureFixtures.Stage supplies a host, a figure and the list "heard", in which events appear as
 * "event@clip" and the end of a pass as "done@clip". Tests set entries on AnimationState, step the
 * host by chosen frame lengths, then compare that list or the arm's pose. Since frame lengths
 * decide which moments a step jumps over, the same behaviour is often tried with several of them.
 */
using Engine.Animation;
using Engine.Diagnostics;

namespace Engine.Tests.Animation;

public class FigureAnimationTests
{
    /// <summary>
    /// The passes expected are the whole seconds played: 12 * 0.25 = 3, 183 / 60 = 3.05, 11 * 0.3 =
    /// 3.3, and 2.5 gives 2. A single long frame must still report each pass it covers.
    /// </summary>
    [Theory]
    [InlineData(0.25, 12, 3)]      // frames that land on the pass ends
    [InlineData(1.0 / 60, 183, 3)] // ordinary frames
    [InlineData(0.3, 11, 3)]       // frames that straddle them
    [InlineData(2.5, 1, 2)]        // one hitch over two and a half passes
    public void A_looping_clip_completes_and_fires_its_event_once_per_pass(double frame, int frames, int passes)
    {
        var (host, figure, heard) = FigureFixtures.Stage();
        figure.AnimationState.SetAnimation(0, "loop", true);

        host.StepFrames(frames, frame);

        var expected = Enumerable.Repeat(new[] { "fire@loop", "done@loop" }, passes).SelectMany(x => x);
        // Comparing the start of the list in order proves that "fire" comes before "done" within
        // each pass, which counts alone would not show.
        Assert.Equal(expected, heard.Take(passes * 2));
        Assert.Equal(passes, heard.Count(h => h == "done@loop"));
        // One more "fire" is allowed because the run can end inside a further pass, after its
        // event but before its end.
        Assert.InRange(heard.Count(h => h == "fire@loop"), passes, passes + 1);
    }

    [Theory]
    [InlineData(0.25, 12, 4, 3)]  // frames landing on the pass ends
    [InlineData(0.125, 20, 3, 2)]
    [InlineData(2.5, 1, 3, 2)]    // one long frame
    public void Events_at_a_loops_very_start_and_end_fire_once_per_pass(double frame, int frames, int starts, int ends)
    {
        var (host, figure, heard) = FigureFixtures.Stage();
        figure.AnimationState.SetAnimation(0, "beat", true);

        host.StepFrames(frames, frame);

        // A start counts at time 0 and again whenever the clip wraps. Three seconds hold starts at
        // 0, 1, 2 and 3 but ends at 1, 2 and 3; two and a half seconds hold three starts and two
        // ends.
        Assert.Equal(starts, heard.Count(h => h == "start@beat"));
        Assert.Equal(ends, heard.Count(h => h == "end@beat"));
        Assert.Equal(ends, heard.Count(h => h == "done@beat"));
    }

    [Fact]
    public void A_once_clip_completes_once_and_holds_its_last_pose()
    {
        var (host, figure, heard) = FigureFixtures.Stage();
        var entry = figure.AnimationState.SetAnimation(0, "once", false)!;
        int completions = 0;
        entry.Complete += _ => completions++;

        host.StepFrames(3, 0.25);
        // Two more seconds go by after the first frames, so a clip that started over would add
        // events or a second completion.
        host.StepFrames(8, 0.25);

        Assert.Equal(["fire@once", "end@once", "done@once"], heard);
        Assert.Equal(1, completions);
        Assert.True(entry.IsComplete);
        Assert.Equal(10f, figure.ArmX(), 3);
        // Finishing does not free the track: the entry stays current, which is how its last pose
        // remains applied.
        Assert.Same(entry, figure.AnimationState.GetCurrent(0));
    }

    [Fact]
    public void An_entry_replaced_before_its_end_never_completes_and_fires_nothing_more()
    {
        var (host, figure, heard) = FigureFixtures.Stage();
        figure.AnimationState.Mix.Default = 0.5f; // the old entry keeps playing while it blends out
        var replaced = figure.AnimationState.SetAnimation(0, "once", false)!;
        bool replacedCompleted = false;
        replaced.Complete += _ => replacedCompleted = true;
        host.Step(0.125);

        figure.AnimationState.SetAnimation(0, "rest", true);
        // One second is twice the mix time, so the old entry is followed through its whole blend
        // and beyond.
        host.StepFrames(8, 0.125);

        Assert.False(replacedCompleted);
        Assert.False(replaced.IsCurrent);
        Assert.DoesNotContain(heard, h => h.EndsWith("@once", StringComparison.Ordinal));
    }

    [Fact]
    public void Replacing_the_entry_inside_its_own_event_stops_its_later_events_in_the_same_frame()
    {
        var (host, figure, heard) = FigureFixtures.Stage();
        var first = figure.AnimationState.SetAnimation(0, "once", false)!;
        // The handler swaps the entry while the player is still working through the events of this
        // frame. The remaining "end" and "done" belong to an entry that is no longer current and
        // must be dropped.
        first.Event += (_, e) =>
        {
            if (e.Name == "fire") figure.AnimationState.SetAnimation(0, "loop", true);
        };

        host.Step(1.0); // one frame over "fire", "end" and the end of the clip

        Assert.Equal(["fire@once"], heard);
        Assert.Equal("loop", figure.AnimationState.GetCurrent(0)!.Name);
        Assert.Equal(0f, figure.AnimationState.GetCurrent(0)!.TrackTime); // a new entry first moves in the next frame
    }

    [Theory]
    [InlineData(0.0, 0f)]
    [InlineData(0.25, 20f)]
    [InlineData(0.5, 40f)]
    [InlineData(1.0, 40f)]
    public void A_mix_blends_from_the_old_pose_to_the_new_over_its_duration(double seconds, float rotation)
    {
        // The arm goes from 0 in "rest" to 40 in "pose" over half a second, so 0.25 seconds gives
        // 40 * 0.25 / 0.5 = 20. Past the duration the value stays at 40.
        var (host, figure, _) = FigureFixtures.Stage();
        figure.AnimationState.Mix.Set("rest", "pose", 0.5f);
        figure.AnimationState.SetAnimation(0, "rest", true);
        host.Step(0.25);

        var entry = figure.AnimationState.SetAnimation(0, "pose", true)!;
        if (seconds > 0) host.Step(seconds);
        else host.Step(0);

        Assert.Equal(rotation, figure.ArmRotation(), 3);
        // The link to the old entry is dropped once the mix is over, at exactly 0.5 seconds as
        // well as later.
        Assert.Equal(seconds >= 0.5, entry.MixingFrom is null);
    }

    [Fact]
    public void A_mix_given_to_the_entry_right_after_it_is_set_still_blends()
    {
        var (host, figure, _) = FigureFixtures.Stage();
        figure.AnimationState.SetAnimation(0, "rest", true);
        host.Step(0.25);

        // The duration is set after SetAnimation has returned but before the next frame, so it
        // must be read when the mix advances. A quarter of the one-second mix gives 40 * 0.25 =
        // 10.
        figure.AnimationState.SetAnimation(0, "pose", true)!.MixDuration = 1f;
        host.Step(0.25);

        Assert.Equal(10f, figure.ArmRotation(), 3);
    }

    [Fact]
    public void The_figures_speed_scales_every_track_and_zero_freezes_it()
    {
        var (host, figure, heard) = FigureFixtures.Stage();
        figure.AnimationState.SetAnimation(0, "loop", true);

        figure.TimeScale = 2f;
        // One second at double speed covers two passes; the second spent at speed zero adds none.
        host.StepFrames(4, 0.25);
        figure.TimeScale = 0f;
        host.StepFrames(4, 0.25);
        // A negative speed is not kept: it reads back as 0 below.
        figure.TimeScale = -1f;

        Assert.Equal(2, heard.Count(h => h == "done@loop"));
        Assert.Equal(0f, figure.TimeScale);
    }

    [Fact]
    public void A_higher_track_overrides_the_bones_it_keys()
    {
        var (host, figure, _) = FigureFixtures.Stage();
        figure.AnimationState.SetAnimation(0, "once", false);
        figure.AnimationState.SetAnimation(1, "pose", true);

        host.StepFrames(2, 0.25);

        // Rotation comes from "pose" on track 1, while the arm's X still comes from "once" on
        // track 0, so a higher track replaces just the values it keys.
        Assert.Equal(40f, figure.ArmRotation(), 3);
        Assert.Equal(10f, figure.ArmX(), 3);
    }

    [Fact]
    public void Unknown_clips_tracks_and_skins_are_refused_with_a_log_line_and_change_nothing()
    {
        var (host, figure, _) = FigureFixtures.Stage();
        using var log = Log.Capture();
        var playing = figure.AnimationState.SetAnimation(0, "loop", true);

        Assert.Null(figure.AnimationState.SetAnimation(0, "fly", true));
        Assert.Null(figure.AnimationState.SetAnimation(99, "loop", true));
        Assert.False(figure.SetSkin("blue"));
        host.Step(0.25);

        Assert.Same(playing, figure.AnimationState.GetCurrent(0));
        Assert.Equal("default", figure.SkinName);
        // One line for each refusal: the unknown clip, the track number 99 and the unknown skin.
        // The valid SetAnimation made under the same capture must log nothing.
        Assert.Equal(3, log.Errors.Count());
    }

    [Fact]
    public void A_skin_swaps_the_attachments_it_names_and_the_setup_pose_brings_back_cleared_slots()
    {
        var (host, figure, _) = FigureFixtures.Stage();
        // Slot 0 has its attachment in the default skin and slot 1 has one in "red" alone, so the
        // two slots show both the swap and the fallback.
        var pose = figure.Pose!;
        Assert.Null(pose.Attachment(1)); // the default skin has no held item

        Assert.True(figure.SetSkin("red"));
        Assert.IsType<ShapeAttachment>(pose.Attachment(1));
        Assert.IsType<ShapeAttachment>(pose.Attachment(0)); // still found in the default skin

        figure.AnimationState.SetAnimation(0, "once", false); // its first key clears the held slot
        host.Step(0.25);
        Assert.Null(pose.AttachmentName(1));
        // The tracks are cleared before the slots are reset; with "once" still playing, its key
        // could clear the held slot again in the next frame.
        figure.AnimationState.ClearTracks();
        figure.SetSlotsToSetupPose();
        host.Step(0.25);
        Assert.Equal("item", pose.AttachmentName(1));
        // The arm is back at its setup position too, although just the slots were reset by name.
        Assert.Equal(0f, figure.ArmX());
    }

    [Fact]
    public void A_destroyed_figure_runs_no_more_events()
    {
        var (host, figure, heard) = FigureFixtures.Stage();
        figure.AnimationState.SetAnimation(0, "loop", true);
        host.Step(0.25);

        figure.GameObject.Destroy();
        host.Step(0.25); // gone at the end of this frame
        // Destroy takes effect at the end of the frame, so events heard up to then are legitimate
        // and are thrown away here. The two seconds that follow would hold two full passes if the
        // figure still played.
        heard.Clear();
        host.StepFrames(8, 0.25);

        Assert.False(figure.IsAlive);
        Assert.Empty(heard);
    }
}
