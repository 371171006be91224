using Raylib_cs;

namespace Demos.Motion;

/// <summary>Writes mono 16-bit PCM WAV files from samples in [-1, 1], so the demo needs no sound files.</summary>
internal static class DemoWave
{
    public const int Rate = 22050;

    /// <summary>Writes the samples through Raylib's wave export; a failure is reported as false.</summary>
    public static unsafe bool Write(string path, float[] samples)
    {
        var pcm = new short[samples.Length];
        for (int i = 0; i < samples.Length; i++) pcm[i] = (short)(Math.Clamp(samples[i], -1f, 1f) * short.MaxValue);
        fixed (short* data = pcm)
        {
            var wave = new Wave { SampleCount = (uint)pcm.Length, SampleRate = Rate, SampleSize = 16, Channels = 1, Data = data };
            return Raylib.ExportWave(wave, path);
        }
    }

    /// <summary>A plucked note: a sine with a quick attack and an exponential fade.</summary>
    public static void AddNote(float[] samples, float start, float seconds, float frequency, float loudness)
    {
        int first = (int)(start * Rate), count = (int)(seconds * Rate);
        for (int i = 0; i < count && first + i < samples.Length; i++)
        {
            float t = i / (float)Rate;
            float envelope = MathF.Min(1f, t * 200f) * MathF.Exp(-t * 5f);
            samples[first + i] += loudness * envelope * (MathF.Sin(2f * MathF.PI * frequency * t) + 0.3f * MathF.Sin(4f * MathF.PI * frequency * t));
        }
    }
}
