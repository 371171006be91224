/*
 * Composes background loops as lists of beat-timed notes and renders them to sample buffers. Each
 * Tunes method creates a Loop, adds the accompaniment bar by bar, lets Melody.Walk add a tune on
 * top and then calls Render. Pentatonic turns scale degrees into MIDI numbers, so parts can shift
 * by degree and stay in the scale. Render hands out noise seeds in the order of the Add calls, so
 * reordering those calls changes the samples.
 */
namespace SoundGen;

public enum Voice { Qin, Pipa, Flute, LowDrum, HighDrum, Block }

/// <summary>One note of a loop, timed in beats.</summary>
public readonly record struct Note(double Beat, double Length, int Midi, Voice Voice, float Velocity);

/// <summary>A loop of whole bars: every note's tail runs on into the loop's start, so the seam is inaudible.</summary>
public sealed class Loop(double bpm, int bars, int beatsPerBar = 4)
{
    private readonly List<Note> _notes = new();

    public int Bars => bars;
    public int BeatsPerBar => beatsPerBar;

    /// <summary>
    /// Beats count from 0 at the loop's start and must not be negative: Render wraps positions past
    /// the end, not before the start.
    /// </summary>
    public void Add(double beat, double length, int midi, Voice voice, float velocity) =>
        _notes.Add(new Note(beat, length, midi, voice, velocity));

    public float[] Render()
    {
        double secondsPerBeat = 60.0 / bpm;
        var output = new float[Pcm.Samples(bars * beatsPerBar * secondsPerBeat)];
        uint seed = 1000;
        foreach (var n in _notes)
        {
            double hz = Voices.Hz(n.Midi);
            double seconds = n.Length * secondsPerBeat;
            // Plucked strings ring for a minimum time however short the note: a half-beat pipa
            // note at 128 bpm is written as 0.23 s but sounds for 1.2 s. Only the flute keeps the
            // written length; the drums and the block have fixed ones.
            var sound = n.Voice switch
            {
                Voice.Qin => Voices.Pluck(hz, Math.Max(seconds, 2.5), n.Velocity, seed, 0.3),
                Voice.Pipa => Voices.Pluck(hz, Math.Max(seconds, 1.2), n.Velocity, seed, 0.8),
                Voice.Flute => Voices.Flute(hz, seconds, n.Velocity, seed),
                Voice.LowDrum => Voices.Drum(hz, 0.7, n.Velocity, seed),
                Voice.HighDrum => Voices.Drum(hz, 0.25, n.Velocity, seed),
                _ => Voices.Block(hz, n.Velocity),
            };
            seed++;
            // Calm's last qin note starts at beat 47, 37.1 s into a 37.9 s loop, and rings for 2.5
            // s, so its final 1.7 s is added over the opening.
            Voices.Mix(output, sound, Pcm.Samples(n.Beat * secondsPerBeat), wrap: true);
        }
        // The MP3 decoder adds a few dozen milliseconds of silence at the seam: fade into it, never click.
        Voices.ApplyFade(output, 0.005, 0.02);
        return Pcm.Normalise(output, 0.7f);
    }
}

/// <summary>A pentatonic scale by degree: degree 0 is the tonic, 5 the tonic an octave up.</summary>
public sealed class Pentatonic(int tonicMidi, int[] steps)
{
    public static readonly int[] Major = [0, 2, 4, 7, 9];
    public static readonly int[] Minor = [0, 3, 5, 7, 10];

    public int this[int degree]
    {
        get
        {
            // Rounding down, not towards zero, makes negative degrees work: degree -1 gives octave
            // -1 and step 4, so a major scale on 62 returns 62 - 12 + 9 = 59.
            int octave = (int)Math.Floor(degree / 5.0);
            return tonicMidi + 12 * octave + steps[degree - octave * 5];
        }
    }
}

/// <summary>Melodies drawn by a seeded walk over the scale, in rhythm cells that fill a bar.</summary>
public static class Melody
{
    /// <summary>
    /// Each cell must add up to BeatsPerBar, which is not checked, and low must not exceed high or
    /// Clamp throws. The degree carries over from bar to bar, so the line picks up where it left
    /// off after silent bars.
    /// </summary>
    public static void Walk(Loop loop, Pentatonic scale, Voice voice, float velocity, uint seed,
        double[][] cells, int low, int high, int[] phraseEnds, Func<int, bool> playsBar)
    {
        var noise = new Noise(seed);
        int degree = (low + high) / 2;
        for (int bar = 0; bar < loop.Bars; bar++)
        {
            if (!playsBar(bar)) continue;
            double beat = bar * loop.BeatsPerBar;
            bool endsPhrase = phraseEnds.Contains(bar);
            // A phrase end draws nothing: it holds one note for all but the last beat, 3 of 4, and
            // leaves that beat silent.
            var cell = endsPhrase ? [loop.BeatsPerBar - 1.0, 1.0] : cells[Pick(noise, cells.Length)];
            for (int i = 0; i < cell.Length; i++)
            {
                if (endsPhrase && i == 1) break;      // a breath before the next phrase
                if (endsPhrase) degree = NearestTonic(degree, low, high);
                else degree = Math.Clamp(degree + Pick(noise, 5) - 2, low, high);
                loop.Add(beat, cell[i], scale[degree], voice, velocity * (i == 0 ? 1f : 0.85f));
                beat += cell[i];
            }
        }
    }

    /// <summary>
    /// Maps noise from [-1, 1) onto 0 to count - 1: with count 5, a draw of 0 becomes 2.5 and then
    /// 2, which Walk turns into a step of 0.
    /// </summary>
    private static int Pick(Noise noise, int count) => Math.Min(count - 1, (int)((noise.Next() + 1) * 0.5 * count));

    private static int NearestTonic(int degree, int low, int high)
    {
        // Tonics are the multiples of 5: in the range 3 to 10, degree 7 goes to 5 and degree 8 to
        // 10. The range must contain such a multiple, or the shift by 5 lands outside it.
        int tonic = (int)Math.Round(degree / 5.0) * 5;
        return tonic < low ? tonic + 5 : tonic > high ? tonic - 5 : tonic;
    }
}

/// <summary>The game's three loops.</summary>
public static class Tunes
{
    /// <summary>Calm: a qin pattern over drone roots and a flute line, D gong mode.</summary>
    public static float[] Calm()
    {
        var loop = new Loop(bpm: 76, bars: 12);
        var scale = new Pentatonic(62, Pentatonic.Major);
        int[] roots = [0, 0, -1, -2, 0, 1, -1, -2, 0, 0, 1, -2];
        for (int bar = 0; bar < roots.Length; bar++)
        {
            double b = bar * 4;
            int r = roots[bar] - 5;
            loop.Add(b, 4, scale[r], Voice.Qin, 0.9f);
            loop.Add(b + 1, 1, scale[r + 2], Voice.Qin, 0.45f);
            loop.Add(b + 2, 1, scale[r + 5], Voice.Qin, 0.5f);
            loop.Add(b + 3, 1, scale[r + 3], Voice.Qin, 0.4f);
            if (bar % 2 == 1) loop.Add(b + 3.5, 0.5, scale[r + 7], Voice.Pipa, 0.2f);
        }
        double[][] cells = [[2, 1, 1], [1, 1, 2], [3, 1], [1.5, 0.5, 2], [2, 2]];
        // Bars count from 0: the flute rests in the fifth and sixth bars and ends its phrases in
        // the fourth, eighth and twelfth.
        Melody.Walk(loop, scale, Voice.Flute, 0.2f, 77, cells, 3, 10, [3, 7, 11], bar => bar is not (4 or 5));
        return loop.Render();
    }

    /// <summary>Tense: drums and a driving pipa ostinato in A minor pentatonic.</summary>
    public static float[] Boss()
    {
        var loop = new Loop(bpm: 128, bars: 16);
        var scale = new Pentatonic(57, Pentatonic.Minor);
        int[] ostinato = [-5, -5, -2, -5, -4, -5, -1, -2];
        // One shift per bar, in scale degrees, so the array must have as many entries as the loop
        // has bars.
        int[] lift = [0, 0, 0, 0, 1, 1, -1, 0, 0, 0, 0, 0, 2, 1, -1, -1];
        for (int bar = 0; bar < 16; bar++)
        {
            double b = bar * 4;
            for (int i = 0; i < 8; i++)
                loop.Add(b + i * 0.5, 0.5, scale[ostinato[i] + lift[bar]], Voice.Pipa, i % 2 == 0 ? 0.55f : 0.35f);
            loop.Add(b, 1, 45, Voice.LowDrum, 1f);
            loop.Add(b + 1.5, 1, 45, Voice.LowDrum, 0.7f);
            loop.Add(b + 2, 1, 45, Voice.LowDrum, 0.9f);
            for (int i = 0; i < 4; i++) loop.Add(b + i + 0.5, 0.5, 62, Voice.HighDrum, 0.25f);
            if (bar % 4 == 3)
                for (int i = 0; i < 4; i++) loop.Add(b + 3 + i * 0.25, 0.25, 64, Voice.HighDrum, 0.3f + 0.1f * i);
        }
        double[][] cells = [[1, 1, 2], [2, 1, 1], [0.5, 0.5, 1, 2], [3, 1]];
        Melody.Walk(loop, scale, Voice.Flute, 0.3f, 128, cells, 5, 11, [7, 15], bar => bar >= 4);
        return loop.Render();
    }

    /// <summary>The market: bright plucked tune over woodblocks, G gong mode.</summary>
    public static float[] Market()
    {
        var loop = new Loop(bpm: 100, bars: 12);
        var scale = new Pentatonic(67, Pentatonic.Major);
        int[] roots = [0, 0, 3, 1, 0, 4, 3, 1, 0, 0, 3, 1];
        for (int bar = 0; bar < roots.Length; bar++)
        {
            double b = bar * 4;
            // Ten degrees down is two octaves: root 0 becomes MIDI 43 and root 4 becomes MIDI 52.
            int r = roots[bar] - 10;
            loop.Add(b, 2, scale[r], Voice.Qin, 0.8f);
            loop.Add(b + 2, 2, scale[r + 2], Voice.Qin, 0.55f);
            for (int i = 0; i < 4; i++) loop.Add(b + i, 0.5, i % 2 == 0 ? 84 : 79, Voice.Block, i == 0 ? 0.35f : 0.2f);
        }
        double[][] cells = [[0.5, 0.5, 1, 1, 1], [1, 0.5, 0.5, 2], [1, 1, 1, 1], [0.5, 0.5, 0.5, 0.5, 2]];
        Melody.Walk(loop, scale, Voice.Pipa, 0.5f, 100, cells, -2, 6, [3, 7, 11], _ => true);
        return loop.Render();
    }
}
