/*
 * Tests how figures become triangles and quads. Polygon.Triangulate is checked by summing the
 * areas of the triangles it returns, and whole figures from FigureFixtures.Stage are checked
 * through the renderer's quad count and the arm's rotation after a draw.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Rendering;

namespace Engine.Tests.Animation;

public class FigureDrawingTests
{
    /// <summary>
    /// The areas follow by subtraction: the L is 2 by 2 less a 1 by 1 corner, 3; the notched shape
    /// is 4 by 3 less a triangle of 4 * 2 / 2, 8.
    /// </summary>
    public static TheoryData<float[], float> Polygons() => new()
    {
        { [0, 0, 2, 0, 2, 2, 0, 2], 4f },                 // square
        { [0, 0, 2, 0, 2, 1, 1, 1, 1, 2, 0, 2], 3f },     // L, counter-clockwise
        { [0, 2, 1, 2, 1, 1, 2, 1, 2, 0, 0, 0], 3f },     // the same L, clockwise
        { [0, 0, 4, 0, 4, 3, 2, 1, 0, 3], 8f },            // a notch cut from the top
    };

    [Theory]
    [MemberData(nameof(Polygons))]
    public void Triangles_cover_a_polygon_exactly_whatever_its_winding(float[] coordinates, float area)
    {
        var points = Enumerable.Range(0, coordinates.Length / 2).Select(i => new Vector2(coordinates[2 * i], coordinates[2 * i + 1])).ToArray();

        var triangles = Polygon.Triangulate(points);

        Assert.Equal((points.Length - 2) * 3, triangles.Length);
        float covered = 0;
        for (int i = 0; i < triangles.Length; i += 3)
        {
            Vector2 a = points[triangles[i]], b = points[triangles[i + 1]], c = points[triangles[i + 2]];
            covered += MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X)) / 2f;
        }
        Assert.Equal(area, covered, 4);
    }

    [Fact]
    public void A_figure_draws_its_shapes_and_outlines_and_nothing_when_fully_transparent()
    {
        var (host, figure, _) = FigureFixtures.Stage();
        host.Renderer.ResetCounts();
        host.Step();
        int drawn = host.Renderer.Quads;

        figure.Color = Color.White.WithAlpha(0f);
        host.Renderer.ResetCounts();
        host.Step();

        // The "held" slot adds nothing here, because its "item" attachment exists in the "red"
        // skin and not in the default one.
        Assert.Equal(2 + 4 * 2, drawn); // a rect: two triangles and four edges of two strokes
        Assert.Equal(0, host.Renderer.Quads);
    }

    [Fact]
    public void A_clip_set_after_the_figures_update_shows_in_the_same_frames_drawing()
    {
        var (host, figure, _) = FigureFixtures.Stage();
        host.Step();
        Assert.Equal(0f, figure.ArmRotation());

        figure.AnimationState.SetAnimation(0, "pose", true);
        // Draw runs without another Step, so the new clip has to reach the pose during drawing
        // itself.
        host.World.Draw(host.Renderer);

        Assert.Equal(40f, figure.ArmRotation(), 3);
    }
}
