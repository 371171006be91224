/*
 * Tests panning of stacked layers: the last layer is the main one, which may move only as far as
 * it still covers the viewport, and the others follow by a factor. Here the main layer can go (800
 * - 400) / 2 = 200 sideways and (500 - 300) / 2 = 100 up or down. The tests reach the component by
 * direct moves, by press, move and release, by timed glides and by real pointer input on the host.
 * Clamping, gliding on after a release and the finish callback are all read from the anchored
 * positions.
 */
using System.Numerics;
using Engine.Objects;
using Engine.UI;
using Game.UI;

namespace Game.Tests.UI.Widgets.Motion;

/// <summary>A 400 x 300 viewport over a main layer of 800 x 500 and a back layer following at half.</summary>
public sealed class LayerPanTests
{
    private readonly MotionStage stage = new(1.0 / 60.0);
    private readonly RectTransform back, main;
    private readonly LayerMoveDragAddin pan;

    public LayerPanTests()
    {
        var view = GameObject.CreateUI("View", stage.Canvas);
        view.RectTransform!.SizeDelta = new Vector2(400, 300);
        back = Layer(view, "Back", new Vector2(1000, 600));
        main = Layer(view, "Main", new Vector2(800, 500));
        pan = view.AddComponent<LayerMoveDragAddin>();
        pan.layerList = [back, main];
        // One factor for the back layer and none for the main layer, which moves by the full
        // amount.
        pan.layerMoveScale = [0.5f];
        // Lets the component run a frame with its layers set before a test touches it.
        stage.Frames(1);
    }

    private static RectTransform Layer(GameObject parent, string name, Vector2 size)
    {
        var rect = GameObject.CreateUI(name, parent).RectTransform!;
        rect.SizeDelta = size;
        return rect;
    }

    private void Frames(int count) => stage.Frames(count);

    /// <summary>A press at the centre, then one pointer step of <paramref name="step"/> a frame.</summary>
    private void Drag(Vector2 step, int moves)
    {
        pan.Press(Vector2.Zero, Vector2.Zero);
        var pointer = Vector2.Zero;
        for (int i = 0; i < moves; i++)
        {
            // A frame passes before each move, so the steps are spread over time and the pan can
            // tell a quick flick from a slow drag.
            Frames(1);
            pointer += step;
            pan.Move(pointer);
        }
    }

    /// <summary>
    /// The axes are handled separately. A move of (-150, -101) takes the main layer to (-150,
    /// -100): x is free, so the back layer follows to -75, while y hits its bound and the back
    /// layer stays at 0 there, although the main layer itself did move.
    /// </summary>
    [Theory]
    [InlineData(100, 0, 100, 0, 50, 0)]
    [InlineData(0, -80, 0, -80, 0, -40)]
    [InlineData(300, 0, 200, 0, 0, 0)]
    [InlineData(-250, 120, -200, 100, 0, 0)]
    [InlineData(-150, -101, -150, -100, -75, 0)]
    public void A_move_keeps_the_main_layer_over_the_viewport_and_a_held_axis_moves_no_other_layer(
        float dx, float dy, float mainX, float mainY, float backX, float backY)
    {
        pan.DragMove(dx, dy);

        Assert.Equal(new Vector2(mainX, mainY), main.AnchoredPosition);
        Assert.Equal(new Vector2(backX, backY), back.AnchoredPosition);
    }

    [Theory]
    [InlineData(400, 300)]
    [InlineData(300, 200)]
    public void A_main_layer_no_larger_than_the_viewport_is_pinned_and_leaves_the_others_still(float width, float height)
    {
        // Changed after the first frame, so the bounds have to come from the size at the time of
        // the move. With no spare width or height both axes are held.
        main.SizeDelta = new Vector2(width, height);

        for (int i = 0; i < 3; i++) pan.DragMove(40, -30);

        Assert.Equal(Vector2.Zero, main.AnchoredPosition);
        Assert.Equal(Vector2.Zero, back.AnchoredPosition);
    }

    [Fact]
    public void A_quick_flick_glides_on_slowing_down_until_it_stops()
    {
        // Four steps of 12 units, one a frame, are fast enough to leave speed over at the release.
        Drag(new Vector2(12, 0), 4);
        pan.Release();
        float released = main.AnchoredPosition.X;

        Frames(5);
        float gliding = main.AnchoredPosition.X;
        // Two seconds let the glide die out; the 30 frames after that prove it has stopped and is
        // not just slow.
        Frames(120);
        float stopped = main.AnchoredPosition.X;
        Frames(30);

        Assert.True(gliding > released);
        Assert.True(stopped > gliding);
        Assert.Equal(stopped, main.AnchoredPosition.X);
        Assert.False(pan.isDrag);
        Assert.Equal(0, pan.distanceX);
    }

    [Fact]
    public void A_slow_drag_ends_where_it_is_let_go()
    {
        // At 2 units a frame the release starts no glide, so the position must stay exactly the
        // same.
        Drag(new Vector2(2, 0), 20);
        pan.Release();
        var released = main.AnchoredPosition;

        Frames(30);

        Assert.Equal(released, main.AnchoredPosition);
    }

    [Fact]
    public void A_hard_flick_stops_at_the_bound_and_the_back_layer_stops_with_it()
    {
        // Three steps of 60 ask for more than the 100 units available, so the bound is met.
        Drag(new Vector2(0, 60), 3);
        pan.Release();
        Frames(120);
        var backAtRest = back.AnchoredPosition;
        Frames(30);

        Assert.Equal(100, main.AnchoredPosition.Y);
        Assert.Equal(backAtRest, back.AnchoredPosition);
        // The back layer may end below half of 100, because a step that meets the bound moves the
        // main layer alone.
        Assert.True(backAtRest.Y <= 100 * 0.5f);
    }

    /// <summary>
    /// Targets past the bounds end at 200 or 100 on that axis. The callback still runs, and just
    /// once, when the clamped point is reached.
    /// </summary>
    [Theory]
    [InlineData(150, 50, 150, 50)]
    [InlineData(-20, -90, -20, -90)]
    [InlineData(500, 0, 200, 0)]
    [InlineData(0, -400, 0, -100)]
    public void A_glide_to_a_point_arrives_there_or_at_the_nearest_reachable_point_and_then_finishes(float x, float y, float endX, float endY)
    {
        int finished = 0;

        pan.SetLayerToPosition(x, y, 1, () => finished++);
        // Three seconds for a one-second glide, so a second call of the callback would be noticed.
        Frames(180);

        Assert.Equal(new Vector2(endX, endY), main.AnchoredPosition);
        Assert.Equal(1, finished);
        Assert.False(pan.isMoveAniam);
    }

    [Fact]
    public void A_glide_with_no_time_jumps_and_looking_at_a_point_brings_it_to_the_centre()
    {
        // With a time of 0 the layers are in place when the call returns; no frame is run here.
        pan.SetLayerToPosition(120, 40, 0, null);
        Assert.Equal(new Vector2(120, 40), main.AnchoredPosition);
        Assert.Equal(new Vector2(60, 20), back.AnchoredPosition);

        // Looking at a point moves the layer the opposite way: (100, -30) comes to the centre when
        // the layer stands at (-100, 30).
        pan.LookAtToPosistion(100, -30, 0, null);
        Assert.Equal(new Vector2(-100, 30), main.AnchoredPosition);
    }

    [Fact]
    public void Touching_during_a_glide_stops_it_where_it_is_without_its_finish()
    {
        bool finished = false;
        pan.SetLayerToPosition(180, 90, 1, () => finished = true);
        Frames(10);

        // The press ends the glide. The position is read after the small move, so it is neither
        // the start nor the goal, and it must hold for the next two seconds.
        pan.Press(Vector2.Zero, Vector2.Zero);
        pan.Move(new Vector2(5, 5));
        var stoppedAt = main.AnchoredPosition;
        pan.Release();
        Frames(120);

        Assert.NotEqual(Vector2.Zero, stoppedAt);
        Assert.NotEqual(new Vector2(180, 90), stoppedAt);
        Assert.Equal(stoppedAt, main.AnchoredPosition);
        Assert.False(finished);
    }

    [Fact]
    public void A_drag_on_the_screen_pans_the_layers_the_way_the_finger_goes()
    {
        // Pointer input needs a graphic to hit. A transparent one takes the press without showing
        // anything.
        pan.GameObject.AddComponent<Image>().Color = Engine.Rendering.Color.Transparent;
        var centre = UiSpace.ScreenCenterOf(pan.GameObject.RectTransform!);

        stage.Host.PointerDown(centre);
        Frames(1);
        for (int i = 1; i <= 10; i++)
        {
            // Screen y grows downwards and anchored y upwards, so moving the pointer by +60 in y
            // has to lower the main layer's y.
            stage.Host.PointerMove(centre + new Vector2(-8 * i, 6 * i));
            Frames(1);
        }
        stage.Host.PointerUp(centre + new Vector2(-80, 60));
        Frames(60);

        // The limit of 20 is well under the 80 and 60 pixels dragged, which leaves room for canvas
        // scaling and for any movement used up before the drag begins.
        Assert.True(main.AnchoredPosition.X < -20, main.AnchoredPosition.ToString());
        Assert.True(main.AnchoredPosition.Y < -20, main.AnchoredPosition.ToString());
        Assert.True(back.AnchoredPosition.X < 0);
    }

    [Fact]
    public void A_pan_without_layers_or_factors_does_not_move_or_throw()
    {
        // A layer without a factor stays where it is, while the call itself still goes through.
        pan.layerMoveScale = [];
        pan.DragMove(50, 0);
        Assert.Equal(0, back.AnchoredPosition.X);

        // With no layers there is no main layer, so moves, glides, drags and later frames must all
        // pass without one.
        pan.layerList = [];
        pan.DragMove(50, 0);
        pan.SetLayerToPosition(10, 10, 1, null);
        Drag(new Vector2(30, 0), 2);
        pan.Release();
        Frames(10);
        Assert.Null(pan.GetMainLayer());
    }
}
