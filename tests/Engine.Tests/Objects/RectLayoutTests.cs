/*
 * Checks where a RectTransform lands in the world for given anchors, pivot, position and size, and
 * that the other ways to set or read that placement agree. Where a parent of known size is needed,
 * Parent() supplies one centred on the origin, so expected corners can be worked out from its
 * edges at ±100 and ±50. The remaining tests give the parent a scale and rotation, or flatten a
 * rect so that its transform has no inverse. Computed vectors mostly go through AssertClose, which
 * allows for float rounding.
 */
using System.Numerics;
using Engine.Hosts;
using Engine.Objects;

namespace Engine.Tests.Objects;

public class RectLayoutTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each case, so each one starts with its own
    /// host.
    /// </summary>
    private readonly HeadlessHost _host = new();

    /// <summary>A 200 × 100 parent centred on the world origin: its rect spans (-100, -50) to (100, 50).</summary>
    private GameObject Parent()
    {
        var parent = GameObject.CreateUI("Parent");
        // Only the size is set here: the centring comes from the anchors, pivot and position
        // CreateUI gives a new object, and the expected numbers below depend on it.
        parent.RectTransform!.SizeDelta = new Vector2(200, 100);
        return parent;
    }

    // anchorMin, anchorMax, pivot, anchoredPosition, sizeDelta -> size, world lower-left, world upper-right
    public static TheoryData<float[], float[]> Layouts => new()
    {
        // centred, fixed size
        { [0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0, 0, 20, 10], [20, 10, -10, -5, 10, 5] },
        // lower-left corner, pivot lower-left, nudged in
        { [0, 0, 0, 0, 0, 0, 5, 5, 20, 10], [20, 10, -95, -45, -75, -35] },
        // upper-right corner, pivot upper-right, nudged in
        { [1, 1, 1, 1, 1, 1, -5, -5, 20, 10], [20, 10, 75, 35, 95, 45] },
        // upper-left, pivot upper-left
        { [0, 1, 0, 1, 0, 1, 10, -10, 50, 20], [50, 20, -90, 20, -40, 40] },
        // full stretch
        { [0, 0, 1, 1, 0.5f, 0.5f, 0, 0, 0, 0], [200, 100, -100, -50, 100, 50] },
        // horizontal stretch along the middle, pivot on the top edge, narrower by 20
        { [0, 0.5f, 1, 0.5f, 0.5f, 1, 0, 0, -20, 30], [180, 30, -90, -30, 90, 0] },
        // stretch with a size delta and an off-centre pivot
        { [0, 0, 1, 1, 0, 0, 10, 20, -40, -60], [160, 40, -90, -30, 70, 10] },
    };

    /// <summary>
    /// Size is the anchor span plus the size delta, and the pivot sits at the anchored position
    /// from its matching point in that span. For the row with pivot (0.5, 1), the span is 200 × 0,
    /// so the size is 200 - 20 by 0 + 30. The pivot lands on (0, 0), which puts the corners at
    /// (-90, -30) and (90, 0).
    /// </summary>
    [Theory]
    [MemberData(nameof(Layouts))]
    public void Anchors_pivot_position_and_size_place_a_child_in_its_parents_rect(float[] input, float[] expected)
    {
        var child = GameObject.CreateUI("Child", Parent()).RectTransform!;
        child.AnchorMin = new Vector2(input[0], input[1]);
        child.AnchorMax = new Vector2(input[2], input[3]);
        child.Pivot = new Vector2(input[4], input[5]);
        child.AnchoredPosition = new Vector2(input[6], input[7]);
        child.SizeDelta = new Vector2(input[8], input[9]);

        var corners = child.GetWorldCorners();

        AssertClose(new Vector2(expected[0], expected[1]), child.Size);
        AssertClose(new Vector2(expected[2], expected[3]), corners.BottomLeft);
        AssertClose(new Vector2(expected[4], expected[5]), corners.TopRight);
        // Without rotation the other two corners only recombine the coordinates of the first two.
        AssertClose(new Vector2(expected[2], expected[5]), corners.TopLeft);
        AssertClose(new Vector2(expected[4], expected[3]), corners.BottomRight);
    }

    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0f, 1f)]
    [InlineData(0.25f, 0.8f)]
    public void Offsets_are_the_corners_distances_from_their_anchors_whatever_the_pivot(float px, float py)
    {
        var child = GameObject.CreateUI("Child", Parent()).RectTransform!;
        child.Pivot = new Vector2(px, py);
        child.AnchorMin = new Vector2(0, 0);
        child.AnchorMax = new Vector2(1, 1);

        child.OffsetMin = new Vector2(10, 20);
        child.OffsetMax = new Vector2(-30, -40);

        // Read back only after both are set, so a setter that shifted the opposite corner would
        // show. The corners follow from the parent's edges: -100 + 10 and -50 + 20, then 100 - 30
        // and 50 - 40.
        AssertClose(new Vector2(10, 20), child.OffsetMin);
        AssertClose(new Vector2(-30, -40), child.OffsetMax);
        AssertClose(new Vector2(-90, -30), child.GetWorldCorners().BottomLeft);
        AssertClose(new Vector2(70, 10), child.GetWorldCorners().TopRight);

        child.Stretch();
        AssertClose(new Vector2(200, 100), child.Size);
        AssertClose(new Vector2(-100, -50), child.GetWorldCorners().BottomLeft);
    }

    [Fact]
    public void Width_can_be_set_under_stretched_anchors_keeping_the_height()
    {
        var bar = GameObject.CreateUI("Bar", Parent()).RectTransform!;
        bar.AnchorMin = new Vector2(0, 0.5f);
        bar.AnchorMax = new Vector2(1, 0.5f);
        bar.SizeDelta = new Vector2(0, 12);

        // The anchors span the parent's 200, so a width of 50 has to be stored as a size delta of
        // 50 - 200 = -150. Vertically the anchors coincide, so there the delta is the height
        // itself.
        bar.SetWidth(50);

        AssertClose(new Vector2(50, 12), bar.Size);
        AssertClose(new Vector2(-150, 12), bar.SizeDelta);
    }

    // parent scale x, scale y, rotation -> child centre, child's local lower-left corner in the world
    [Theory]
    [InlineData(1, 1, 0, 110, 200, 100, 195)]
    [InlineData(2, 2, 0, 120, 200, 100, 190)]
    [InlineData(1, 1, 90, 100, 210, 105, 200)]
    [InlineData(-1, 1, 0, 90, 200, 100, 195)]
    [InlineData(2, 1, 180, 80, 200, 100, 205)]
    public void Scale_and_rotation_of_the_parent_carry_over_to_the_child(float sx, float sy, float rotation, float cx, float cy, float blx, float bly)
    {
        // The child's offset is scaled, then rotated, then moved by (100, 200). With scale (2, 1)
        // and 180 degrees, (10, 0) becomes (20, 0), then (-20, 0), and the centre lands on (80,
        // 200).
        var parent = GameObject.CreateUI("Parent");
        parent.RectTransform!.AnchoredPosition = new Vector2(100, 200);
        parent.Transform.LocalScale = new Vector3(sx, sy, 1);
        parent.Transform.LocalRotationZ = rotation;
        var child = GameObject.CreateUI("Child", parent).RectTransform!;
        child.AnchoredPosition = new Vector2(10, 0);
        child.SizeDelta = new Vector2(20, 10);

        AssertClose(new Vector2(cx, cy), child.LocalToWorld(Vector2.Zero));
        // BottomLeft names the child's own corner, not the lowest one in the world: under a
        // mirrored parent it lies at x = 100, to the right of the centre at 90.
        AssertClose(new Vector2(blx, bly), child.GetWorldCorners().BottomLeft);
        Assert.True(child.TryWorldToLocal(new Vector2(cx, cy), out var back));
        AssertClose(Vector2.Zero, back);
        Assert.True(child.ContainsWorldPoint(new Vector2(cx, cy)));
    }

    [Fact]
    public void Local_position_and_anchored_position_describe_the_same_pivot()
    {
        var child = GameObject.CreateUI("Child", Parent()).RectTransform!;
        child.AnchorMin = child.AnchorMax = new Vector2(1, 0);

        // The anchor point (1, 0) is the parent's lower-right corner, (100, -50). A pivot at the
        // parent's centre is therefore (-100, 50) away from it, while z passes through untouched.
        child.LocalPosition = new Vector3(0, 0, 3);

        AssertClose(new Vector2(-100, 50), child.AnchoredPosition);
        Assert.Equal(new Vector3(0, 0, 3), child.Position);
    }

    [Fact]
    public void A_zero_scale_leaves_no_way_back_from_the_world()
    {
        var flat = GameObject.CreateUI("Flat").RectTransform!;
        // A zero on one axis is enough to make the matrix singular, so the world-to-local mapping
        // reports failure and the hit test answers false.
        flat.LocalScale = new Vector3(0, 1, 1);

        Assert.False(flat.TryWorldToLocal(Vector2.One, out _));
        Assert.False(flat.ContainsWorldPoint(Vector2.Zero));
    }

    /// <summary>
    /// Passes when the points are less than 0.001 apart in a straight line, not per axis.
    /// </summary>
    private static void AssertClose(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-3f, "expected " + expected + " but was " + actual);
}
