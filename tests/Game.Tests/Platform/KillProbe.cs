using System.Diagnostics;
using System.Globalization;

namespace Game.Tests.Platform;

/// <summary>The kill tests run one after another, so their child processes never crowd the machine together.</summary>
[CollectionDefinition(Name)]
public sealed class KillProbeCollection
{
    public const string Name = "Kill probes";
}

/// <summary>The save probe as a child process that a test kills once it has reported enough.</summary>
internal static class KillProbe
{
    private const int Kills = 200;
    private const int Lanes = 8;
    private const int MinimumKills = 40;

    // Bounds a slow machine's run; the tests time nothing.
    private static readonly TimeSpan Budget = TimeSpan.FromSeconds(120);

    public static string Path => System.IO.Path.Combine(AppContext.BaseDirectory, "SaveKillProbe.dll");

    /// <summary>Runs the probe until it printed <paramref name="lines"/> lines, kills it and returns them.</summary>
    public static async Task<List<string>> RunUntil(IEnumerable<string> args, int lines)
    {
        Assert.True(File.Exists(Path), "the probe is built next to the tests: " + Path);
        using var process = Process.Start(new ProcessStartInfo(ChildProcess.DotnetHost(), [Path, .. args])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        })!;
        var read = new List<string>();
        try
        {
            while (read.Count < lines)
            {
                var line = await process.StandardOutput.ReadLineAsync();
                if (line == null) Assert.Fail("the probe stopped by itself: " + await process.StandardError.ReadToEndAsync());
                read.Add(line);
            }
        }
        finally
        {
            process.Kill(entireProcessTree: true);
            await process.WaitForExitAsync();
        }
        return read;
    }

    /// <summary>
    /// Runs <paramref name="lane"/> in parallel lanes, each on a data folder of its own with a
    /// seeded random source; a lane kills again while its third argument answers true.
    /// </summary>
    public static async Task InLanes(Func<string, Random, Func<bool>, Task> lane)
    {
        var budget = Stopwatch.StartNew();
        int kills = 0;
        bool Next() => Interlocked.Increment(ref kills) <= Kills && budget.Elapsed < Budget;

        await Task.WhenAll(Enumerable.Range(0, Lanes).Select(n => Task.Run(async () =>
        {
            using var folder = new PlatformFolder();
            await lane(folder.Path, new Random(n), Next);
        })));

        Assert.True(Math.Min(kills, Kills) >= MinimumKills, "only " + kills.ToString(CultureInfo.InvariantCulture) + " kills ran");
    }
}
