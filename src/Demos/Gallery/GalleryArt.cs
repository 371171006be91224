/*
 * Computes the gallery's sprites pixel by pixel. Frame, ButtonFace and Star each give Fill a
 * function from pixel position to colour, and Make then wraps the whole texture as a sprite with
 * its slice border. Numbers instead paints its digits side by side on one texture and cuts a
 * sprite for each. Pixels are written through Set, and MarkChanged follows once the writing is
 * done. Each call builds a new texture, so callers should keep and share the result.
 */
using System.Numerics;
using Engine.Assets;
using Engine.Rendering;

namespace Demos.Gallery;

/// <summary>Pictures the gallery draws for itself, so it needs no content files.</summary>
public static class GalleryArt
{
    public static readonly Color FrameEdge = new(140, 28, 19);
    public static readonly Color FrameGold = new(212, 160, 23);
    public static readonly Color FrameFill = new(246, 235, 210);
    public static readonly Color Gold = new(224, 160, 0);

    /// <summary>Border width of the frame sprite in its pixels; the outer 12 are <see cref="FrameEdge"/>.</summary>
    public const int FrameBorder = 16;

    // 5 x 7 digit shapes, a row a string.
    private static readonly Dictionary<string, string[]> DigitShapes = new()
    {
        ["0"] = [".###.", "#...#", "#..##", "#.#.#", "##..#", "#...#", ".###."],
        ["1"] = ["..#..", ".##..", "..#..", "..#..", "..#..", "..#..", ".###."],
        ["2"] = [".###.", "#...#", "....#", "...#.", "..#..", ".#...", "#####"],
        ["3"] = ["####.", "....#", "....#", ".###.", "....#", "....#", "####."],
        ["4"] = ["...#.", "..##.", ".#.#.", "#..#.", "#####", "...#.", "...#."],
        ["5"] = ["#####", "#....", "####.", "....#", "....#", "#...#", ".###."],
        ["6"] = [".###.", "#....", "#....", "####.", "#...#", "#...#", ".###."],
        ["7"] = ["#####", "....#", "...#.", "..#..", ".#...", ".#...", ".#..."],
        ["8"] = [".###.", "#...#", "#...#", ".###.", "#...#", "#...#", ".###."],
        ["9"] = [".###.", "#...#", "#...#", ".####", "....#", "....#", ".###."],
        ["-"] = [".....", ".....", ".....", "#####", ".....", ".....", "....."],
    };

    /// <summary>A 64 x 64 frame: a dark red edge, a gold line inside it, a paper middle; sliced by <see cref="FrameBorder"/>.</summary>
    public static Sprite Frame()
    {
        const int size = 64;
        var texture = new PixelTexture(size, size, PixelLayout.Rgba32);
        Fill(texture, (x, y) =>
        {
            // Distance to the nearest side, 0 on the outermost pixels: 0 to 11 is red, 12 to 15
            // gold, 16 and up paper. Pixel (14, 40) gives min(14, 40, 49, 23) = 14, so gold.
            int edge = Math.Min(Math.Min(x, y), Math.Min(size - 1 - x, size - 1 - y));
            return edge < 12 ? FrameEdge : edge < FrameBorder ? FrameGold : FrameFill;
        });
        return Make("frame", texture, new Vector4(FrameBorder));
    }

    /// <summary>A rounded button face, sliced by 14 pixels.</summary>
    public static Sprite ButtonFace(Color face, Color rim)
    {
        const int size = 48, radius = 12;
        var texture = new PixelTexture(size, size, PixelLayout.Rgba32);
        Fill(texture, (x, y) =>
        {
            // The nearest point of the inner square from 12 to 36; the distance to it rounds only
            // the corners. Pixel (0, 0) lies about 16.3 away and is clear, (0, 24) lies 11.5 away
            // and is rim, (3, 24) lies 8.5 away and is face.
            float cx = Math.Clamp(x + 0.5f, radius, size - radius), cy = Math.Clamp(y + 0.5f, radius, size - radius);
            float d = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(cx, cy));
            // Clear pixels keep the rim's red, green and blue, so blending with a neighbour at the
            // edge brings in no foreign colour.
            return d > radius ? rim with { A = 0 } : d > radius - 3 ? rim : face;
        });
        // The border of 14 must stay above the radius of 12, or stretching would distort the round
        // corners.
        return Make("button", texture, new Vector4(14));
    }

    /// <summary>A four-pointed gold star, 32 pixels square, for tiled strips.</summary>
    public static Sprite Star()
    {
        const int size = 32;
        var texture = new PixelTexture(size, size, PixelLayout.Rgba32);
        Fill(texture, (x, y) =>
        {
            // Distances from the centre, scaled to run from 0 to 1. The sum of square roots bends
            // the sides inwards: at row 16, column 2 gives about 1.095 and is gold, while column 1
            // gives about 1.13 and is clear.
            float u = MathF.Abs((x + 0.5f) / size * 2 - 1), v = MathF.Abs((y + 0.5f) / size * 2 - 1);
            return MathF.Sqrt(u) + MathF.Sqrt(v) <= 1.1f ? Gold : Gold with { A = 0 };
        });
        return Make("star", texture, Vector4.Zero);
    }

    /// <summary>The bitmap digits "0" to "9" and "-" of the "Number" sheet, on one texture.</summary>
    public static Dictionary<string, Sprite> Numbers()
    {
        // A 5 x 7 shape at 4 pixels a dot, plus a 2 pixel margin on each side, makes a cell of 24
        // x 32.
        const int scale = 4, cell = 5 * scale + 4;
        var texture = new PixelTexture(cell * DigitShapes.Count, 7 * scale + 4, PixelLayout.Rgba32);
        var sprites = new Dictionary<string, Sprite>();
        int index = 0;
        foreach (var (name, rows) in DigitShapes)
        {
            int left = index * cell;
            for (int y = 0; y < texture.Height; y++)
                for (int x = 0; x < cell; x++)
                {
                    // Integer division rounds towards zero, so x = 1 would also give column 0; the
                    // x >= 2 and y >= 2 tests keep the margin clear. The upper bounds are tested
                    // before rows is indexed.
                    int gx = (x - 2) / scale, gy = (y - 2) / scale;
                    bool ink = x >= 2 && y >= 2 && gx < 5 && gy < 7 && rows[gy][gx] == '#';
                    Set(texture, left + x, y, ink ? Gold : Gold with { A = 0 });
                }
            sprites[name] = new Sprite(name, texture, new RectF(left, 0, cell, texture.Height), new Vector2(0.5f, 0.5f));
            index++;
        }
        texture.MarkChanged();
        return sprites;
    }

    private static Sprite Make(string name, PixelTexture texture, Vector4 border) =>
        new(name, texture, new RectF(0, 0, texture.Width, texture.Height), new Vector2(0.5f, 0.5f)) { Border = border };

    private static void Fill(PixelTexture texture, Func<int, int, Color> color)
    {
        for (int y = 0; y < texture.Height; y++)
            for (int x = 0; x < texture.Width; x++) Set(texture, x, y, color(x, y));
        texture.MarkChanged();
    }

    private static void Set(PixelTexture texture, int x, int y, Color c)
    {
        int i = (y * texture.Width + x) * 4;
        texture.Pixels[i] = c.R;
        texture.Pixels[i + 1] = c.G;
        texture.Pixels[i + 2] = c.B;
        texture.Pixels[i + 3] = c.A;
    }
}
