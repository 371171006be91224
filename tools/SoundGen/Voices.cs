namespace SoundGen;

/// <summary>The instruments: each renders one note into a fresh buffer.</summary>
public static class Voices
{
    public static double Hz(int midi) => 440.0 * Math.Pow(2, (midi - 69) / 12.0);

    /// <summary>Plucked string (Karplus-Strong); a low <paramref name="brightness"/> gives a softer, qin-like tone.</summary>
    public static float[] Pluck(double hz, double seconds, float velocity, uint seed, double brightness = 0.5)
    {
        var output = new float[Pcm.Samples(seconds)];
        int period = Math.Max(2, (int)Math.Round(Pcm.Rate / hz));
        var line = new float[period];
        var noise = new Noise(seed);
        float smooth = 0f;
        for (int i = 0; i < period; i++)
        {
            smooth += (float)(brightness * (noise.Next() - smooth));
            line[i] = smooth;
        }
        // Longer strings ring longer; keep every note's decay near two seconds.
        double decay = Math.Pow(0.001, 1.0 / (2.2 * hz));
        int pos = 0;
        for (int i = 0; i < output.Length; i++)
        {
            int next = (pos + 1) % period;
            float value = line[pos];
            line[pos] = (float)(decay * 0.5 * (value + line[next]));
            output[i] = value * velocity;
            pos = next;
        }
        ApplyFade(output, 0.01, 0.08);
        return output;
    }

    /// <summary>Breathy flute (dizi-like): soft attack, late vibrato, a little breath noise.</summary>
    public static float[] Flute(double hz, double seconds, float velocity, uint seed)
    {
        var output = new float[Pcm.Samples(seconds)];
        var noise = new Noise(seed);
        var breath = new Svf(2.0);
        double phase = 0;
        for (int i = 0; i < output.Length; i++)
        {
            double t = i / (double)Pcm.Rate;
            double vibrato = 1 + 0.006 * Math.Min(1, t / 0.5) * Math.Sin(2 * Math.PI * 5.2 * t);
            phase += 2 * Math.PI * hz * vibrato / Pcm.Rate;
            double tone = Math.Sin(phase) + 0.22 * Math.Sin(2 * phase) + 0.07 * Math.Sin(3 * phase);
            breath.Step(noise.Next(), hz * 2);
            output[i] = (float)((tone * 0.8 + breath.Band * 0.25) * velocity);
        }
        ApplyFade(output, 0.09, 0.18);
        return output;
    }

    /// <summary>Drum: a falling sine under a noise slap; <paramref name="hz"/> sets the body.</summary>
    public static float[] Drum(double hz, double seconds, float velocity, uint seed)
    {
        var output = new float[Pcm.Samples(seconds)];
        var noise = new Noise(seed);
        double phase = 0;
        for (int i = 0; i < output.Length; i++)
        {
            double t = i / (double)Pcm.Rate;
            phase += 2 * Math.PI * hz * (1 + 1.5 * Math.Exp(-t * 30)) / Pcm.Rate;
            double body = Math.Sin(phase) * Math.Exp(-t * 6);
            double slap = noise.Next() * Math.Exp(-t * 60) * 0.4;
            output[i] = (float)((body + slap) * velocity);
        }
        ApplyFade(output, 0.001, 0.05);
        return output;
    }

    /// <summary>Woodblock tick for the market tune.</summary>
    public static float[] Block(double hz, float velocity) => Bell([hz, hz * 2.7], 0.12, velocity, 40);

    /// <summary>Sum of decaying sine partials: chimes, rings of steel, gongs.</summary>
    public static float[] Bell(double[] partials, double seconds, float velocity, double decayPerSecond)
    {
        var output = new float[Pcm.Samples(seconds)];
        for (int p = 0; p < partials.Length; p++)
        {
            double weight = 1.0 / (1 + p);
            double rate = decayPerSecond * (1 + 0.5 * p);
            for (int i = 0; i < output.Length; i++)
            {
                double t = i / (double)Pcm.Rate;
                output[i] += (float)(weight * Math.Sin(2 * Math.PI * partials[p] * t) * Math.Exp(-t * rate) * velocity);
            }
        }
        ApplyFade(output, 0.002, 0.03);
        return output;
    }

    /// <summary>Short linear fades so no note starts or stops with a click.</summary>
    public static void ApplyFade(float[] buffer, double inSeconds, double outSeconds)
    {
        int fadeIn = Math.Min(buffer.Length, Pcm.Samples(inSeconds));
        int fadeOut = Math.Min(buffer.Length, Pcm.Samples(outSeconds));
        for (int i = 0; i < fadeIn; i++) buffer[i] *= i / (float)fadeIn;
        for (int i = 0; i < fadeOut; i++) buffer[buffer.Length - 1 - i] *= i / (float)fadeOut;
    }

    /// <summary>Adds <paramref name="source"/> at <paramref name="start"/>; with <paramref name="wrap"/> the tail continues at the beginning.</summary>
    public static void Mix(float[] target, float[] source, int start, bool wrap)
    {
        for (int i = 0; i < source.Length; i++)
        {
            int at = start + i;
            if (at >= target.Length)
            {
                if (!wrap) break;
                at %= target.Length;
            }
            target[at] += source[i];
        }
    }
}
