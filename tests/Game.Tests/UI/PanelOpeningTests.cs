/*
 * Covers how panels open, replace each other, hide what lies under them and clean up on close,
 * through the blurred, unblurred and no-hide ways of opening. A test asks for a panel, lets the
 * frames run with Settle or Step, then compares the manager's children with the expected names.
 * Opening spans several frames and destruction takes effect at a frame's end, so the place of each
 * Step decides what is being tested. A blurred panel has a background object beside it in that
 * list.
 */
using Engine.Diagnostics;
using Engine.Objects;
using Engine.UI;
using Game.Core;
using Game.UI;

namespace Game.Tests.UI;

/// <summary>
/// The tests work on static state such as UIOpenPanelMgr.Instance and DelayedPopupCheck, and tests
/// in one xUnit collection do not run in parallel with each other.
/// </summary>
[Collection(UiCollection.Name)]
public sealed class PanelOpeningTests : IDisposable
{
    private readonly UiWorld ui = new("A", "B", "DailogPanel");

    public void Dispose() => ui.Dispose();

    public enum Form { Blurred, Unblurred, NoHide }

    /// <summary>
    /// Runs one scenario through each way of opening; a null call is passed on as no callback.
    /// </summary>
    private void Open(Form form, string name, Action<GameObject>? call)
    {
        switch (form)
        {
            case Form.Blurred: ui.Panels.OpenPanel(name, call); break;
            case Form.Unblurred: ui.Panels.NoBlurOpenPanelCall(name, call); break;
            default: ui.Panels.NoBlurNohideOpenPanelCall(name, call); break;
        }
    }

    [Theory]
    [InlineData(Form.Blurred)]
    [InlineData(Form.Unblurred)]
    [InlineData(Form.NoHide)]
    public void Two_opens_of_one_name_make_one_panel_and_one_callback_and_an_open_panel_is_not_opened_again(Form form)
    {
        int calls = 0;
        // The second request arrives before the first has finished and the third after the panel
        // is up. Both are dropped along with their callbacks, so the count stays at 1.
        Open(form, "A", _ => calls++);
        Open(form, "A", _ => calls++);
        ui.Settle();
        Open(form, "A", _ => calls++);
        ui.Settle();

        Assert.Equal(1, calls);
        Assert.Single(ui.ManagedNames(), "A");
        Assert.Equal(form == Form.Blurred ? 1 : 0, ui.ManagedNames().Count(n => n == UIOpenPanelMgr.GrabPanelName));
    }

    /// <summary>
    /// B takes over A's background instead of making a new one, which Assert.Same proves by
    /// identity. The background must then go with B, its last user.
    /// </summary>
    [Fact]
    public void Blurred_panels_replace_each_other_over_one_background_and_closing_the_last_removes_it()
    {
        ui.Panels.OpenPanel("A");
        ui.Settle();
        var grab = ui.GrabPanel!;
        var a = ui.Managed("A")!;

        ui.Panels.OpenPanel("B");
        a.Destroy(); // its own close button, after it was replaced: harmless
        ui.Settle();

        Assert.False(a.IsAlive);
        Assert.Equal([UIOpenPanelMgr.GrabPanelName, "B"], ui.ManagedNames());
        Assert.Same(grab, ui.GrabPanel);
        Assert.Same(grab, ui.Managed("B")!.GetComponent<GrabDelete>()!.GetBlurPanel());

        ui.Managed("B")!.Destroy();
        // Destroy only marks the panel until the frame ends, so it still counts as shown here and
        // the background goes in the next step.
        Assert.True(GlobalFunc.IsWindowShow());
        ui.Step();
        Assert.False(grab.IsAlive);
        Assert.False(GlobalFunc.IsWindowShow());
        Assert.Empty(ui.ManagedNames());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_open_from_inside_a_panels_callback_replaces_it_over_the_same_background(bool loadedBefore)
    {
        // Opens both screens once and clears them, so the nested open is also tried with screens
        // that have been loaded before.
        if (loadedBefore)
        {
            ui.Panels.NoBlurNohideOpenPanelCall("A");
            ui.Panels.NoBlurNohideOpenPanelCall("B");
            ui.Settle();
            ui.Panels.ClearAllPanel();
            ui.Step();
        }
        string? got = null;
        // B is asked for while A's own open is still handing A over. The manager must end with B
        // as its current panel and not write A back over it afterwards.
        ui.Panels.OpenPanel("A", _ => ui.Panels.OpenPanel("B", b => got = b.Name));
        ui.Settle();

        Assert.Equal("B", got);
        Assert.Equal([UIOpenPanelMgr.GrabPanelName, "B"], ui.ManagedNames());
        Assert.Same(ui.Managed("B"), ui.Panels._CurUIPanel);
    }

    /// <summary>
    /// Two frames leave A's background half made, and B is turned away with no callback. Once A is
    /// fully shown the same request would replace it instead.
    /// </summary>
    [Fact]
    public void A_second_blurred_open_while_the_first_background_is_still_opening_is_refused()
    {
        bool calledB = false;
        ui.Panels.OpenPanel("A");
        ui.Step(2);
        ui.Panels.OpenPanel("B", _ => calledB = true);
        ui.Settle();

        Assert.Equal([UIOpenPanelMgr.GrabPanelName, "A"], ui.ManagedNames());
        Assert.False(calledB);
    }

    [Fact]
    public void Opening_the_blurred_panel_that_is_shown_keeps_it_and_its_background()
    {
        ui.Panels.OpenPanel("A");
        ui.Settle();
        var a = ui.Managed("A");

        // Asking for the shown panel by name must not take the replace path, which would destroy
        // it and build it again.
        ui.Panels.OpenPanel("A", _ => Assert.Fail("not opened again"));
        ui.Settle();

        Assert.Same(a, ui.Managed("A"));
        Assert.Equal([UIOpenPanelMgr.GrabPanelName, "A"], ui.ManagedNames());
    }

    /// <summary>
    /// The hide list may hold an object that dies while hidden. Closing has to skip it, restore the
    /// rest and log no error.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Hidden_objects_go_while_the_panel_lives_and_come_back_on_close_except_those_destroyed(bool blurred)
    {
        using var log = Log.Capture();
        var kept = UiFactory.Panel(ui.RootPanel, "Kept");
        var gone = UiFactory.Panel(ui.RootPanel, "Gone");
        ui.Panels.hideObj = [kept, gone];
        ui.Panels.useBlur = blurred;
        ui.Panels.OpenPanel("A");
        ui.Settle();
        Assert.False(kept.ActiveSelf);
        Assert.False(gone.ActiveSelf);

        gone.Destroy();
        // This step completes the destruction of "Gone" before the panel closes, so the restore
        // really meets a dead object.
        ui.Step();
        ui.Managed("A")!.Destroy();
        ui.Step();

        Assert.True(kept.ActiveSelf);
        Assert.False(gone.IsAlive);
        Assert.Empty(ui.ManagedNames());
        Assert.Empty(log.Errors);
    }

    public enum Shown { Nothing, Dialog, MainScreenTab, ManagedPanel }

    /// <summary>
    /// The two checks look at different things. A dialog counts for neither, a main screen tab only
    /// makes IsNoOpenPanel false, and a managed panel changes both.
    /// </summary>
    [Theory]
    [InlineData(Shown.Nothing, false, true)]
    [InlineData(Shown.Dialog, false, true)]
    [InlineData(Shown.MainScreenTab, false, false)]
    [InlineData(Shown.ManagedPanel, true, false)]
    public void What_counts_as_open_holds_until_the_end_of_the_frame_that_closes_it(Shown shown, bool windowShow, bool noOpenPanel)
    {
        GameObject? opened = null;
        switch (shown)
        {
            case Shown.Dialog: GlobalFunc.ShowUIPanel("DailogPanel", p => opened = p); break;
            case Shown.MainScreenTab: opened = UiFactory.Panel(ui.TopLayer, "UIBagPanel"); break;
            case Shown.ManagedPanel: ui.Panels.OpenPanel("A", p => opened = p); break;
        }
        ui.Settle();
        Assert.Equal((windowShow, noOpenPanel), (GlobalFunc.IsWindowShow(), GlobalFunc.IsNoOpenPanel()));

        opened?.Destroy();
        // Repeats the same expectation straight after Destroy: code running later in that frame
        // still sees the panel as open, and only the next step clears it.
        Assert.Equal((windowShow, noOpenPanel), (GlobalFunc.IsWindowShow(), GlobalFunc.IsNoOpenPanel()));
        ui.Step();
        Assert.Equal((false, true), (GlobalFunc.IsWindowShow(), GlobalFunc.IsNoOpenPanel()));
    }

    [Fact]
    public void The_open_checks_look_the_scene_up_again_after_a_new_main_scene()
    {
        ui.Panels.OpenPanel("A");
        ui.Settle();
        Assert.False(GlobalFunc.IsNoOpenPanel());

        // A second world replaces the main scene while the first still has "A" open. A check that
        // kept its old scene objects would go on reporting that panel.
        using var next = new UiWorld("A");
        Assert.True(GlobalFunc.IsNoOpenPanel());
        Assert.False(GlobalFunc.IsWindowShow());
        Assert.NotSame(ui.Panels, UIOpenPanelMgr.Instance());
    }

    /// <summary>
    /// Both routes get a name with no screen behind it. The log must name the prefab, since the
    /// callback gives no sign of the failure.
    /// </summary>
    [Fact]
    public void A_screen_that_cannot_be_loaded_opens_nothing_and_never_calls_back()
    {
        using var log = Log.Capture();
        bool called = false;
        ui.Panels.NoBlurOpenPanelCall("Missing", _ => called = true);
        GlobalFunc.ShowUIPanel("Missing", _ => called = true);
        ui.Settle();

        Assert.False(called);
        Assert.Empty(ui.ManagedNames());
        Assert.Contains(log.Errors, e => e.Contains("Missing.prefab", StringComparison.Ordinal));
    }

    [Fact]
    public void A_delayed_open_waits_its_seconds_and_a_second_request_replaces_the_first()
    {
        // The steps add up to 0.25 s, then 0.45 s, then 1.45 s. B is due at 0.3 s, so it appears
        // between the first two checks; the last check lies well past the 0.5 s of the replaced
        // request and shows that A never comes.
        ui.Panels.DelayOpenPanelNoBlur(0.5f, "A");
        ui.Panels.DelayOpenPanelNoBlur(0.3f, "B");
        ui.Step(5, 0.05);
        Assert.Empty(ui.ManagedNames());

        ui.Step(4, 0.05);
        Assert.Equal(["B"], ui.ManagedNames());
        ui.Step(20, 0.05);
        Assert.Equal(["B"], ui.ManagedNames());
    }

    /// <summary>
    /// Both are open at once and the dialog is closed first, so a check started by the wrong one
    /// would be counted before the managed panel closes.
    /// </summary>
    [Fact]
    public void Closing_a_managed_panel_starts_the_popup_check_and_closing_a_dialog_does_not()
    {
        int checks = 0;
        UIOpenPanelMgr.DelayedPopupCheck = () => checks++;
        ui.Panels.OpenPanel("A");
        GlobalFunc.ShowUIPanel("DailogPanel", null);
        ui.Settle();

        UiScene.ChildNamed(ui.Canvas, "DailogPanel")!.Destroy();
        ui.Step();
        Assert.Equal(0, checks);
        ui.Managed("A")!.Destroy();
        ui.Step();
        Assert.Equal(1, checks);
    }

    [Theory]
    [InlineData(Form.Blurred, 0f)]
    [InlineData(Form.Unblurred, 1f)]
    [InlineData(Form.NoHide, 1f)]
    public void The_marquee_hides_under_a_blurred_screen_and_returns_when_it_closes(Form form, float shownUnder)
    {
        // The alpha sits on the group around the marquee, so the marquee object itself stays
        // active while it is hidden.
        var layer = ui.Layers.Marquee.GameObject.Parent!.GetComponent<CanvasGroup>()!;
        Open(form, "A", null);
        ui.Settle();
        Assert.Equal(shownUnder, layer.Alpha);

        ui.Managed("A")!.Destroy();
        ui.Settle();
        Assert.Equal(1f, layer.Alpha);
    }

    /// <summary>
    /// Sibling order is the stacking order here, so a dialog simply appended to the canvas would
    /// cover the effects, the marquee and the toasts.
    /// </summary>
    [Fact]
    public void A_dialog_on_the_canvas_goes_below_the_effects_the_marquee_and_the_toasts()
    {
        GlobalFunc.ShowUIPanel("DailogPanel", null);
        ui.Settle();

        Assert.Equal(["RootPanel", "OpenPanelMgr", "DailogPanel", "EffectPanel", "PaomadengPanel", "UIMorePiaoZiAddin"],
            ui.Canvas.Children.Select(c => c.Name));
    }
}
