/*
 * Checks that the sounds named by code and tables exist, decode to audible mono, and still match
 * what SoundGen's synths render. UsedNames gathers the names for both file tests, and Rendered
 * keeps the synth output so that it is computed once. WAV files are compared sample by sample; MP3
 * files lose detail in encoding, so they are compared by length and by correlation.
 * DecodeWithRaylib exports to a temporary WAV, which the Wav reader then turns into floats.
 */
using System.Reflection;
using Game.Core;
using Game.Tests.Content.Generated;
using Raylib_cs;
using SoundGen;

namespace Game.Tests.Content;

public class SoundFilesTests
{
    private const string RegenerateCommand = "apt-get install lame; dotnet run --project tools/SoundGen";

    /// <summary>An MP3 decoder outputs this much more than was encoded (priming plus the last frame's padding), at most.</summary>
    private const int Mp3ExtraSamples = 1105 + 2 * 1152;

    /// <summary>
    /// Renders the whole catalogue in parallel on first use, so the first test to ask pays for all
    /// of it.
    /// </summary>
    private static readonly Lazy<IReadOnlyDictionary<string, float[]>> Rendered = new(() =>
        SoundCatalog.Synths().AsParallel().ToDictionary(s => s.Key, s => s.Value()));

    private static string Folder => Path.Combine(GeneratedTables.RepositoryRoot, SoundCatalog.Folder);

    /// <summary>Every sound file the code and the tables name.</summary>
    public static TheoryData<string> UsedNames()
    {
        var names = new SortedSet<string>(StringComparer.Ordinal)
        {
            // Swings by weapon kind, the flying coin and the buttons' default click.
            "jian.wav", "qiang.wav", "dao.wav", "coin.wav", "tongyonganniudianji.wav",
        };
        // The instance is made by reflection, with non-public constructors allowed, so that the
        // field values can be read. A public string field there ending in .wav or .mp3 is picked
        // up without a change here.
        var globals = (GlobalFunc)Activator.CreateInstance(typeof(GlobalFunc), nonPublic: true)!;
        foreach (var field in typeof(GlobalFunc).GetFields(BindingFlags.Public | BindingFlags.Instance))
            if (field.GetValue(globals) is string text && IsAudioName(text)) names.Add(text);
        foreach (var row in GeneratedTables.Rows("weapon"))
        {
            // The table holds only the stem of the hit sound; each weapon needs two files, the
            // stem followed by 1.wav and by 2.wav.
            string hit = row.GetProperty("hit_sound_name").GetString()!;
            names.Add(hit + "1.wav");
            names.Add(hit + "2.wav");
        }
        foreach (var row in GeneratedTables.Rows("shi_lian_boss"))
            foreach (var field in new[] { "da_zhao_sound", "chu_chang_sound", "shan_bi_sound" })
                names.Add(row.GetProperty(field).GetString()!);
        var data = new TheoryData<string>();
        foreach (var name in names) data.Add(name);
        return data;
    }

    private static bool IsAudioName(string text) =>
        text.EndsWith(".wav", StringComparison.Ordinal) || text.EndsWith(".mp3", StringComparison.Ordinal);

    [Theory]
    [MemberData(nameof(UsedNames))]
    public void Every_named_sound_is_a_file_Raylib_decodes_to_audible_mono(string name)
    {
        string path = Path.Combine(Folder, name);
        Assert.True(File.Exists(path), $"SoundMuisc/{name} is missing: run `{RegenerateCommand}`");
        Assert.True(SoundCatalog.Synths().ContainsKey(name), $"{name} has no synth in tools/SoundGen");

        var samples = DecodeWithRaylib(path);

        // A fiftieth of the sample rate is 20 ms, or 441 samples at 22050 Hz.
        Assert.True(samples.Length > Pcm.Rate / 50, $"{name} is shorter than 20 ms");
        Assert.True(samples.Max(s => Math.Abs(s)) > 0.2f, $"{name} is near silent");
    }

    [Theory]
    [MemberData(nameof(UsedNames))]
    public void Committed_file_matches_the_generator(string name)
    {
        var expected = Rendered.Value[name];
        var bytes = File.ReadAllBytes(Path.Combine(Folder, name));
        string stale = $"SoundMuisc/{name} is stale: run `{RegenerateCommand}` and commit the result";

        if (SoundCatalog.IsMp3(name))
        {
            Assert.True(IsMpegAudio(bytes), $"{name} holds no MPEG audio frames");
            var decoded = DecodeWithRaylib(Path.Combine(Folder, name));
            // The decoded sound may be up to 1105 + 2304 = 3409 samples longer than the rendered
            // one, but not shorter.
            Assert.InRange(decoded.Length, expected.Length, expected.Length + Mp3ExtraSamples);
            Assert.True(BestCorrelation(expected, decoded) > 0.9, stale);
        }
        else
        {
            var committed = Wav.Read(bytes);
            Assert.True(committed.Length == expected.Length, stale);
            // The rendered floats take the same trip through 16-bit WAV as the file did, so
            // rounding and clipping affect both sides alike.
            var written = Wav.Read(Pcm.ToWav(expected));
            // Allows a difference of two 16-bit steps per sample.
            for (int i = 0; i < written.Length; i++)
                Assert.True(Math.Abs(committed[i] - written[i]) <= 2f / short.MaxValue, stale + $" (sample {i})");
        }
    }

    [Theory]
    [InlineData("BGM.mp3")]
    [InlineData("bossBGM.mp3")]
    [InlineData("fangshi.mp3")]
    public void Music_loops_last_half_a_minute_to_a_minute(string name)
    {
        // Measures the rendered loop, not the file, so padding added by the MP3 encoder does not
        // count.
        double seconds = Rendered.Value[name].Length / (double)Pcm.Rate;

        Assert.InRange(seconds, 25, 65);
    }

    [Fact]
    public void All_sounds_together_stay_small()
    {
        long total = Directory.GetFiles(Folder).Sum(f => new FileInfo(f).Length);

        Assert.True(total < 8L * 1024 * 1024, $"SoundMuisc holds {total / 1024} KB");
    }

    /// <summary>Decodes as the game does (the extension picks the decoder), as 16-bit mono at 22050 Hz.</summary>
    private static float[] DecodeWithRaylib(string path)
    {
        var wave = Raylib.LoadWave(path);
        Assert.True(Raylib.IsWaveValid(wave), $"Raylib cannot decode {Path.GetFileName(path)}");
        Assert.Equal(1, (int)wave.Channels);
        Assert.Equal(Pcm.Rate, (int)wave.SampleRate);
        // The random part keeps tests running at the same time from writing to one file.
        string exported = Path.Combine(Path.GetTempPath(), "sound-check-" + Guid.NewGuid().ToString("N") + ".wav");
        try
        {
            // Converts the wave in place, hence the ref, to the 16-bit mono layout that Wav.Read
            // insists on.
            Raylib.WaveFormat(ref wave, Pcm.Rate, 16, 1);
            Assert.True(Raylib.ExportWave(wave, exported));
            return Wav.Read(File.ReadAllBytes(exported));
        }
        finally
        {
            Raylib.UnloadWave(wave);
            File.Delete(exported);
        }
    }

    /// <summary>
    /// Looks for an MPEG frame header at the start, after any ID3 tag. The tag's size is stored as
    /// four 7-bit bytes and leaves out its own 10-byte header: size bytes 0, 0, 2, 1 mean 257, so
    /// audio starts at 267. A frame opens with eleven set bits, which are 0xFF and the top three
    /// bits of the next byte.
    /// </summary>
    private static bool IsMpegAudio(byte[] bytes)
    {
        int start = 0;
        if (bytes.Length > 10 && bytes[0] == 'I' && bytes[1] == 'D' && bytes[2] == '3')
            start = 10 + (bytes[6] << 21 | bytes[7] << 14 | bytes[8] << 7 | bytes[9]);
        return bytes.Length > start + 1 && bytes[start] == 0xFF && (bytes[start + 1] & 0xE0) == 0xE0;
    }

    /// <summary>Normalised correlation at the decoder's delay that fits best.</summary>
    private static double BestCorrelation(float[] expected, float[] decoded)
    {
        double best = -1;
        // Tries each delay that keeps the expected samples inside the decoded ones. Equal lengths
        // leave only lag 0, and a shorter decode leaves none, so the result stays -1.
        for (int lag = 0; lag <= decoded.Length - expected.Length; lag++)
        {
            double dot = 0, e2 = 0, d2 = 0;
            // Every seventh sample is enough to judge the fit and keeps the search over thousands
            // of lags affordable.
            for (int i = 0; i < expected.Length; i += 7)
            {
                double e = expected[i], d = decoded[i + lag];
                dot += e * d;
                e2 += e * e;
                d2 += d * d;
            }
            // Dividing by both energies makes the score independent of volume: the same sound at
            // half loudness still scores about 1. The tiny constant makes silence score 0 instead
            // of dividing by zero.
            best = Math.Max(best, dot / Math.Sqrt(e2 * d2 + 1e-12));
        }
        return best;
    }
}

/// <summary>Reads the samples of a 16-bit PCM mono WAV file, checking its RIFF/WAVE header.</summary>
internal static class Wav
{
    public static float[] Read(byte[] bytes)
    {
        Assert.True(bytes.Length >= 44, "WAV file shorter than its header");
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(bytes, 0, 4));
        Assert.Equal("WAVE", System.Text.Encoding.ASCII.GetString(bytes, 8, 4));
        // The chunks start after RIFF, the 4-byte file size and WAVE, which take 12 bytes
        // together.
        int at = 12;
        short channels = 0, bits = 0;
        while (at + 8 <= bytes.Length)
        {
            string id = System.Text.Encoding.ASCII.GetString(bytes, at, 4);
            int size = BitConverter.ToInt32(bytes, at + 4);
            if (id == "fmt ")
            {
                // Format code 1 is uncompressed PCM, the only kind whose data can be read as plain
                // integers below.
                Assert.Equal(1, BitConverter.ToInt16(bytes, at + 8));
                channels = BitConverter.ToInt16(bytes, at + 10);
                bits = BitConverter.ToInt16(bytes, at + 22);
            }
            else if (id == "data")
            {
                // Both values are still 0 if no fmt chunk came first, so data ahead of its format
                // fails here.
                Assert.Equal((short)1, channels);
                Assert.Equal((short)16, bits);
                Assert.True(at + 8 + size <= bytes.Length, "WAV data runs past the end of the file");
                var samples = new float[size / 2];
                for (int i = 0; i < samples.Length; i++)
                    samples[i] = BitConverter.ToInt16(bytes, at + 8 + 2 * i) / (float)short.MaxValue;
                return samples;
            }
            // Chunks are padded to an even length and the size leaves the padding out: a chunk of
            // 5 bytes moves on by 8 + 5 + 1 = 14.
            at += 8 + size + (size & 1);
        }
        Assert.Fail("WAV file without a data chunk");
        return [];
    }
}
