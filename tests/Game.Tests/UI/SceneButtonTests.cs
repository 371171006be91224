/*
 * Presses the two kinds of button that open screens and checks what stands on the canvas
 * afterwards. MenuBtn asks the panel manager for a screen by name, after a gate check and, if
 * wanted, a transition effect, while OpenBlurUIPanel puts its template on a background panel of
 * its own. Each test gets a new UiWorld that knows the screens A and B, and steps or settles it
 * before reading names, since opening takes frames. MenuBtn.DelayStartGC is static, so a test that
 * replaces it has to put it back.
 */
using Engine.Animation;
using Engine.Diagnostics;
using Engine.Objects;
using Engine.UI;
using Game.Core;
using Game.UI;

namespace Game.Tests.UI;

[Collection(UiCollection.Name)]
public sealed class SceneButtonTests : IDisposable
{
    private readonly UiWorld ui = new("A", "B");

    public void Dispose() => ui.Dispose();

    /// <summary>
    /// Stands on the button's own object, where the entry looks for a gate. The test sets the state
    /// and counts how often the entry reports the lock.
    /// </summary>
    private sealed class FakeGate : Behaviour, ISystemGate
    {
        public int State;
        public int LockToasts;

        public int IsCheckOpen() => State;

        public void ShowNoOpen() => LockToasts++;
    }

    /// <summary>
    /// Blur puts the grab panel before the screen. A gate in state 1 opens nothing and toasts once,
    /// and an empty name opens nothing.
    /// </summary>
    [Theory]
    [InlineData("", 0, true, "", 0)]
    [InlineData("A", 0, true, "UIGrabPassPanel A", 0)]
    [InlineData("A", 0, false, "A", 0)]
    [InlineData("A", 1, true, "", 1)]
    [InlineData("A", ISystemGate.Open, true, "UIGrabPassPanel A", 0)]
    public void A_menu_entry_opens_its_screen_unless_its_system_is_locked(string panel, int gateState, bool blurred, string opened, int lockToasts)
    {
        var button = UiFactory.Button(ui.RootPanel, "Entry", "");
        var menu = button.GameObject.AddComponent<MenuBtn>();
        menu.pannelName = panel;
        menu.isBlur = blurred;
        // A gateState of 0 means no gate at all, so these rows cannot describe a gate that reports
        // 0.
        var gate = gateState == 0 ? null : button.GameObject.AddComponent<FakeGate>();
        if (gate is not null) gate.State = gateState;

        menu.EnterBtn();
        ui.Settle();

        Assert.Equal(opened, string.Join(" ", ui.ManagedNames()));
        Assert.Equal(lockToasts, gate?.LockToasts ?? 0);
        // Whatever the press does to the button's size, it must be back at normal scale once
        // things settle.
        Assert.Equal(1f, button.GameObject.Transform.LocalScale.X, 0.001f);
    }

    [Fact]
    public void A_menu_entry_whose_transition_effect_is_missing_opens_its_screen_without_it()
    {
        using var log = Log.Capture();
        var menu = UiFactory.Button(ui.RootPanel, "Entry", "").GameObject.AddComponent<MenuBtn>();
        menu.pannelName = "A";
        menu.isBlur = false;
        menu.isShowSecondSpine = true;

        menu.EnterBtn();
        ui.Settle();

        // No template is registered for the effect, so loading it logs an error and the opening
        // goes on. The grab panel is there although isBlur is false, just as when the effect
        // plays.
        Assert.Equal([UIOpenPanelMgr.GrabPanelName, "A"], ui.ManagedNames());
        Assert.Contains(log.Errors, e => e.Contains("SecondLevelTrans", StringComparison.Ordinal));
    }

    [Fact]
    public void A_menu_entry_with_the_transition_opens_its_screen_in_the_pause_between_the_effects_two_halves()
    {
        // Clips "1" and "2" are the two halves of the effect, half a second each. The steps below
        // stop once inside the first, once after it and once past the second.
        var figure = FigureJson.Parse(
            "{ \"bones\": [ { \"name\": \"root\" } ], \"clips\": { \"1\": { \"duration\": 0.5 }, \"2\": { \"duration\": 0.5 } } }",
            "SecondLevelTrans", out _);
        ui.Host.World.Templates.Register(MenuBtn.EffectAddress, () =>
        {
            var effect = new GameObject("SecondLevelTrans");
            new GameObject("Figure", effect).AddComponent<Figure>().SetData(figure);
            return effect;
        });
        int collections = 0;
        // The hook runs between the halves and receives the rest of the opening as next. It must
        // call it, or the screen would not come.
        MenuBtn.DelayStartGC = next =>
        {
            collections++;
            next();
        };
        var menu = UiFactory.Button(ui.RootPanel, "Entry", "").GameObject.AddComponent<MenuBtn>();
        menu.pannelName = "A";
        menu.isBlur = false;
        menu.isShowSecondSpine = true;
        var effects = UiScene.Find(MenuBtn.EffectPanelPath)!;

        try
        {
            menu.EnterBtn();
            ui.Step(20);
            Assert.Equal(["SecondLevelTrans"], effects.Children.Select(c => c.Name));
            Assert.Empty(ui.ManagedNames());

            // The first half is over: the hook has run once, the second clip is playing and the
            // grab panel has arrived. After the next 40 frames the effect has removed itself and A
            // is open.
            ui.Step(20);
            Assert.Equal(1, collections);
            Assert.Equal("2", menu.secondTrans!.AnimationState.GetCurrent(0)!.Name);
            Assert.Contains(UIOpenPanelMgr.GrabPanelName, ui.ManagedNames());

            ui.Step(40);
            Assert.Empty(effects.Children);
            Assert.Equal([UIOpenPanelMgr.GrabPanelName, "A"], ui.ManagedNames());
        }
        finally
        {
            MenuBtn.DelayStartGC = next => next();
        }
    }

    /// <summary>
    /// The second value of the reference becomes the name of the opened screen, so tests find it as
    /// "5f3c0e2a" and not as "A".
    /// </summary>
    private OpenBlurUIPanel SceneButton(params GameObject[] hidden)
    {
        var opener = UiFactory.Button(ui.RootPanel, "Open", "").GameObject.AddComponent<OpenBlurUIPanel>();
        opener.UIPrefabs = new PanelReference(PanelCatalog.Address("A"), "5f3c0e2a");
        opener.hideObj = hidden;
        return opener;
    }

    [Fact]
    public void A_scene_button_opens_its_template_over_its_own_background_on_the_canvas_which_goes_when_it_closes()
    {
        var menu = UiFactory.Panel(ui.RootPanel, "Menu");
        var opener = SceneButton(menu);

        opener.ClickOpen();
        // The second click comes before the first screen is up and must not add another screen or
        // background.
        opener.ClickOpen();
        ui.Settle();

        var grab = UiScene.ChildNamed(ui.Canvas, UIOpenPanelMgr.GrabPanelName)!;
        var shown = Assert.Single(grab.Children);
        Assert.Equal("5f3c0e2a", shown.Name);
        Assert.Single(ui.Canvas.Children, c => c.Name == UIOpenPanelMgr.GrabPanelName);
        // The background sits directly below the effect layer, so effects are still drawn over the
        // screen.
        Assert.Equal(grab.SiblingIndex + 1, UiScene.ChildNamed(ui.Canvas, "EffectPanel")!.SiblingIndex);
        // A screen opened this way does not count as a window of the panel manager.
        Assert.False(GlobalFunc.IsWindowShow());
        Assert.False(menu.ActiveSelf);

        // Destroying the screen is enough: one step later its background is gone too and the
        // hidden menu is back.
        shown.Destroy();
        ui.Step();
        Assert.False(grab.IsAlive);
        Assert.True(menu.ActiveSelf);
    }

    [Fact]
    public void Opening_again_by_name_replaces_the_screen_on_the_scene_buttons_background()
    {
        var opener = SceneButton();
        opener.ClickOpen();
        ui.Settle();
        var grab = opener._grabPanel!;

        // B takes the place of the first screen on the same background, and _uipanel has to
        // follow, since it would otherwise point at the replaced screen.
        opener.AganOpen("B");
        ui.Settle();

        Assert.Equal(["B"], grab.Children.Select(c => c.Name));
        Assert.Same(grab, UiScene.ChildNamed(ui.Canvas, UIOpenPanelMgr.GrabPanelName));
        Assert.Same(grab.Find("B"), opener._uipanel);
    }
}
