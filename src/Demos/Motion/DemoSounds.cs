/*
 * Synthesizes both clips in memory, writes them as WAV files and returns clips that point to them.
 * Each call to Make overwrites the files under the same names.
 */
using Engine.Assets;
using Engine.Diagnostics;

namespace Demos.Motion;

/// <summary>A looping pentatonic tune and a short "ding", written once to a temporary folder.</summary>
internal static class DemoSounds
{
    private static readonly float[] Scale = [261.63f, 293.66f, 329.63f, 392.00f, 440.00f, 523.25f];
    /// <summary>
    /// Indexes into Scale, one note per beat.
    /// </summary>
    private static readonly int[] Tune = [0, 2, 3, 4, 3, 2, 1, 0, 2, 4, 5, 4, 3, 2, 3, 1];

    public static (AudioClip Music, AudioClip Ding) Make()
    {
        var folder = Path.Combine(Path.GetTempPath(), "wuxia-motion-demo");
        Directory.CreateDirectory(folder);
        const float beat = 0.3f;
        // Sixteen beats of 0.3 seconds make about 4.8 seconds of samples.
        var tune = new float[(int)(Tune.Length * beat * DemoWave.Rate)];
        // Each note lasts two beats, so it rings into the next; AddNote sums the overlap and cuts
        // the last note at the buffer's end.
        for (int i = 0; i < Tune.Length; i++) DemoWave.AddNote(tune, i * beat, beat * 2f, Scale[Tune[i]], 0.25f);
        var ding = new float[DemoWave.Rate / 3];
        DemoWave.AddNote(ding, 0f, 0.33f, 880f, 0.6f);
        var musicPath = Path.Combine(folder, "demo_tune.wav");
        var dingPath = Path.Combine(folder, "demo_ding.wav");
        if (!DemoWave.Write(musicPath, tune) || !DemoWave.Write(dingPath, ding))
            Log.Error($"The demo's sounds could not be written to {folder}; it plays without them");
        return (new AudioClip("demo/demo_tune.wav", musicPath), new AudioClip("demo/demo_ding.wav", dingPath));
    }
}
