/*
 * Paints shapes, masks and whole pictures into one byte array. Each drawing method works out how
 * much of a pixel its shape covers and hands that to Blend, which clips to the picture and mixes
 * the colour in. Because Blend adds to what is already there, the order of calls decides what lies
 * on top, and painting a translucent colour twice makes it denser. StrokeRoundRect is the one
 * method that needs a second Canvas, where it can cut a hole before laying the result over this
 * one.
 */
using Engine.Rendering;

namespace ArtGen;

/// <summary>An RGBA8 picture, y down, painted with straight-alpha "over" blending.</summary>
internal sealed class Canvas
{
    public Canvas(int width, int height)
    {
        Width = width;
        Height = height;
        // Rows run from the top, four bytes a pixel in the order R, G, B, A. A new picture is all
        // zeros, so it starts fully transparent.
        Pixels = new byte[width * height * 4];
    }

    public int Width { get; }
    public int Height { get; }
    public byte[] Pixels { get; }

    public void Blend(int x, int y, Color c, float coverage = 1f)
    {
        // Pixels outside the picture are dropped here, so the shape methods may loop over boxes
        // that hang off any edge.
        if (x < 0 || y < 0 || x >= Width || y >= Height) return;
        var a = c.A / 255f * Math.Clamp(coverage, 0f, 1f);
        // Leaving early at zero also keeps the division below defined: with a above 0, outA is
        // above 0 too.
        if (a <= 0f) return;
        var i = (y * Width + x) * 4;
        var da = Pixels[i + 3] / 255f;
        // The new paint hides its own share of what lies beneath. Half coverage of an opaque
        // colour over an alpha of 0.5 gives 0.5 + 0.5 * 0.5 = 0.75.
        var outA = a + da * (1 - a);
        for (var k = 0; k < 3; k++)
        {
            var src = k switch { 0 => c.R, 1 => c.G, _ => c.B };
            // Each colour is weighted by its alpha and divided by the joint alpha, since the
            // stored bytes are not premultiplied. On an empty pixel da is 0, so the source colour
            // comes out unchanged however faint it is.
            Pixels[i + k] = (byte)MathF.Round((src * a + Pixels[i + k] * da * (1 - a)) / outA);
        }
        Pixels[i + 3] = (byte)MathF.Round(outA * 255);
    }

    public void FillRect(int x, int y, int w, int h, Color c)
    {
        for (var yy = y; yy < y + h; yy++)
            for (var xx = x; xx < x + w; xx++) Blend(xx, yy, c);
    }

    /// <summary>A rounded box, anti-aliased at its corners.</summary>
    public void FillRoundRect(float x, float y, float w, float h, float radius, Color c)
    {
        for (var yy = (int)y; yy < (int)MathF.Ceiling(y + h); yy++)
            for (var xx = (int)x; xx < (int)MathF.Ceiling(x + w); xx++)
            {
                var px = xx + 0.5f;
                var py = yy + 0.5f;
                // dx and dy measure how far the pixel centre lies beyond a core box, which is the
                // full box shrunk by radius on each side. Both are 0 within the core.
                var dx = MathF.Max(MathF.Max(x + radius - px, px - (x + w - radius)), 0);
                var dy = MathF.Max(MathF.Max(y + radius - py, py - (y + h - radius)), 0);
                var outside = MathF.Sqrt(dx * dx + dy * dy) - radius;
                // Coverage falls from 1 to 0 over one pixel around the edge. With radius 10 at x =
                // 0, the first pixel halfway down has dx = 9.5, so outside is -0.5 and coverage is
                // 1; the corner pixel has outside near 3.4 and gets nothing.
                Blend(xx, yy, c, 0.5f - outside);
            }
    }

    /// <summary>A frame <paramref name="thickness"/> wide drawn inside the box.</summary>
    public void StrokeRoundRect(float x, float y, float w, float h, float radius, float thickness, Color c)
    {
        // The hole is cut on a scratch picture of the same size, because lowering alpha on this
        // one would also erase what was painted earlier.
        var ring = new Canvas(Width, Height);
        ring.FillRoundRect(x, y, w, h, radius, c);
        var inner = MathF.Max(radius - thickness, 0);
        for (var yy = 0; yy < Height; yy++)
            for (var xx = 0; xx < Width; xx++)
            {
                var px = xx + 0.5f;
                var py = yy + 0.5f;
                var ix = x + thickness;
                var iy = y + thickness;
                var iw = w - 2 * thickness;
                var ih = h - 2 * thickness;
                var dx = MathF.Max(MathF.Max(ix + inner - px, px - (ix + iw - inner)), 0);
                var dy = MathF.Max(MathF.Max(iy + inner - py, py - (iy + ih - inner)), 0);
                var inside = Math.Clamp(inner - MathF.Sqrt(dx * dx + dy * dy) + 0.5f, 0, 1);
                var j = (yy * Width + xx) * 4 + 3;
                // Only alpha is lowered, by the inner box's coverage. With radius 10 and thickness
                // 3, inner is 7, so inside reaches 1 in the middle and the alpha there becomes 0,
                // which Paint then skips.
                ring.Pixels[j] = (byte)MathF.Round(ring.Pixels[j] * (1 - inside));
            }
        Paint(ring, 0, 0);
    }

    /// <summary>
    /// With a side of 2r and a radius of r the core box shrinks to the centre point, so the corner
    /// distance becomes the distance from the centre.
    /// </summary>
    public void FillCircle(float cx, float cy, float r, Color c) => FillRoundRect(cx - r, cy - r, 2 * r, 2 * r, r, c);

    /// <summary>The union of triangles, sampled four times a pixel so shared edges leave no seam.</summary>
    public void FillTriangles(Color c, params ((float X, float Y) A, (float X, float Y) B, (float X, float Y) C)[] triangles)
    {
        // The corners give the bounding box to scan. At least one triangle is needed, as Min and
        // Max throw on an empty array.
        var xs = triangles.SelectMany(t => new[] { t.A.X, t.B.X, t.C.X }).ToArray();
        var ys = triangles.SelectMany(t => new[] { t.A.Y, t.B.Y, t.C.Y }).ToArray();
        for (var yy = (int)MathF.Floor(ys.Min()); yy < (int)MathF.Ceiling(ys.Max()); yy++)
            for (var xx = (int)MathF.Floor(xs.Min()); xx < (int)MathF.Ceiling(xs.Max()); xx++)
            {
                var hits = 0;
                for (var s = 0; s < 4; s++)
                {
                    float sx = xx + 0.25f + 0.5f * (s & 1), sy = yy + 0.25f + 0.5f * (s >> 1);
                    // A sample counts once however many triangles hold it, and the pixel is
                    // blended once with 0, 1/4, 1/2, 3/4 or full coverage. Blending each triangle
                    // by itself would let the background show along shared edges.
                    if (triangles.Any(t => Inside(sx, sy, t.A, t.B, t.C))) hits++;
                }
                Blend(xx, yy, c, hits / 4f);
            }
    }

    private static bool Inside(float x, float y, (float X, float Y) a, (float X, float Y) b, (float X, float Y) c)
    {
        static float Side(float x, float y, (float X, float Y) p, (float X, float Y) q) => (q.X - p.X) * (y - p.Y) - (q.Y - p.Y) * (x - p.X);
        var d1 = Side(x, y, a, b);
        var d2 = Side(x, y, b, c);
        var d3 = Side(x, y, c, a);
        // The point is outside only when the three sides disagree in sign, so corners may run
        // either way round. A zero, meaning a point on an edge, counts as inside.
        return !((d1 < 0 || d2 < 0 || d3 < 0) && (d1 > 0 || d2 > 0 || d3 > 0));
    }

    /// <summary>A coverage mask (one byte a pixel) painted in one colour.</summary>
    public void Stamp(byte[] mask, int maskWidth, int maskHeight, int x, int y, Color c)
    {
        for (var yy = 0; yy < maskHeight; yy++)
            for (var xx = 0; xx < maskWidth; xx++)
            {
                // The mask is read row by row and must hold at least maskWidth * maskHeight bytes.
                var m = mask[yy * maskWidth + xx];
                if (m != 0) Blend(x + xx, y + yy, c, m / 255f);
            }
    }

    /// <summary>Another picture laid over this one with its top-left corner at x, y.</summary>
    public void Paint(Canvas other, int x, int y)
    {
        for (var yy = 0; yy < other.Height; yy++)
            for (var xx = 0; xx < other.Width; xx++)
            {
                var i = (yy * other.Width + xx) * 4;
                var a = other.Pixels[i + 3];
                if (a != 0) Blend(x + xx, y + yy, new Color(other.Pixels[i], other.Pixels[i + 1], other.Pixels[i + 2], a));
            }
    }
}
