namespace SoundGen;

/// <summary>Float mono buffers to 16-bit PCM WAV bytes.</summary>
public static class Pcm
{
    public const int Rate = 22050;

    public static int Samples(double seconds) => (int)Math.Round(seconds * Rate);

    /// <summary>Scales the buffer so its loudest sample sits at <paramref name="peak"/>.</summary>
    public static float[] Normalise(float[] buffer, float peak)
    {
        float max = 0f;
        foreach (var s in buffer) max = Math.Max(max, Math.Abs(s));
        if (max <= 0f) return buffer;
        float gain = peak / max;
        for (int i = 0; i < buffer.Length; i++) buffer[i] *= gain;
        return buffer;
    }

    public static byte[] ToWav(float[] buffer)
    {
        int dataBytes = buffer.Length * 2;
        using var stream = new MemoryStream(44 + dataBytes);
        using var w = new BinaryWriter(stream);
        w.Write("RIFF"u8);
        w.Write(36 + dataBytes);
        w.Write("WAVE"u8);
        w.Write("fmt "u8);
        w.Write(16);
        w.Write((short)1);      // PCM
        w.Write((short)1);      // mono
        w.Write(Rate);
        w.Write(Rate * 2);      // bytes per second
        w.Write((short)2);      // block align
        w.Write((short)16);     // bits per sample
        w.Write("data"u8);
        w.Write(dataBytes);
        foreach (var s in buffer)
            w.Write((short)Math.Round(Math.Clamp(s, -1f, 1f) * short.MaxValue));
        w.Flush();
        return stream.ToArray();
    }
}
