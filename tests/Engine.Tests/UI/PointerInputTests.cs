/*
 * Checks which object receives a press, release, click or drag, and in what order. The tests place
 * overlapping boxes or buttons on a UiStage, step once so that they are laid out, and then feed
 * pointer input through the stage or its host. Recorder and ClickOnly write what reaches them into
 * the shared _events list, whose exact sequence is asserted; tests with buttons count their click
 * callbacks instead.
 */
using System.Numerics;
using Engine.Objects;
using Engine.UI;

namespace Engine.Tests.UI;

public class PointerInputTests
{
    /// <summary>
    /// The stage and the event list belong to one test each, as xUnit builds a new instance per
    /// case.
    /// </summary>
    private readonly UiStage _stage = new();
    private readonly List<string> _events = new();

    /// <summary>Writes the pointer events it gets as "name.Event".</summary>
    private sealed class Recorder : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        /// <summary>
        /// Has to be assigned right after AddComponent: it starts as null, and the first event
        /// would fail on it.
        /// </summary>
        public List<string> Sink { get; set; } = null!;
        private void Note(string e) => Sink.Add(GameObject.Name + "." + e);
        public void OnPointerDown(PointerEventData data) => Note("Down");
        public void OnPointerUp(PointerEventData data) => Note("Up");
        public void OnPointerClick(PointerEventData data) => Note("Click");
        public void OnBeginDrag(PointerEventData data) => Note("BeginDrag");
        public void OnDrag(PointerEventData data) => Note("Drag");
        public void OnEndDrag(PointerEventData data) => Note("EndDrag");
    }

    /// <summary>
    /// The choice of component decides how far a drag travels. ClickOnly has no drag handlers, so a
    /// drag that starts on such a box passes on to a parent made with drags: true.
    /// </summary>
    private GameObject Target(string name, Vector2 position, GameObject? parent = null, bool drags = false)
    {
        var box = _stage.Box(name, parent, position, new Vector2(200, 200)).GameObject;
        if (drags) box.AddComponent<Recorder>().Sink = _events;
        else box.AddComponent<ClickOnly>().Sink = _events;
        return box;
    }

    private sealed class ClickOnly : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
    {
        public List<string> Sink { get; set; } = null!;
        private void Note(string e) => Sink.Add(GameObject.Name + "." + e);
        public void OnPointerDown(PointerEventData data) => Note("Down");
        public void OnPointerUp(PointerEventData data) => Note("Up");
        public void OnPointerClick(PointerEventData data) => Note("Click");
    }

    /// <summary>
    /// Box positions have y pointing up, pointer positions have y pointing down. The first tap,
    /// (60, -50), is thus 60 right of and 50 above the middle of Back: inside Front, which spans 0
    /// to 200 both ways, but outside Child, which ends at x = 50. The third, (75, 50), lies below
    /// Front and right of Child.
    /// </summary>
    [Fact]
    public void The_topmost_target_under_the_pointer_gets_the_press_and_the_click()
    {
        var back = Target("Back", Vector2.Zero);
        Target("Front", new Vector2(100, 100));
        Target("Child", new Vector2(-50, 0), parent: back);
        _stage.Step();

        _stage.Host.Tap(UiStage.CenterOf(back) + new Vector2(60, -50));  // where Front overlaps Back
        _stage.Host.Tap(UiStage.CenterOf(back) + new Vector2(-60, 0));   // where Back's child lies over it
        _stage.Host.Tap(UiStage.CenterOf(back) + new Vector2(75, 50));   // Back alone

        Assert.Equal(["Front.Down", "Front.Up", "Front.Click", "Child.Down", "Child.Up", "Child.Click", "Back.Down", "Back.Up", "Back.Click"], _events);
    }

    /// <summary>
    /// The boxes are 600 apart and 200 wide, so the release is well clear of A. A still hears of
    /// it, which lets a pressed control reset itself, while B gets neither an Up nor a Click.
    /// </summary>
    [Fact]
    public void The_release_goes_to_what_got_the_press_and_a_click_needs_the_release_over_it()
    {
        var a = Target("A", new Vector2(-300, 0));
        var b = Target("B", new Vector2(300, 0));
        _stage.Step();

        _stage.Host.PointerDown(UiStage.CenterOf(a));
        // Gives the press a frame of its own before the pointer turns up somewhere else.
        _stage.Step();
        _stage.Host.PointerUp(UiStage.CenterOf(b));
        _stage.Step();

        Assert.Equal(["A.Down", "A.Up"], _events);
    }

    [Theory]
    [InlineData(true, "")]
    [InlineData(false, "clicked")]
    public void A_fade_group_that_blocks_raycasts_keeps_the_press_from_what_lies_under_it(bool blocks, string expected)
    {
        var clicks = new List<string>();
        var button = UiFactory.Button(_stage.Root, "Button", "按钮", () => clicks.Add("clicked"));
        // Created after the button under the same root, so it lies on top and would take the tap
        // unless its group lets raycasts through.
        var overlay = UiFactory.Panel(_stage.Root, "Overlay");
        overlay.AddComponent<Image>().Color = new Engine.Rendering.Color(0, 0, 0, 100);
        overlay.AddComponent<CanvasGroup>().BlocksRaycasts = blocks;
        _stage.Step();

        _stage.Tap(button.GameObject);

        Assert.Equal(expected, string.Concat(clicks));
        // Being over the UI does not tell the overlay from the button, so the object that was hit
        // is compared as well: the button exactly when the group does not block.
        Assert.Equal(!blocks, _stage.Events.IsPointerOverUI() && UiRaycaster.Raycast(_stage.Host.World, UiStage.CenterOf(button.GameObject))!.GameObject == button.GameObject);
    }

    public enum Disabling { NotInteractable, GroupNotInteractable, ComponentDisabled, ObjectHidden }

    /// <summary>
    /// Both buttons sit at the same place with the second on top, so a tap on the centre of Behind
    /// meets Button first. In the first three cases Button is still hit and swallows the press
    /// without acting on it; only hiding the object uncovers the one below.
    /// </summary>
    [Theory]
    [InlineData(Disabling.NotInteractable, "")]
    [InlineData(Disabling.GroupNotInteractable, "")]
    [InlineData(Disabling.ComponentDisabled, "")]
    [InlineData(Disabling.ObjectHidden, "behind")]        // nothing there any more: the press goes through
    public void A_disabled_button_ignores_clicks(Disabling how, string expected)
    {
        var clicks = new List<string>();
        var behind = UiFactory.Button(_stage.Root, "Behind", "后", () => clicks.Add("behind"));
        var button = UiFactory.Button(_stage.Root, "Button", "前", () => clicks.Add("button"));
        switch (how)
        {
            case Disabling.NotInteractable: button.Interactable = false; break;
            case Disabling.GroupNotInteractable: button.GameObject.AddComponent<CanvasGroup>().Interactable = false; break;
            case Disabling.ComponentDisabled: button.Enabled = false; break;
            case Disabling.ObjectHidden: button.GameObject.SetActive(false); break;
        }
        _stage.Step();

        _stage.Tap(behind.GameObject);

        Assert.Equal(expected, string.Concat(clicks));
        // The tint is checked only where interaction is switched off, by the button itself or by
        // its group; the other two cases make no claim about it.
        if (how is Disabling.NotInteractable or Disabling.GroupNotInteractable)
            Assert.Equal(Selectable.DefaultDisabledTint, button.TargetGraphic!.TransitionTint);
    }

    [Fact]
    public void A_press_bubbles_up_to_the_nearest_handler_and_a_pressed_button_shrinks_until_released()
    {
        var clicks = 0;
        var button = UiFactory.Button(_stage.Root, "Button", "确定", () => clicks++);
        // Makes the caption the object that is hit. It has no press handler, so the press has to
        // climb to the button, which is the path under test.
        button.GameObject.Find("Text")!.GetComponent<Label>()!.RaycastTarget = true;
        _stage.Step();

        _stage.Host.PointerDown(UiStage.CenterOf(button.GameObject));
        _stage.Step();
        // Must be read between press and release, as the smaller scale lasts only while the button
        // is held.
        Assert.Equal(0.95f, button.Transform.LocalScale.X, 0.001f);
        _stage.Host.PointerUp(UiStage.CenterOf(button.GameObject));
        _stage.Step();

        Assert.Equal(1, clicks);
        Assert.Equal(1f, button.Transform.LocalScale.X);
        Assert.False(button.IsPressed);
    }

    /// <summary>
    /// Row handles presses but not drags, so List is the nearest drag handler. Once the drag
    /// begins, Row gets its Up early and no Click follows, which keeps scrolling a list from
    /// activating the row under the finger. Each of the three moves yields one Drag, the first
    /// included.
    /// </summary>
    [Fact]
    public void A_drag_goes_to_the_nearest_drag_handler_takes_the_press_over_and_rules_out_the_click()
    {
        var list = Target("List", Vector2.Zero, drags: true);
        var row = Target("Row", Vector2.Zero, parent: list);
        _stage.Step();

        _stage.Drag(UiStage.CenterOf(row), UiStage.CenterOf(row) + new Vector2(0, -60), steps: 3);

        Assert.Equal(["Row.Down", "List.BeginDrag", "Row.Up", "List.Drag", "List.Drag", "List.Drag", "List.EndDrag"], _events);
    }

    /// <summary>
    /// The pointer moves about 5.7 in all, the diagonal of 4 by 4. List never hears of a drag, and
    /// Row keeps its press up to the click.
    /// </summary>
    [Fact]
    public void A_small_wobble_under_the_drag_threshold_is_still_a_click()
    {
        var list = Target("List", Vector2.Zero, drags: true);
        var row = Target("Row", Vector2.Zero, parent: list);
        _stage.Step();

        _stage.Drag(UiStage.CenterOf(row), UiStage.CenterOf(row) + new Vector2(4, 4), steps: 2);

        Assert.Equal(["Row.Down", "Row.Up", "Row.Click"], _events);
    }

    /// <summary>
    /// Row covers List and has an action for PointerUp alone. Drag events and the click pass
    /// through to List, but the press does not: no List.Down is expected, although the trigger has
    /// no action for it.
    /// </summary>
    [Fact]
    public void An_event_trigger_takes_only_the_events_it_has_actions_for()
    {
        var list = Target("List", Vector2.Zero, drags: true);
        var row = GameObject.CreateUI("Row", list);
        row.RectTransform!.Stretch();
        row.AddComponent<Image>();
        var trigger = row.AddComponent<EventTrigger>();
        trigger.Add(UiEvent.PointerUp, _ => _events.Add("Row.TriggerUp"));
        _stage.Step();

        _stage.Drag(UiStage.CenterOf(row), UiStage.CenterOf(row) + new Vector2(0, 40), steps: 1);

        Assert.Equal(["List.BeginDrag", "Row.TriggerUp", "List.Drag", "List.EndDrag"], _events);
        // The list collects over the whole test, so it is emptied before the second gesture is
        // compared.
        _events.Clear();
        _stage.Tap(row);
        Assert.Equal(["Row.TriggerUp", "List.Click"], _events);
    }

    [Fact]
    public void The_pointer_over_UI_blocks_the_stage_only_where_a_raycast_target_is()
    {
        var button = UiFactory.Button(_stage.Root, "Button", "攻击");
        UiFactory.Label(_stage.Root, "Caption", "不拦截点击");
        _stage.Step();

        // This static form takes the position as an argument, so no pointer input is needed to ask
        // about a place.
        Assert.True(EventSystem.IsPointerOverUI(_stage.Host.World, UiStage.CenterOf(button.GameObject)));
        Assert.False(EventSystem.IsPointerOverUI(_stage.Host.World, new Vector2(5, 5)));
        Assert.False(EventSystem.IsPointerOverUI(_stage.Host.World, UiStage.CenterOf(button.GameObject) + new Vector2(0, 300)));
    }

    [Fact]
    public void A_handler_that_throws_is_logged_and_the_event_system_carries_on()
    {
        // Must be in place before the tap that throws, since it collects the errors asserted at
        // the end.
        using var log = Diagnostics.Log.Capture();
        var clicks = 0;
        var button = UiFactory.Button(_stage.Root, "Button", "坏", () => throw new InvalidOperationException("broken"));
        var second = UiFactory.Button(_stage.Root, "Second", "好", () => clicks++);
        // Moved out of the way because it was created later and would otherwise lie over the first
        // button and take both taps.
        second.RectTransform().AnchoredPosition = new Vector2(0, 400);
        _stage.Step();

        _stage.Tap(button.GameObject);
        _stage.Tap(second.GameObject);

        Assert.Equal(1, clicks);
        Assert.Contains(log.Errors, e => e.Contains("broken", StringComparison.Ordinal));
    }
}

internal static class ComponentRects
{
    /// <summary>
    /// The ! only quiets the compiler: for a component on an object without a rect the result is
    /// null, and the caller fails on first use.
    /// </summary>
    public static RectTransform RectTransform(this Component component) => component.GameObject.RectTransform!;
}
