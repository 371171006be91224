namespace ArtGen;

/// <summary>
/// What turns a font's clean glyphs into brush work: coverage masks, an ink spread around them
/// and the streaky grain of a half-dry brush.
/// </summary>
internal static class Brush
{
    /// <summary>The alpha of every pixel of a picture, 0 to 1.</summary>
    public static float[] Coverage(Canvas canvas)
    {
        var mask = new float[canvas.Width * canvas.Height];
        for (var i = 0; i < mask.Length; i++) mask[i] = canvas.Pixels[i * 4 + 3] / 255f;
        return mask;
    }

    /// <summary>The mask slanted right by <paramref name="slant"/> pixels a row above <paramref name="pivotRow"/>, as a quick hand writes.</summary>
    public static float[] Slant(float[] mask, int width, int height, float slant, float pivotRow)
    {
        var slanted = new float[mask.Length];
        for (var y = 0; y < height; y++)
        {
            var shift = (pivotRow - y) * slant;
            for (var x = 0; x < width; x++)
            {
                var sx = x - shift;
                var x0 = (int)MathF.Floor(sx);
                var t = sx - x0;
                slanted[y * width + x] = At(mask, width, height, x0, y) * (1 - t) + At(mask, width, height, x0 + 1, y) * t;
            }
        }
        return slanted;
    }

    /// <summary>The mask grown by <paramref name="radius"/> pixels, soft at its edge: the ink that bleeds round a stroke.</summary>
    public static float[] Spread(float[] mask, int width, int height, float radius)
    {
        var grown = new float[mask.Length];
        var reach = (int)MathF.Ceiling(radius);
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
            {
                var best = 0f;
                for (var dy = -reach; dy <= reach && best < 1f; dy++)
                    for (var dx = -reach; dx <= reach; dx++)
                    {
                        var falloff = Math.Clamp(radius + 0.5f - MathF.Sqrt(dx * dx + dy * dy), 0f, 1f);
                        if (falloff > 0f) best = MathF.Max(best, At(mask, width, height, x + dx, y + dy) * falloff);
                    }
                grown[y * width + x] = best;
            }
        return grown;
    }

    /// <summary>Streaks along the brush's path in [0, 1]: smooth across a stroke's length, ragged across its width.</summary>
    public static float DryStreak(int x, int y, int seed) => Noise(x * 0.9f + y * 0.35f, y * 0.08f - x * 0.03f, seed);

    /// <summary>Smooth value noise in [0, 1] over the paper grain lattice.</summary>
    public static float Noise(float x, float y, int seed)
    {
        int x0 = (int)MathF.Floor(x), y0 = (int)MathF.Floor(y);
        float tx = Smooth(x - x0), ty = Smooth(y - y0);
        var top = Lerp(Landscape.Grain(x0, y0, seed), Landscape.Grain(x0 + 1, y0, seed), tx);
        var bottom = Lerp(Landscape.Grain(x0, y0 + 1, seed), Landscape.Grain(x0 + 1, y0 + 1, seed), tx);
        return Lerp(top, bottom, ty);
    }

    private static float Smooth(float t) => t * t * (3 - 2 * t);

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;

    private static float At(float[] mask, int width, int height, int x, int y) =>
        x < 0 || y < 0 || x >= width || y >= height ? 0f : mask[y * width + x];
}
