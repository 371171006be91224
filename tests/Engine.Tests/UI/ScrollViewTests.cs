/*
 * Exercises a scroll view of 20 rows, each 100 tall, behind a viewport 1000 tall, so the content
 * measures 2000 and can travel 1000. The constructor builds the list and steps one frame; each
 * test then feeds pointer or wheel input through the stage and reads back the content's anchored
 * position. That position is 0 at the top and grows to 1000 at the bottom, while the normalised
 * position runs the other way, from 1 to 0. Row buttons record their names in a shared list, which
 * shows whether a gesture counted as a click.
 */
using System.Numerics;
using Engine.Objects;
using Engine.UI;

namespace Engine.Tests.UI;

public class ScrollViewTests
{
    private const int Rows = 20;
    private const float RowHeight = 100, ViewHeight = 1000;
    private readonly UiStage _stage = new();
    private readonly ScrollRect _scroll;
    private readonly List<string> _clicks = new();

    public ScrollViewTests()
    {
        _scroll = UiFactory.ScrollView(_stage.Root, "List");
        _scroll.GameObject.RectTransform!.SizeDelta = new Vector2(800, ViewHeight);
        for (int i = 0; i < Rows; i++)
        {
            // Each handler needs its own copy: the loop variable is shared by the lambdas, so
            // capturing it would make every click record "Row20".
            int row = i;
            var button = UiFactory.Button(_scroll.Content!.GameObject, "Row" + i, "第" + i + "行", () => _clicks.Add("Row" + row));
            button.GameObject.RectTransform!.SizeDelta = new Vector2(0, RowHeight);
        }
        _stage.Step();
    }

    private RectTransform Content => _scroll.Content!;

    private GameObject Row(int i) => Content.GameObject.Find("Row" + i)!;

    [Fact]
    public void The_content_is_as_tall_as_its_rows_and_starts_at_the_top()
    {
        Assert.Equal(Rows * RowHeight, Content.Size.Y, 0.01f);
        Assert.Equal(800, Row(3).RectTransform!.Size.X, 0.01f);
        Assert.Equal(1f, _scroll.VerticalNormalizedPosition, 0.001f);
    }

    [Fact]
    public void A_drag_inside_the_scroll_view_scrolls_and_does_not_click()
    {
        var start = UiStage.CenterOf(Row(2));

        // Screen Y grows downwards and anchored Y upwards, so moving the pointer by -300 in three
        // steps of 100 pushes the content up by about +300.
        _stage.Drag(start, start - new Vector2(0, 300), steps: 3);

        Assert.Empty(_clicks);
        Assert.True(Content.AnchoredPosition.Y >= 299, "content moved " + Content.AnchoredPosition.Y);
        Assert.Equal(1f, Row(2).Transform.LocalScale.X);
        // It glides on after the release and then comes to rest.
        float released = Content.AnchoredPosition.Y;
        _stage.Step();
        Assert.True(Content.AnchoredPosition.Y > released);
        _stage.Step(600);
        Assert.Equal(Vector2.Zero, _scroll.Velocity);
    }

    [Fact]
    public void A_tap_on_a_row_clicks_it_and_a_row_outside_the_viewport_cannot_be_hit()
    {
        _stage.Tap(Row(1));
        // Row 12 has its centre 1250 below the content's top, which is 250 past the viewport's
        // lower edge.
        var hidden = UiStage.CenterOf(Row(12));   // below the viewport's bottom edge
        _stage.Host.Tap(hidden);

        Assert.Equal(["Row1"], _clicks);
        Assert.True(hidden.Y > UiStage.CenterOf(_scroll.GameObject).Y + ViewHeight / 2);
    }

    [Fact]
    public void The_wheel_scrolls_by_the_sensitivity_and_the_normalised_position_follows()
    {
        _stage.Host.PointerMove(UiStage.CenterOf(_scroll.GameObject));
        _stage.Host.Scroll(-2);
        _stage.Step();

        Assert.Equal(2 * _scroll.ScrollSensitivity, Content.AnchoredPosition.Y, 0.01f);
        Assert.Equal(1 - 2 * _scroll.ScrollSensitivity / (Rows * RowHeight - ViewHeight), _scroll.VerticalNormalizedPosition, 0.001f);

        // The setter moves the content at once; no frame is stepped before the position is read.
        _scroll.VerticalNormalizedPosition = 0;
        Assert.Equal(Rows * RowHeight - ViewHeight, Content.AnchoredPosition.Y, 0.01f);
    }

    [Theory]
    [InlineData(MovementType.Elastic)]
    [InlineData(MovementType.Clamped)]
    public void Pulling_past_the_top_gives_way_elastically_and_springs_back_or_stops_clamped(MovementType movement)
    {
        _scroll.MovementType = movement;
        var start = UiStage.CenterOf(Row(1));

        _stage.Host.PointerDown(start);
        _stage.Step();
        // The content already rests at the top, so pulling down 300 can only take it below 0:
        // partway when elastic, not at all when clamped.
        _stage.Host.PointerMove(start + new Vector2(0, 300));
        _stage.Step();
        float pulled = Content.AnchoredPosition.Y;
        _stage.Host.PointerUp(start + new Vector2(0, 300));
        _stage.Step(120);

        if (movement == MovementType.Elastic) Assert.InRange(pulled, -299, -20);   // gives way, less than the pull
        else Assert.Equal(0, pulled, 0.01f);
        Assert.Equal(0, Content.AnchoredPosition.Y, 0.5f);
        Assert.Empty(_clicks);
    }

    [Fact]
    public void A_fling_past_the_bottom_comes_back_to_the_last_row()
    {
        var start = UiStage.CenterOf(Row(5));

        // The drag covers only 900 of the 1000 available, in two fast steps of 450, so the glide
        // after release has to carry the content to the end.
        _stage.Drag(start, start - new Vector2(0, 900), steps: 2);
        _stage.Step(600);

        Assert.Equal(Rows * RowHeight - ViewHeight, Content.AnchoredPosition.Y, 0.5f);
        Assert.Equal(0f, _scroll.VerticalNormalizedPosition, 0.001f);
    }
}
