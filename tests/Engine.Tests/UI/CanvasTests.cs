/*
 * Checks how canvas units become screen pixels, and that placements read from a RectTransform stay
 * current. The canvas tests set a window size and a reference resolution on a UiStage, step it so
 * the canvas takes them up, and convert points with UiSpace. The cache test reads a child's
 * placement, changes something above it and compares a second read with one worked out from the
 * matrices.
 */
using System.Numerics;
using Engine.Hosts;
using Engine.Objects;
using Engine.UI;

namespace Engine.Tests.UI;

public class CanvasTests
{
    /// <summary>
    /// In the halfway case the width fits at 1 and the height at 0.25. Blending their logarithms
    /// gives the geometric mean, 0.5, where a plain average would give 0.625.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 1080, 1920, 0f, 0.5f)]
    [InlineData(1080, 1920, 1080, 1920, 1f, 1f)]
    [InlineData(1536, 2048, 1080, 1920, 0f, 1.4222f)]     // a tablet keeps the width...
    [InlineData(1536, 2048, 1080, 1920, 1f, 1.0667f)]     // ...or the height
    [InlineData(1000, 1000, 1000, 4000, 0.5f, 0.5f)]      // halfway in log space
    [InlineData(0, 960, 1080, 1920, 0f, 1f)]              // a minimised window keeps a usable scale
    public void The_scale_blends_width_and_height_fits_in_log_space(float sw, float sh, float rw, float rh, float match, float expected)
    {
        Assert.Equal(expected, Canvas.ComputeScale(new Vector2(sw, sh), new Vector2(rw, rh), match), 0.001f);
    }

    // reference factor, anchorMin, anchorMax, pivot, offsetMin, offsetMax -> screen x, y, w, h in a 540 x 960 window
    public static TheoryData<float, float[], float[]> Placements => new()
    {
        // stretched with zero offsets: a panel fills its parent
        { 1f, [0, 0, 1, 1, 0.5f, 0.5f, 0, 0, 0, 0], [0, 0, 540, 960] },
        // centred 200 x 100 canvas units
        { 1f, [0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, -100, -50, 100, 50], [220, 455, 100, 50] },
        // upper-left corner, 20 in and 40 down
        { 1f, [0, 1, 0, 1, 0, 1, 20, -140, 220, -40], [10, 20, 100, 50] },
        // a bar along the bottom, 10 from the sides, 20 up, 100 tall
        { 1f, [0, 0, 1, 0, 0.5f, 0, 10, 20, -10, 120], [5, 900, 530, 50] },
        // a wide screen's enlarged reference: the same panel shows smaller
        { 2f, [0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, -100, -50, 100, 50], [245, 467.5f, 50, 25] },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void Anchors_and_offsets_place_an_object_on_the_screen_through_the_canvas(float factor, float[] rect, float[] screen)
    {
        var stage = new UiStage(540, 960);
        // A larger reference means fewer pixels per unit: factor 1 gives a scale of 0.5, so 200
        // units show as 100 pixels, and factor 2 gives 0.25, so they show as 50.
        stage.Canvas.ReferenceResolution = Canvas.DefaultReferenceResolution * factor;
        var panel = GameObject.CreateUI("Panel", stage.Root).RectTransform!;
        panel.AnchorMin = new Vector2(rect[0], rect[1]);
        panel.AnchorMax = new Vector2(rect[2], rect[3]);
        panel.Pivot = new Vector2(rect[4], rect[5]);
        panel.OffsetMin = new Vector2(rect[6], rect[7]);
        panel.OffsetMax = new Vector2(rect[8], rect[9]);

        // The canvas works out its scale from the window and the reference during a step, so the
        // points below must be read after it.
        stage.Step();

        // Local y runs up and screen y runs down, so the screen's top-left is XMin with YMax. The
        // bottom bar ends 20 units, or 10 pixels, above the lower edge and is 50 pixels tall,
        // hence y = 960 - 10 - 50 = 900.
        Assert.True(UiSpace.LocalToScreenPoint(panel, new Vector2(panel.Rect.XMin, panel.Rect.YMax), out var topLeft));
        Assert.True(UiSpace.LocalToScreenPoint(panel, new Vector2(panel.Rect.XMax, panel.Rect.YMin), out var bottomRight));
        Assert.Equal(screen[0], topLeft.X, 0.01f);
        Assert.Equal(screen[1], topLeft.Y, 0.01f);
        Assert.Equal(screen[2], bottomRight.X - topLeft.X, 0.01f);
        Assert.Equal(screen[3], bottomRight.Y - topLeft.Y, 0.01f);
        Assert.True(UiSpace.RectangleContainsScreenPoint(panel, (topLeft + bottomRight) / 2));
        // One pixel past the corner must already be outside.
        Assert.False(UiSpace.RectangleContainsScreenPoint(panel, bottomRight + new Vector2(1, 1)));
    }

    [Fact]
    public void The_canvas_follows_the_window_and_its_reference_in_canvas_units()
    {
        var stage = new UiStage(540, 960);
        stage.Canvas.ReferenceResolution = new Vector2(1080, 1920);
        stage.Step();
        // The canvas is measured in its own units: 540 pixels at a scale of 0.5 are 1080 units
        // across.
        Assert.Equal(new Vector2(1080, 1920), stage.Canvas.RectTransform.Size);
        Assert.Equal(0.5f, stage.Canvas.ScaleFactor);

        stage.Host.Renderer.Width = 720;
        stage.Step();

        // Matching the width: the canvas keeps 1080 across and gets shorter.
        Assert.Equal(720f / 1080, stage.Canvas.ScaleFactor, 0.0001f);
        // The window is still 960 high, and 960 divided by a scale of two thirds is 1440.
        Assert.Equal(1440, stage.Canvas.RectTransform.Size.Y, 0.01f);
    }

    [Fact]
    public void Screen_points_come_into_a_rects_local_space_and_stage_points_too()
    {
        var stage = new UiStage(540, 960);
        stage.Canvas.ReferenceResolution = new Vector2(1080, 1920);
        var box = stage.Box("Box", null, new Vector2(100, 200), new Vector2(200, 200)).RectTransform!;
        stage.Step();

        // The box is placed from the canvas centre: 270 + 100 * 0.5 = 320 across and 480 - 200 *
        // 0.5 = 380 down, so this point is its middle.
        Assert.True(UiSpace.ScreenPointToLocalPointInRectangle(box, new Vector2(320, 380), out var local));
        Assert.Equal(new Vector2(0, 0), local);
        // Ten pixels right and ten up are 20 units each at a scale of 0.5, and both come out
        // positive because local y runs up.
        Assert.True(UiSpace.ScreenPointToLocalPointInRectangle(box, new Vector2(330, 370), out local));
        Assert.Equal(new Vector2(20, 20), local);
        // A stage position (world, y up from the screen's lower-left) lands in the same place.
        Assert.True(UiSpace.WorldToLocalPointInRectangle(box, new Vector2(320, 960 - 380), out local));
        Assert.Equal(Vector2.Zero, local);
        // This rect has no parent and so no canvas to give it a scale; the conversion reports that
        // by returning false.
        Assert.False(UiSpace.ScreenPointToLocalPointInRectangle(GameObject.CreateUI("Loose").RectTransform!, Vector2.Zero, out _));
    }

    [Fact]
    public void A_reference_resolution_that_is_not_a_size_is_refused_and_logged()
    {
        // Opened first, so that an error from the setter or from the step would be caught.
        using var log = Diagnostics.Log.Capture();
        var stage = new UiStage(540, 960);

        stage.Canvas.ReferenceResolution = new Vector2(0, float.NaN);
        stage.Step();

        Assert.Equal(new Vector2(540, 960), stage.Canvas.ReferenceResolution);
        // Exactly one message about this for the setter and the step together, so the bad value is
        // not reported again by the frame that follows.
        Assert.Single(log.Errors, e => e.Contains("reference resolution", StringComparison.Ordinal));
    }
}

/// <summary>
/// Guards against stale placements: a child's corners and rect depend on its ancestors, so a change
/// to one of those must reach a child that was already read.
/// </summary>
public class PlacementCacheTests
{
    public enum Change { ParentMoved, ParentResized, ParentScaled, ParentRotated, Reparented, PivotMoved }

    [Theory]
    [InlineData(Change.ParentMoved)]
    [InlineData(Change.ParentResized)]
    [InlineData(Change.ParentScaled)]
    [InlineData(Change.ParentRotated)]
    [InlineData(Change.Reparented)]
    [InlineData(Change.PivotMoved)]
    public void A_child_read_before_a_change_up_its_tree_is_read_fresh_after_it(Change change)
    {
        var stage = new UiStage();
        var parent = GameObject.CreateUI("Parent", stage.Root).RectTransform!;
        parent.SizeDelta = new Vector2(400, 200);
        var other = GameObject.CreateUI("Other", stage.Root).RectTransform!;
        other.AnchoredPosition = new Vector2(300, 300);
        var child = GameObject.CreateUI("Child", parent.GameObject).RectTransform!;
        // Stretched along the parent's lower edge, so the child is 400 wide to begin with and its
        // own rect, not just its position, changes when the parent is resized.
        child.AnchorMin = Vector2.Zero;
        child.AnchorMax = new Vector2(1, 0);
        child.SizeDelta = new Vector2(0, 50);
        // This read matters: without it no earlier result could be kept, and the test would pass
        // even if changes above never reached the child.
        var before = (child.GetWorldCorners(), child.Rect);

        switch (change)
        {
            case Change.ParentMoved: parent.AnchoredPosition = new Vector2(10, 20); break;
            case Change.ParentResized: parent.SizeDelta = new Vector2(600, 200); break;
            case Change.ParentScaled: parent.LocalScale = new Vector3(2, 2, 1); break;
            case Change.ParentRotated: parent.LocalRotationZ = 90; break;
            // The child keeps its local values and so moves to the other parent, which stands at a
            // different place.
            case Change.Reparented: child.GameObject.SetParent(other.GameObject, keepWorldPlacement: false); break;
            case Change.PivotMoved: parent.Pivot = Vector2.Zero; break;
        }
        // Read before the fresh value is worked out, so that reading the matrices below cannot
        // bring the child up to date first.
        var after = (child.GetWorldCorners(), child.Rect);

        // With row vectors the child's own matrix comes first and the parent's second; swapping
        // them would give other corners once the parent is scaled or rotated.
        var fresh = RectMath.Corners(RectMath.Rect(child.Size, child.Pivot), child.LocalMatrix * child.Transform.Parent!.LocalToWorldMatrix);
        // Shows that the change really had an effect; otherwise a stale result could equal the
        // fresh one.
        Assert.NotEqual(before, after);
        Assert.Equal(fresh, after.Item1);
    }
}
