/*
 * Steps UIGrabPass panels frame by frame to pin down when the grabbed picture appears, when the
 * opening plays and when the finish call and hide list take effect. Place puts a panel on the
 * canvas, the test sets up its pass, and activating the panel starts the grab. All panels share a
 * static count of running grabs, which keeps the grab feature on while it is above zero, so each
 * grab has to give its share back exactly once.
 */
using Engine.Animation;
using Engine.Objects;
using Engine.UI;
using Game.UI;

namespace Game.Tests.UI;

[Collection(UiCollection.Name)]
public sealed class GrabPassTests : IDisposable
{
    private readonly UiWorld ui = new();

    public void Dispose() => ui.Dispose();

    private (GameObject Panel, UIGrabPass Pass) Place()
    {
        var panel = FrameworkTemplates.BuildGrabPassPanel();
        panel.SetParent(ui.Canvas, keepWorldPlacement: false);
        return (panel, panel.GetComponent<UIGrabPass>()!);
    }

    [Fact]
    public void The_picture_shows_in_the_second_frame_and_the_finish_runs_once_at_the_end_of_the_opening()
    {
        var (panel, pass) = Place();
        int finished = 0;
        var hidden = UiFactory.Panel(ui.RootPanel, "Menu");
        pass.SetFinishCall(() => finished++);
        pass.AddHideList(hidden);
        panel.SetActive(true);
        var raw = panel.GetComponent<RawImage>()!;

        // Frame 1 creates the texture with the image still off, frame 2 shows it with the
        // animation still disabled, and frame 3 plays the opening.
        ui.Step();
        Assert.False(raw.Enabled);
        Assert.NotNull(pass.grabPassRenderTexture);
        Assert.Equal((540, 960), (pass.grabPassRenderTexture!.Width, pass.grabPassRenderTexture.Height));
        ui.Step();
        Assert.True(raw.Enabled);
        Assert.Same(pass.grabPassRenderTexture, raw.Texture);
        Assert.False(panel.GetComponent<ClipAnimation>()!.Enabled);
        ui.Step();
        Assert.True(panel.GetComponent<ClipAnimation>()!.IsPlaying);
        Assert.Equal(0, finished);
        Assert.True(hidden.ActiveSelf);

        // Thirty more frames outlast the opening; the finish call has then run once, and only now
        // is the listed menu hidden.
        ui.Step(30);
        Assert.Equal(1, finished);
        Assert.False(hidden.ActiveSelf);
        Assert.Equal(1f, panel.GetComponent<CanvasGroup>()!.Alpha);
    }

    [Fact]
    public void Overlapping_grabs_keep_the_pass_on_until_the_last_has_its_picture_and_the_count_never_goes_below_zero()
    {
        var (first, _) = Place();
        var (second, _) = Place();
        first.SetActive(true);
        var counts = new List<(int, bool)>();
        for (int frame = 0; frame < 5; frame++)
        {
            ui.Step();
            counts.Add((UIGrabPass.s_GrabPassObjectCount, UIGrabPass.IsGrabFeatureOn));
            // The second panel starts after the first count is noted. Each grab holds the count
            // for two frames, so the counts run 1, 2, 1, 0, 0.
            if (frame == 0) second.SetActive(true);
        }
        // Both grabs have already given back their share, so destroying the panels must not lower
        // the count again.
        first.Destroy();
        second.Destroy();
        ui.Step();

        Assert.Equal([(1, true), (2, true), (1, true), (0, false), (0, false)], counts);
        Assert.Equal(0, UIGrabPass.s_GrabPassObjectCount);
    }

    [Fact]
    public void A_grab_panel_hidden_before_its_picture_closes_its_grab_at_once_and_shows_its_objects_again()
    {
        var (panel, pass) = Place();
        var menu = UiFactory.Panel(ui.RootPanel, "Menu");
        pass.AddHideList(menu);
        panel.SetActive(true);
        ui.Step();
        // The menu is hidden by hand, so its return can only come from closing the panel, which
        // must restore the hide list.
        menu.SetActive(false);

        panel.SetActive(false);

        Assert.Equal(0, UIGrabPass.s_GrabPassObjectCount);
        Assert.False(UIGrabPass.IsGrabFeatureOn);
        Assert.True(menu.ActiveSelf);
        Assert.Null(pass.grabPassRenderTexture);
    }
}
