using System.Text;

namespace Engine.Animation.Demo;

/// <summary>Writes mono 16-bit PCM WAV files from samples in [-1, 1], so the demo needs no sound files.</summary>
internal static class DemoWave
{
    public const int Rate = 22050;

    public static void Write(string path, float[] samples)
    {
        using var stream = File.Create(path);
        using var writer = new BinaryWriter(stream, Encoding.ASCII);
        int bytes = samples.Length * 2;
        writer.Write("RIFF"u8);
        writer.Write(36 + bytes);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write((short)1);      // PCM
        writer.Write((short)1);      // mono
        writer.Write(Rate);
        writer.Write(Rate * 2);      // bytes a second
        writer.Write((short)2);      // bytes a frame
        writer.Write((short)16);
        writer.Write("data"u8);
        writer.Write(bytes);
        foreach (float s in samples) writer.Write((short)(Math.Clamp(s, -1f, 1f) * short.MaxValue));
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
