/*
 * Opens screens whose name is unknown or whose builder throws, and checks that the background, the
 * hidden objects, the popup queue and the taps all recover. The constructor sets up the witnesses:
 * a full-size button that counts taps and a menu object listed for hiding. Opening takes several
 * frames, so tests use Step to stop part way and Settle to run it to its end.
 */
using System.Numerics;
using Engine.Diagnostics;
using Engine.Objects;
using Engine.UI;
using Game.Core;
using Game.UI;

namespace Game.Tests.UI;

/// <summary>A screen that cannot be made gives back everything its open took and the game goes on.</summary>
[Collection(UiCollection.Name)]
public sealed class PanelOpenFailureTests : IDisposable
{
    private const string Broken = "UIBrokenPanel";
    private const string Unknown = "UINeverBuiltPanel";

    private readonly UiWorld ui = new("A");
    private readonly GameObject hidden;
    private int fightTaps;

    public PanelOpenFailureTests()
    {
        // The name is registered but its builder throws, which is a different failure from
        // Unknown, a name with no registration.
        PanelCatalog.Register(ui.Host.World, Broken, () => throw new InvalidOperationException("a missing picture"));
        // Stands in for the fight under every screen: a tap reaches it unless something covers it.
        var stage = UiFactory.Image(ui.RootPanel, "Stage", color: Engine.Rendering.Color.Transparent);
        stage.RectTransform!.Stretch();
        stage.GameObject.AddComponent<Button>().OnClick.Add(() => fightTaps++);
        hidden = UiFactory.Panel(ui.RootPanel, "Menu");
        // The menu starts visible and on the hide list, so a failed open that hid it and forgot it
        // would show up as an inactive object.
        ui.Panels.hideObj = [hidden];
        ui.Step();
    }

    public void Dispose() => ui.Dispose();

    public enum Form { Blurred, Unblurred, NoHide }

    private void Open(Form form, string name, Action<GameObject> opened, Action failed)
    {
        switch (form)
        {
            case Form.Blurred: ui.Panels.OpenPanel(name, opened, failed); break;
            case Form.Unblurred: ui.Panels.NoBlurOpenPanelCall(name, opened, failed); break;
            default: ui.Panels.NoBlurNohideOpenPanelCall(name, opened, failed); break;
        }
    }

    /// <summary>
    /// Joins the texts on show with those still waiting in tipQue, so a second toast is caught even
    /// while it is only queued.
    /// </summary>
    private string[] Toasts() => ui.Layers.Toasts.parent!.Children.Where(l => l.ActiveSelf)
        .Select(l => l.GetComponentInChildren<Label>(true)!.Text).Concat(ui.Layers.Toasts.tipQue).ToArray();

    private void TapStage()
    {
        ui.Host.Tap(new Vector2(270, 480));
        ui.Step();
    }

    /// <summary>
    /// One failure must give exactly one callback, one log entry and one toast. The tap at the end
    /// proves that no invisible cover was left over the stage.
    /// </summary>
    [Theory]
    [InlineData(Form.Blurred, Unknown)]
    [InlineData(Form.Blurred, Broken)]
    [InlineData(Form.Unblurred, Unknown)]
    [InlineData(Form.Unblurred, Broken)]
    [InlineData(Form.NoHide, Broken)]
    public void A_screen_that_cannot_be_made_leaves_nothing_open_logs_once_toasts_and_the_game_takes_taps(Form form, string name)
    {
        using var log = Log.Capture();
        int failures = 0;
        Open(form, name, _ => Assert.Fail("no screen to hand over"), () => failures++);
        ui.Settle();

        Assert.Equal(1, failures);
        Assert.Empty(ui.ManagedNames());
        Assert.False(GlobalFunc.IsWindowShow());
        Assert.True(hidden.ActiveSelf);
        Assert.Single(log.Errors, e => e.Contains("screen \"" + name + "\"", StringComparison.Ordinal));
        Assert.Equal([LangLookup.Lang1(UIOpenPanelMgr.OpenFailedKey)], Toasts());
        TapStage();
        Assert.Equal(1, fightTaps);
    }

    [Fact]
    public void A_blurred_open_whose_screen_fails_releases_the_picture_it_took_and_the_next_blurred_open_works()
    {
        ui.Panels.OpenPanel(Broken);
        // Two frames in, the background has taken its picture but the screen has not failed yet;
        // without this stop the later null check could pass with no picture ever taken.
        ui.Step(2);
        var pass = ui.GrabPanel!.GetComponent<UIGrabPass>()!;
        Assert.NotNull(pass.grabPassRenderTexture);

        ui.Settle();
        Assert.Null(pass.grabPassRenderTexture);
        Assert.False(pass.GameObject.IsAlive);
        // The counter is static and outlives the object, so it has to return to zero along with
        // the texture.
        Assert.Equal(0, UIGrabPass.s_GrabPassObjectCount);

        // A good screen opened afterwards shows that the failure left no state that blocks blurred
        // opens, and that hiding works again.
        ui.Panels.OpenPanel("A");
        ui.Settle();
        Assert.Equal([UIOpenPanelMgr.GrabPanelName, "A"], ui.ManagedNames());
        Assert.False(hidden.ActiveSelf);
    }

    /// <summary>
    /// The failing open asks for no blur and starts while A's background is still being made. Its
    /// clean-up may remove only what it took itself, so both A and the background stay.
    /// </summary>
    [Fact]
    public void A_failure_while_another_blurred_screen_opens_leaves_that_screen_its_background()
    {
        ui.Panels.OpenPanel("A");
        ui.Step(2);
        ui.Panels.NoBlurOpenPanelCall(Broken);
        ui.Settle();

        Assert.Equal([UIOpenPanelMgr.GrabPanelName, "A"], ui.ManagedNames());
    }

    [Fact]
    public void A_popup_that_fails_to_open_lets_the_queue_show_the_next()
    {
        bool checkDue = false;
        // The delayed check is replaced by a flag, so the queue moves on only when the test calls
        // CheckMission and the request for it can be seen on its own.
        UIOpenPanelMgr.DelayedPopupCheck = () => checkDue = true;
        var queue = WindowsManager.Instance();
        queue.Clear();
        queue.PushMission(EWinMissionType.SystemOpen, Broken, "", EWinMissionPriority.Normal);
        queue.PushMission(EWinMissionType.SystemOpen, "A", "", EWinMissionPriority.Normal);

        queue.CheckMission();
        ui.Settle();
        // A popup that never opened has no close to trigger the next check, so the failure itself
        // must ask for one or the queue would stall on "A".
        Assert.True(checkDue);
        queue.CheckMission();
        ui.Settle();

        Assert.Equal([UIOpenPanelMgr.GrabPanelName, "A"], ui.ManagedNames());
        Assert.Equal(0, queue.Count);
    }
}
