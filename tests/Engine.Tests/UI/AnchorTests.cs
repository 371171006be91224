/*
 * Checks where RectTransform.Place puts a child for the anchor presets and for a pivot passed by
 * the caller. Pair builds a parent of known size with an empty child, the test places the child,
 * and Edges reads its sides back through world space into the parent's frame. Expected values are
 * therefore left, bottom, right and top, with y running up.
 */
using System.Numerics;
using Engine.Objects;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>Each preset puts a rect where its name says, measured from the bottom-left of a 1000 by 800 parent.</summary>
public sealed class AnchorTests
{
    [Theory]
    [InlineData(nameof(Anchor.TopLeft), 100, 50, 0, 750, 100, 800)]
    [InlineData(nameof(Anchor.TopCentre), 100, 50, 450, 750, 550, 800)]
    [InlineData(nameof(Anchor.TopRight), 100, 50, 900, 750, 1000, 800)]
    [InlineData(nameof(Anchor.MiddleLeft), 100, 50, 0, 375, 100, 425)]
    [InlineData(nameof(Anchor.Centre), 100, 50, 450, 375, 550, 425)]
    [InlineData(nameof(Anchor.MiddleRight), 100, 50, 900, 375, 1000, 425)]
    [InlineData(nameof(Anchor.BottomLeft), 100, 50, 0, 0, 100, 50)]
    [InlineData(nameof(Anchor.BottomCentre), 100, 50, 450, 0, 550, 50)]
    [InlineData(nameof(Anchor.BottomRight), 100, 50, 900, 0, 1000, 50)]
    [InlineData(nameof(Anchor.TopStretch), -20, 50, 10, 750, 990, 800)]
    [InlineData(nameof(Anchor.MiddleStretch), -20, 50, 10, 375, 990, 425)]
    [InlineData(nameof(Anchor.BottomStretch), -20, 50, 10, 0, 990, 50)]
    [InlineData(nameof(Anchor.LeftStretch), 100, -20, 0, 10, 100, 790)]
    [InlineData(nameof(Anchor.CentreStretch), 100, -20, 450, 10, 550, 790)]
    [InlineData(nameof(Anchor.RightStretch), 100, -20, 900, 10, 1000, 790)]
    [InlineData(nameof(Anchor.Fill), -20, -20, 10, 10, 990, 790)]
    public void A_preset_hangs_the_rect_on_the_edge_or_corner_it_names(string preset, float width, float height, float left, float bottom, float right, float top)
    {
        // Attribute arguments must be constants, so the preset comes as a name and its static
        // field is read by reflection. A name without a public field fails here.
        var anchor = (Anchor)typeof(Anchor).GetField(preset)!.GetValue(null)!;
        var (parent, child) = Pair();

        // On a stretched axis the size is added to the parent's: -20 on a width of 1000 leaves
        // 980, which is 10 in from either side, from 10 to 990.
        child.Place(anchor, Vector2.Zero, new Vector2(width, height));

        Assert.Equal([left, bottom, right, top], Edges(parent, child));
    }

    [Fact]
    public void A_pivot_given_moves_the_point_that_sits_at_the_offset()
    {
        var (parent, child) = Pair();

        // A badge centred 12 in from the top-right corner.
        child.Place(Anchor.TopRight, new Vector2(-12, -12), new Vector2(60, 60), pivot: new Vector2(0.5f, 0.5f));

        // The corner is at (1000, 800), so the badge's centre is at (988, 788) and it reaches 30
        // each way, 18 past the parent's edges.
        Assert.Equal([958f, 758f, 1018f, 818f], Edges(parent, child));
    }

    private static (RectTransform Parent, RectTransform Child) Pair()
    {
        var stage = new UiStage();
        // The parent sits off the stage's centre so that a result left in world coordinates would
        // not pass by chance.
        var parent = stage.Box("Parent", null, new Vector2(30, -40), new Vector2(1000, 800)).RectTransform!;
        return (parent, GameObject.CreateUI("Child", parent.GameObject).RectTransform!);
    }

    private static float[] Edges(RectTransform parent, RectTransform child)
    {
        var corners = child.GetWorldCorners();
        parent.TryWorldToLocal(corners.BottomLeft, out var bottomLeft);
        parent.TryWorldToLocal(corners.TopRight, out var topRight);
        // Local coordinates start at the pivot and not at a corner, so the rect's minimum is
        // subtracted to count from the bottom-left.
        var rect = parent.Rect;
        // Rounding to whole units lets the tests compare exactly despite float error in the
        // matrices, but hides any shift under half a unit.
        return [.. new[] { bottomLeft.X - rect.XMin, bottomLeft.Y - rect.YMin, topRight.X - rect.XMin, topRight.Y - rect.YMin }.Select(v => MathF.Round(v))];
    }
}
