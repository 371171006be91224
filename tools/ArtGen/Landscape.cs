/*
 * Paints a stage backdrop from a mood, back to front, on one canvas. Mood turns a stage index and
 * the trial flag into colours, a seed, snow and an optional sun; Draw then lays down sky, sun,
 * three hill ranges with mist after each, pines and ground. Ridge and Pines share one seeded
 * Random with Draw, so the order of the draws is part of the picture. Grain depends only on
 * position and seed, and LoadingArt uses it too.
 */
using Engine.Rendering;

namespace ArtGen;

/// <summary>A stage background's mood: the sky's wash, the ink of the far hills and whether snow or a sun shows.</summary>
internal sealed record LandscapeMood(int Seed, Color Sky, Color Hills, Color Ground, bool Snow, Color? Sun);

/// <summary>
/// An ink-wash stage backdrop of the 540 x 960 portrait stage: paper sky, three ranges of hills
/// fading into mist, pines on the near ridge and the ground line the fighters stand on.
/// </summary>
internal static class Landscape
{
    public const int Width = 540;
    public const int Height = 960;

    /// <summary>The stage floor, 310 up from the bottom, in picture rows counted from the top.</summary>
    public const int FloorRow = Height - 310;

    /// <summary>
    /// A trial overrides the colours by index, always has a sun and never snow. Otherwise stage 9
    /// gets the last sky, snow, and a softened sun because 9 divides by 3.
    /// </summary>
    public static LandscapeMood Mood(int index, bool trial)
    {
        var sky = trial ? Palette.Hex("#e9d2bf") : index switch
        {
            <= 3 => Palette.Hex("#f1e8d2"),
            <= 6 => Palette.Hex("#ece3cf"),
            <= 8 => Palette.Hex("#e8e3d6"),
            _ => Palette.Hex("#e3e6e8"),
        };
        var hills = trial ? Palette.Hex("#3a2522") : index <= 6 ? Palette.Hex("#3b4a44") : Palette.Hex("#3e4450");
        var ground = trial ? Palette.Hex("#7a5a4e") : index <= 6 ? Palette.Hex("#8d8670") : Palette.Hex("#a7a9a6");
        Color? sun = trial ? Palette.Seal : index % 3 == 0 ? Palette.Mix(Palette.Seal, sky, 0.35f) : null;
        // The 31 keeps a trial's scenery apart from the normal stage of the same index: index 2
        // gives 15838, or 15869 as a trial.
        return new LandscapeMood(index * 7919 + (trial ? 31 : 0), sky, hills, ground, !trial && index >= 9, sun);
    }

    public static Canvas Draw(LandscapeMood mood)
    {
        var canvas = new Canvas(Width, Height);
        var random = new Random(mood.Seed);
        for (var y = 0; y < Height; y++)
        {
            var light = Palette.Mix(mood.Sky, Palette.Paper, y / (float)Height);
            for (var x = 0; x < Width; x++) canvas.Blend(x, y, light);
        }
        // A sun takes two numbers from random, so adding or removing one also changes the ridges
        // and pines for that seed.
        if (mood.Sun is { } sun) canvas.FillCircle(120 + random.Next(300), 180 + random.Next(80), 46, sun.WithAlpha(0.8f));
        // Far to near: paler, lower, rougher.
        for (var layer = 0; layer < 3; layer++)
        {
            // Base rows run 360, 455, 550 and heights 220, 180, 140, while the mix value below
            // falls 0.72, 0.44, 0.16.
            float baseRow = 360 + layer * 95, height = 220 - layer * 40;
            var ink = Palette.Mix(mood.Hills, mood.Sky, 0.72f - layer * 0.28f);
            var ridge = Ridge(random, baseRow, height, 2 + layer);
            for (var x = 0; x < Width; x++)
            {
                int top = (int)ridge[x];
                for (var y = Math.Max(0, top); y < FloorRow; y++)
                {
                    // Ink pools at the ridge and thins into mist below it.
                    float depth = (y - top) / 160f;
                    // Strength halves 80 rows below the ridge and stays at 0.08 from about 147
                    // rows on, before grain, so the hill never quite vanishes above the floor.
                    float alpha = Math.Clamp(1f - depth, 0.08f, 1f) * (0.92f + 0.08f * Grain(x, y, mood.Seed));
                    canvas.Blend(x, y, ink, alpha);
                }
                // Snow caps the farthest range only, ten rows deep; it goes on before the mist and
                // the nearer hills, which may cover it.
                if (mood.Snow && layer == 0)
                    for (var y = Math.Max(0, top); y < top + 10 && y < FloorRow; y++) canvas.Blend(x, y, Palette.Hex("#ffffff"), 0.7f);
            }
            Mist(canvas, (int)(baseRow + 70), mood.Sky);
        }
        Pines(canvas, random, mood.Hills);
        Ground(canvas, mood);
        return canvas;
    }

    /// <summary>
    /// Sums waves + 2 sines with random phases, the faster ones weaker. With a sum of 0 the far
    /// ridge lies at 360 - 220 * 0.45 = 261; a larger sum raises it, as rows count downwards.
    /// </summary>
    private static float[] Ridge(Random random, float baseRow, float height, int waves)
    {
        var phases = Enumerable.Range(0, waves + 2).Select(_ => (float)(random.NextDouble() * MathF.Tau)).ToArray();
        var ridge = new float[Width];
        for (var x = 0; x < Width; x++)
        {
            float t = x / (float)Width * MathF.Tau, h = 0;
            for (var k = 0; k < phases.Length; k++) h += MathF.Sin(t * (k + 1) * 0.8f + phases[k]) / (k + 1.3f);
            ridge[x] = baseRow - height * (0.45f + 0.35f * h);
        }
        return ridge;
    }

    private static void Mist(Canvas canvas, int row, Color sky)
    {
        for (var y = row - 30; y < row + 30; y++)
        {
            // Strongest at the centre row, fading to 0 over 30 rows.
            float a = 0.55f * (1f - MathF.Abs(y - row) / 30f);
            if (y is < 0 or >= FloorRow) continue;
            for (var x = 0; x < Width; x++) canvas.Blend(x, y, Palette.Mix(sky, Palette.Paper, 0.5f), a);
        }
    }

    private static void Pines(Canvas canvas, Random random, Color hills)
    {
        for (var i = 0; i < 5; i++)
        {
            // Keeps the trunk at least 20 columns from the left edge and the foot 0 to 19 rows
            // above the floor row.
            float x = 20 + random.Next(Width - 40), foot = FloorRow - random.Next(20), tall = 90 + random.Next(90);
            var ink = Palette.Mix(hills, Palette.Ink, 0.5f).WithAlpha(0.85f);
            canvas.FillTriangles(ink, ((x - 2, foot), (x + 2, foot), (x, foot - tall)));
            for (var tier = 0; tier < 4; tier++)
            {
                // Higher tiers are narrower: half widths go 34, 27, 20, 13. The tip sits right of
                // the trunk, so the trees lean.
                float y = foot - tall * (0.35f + tier * 0.17f), w = 34 - tier * 7;
                canvas.FillTriangles(ink, ((x - w, y + 10), (x + w, y + 10), (x + w * 0.2f, y - 14)));
            }
        }
    }

    private static void Ground(Canvas canvas, LandscapeMood mood)
    {
        for (var y = FloorRow; y < Height; y++)
        {
            // The mix value stops growing at 0.7, reached 280 rows below the floor row.
            var wash = Palette.Mix(mood.Ground, Palette.Paper, Math.Clamp((y - FloorRow) / 400f, 0f, 0.7f));
            for (var x = 0; x < Width; x++) canvas.Blend(x, y, wash, 0.9f + 0.1f * Grain(x, y, mood.Seed));
        }
        // A brush line of uneven weight marks the ground.
        for (var x = 0; x < Width; x++)
        {
            // Swings between 0.5 and 5.5. At 3, rows up to 2 away get full strength and rows 3
            // away get none.
            float weight = 3f + 2.5f * MathF.Sin(x * 0.021f + mood.Seed) * MathF.Sin(x * 0.0057f);
            for (var dy = -4; dy <= 5; dy++)
                canvas.Blend(x, FloorRow + dy, Palette.Ink, Math.Clamp(weight - MathF.Abs(dy), 0f, 1f) * 0.85f);
        }
    }

    // Deterministic paper grain in [0, 1].
    internal static float Grain(int x, int y, int seed)
    {
        // The hash relies on products wrapping round; in a checked build they would throw without
        // this.
        unchecked
        {
            uint h = (uint)(x * 374761393 + y * 668265263 + seed * 2147483647);
            h = (h ^ (h >> 13)) * 1274126177;
            return ((h ^ (h >> 16)) & 1023) / 1023f;
        }
    }
}
