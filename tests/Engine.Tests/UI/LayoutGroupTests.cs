/*
 * Checks where layout groups put their children, how a content size fitter follows its content,
 * and which parts of a tree are laid out again after a change. Each test builds objects under the
 * root of a UiStage, calls Step to let the layout run, and only then reads sizes and positions. A
 * change made after one step therefore has to wait for the next before it can be asserted.
 * SizeProbe counts how often the layout asks for sizes, which is how the last tests tell a fresh
 * layout from a skipped one.
 */
using System.Numerics;
using Engine.Objects;
using Engine.UI;

namespace Engine.Tests.UI;

public class LayoutGroupTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test and each theory case, so objects
    /// left under this root do not reach another case.
    /// </summary>
    private readonly UiStage _stage = new();

    public enum Kind { Vertical, Horizontal, Grid, FixedTwoColumnsFromUpperRight }

    /// <summary>
    /// A 400 x 300 group with padding left 10, right 20, top 30, bottom 40, spacing 5, and two
    /// children of 100 x 50 and 200 x 60 (preferred heights 80 and 40) or five 100 x 50 cells
    /// (cells spaced 10 across and 5 down). Expected: each child's x, y (from the group's
    /// upper-left corner, y down), width and height.
    /// </summary>
    public static TheoryData<Kind, TextAnchor, string, float[]> Cases => new()
    {
        { Kind.Vertical, TextAnchor.UpperLeft, "", [10, 30, 100, 50, 10, 85, 200, 60] },
        { Kind.Vertical, TextAnchor.MiddleCenter, "", [145, 87.5f, 100, 50, 95, 142.5f, 200, 60] },
        { Kind.Vertical, TextAnchor.UpperLeft, "control width, expand width", [10, 30, 370, 50, 10, 85, 370, 60] },
        { Kind.Vertical, TextAnchor.UpperLeft, "control height", [10, 30, 100, 80, 10, 115, 200, 40] },
        { Kind.Vertical, TextAnchor.UpperLeft, "control height, expand height", [10, 30, 100, 132.5f, 10, 167.5f, 200, 92.5f] },
        { Kind.Horizontal, TextAnchor.UpperLeft, "", [10, 30, 100, 50, 115, 30, 200, 60] },
        { Kind.Horizontal, TextAnchor.LowerRight, "", [75, 210, 100, 50, 180, 200, 200, 60] },
        { Kind.Grid, TextAnchor.UpperLeft, "", [10, 30, 100, 50, 120, 30, 100, 50, 230, 30, 100, 50, 10, 85, 100, 50, 120, 85, 100, 50] },
        { Kind.FixedTwoColumnsFromUpperRight, TextAnchor.UpperLeft, "", [120, 30, 100, 50, 10, 30, 100, 50, 120, 85, 100, 50, 10, 85, 100, 50, 120, 140, 100, 50] },
    };

    /// <summary>
    /// The padding leaves an inner area of 370 x 230. MiddleCenter stacks 50 + 5 + 60 = 115, so
    /// half of the remaining 115 goes above: y = 30 + 57.5 = 87.5, and x = 10 + (370 - 100) / 2 =
    /// 145. With height control and expansion, 230 - (80 + 5 + 40) = 105 is left over and shared
    /// equally, giving 80 + 52.5 = 132.5 and 40 + 52.5 = 92.5.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void Layout_groups_place_and_size_their_children(Kind kind, TextAnchor alignment, string options, float[] expected)
    {
        var group = GameObject.CreateUI("Group", _stage.Root);
        group.RectTransform!.Place(Anchor.Centre, position: Vector2.Zero, size: new Vector2(400, 300));
        // The default arm serves both grid kinds; they part further down, where the constraint is
        // set.
        LayoutGroup layout = kind switch
        {
            Kind.Vertical => group.AddComponent<VerticalLayoutGroup>(),
            Kind.Horizontal => group.AddComponent<HorizontalLayoutGroup>(),
            _ => group.AddComponent<GridLayoutGroup>(),
        };
        layout.Padding = new RectPadding(10, 20, 30, 40);
        layout.ChildAlignment = alignment;
        if (layout is HorizontalOrVerticalLayoutGroup line)
        {
            line.Spacing = 5;
            // Each flag is assigned in every case, true or false, so the expected numbers do not
            // depend on the component's defaults. The match is on exact phrases: a misspelt option
            // would silently count as false.
            line.ChildControlWidth = options.Contains("control width");
            line.ChildForceExpandWidth = options.Contains("expand width");
            line.ChildControlHeight = options.Contains("control height");
            line.ChildForceExpandHeight = options.Contains("expand height");
        }
        if (layout is GridLayoutGroup grid)
        {
            // Three columns fit in the inner 370, since 3 * 100 + 2 * 10 = 320 and a fourth would
            // need 430. The fourth cell therefore opens the second row at y = 30 + 50 + 5 = 85.
            grid.CellSize = new Vector2(100, 50);
            grid.Spacing = new Vector2(10, 5);
            if (kind == Kind.FixedTwoColumnsFromUpperRight)
            {
                // Two columns are 210 wide and the block still starts at the left padding, so
                // filling from the upper right puts the first cell at x = 10 + 110 = 120 and the
                // second at 10.
                grid.Constraint = GridConstraint.FixedColumnCount;
                grid.ConstraintCount = 2;
                grid.StartCorner = GridCorner.UpperRight;
            }
        }
        // Kept in creation order, which is the order of the expected numbers. Grid children start
        // at 30 x 30, so an expected 100 x 50 can only come from CellSize.
        var children = new List<RectTransform>();
        if (kind is Kind.Vertical or Kind.Horizontal)
        {
            children.Add(Child(group, new Vector2(100, 50), preferredHeight: 80));
            children.Add(Child(group, new Vector2(200, 60), preferredHeight: 40));
        }
        else
            for (int i = 0; i < 5; i++) children.Add(Child(group, new Vector2(30, 30), preferredHeight: -1));

        _stage.Step();

        var placed = children.SelectMany(c => FromTopLeft(group.RectTransform!, c)).ToArray();
        Assert.Equal(expected, placed, new ToleranceComparer(0.01f));
    }

    /// <summary>
    /// The height is the padding, the active rows and the gaps between them. The third row adds 5 +
    /// 100 to 185 and gives 290; hiding the second takes its 60 and one gap away, leaving 225.
    /// </summary>
    [Fact]
    public void A_content_size_fitter_follows_its_rows_as_they_come_and_go()
    {
        var content = GameObject.CreateUI("Content", _stage.Root);
        content.RectTransform!.Place(Anchor.TopStretch, position: Vector2.Zero, size: Vector2.Zero);
        var layout = content.AddComponent<VerticalLayoutGroup>();
        layout.Padding = new RectPadding(0, 0, 30, 40);
        layout.Spacing = 5;
        content.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        Child(content, new Vector2(100, 50), -1);
        var second = Child(content, new Vector2(100, 60), -1);
        _stage.Step();
        Assert.Equal(30 + 50 + 5 + 60 + 40, content.RectTransform!.Size.Y, 0.01f);

        Child(content, new Vector2(100, 100), -1);
        _stage.Step();
        Assert.Equal(290, content.RectTransform.Size.Y, 0.01f);

        second.GameObject.SetActive(false);
        _stage.Step();
        Assert.Equal(225, content.RectTransform.Size.Y, 0.01f);
        // The top stays put while the content grows downwards.
        Assert.Equal(_stage.Canvas.RectTransform.Size.Y, content.RectTransform.LocalPosition.Y, 0.01f);
    }

    /// <summary>
    /// Each of these characters advances one em, so two at size 40 are 80 wide and four are 160.
    /// Only the text changes between the steps, so setting it must be enough to bring about a new
    /// layout.
    /// </summary>
    [Fact]
    public void A_label_sized_by_a_fitter_is_as_wide_as_its_text_and_grows_with_it()
    {
        var label = UiFactory.Label(_stage.Root, "Name", "武林", 40);
        var fitter = label.GameObject.AddComponent<ContentSizeFitter>();
        fitter.HorizontalFit = FitMode.PreferredSize;
        fitter.VerticalFit = FitMode.PreferredSize;
        _stage.Step();
        Assert.Equal(80, label.RectTransform!.Size.X, 0.5f);
        Assert.Equal(label.Fonts!.LineHeight(40), label.RectTransform.Size.Y, 0.01f);

        label.Text = "武林高手";
        _stage.Step();

        Assert.Equal(160, label.RectTransform.Size.X, 0.5f);
    }

    [Fact]
    public void A_tree_is_laid_out_again_only_when_something_in_it_changed()
    {
        var (_, busyProbe) = ProbedList("Busy");
        var (_, quietProbe) = ProbedList("Quiet");
        // Lets the first layout settle, so that the counts taken next are a baseline and not part
        // of the initial work.
        _stage.Step(2);
        int busyCalls = busyProbe.Calls, quietCalls = quietProbe.Calls;

        _stage.Step(3);
        Assert.Equal(busyCalls, busyProbe.Calls);

        // Height is a plain property that tells the layout nothing, so the rebuild has to be
        // requested by hand. Without the mark the probe would keep its old size.
        busyProbe.Height = 90;
        LayoutRebuilder.MarkLayoutForRebuild(busyProbe.GameObject.RectTransform!);
        _stage.Step();

        Assert.True(busyProbe.Calls > busyCalls);
        Assert.Equal(quietCalls, quietProbe.Calls);
        Assert.Equal(90, busyProbe.GameObject.RectTransform!.Size.Y, 0.01f);
    }

    [Fact]
    public void A_change_inside_a_row_that_keeps_its_size_relays_out_that_row_alone()
    {
        var list = GameObject.CreateUI("List", _stage.Root);
        list.RectTransform!.SizeDelta = new Vector2(600, 800);
        var column = list.AddComponent<VerticalLayoutGroup>();
        column.ChildControlHeight = true;
        var rows = new List<(Label Name, SizeProbe Probe)>();
        for (int i = 0; i < 3; i++)
        {
            var row = GameObject.CreateUI("Row" + i, list);
            // The column controls heights, so this 60 does not last: each row becomes as tall as
            // its content, here the probe's 40.
            row.RectTransform!.SizeDelta = new Vector2(600, 60);
            var line = row.AddComponent<HorizontalLayoutGroup>();
            line.ChildControlWidth = line.ChildControlHeight = true;
            var name = UiFactory.Label(row, "Name", "武林", 30);
            var probe = GameObject.CreateUI("Probe", row).AddComponent<SizeProbe>();
            rows.Add((name, probe));
        }
        _stage.Step();
        int[] calls = rows.Select(r => r.Probe.Calls).ToArray();
        float thirdRowTop = rows[2].Name.GameObject.Parent!.RectTransform!.AnchoredPosition.Y;

        rows[0].Name.Text = "武林高手";   // wider, same height
        _stage.Step();
        Assert.True(rows[0].Probe.Calls > calls[0]);
        // Equal counts for the second and third probe show that the new layout stopped at the
        // first row and did not go through the column into its siblings.
        Assert.Equal(calls[1..], rows.Skip(1).Select(r => r.Probe.Calls));

        rows[0].Probe.Height = 120;        // taller: the column moves the rows below
        LayoutRebuilder.MarkLayoutForRebuild(rows[0].Probe.GameObject.RectTransform!);
        _stage.Step();
        // The first row grows from 40 to 120, and AnchoredPosition.Y points up, so moving down by
        // 80 lowers the value by 80.
        Assert.Equal(thirdRowTop - 80, rows[2].Name.GameObject.Parent!.RectTransform!.AnchoredPosition.Y, 0.01f);
    }

    private (GameObject List, SizeProbe Probe) ProbedList(string name)
    {
        var list = GameObject.CreateUI(name, _stage.Root);
        list.RectTransform!.SizeDelta = new Vector2(300, 600);
        list.AddComponent<VerticalLayoutGroup>().ChildControlHeight = true;
        var probe = GameObject.CreateUI("Probe", list).AddComponent<SizeProbe>();
        return (list, probe);
    }

    /// <summary>
    /// Stands in for content with a size of its own. Calls rises once per axis asked for, so one
    /// layout can add several; compare it with an earlier reading, not with a fixed number.
    /// </summary>
    private sealed class SizeProbe : Behaviour, ILayoutElement
    {
        public int Calls { get; private set; }
        public float Height { get; set; } = 40;

        public LayoutSizes GetLayoutSizes(int axis)
        {
            Calls++;
            return axis == 0 ? LayoutSizes.None : new LayoutSizes(Height, Height, -1);
        }
    }

    /// <summary>
    /// A negative preferredHeight leaves the LayoutElement off, so the child has only its own rect
    /// size to offer; zero would still add one.
    /// </summary>
    private static RectTransform Child(GameObject parent, Vector2 size, float preferredHeight)
    {
        var child = GameObject.CreateUI("Child", parent).RectTransform!;
        child.SizeDelta = size;
        if (preferredHeight >= 0) child.GameObject.AddComponent<LayoutElement>().PreferredHeight = preferredHeight;
        return child;
    }

    /// <summary>
    /// Goes through world space and back into the parent's local space, where y points up, so the
    /// result does not depend on either pivot. A parent edge XMin of -200 and a local corner at
    /// -190, for example, give x = 10.
    /// </summary>
    private static float[] FromTopLeft(RectTransform parent, RectTransform child)
    {
        var corners = child.GetWorldCorners();
        parent.TryWorldToLocal(corners.TopLeft, out var topLeft);
        var rect = parent.Rect;
        return [topLeft.X - rect.XMin, rect.YMax - topLeft.Y, child.Size.X, child.Size.Y];
    }

    private sealed class ToleranceComparer(float tolerance) : IEqualityComparer<float>
    {
        public bool Equals(float a, float b) => MathF.Abs(a - b) <= tolerance;
        /// <summary>
        /// Values within the tolerance count as equal and equal values must share a hash code,
        /// which one constant for all of them guarantees.
        /// </summary>
        public int GetHashCode(float value) => 0;
    }
}
