using System.Diagnostics;

namespace SoundGen;

/// <summary>
/// Encodes PCM to MP3 through the LAME command-line encoder (Debian package "lame"): the game's music
/// and fight jingles are named ".mp3", and Raylib picks its decoder by the file's extension.
/// </summary>
public static class Mp3Encoder
{
    /// <summary>64 kbit/s mono keeps three loops well under a megabyte.</summary>
    public const int KilobitsPerSecond = 64;

    public static byte[] Encode(byte[] wav)
    {
        var start = new ProcessStartInfo("lame")
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var arg in new[] { "--quiet", "--noreplaygain", "-m", "m", "-b", KilobitsPerSecond.ToString(System.Globalization.CultureInfo.InvariantCulture), "-", "-" })
            start.ArgumentList.Add(arg);
        using var process = Process.Start(start)
            ?? throw new InvalidOperationException("lame could not start");
        var output = new MemoryStream();
        var reading = process.StandardOutput.BaseStream.CopyToAsync(output);
        var errors = process.StandardError.ReadToEndAsync();
        process.StandardInput.BaseStream.Write(wav);
        process.StandardInput.Close();
        reading.Wait();
        process.WaitForExit();
        if (process.ExitCode != 0)
            throw new InvalidOperationException("lame failed: " + errors.Result);
        return output.ToArray();
    }
}
