/*
 * Synthesises one-shot sounds as mono float buffers. Layered effects start from a silent buffer,
 * add voices with Voices.Mix at sample offsets and finish with Pcm.Normalise, so layer velocities
 * set the balance between layers and not the final loudness. Mixing here never wraps, so a layer
 * is cut where its target ends. Whoosh and Burst return raw levels for their callers to scale.
 * Seeds are constants or follow from the arguments, and no state is kept between calls, so a sound
 * repeats exactly.
 */
namespace SoundGen;

/// <summary>The weapon kinds as the tables number them: 1 sword, 2 spear, 3 blade.</summary>
public enum WeaponKind { Jian = 1, Qiang = 2, Dao = 3 }

/// <summary>Short one-shot effects.</summary>
public static class Effects
{
    /// <summary>Band-passed noise whose pitch rises then falls: the air a weapon cuts.</summary>
    public static float[] Whoosh(double seconds, double lowHz, double highHz, double q, uint seed)
    {
        var output = new float[Pcm.Samples(seconds)];
        var noise = new Noise(seed);
        var filter = new Svf(q);
        for (int i = 0; i < output.Length; i++)
        {
            double x = i / (double)output.Length;
            // The power 0.6 pulls the peak forward: shape reaches 1 where x^0.6 = 0.5, at x of
            // about 0.31, so a 0.22 s swing tops out near 0.07 s and spends the rest falling.
            double shape = Math.Sin(Math.PI * Math.Pow(x, 0.6));
            // Svf.Step caps the cutoff at Pcm.Rate / 6, 3675 Hz, so a highHz of 4200 or 5000
            // flattens the top of the sweep.
            filter.Step(noise.Next(), lowHz + (highHz - lowHz) * shape);
            output[i] = (float)(filter.Band * shape * shape);
        }
        Voices.ApplyFade(output, 0.005, 0.03);
        return output;
    }

    public static float[] Swing(WeaponKind kind) => Pcm.Normalise(kind switch
    {
        WeaponKind.Jian => Whoosh(0.22, 900, 4200, 3.0, 11),
        WeaponKind.Qiang => Whoosh(0.30, 500, 2400, 2.0, 12),
        _ => Whoosh(0.36, 250, 1500, 1.4, 13),
    }, 0.7f);

    public static float[] Hit(WeaponKind kind, int variant)
    {
        // Any variant but 1 raises the frequencies of every layer by 12%, about two semitones.
        double shift = variant == 1 ? 1.0 : 1.12;
        // Each kind and variant starts from its own seed: Jian 1 gives 111, Dao 2 gives 132. The
        // enum's numbers feed in here, so renumbering WeaponKind changes the sounds.
        uint seed = (uint)(100 + (int)kind * 10 + variant);
        var output = new float[Pcm.Samples(0.45)];
        Voices.Mix(output, Burst(0.05, 3000 * shift, seed), 0, false);
        switch (kind)
        {
            case WeaponKind.Jian:
                Voices.Mix(output, Voices.Bell([1760 * shift, 2650 * shift, 4120 * shift], 0.45, 0.45f, 9), 0, false);
                Voices.Mix(output, Voices.Drum(160 * shift, 0.15, 0.5f, seed), 0, false);
                break;
            case WeaponKind.Qiang:
                Voices.Mix(output, Voices.Drum(110 * shift, 0.25, 0.9f, seed), 0, false);
                Voices.Mix(output, Voices.Bell([980 * shift, 1530 * shift], 0.2, 0.25f, 18), 0, false);
                break;
            default:
                Voices.Mix(output, Voices.Drum(70 * shift, 0.35, 1.1f, seed), 0, false);
                Voices.Mix(output, Burst(0.12, 900 * shift, seed + 1), 0, false);
                break;
        }
        return Pcm.Normalise(output, 0.8f);
    }

    /// <summary>A noise crack, low-passed at <paramref name="cutoffHz"/>.</summary>
    private static float[] Burst(double seconds, double cutoffHz, uint seed)
    {
        var output = new float[Pcm.Samples(seconds)];
        var noise = new Noise(seed);
        var filter = new Svf(0.8);
        for (int i = 0; i < output.Length; i++)
        {
            filter.Step(noise.Next(), cutoffHz);
            // The envelope follows the buffer's length, not time, and falls to about e^-5, under
            // 1%, at the end. The filter starts at rest, so the first sample is 0 and the burst
            // needs no fade.
            output[i] = (float)(filter.Low * Math.Exp(-i / (double)output.Length * 5));
        }
        return output;
    }

    public static float[] Coin()
    {
        var output = new float[Pcm.Samples(0.5)];
        Voices.Mix(output, Voices.Bell([1976, 3952, 5928], 0.2, 0.6f, 25), 0, false);
        // The second bell, a fourth higher, starts at 0.07 s and ends at 0.49 s, just inside the
        // 0.5 s buffer.
        Voices.Mix(output, Voices.Bell([2637, 5274, 7911], 0.42, 0.8f, 10), Pcm.Samples(0.07), false);
        return Pcm.Normalise(output, 0.7f);
    }

    public static float[] Click() => Pcm.Normalise(Voices.Bell([1250, 2500], 0.05, 1f, 80), 0.6f);

    /// <summary>Plucks rising through the pentatonic scale, ending on a held chime.</summary>
    public static float[] Arpeggio(int[] midis, double step, double tail, uint seed, float chime)
    {
        // The last note starts one step before step * midis.Length and rings for tail, so it ends
        // a step before the buffer does: in Upgrade it runs from 0.30 to 1.00 s of 1.06 s.
        var output = new float[Pcm.Samples(step * midis.Length + tail)];
        for (int i = 0; i < midis.Length; i++)
        {
            double hz = Voices.Hz(midis[i]);
            var note = Voices.Pluck(hz, tail, 0.8f, seed + (uint)i, 0.7);
            // The chime value is the bell's velocity on every note, sounding one and two octaves
            // above the string; 0 leaves the bell out.
            if (chime > 0) Voices.Mix(note, Voices.Bell([hz * 2, hz * 4], tail, chime, 4), 0, false);
            Voices.Mix(output, note, Pcm.Samples(step * i), false);
        }
        return Pcm.Normalise(output, 0.75f);
    }

    public static float[] Upgrade() => Arpeggio([72, 74, 76, 79, 81, 84], 0.06, 0.7, 200, 0.15f);

    public static float[] Reward() => Arpeggio([84, 88, 91, 93, 96], 0.05, 0.8, 210, 0.3f);

    public static float[] Win() => Arpeggio([67, 69, 72, 76, 79, 84, 88], 0.11, 1.8, 220, 0.25f);

    /// <summary>A falling line on a dull string: the fight is lost.</summary>
    public static float[] Fail()
    {
        int[] midis = [69, 67, 64, 62, 57];
        var output = new float[Pcm.Samples(0.28 * midis.Length + 1.4)];
        for (int i = 0; i < midis.Length; i++)
            Voices.Mix(output, Voices.Pluck(Voices.Hz(midis[i]), 1.4, 0.8f, 230 + (uint)i, 0.25), Pcm.Samples(0.28 * i), false);
        Voices.Mix(output, Voices.Drum(55, 1.0, 0.6f, 239), Pcm.Samples(0.28 * (midis.Length - 1)), false);
        return Pcm.Normalise(output, 0.7f);
    }

    /// <summary>A trial boss steps in: three drum strokes and a gong.</summary>
    public static float[] BossEntrance()
    {
        var output = new float[Pcm.Samples(2.4)];
        for (int i = 0; i < 3; i++)
            Voices.Mix(output, Voices.Drum(60, 0.8, 0.6f + 0.2f * i, 300 + (uint)i), Pcm.Samples(0.22 * i), false);
        Voices.Mix(output, Voices.Bell([110, 163, 231, 297, 389], 1.8, 0.7f, 1.6), Pcm.Samples(0.66), false);
        return Pcm.Normalise(output, 0.8f);
    }

    public static float[] BossDodge() => Pcm.Normalise(Whoosh(0.18, 1200, 5000, 2.5, 310), 0.6f);

    /// <summary>A boss's special move: a long swing of its weapon ending in a blow and a ring.</summary>
    public static float[] SpecialMove(WeaponKind kind)
    {
        uint seed = 400 + (uint)kind;
        var output = new float[Pcm.Samples(1.6)];
        var swing = Swing(kind);
        Voices.Mix(output, Whoosh(0.6, 300, kind == WeaponKind.Jian ? 5000 : 2500, 1.5, seed), 0, false);
        Voices.Mix(output, swing, Pcm.Samples(0.35), false);
        // The blow lands before any swing has ended: the shortest, Jian's, runs from 0.35 to 0.57
        // s. The drum and bell placed here last 1.0 s and end at 1.55 s, inside the 1.6 s buffer.
        int blow = Pcm.Samples(0.55);
        Voices.Mix(output, Voices.Drum(50, 1.0, 1.2f, seed), blow, false);
        Voices.Mix(output, Hit(kind, 1), blow, false);
        Voices.Mix(output, Voices.Bell([220, 331, 467], 1.0, 0.4f, 3), blow, false);
        return Pcm.Normalise(output, 0.85f);
    }
}
