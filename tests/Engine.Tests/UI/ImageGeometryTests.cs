/*
 * Checks the pure geometry behind sprite images: nine-slice, tiling, bar fills and radial fills.
 * Each call takes a local rect, whose y runs up, and a source rect in the sheet, whose y runs
 * down, and yields pieces or triangles that pair the two. The tests compare counts, areas and
 * single pieces with values worked out by hand, so no texture or renderer is needed.
 */
using System.Numerics;
using Engine.Objects;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.UI;

public class ImageGeometryTests
{
    /// <summary>
    /// Starts away from the origin, so a forgotten offset shows. The sprite spans 10 to 50 across
    /// and 20 to 60 down, with its bottom edge at y = 60.
    /// </summary>
    private static readonly RectF Source = new(10, 20, 40, 40);

    /// <summary>
    /// In the last case the side borders need 20 but the rect has 10, so they are halved to 4 and
    /// 6. With no middle column left, two columns by three rows make six pieces.
    /// </summary>
    [Theory]
    // rect width, height; borders left, bottom, right, top -> piece count, width of the left column, height of the top row
    [InlineData(200, 100, 8, 8, 8, 8, 9, 8, 8)]
    [InlineData(200, 100, 8, 0, 8, 0, 3, 8, 100)]      // only side borders: three columns
    [InlineData(10, 100, 8, 8, 12, 8, 6, 4, 8)]        // borders wider than the rect shrink in proportion, leaving no middle column
    public void Sliced_images_keep_their_corners_and_stretch_the_rest(float w, float h, float l, float b, float r, float t, int count, float leftWidth, float topHeight)
    {
        var pieces = new List<ImagePiece>();

        ImageGeometry.Sliced(new LocalRect(0, 0, w, h), Source, new Vector4(l, b, r, t), fillCenter: true, pieces);

        Assert.Equal(count, pieces.Count);
        // Local y runs up, so the top row is the one whose YMax is the rect's height.
        var topLeft = pieces.Single(p => p.Local.XMin == 0 && p.Local.YMax == h);
        Assert.Equal(leftWidth, topLeft.Local.Width, 0.001f);
        Assert.Equal(topHeight, topLeft.Local.Height, 0.001f);
        // The top-left piece shows the sheet's top-left corner; stretched pieces keep half a texel off the borders.
        Assert.Equal(Source.X, topLeft.Source.X);
        Assert.Equal(t > 0 ? Source.Y : Source.Y + 0.5f, topLeft.Source.Y);
        // With areas adding up to the whole rect, a gap or an overlap would show.
        Assert.Equal(w * h, pieces.Sum(p => p.Local.Width * p.Local.Height), 0.01f);
    }

    [Fact]
    public void A_sliced_image_without_its_centre_leaves_a_hole()
    {
        var pieces = new List<ImagePiece>();

        ImageGeometry.Sliced(new LocalRect(0, 0, 100, 100), Source, new Vector4(10), fillCenter: false, pieces);

        Assert.Equal(8, pieces.Count);
        Assert.DoesNotContain(pieces, p => p.Local.Contains(new Vector2(50, 50)));
        var top = pieces.Single(p => p.Local.XMin == 10 && p.Local.YMin == 90);
        // The part between the borders is 20 to 40 across. It is stretched, so half a texel is
        // taken off both ends, leaving 19 from 20.5; the height is not stretched and stays whole.
        Assert.Equal(new RectF(20.5f, 20, 19, 10), top.Source);
    }

    [Fact]
    public void Tiles_repeat_from_the_lower_left_and_the_last_ones_are_cut()
    {
        var pieces = new List<ImagePiece>();

        // Tiles of 32 by 40 fill 96 of the width of 100 and 40 of the height of 50, so the last
        // column is 4 wide and the upper row 10 high.
        Assert.True(ImageGeometry.Tiled(new LocalRect(0, 0, 100, 50), Source, new Vector2(32, 40), pieces));

        Assert.Equal(8, pieces.Count);    // 4 columns by 2 rows
        var corner = pieces.Single(p => p.Local.XMin == 96 && p.Local.YMin == 40);
        Assert.Equal(new LocalRect(96, 40, 4, 10), corner.Local);
        // The cut tile shows the left and bottom part of the sprite.
        Assert.Equal(new RectF(10, 50, 5, 10), corner.Source);
        // This would take a hundred million tiles; the call refuses by returning false, and the
        // caller must handle that.
        Assert.False(ImageGeometry.Tiled(new LocalRect(0, 0, 10000, 10000), Source, new Vector2(1, 1), pieces));
    }

    [Theory]
    [InlineData(FillMethod.Horizontal, FillOrigin.Left, 0.25f, 0, 0, 25, 40, 10, 20, 10, 40)]
    [InlineData(FillMethod.Horizontal, FillOrigin.Right, 0.25f, 75, 0, 25, 40, 40, 20, 10, 40)]
    [InlineData(FillMethod.Vertical, FillOrigin.Bottom, 0.5f, 0, 0, 100, 20, 10, 40, 40, 20)]
    [InlineData(FillMethod.Vertical, FillOrigin.Top, 0.5f, 0, 20, 100, 20, 10, 20, 40, 20)]
    public void Bar_fills_show_the_share_from_their_origin(FillMethod method, int origin, float amount, float x, float y, float w, float h, float sx, float sy, float sw, float sh)
    {
        var piece = ImageGeometry.Bar(new LocalRect(0, 0, 100, 40), Source, method, origin, amount);

        // Rect and source are cut by the same share: a quarter keeps 25 of 100 units and 10 of 40
        // texels, so the picture is uncovered and not squeezed.
        Assert.Equal(new LocalRect(x, y, w, h), piece!.Value.Local);
        Assert.Equal(new RectF(sx, sy, sw, sh), piece.Value.Source);
        // An amount of zero gives no piece at all, not an empty one.
        Assert.Null(ImageGeometry.Bar(new LocalRect(0, 0, 100, 40), Source, method, origin, 0));
    }

    [Theory]
    [InlineData(FillMethod.Radial360, FillOrigin.Bottom360, true, 0.125f)]
    [InlineData(FillMethod.Radial360, FillOrigin.Top360, false, 0.5f)]
    [InlineData(FillMethod.Radial360, FillOrigin.Left360, true, 0.75f)]
    [InlineData(FillMethod.Radial360, FillOrigin.Right360, true, 1f)]
    [InlineData(FillMethod.Radial180, FillOrigin.Bottom180, true, 0.5f)]
    [InlineData(FillMethod.Radial180, FillOrigin.Left180, false, 1f)]
    [InlineData(FillMethod.Radial90, FillOrigin.BottomLeft, true, 0.5f)]
    [InlineData(FillMethod.Radial90, FillOrigin.TopRight, false, 1f)]
    public void Radial_fills_on_a_square_cover_their_share_of_it(FillMethod method, int origin, bool clockwise, float amount)
    {
        var triangles = new List<ImageTriangle>();

        ImageGeometry.Radial(new LocalRect(0, 0, 100, 100), Source, method, origin, clockwise, amount, triangles);

        // Swept angle and covered area agree on a square only at certain amounts, such as eighths
        // of a full turn. A sixteenth would cover about 518 and not 625, so new cases need amounts
        // chosen with care.
        Assert.Equal(amount * 100 * 100, triangles.Sum(Area), 1f);
        // The rect is widened by 0.01 on its sides to allow for rounding.
        Assert.All(triangles, t => Assert.True(new LocalRect(-0.01f, -0.01f, 100.02f, 100.02f).Contains(t.B)));
    }

    [Fact]
    public void A_clockwise_quarter_from_the_bottom_covers_the_lower_left_and_maps_the_sprite_by_position()
    {
        var triangles = new List<ImageTriangle>();

        ImageGeometry.Radial(new LocalRect(0, 0, 100, 100), Source, FillMethod.Radial360, FillOrigin.Bottom360, true, 0.25f, triangles);

        // Centroids are used because the triangles' corners may lie right on the lines x = 50 and
        // y = 50, where a strict comparison fails.
        var centroids = triangles.Select(t => (t.A + t.B + t.C) / 3).ToList();
        Assert.All(centroids, c => Assert.True(c.X < 50 && c.Y < 50, "outside the lower-left quarter: " + c));
        // The centre of the rect shows the centre of the sprite; the lower-left corner its bottom-left texel.
        Assert.Equal(new Vector2(30, 40), triangles[0].SourceA);
        // The corner may end one triangle or begin the next, so either B or C may hold it.
        Assert.Contains(triangles, t => t.SourceC == new Vector2(10, 60) || t.SourceB == new Vector2(10, 60));
    }

    /// <summary>
    /// Half the cross product of two sides. Its sign depends on the winding, which differs between
    /// clockwise and counter-clockwise fills, so the absolute value is taken.
    /// </summary>
    private static float Area(ImageTriangle t) =>
        MathF.Abs((t.B.X - t.A.X) * (t.C.Y - t.A.Y) - (t.C.X - t.A.X) * (t.B.Y - t.A.Y)) / 2;
}
