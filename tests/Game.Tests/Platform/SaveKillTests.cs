using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using Engine.Storage;
using Game.Core;
using Game.Platform;
using SaveKillProbe;

namespace Game.Tests.Platform;

/// <summary>
/// A child process writes save records in a loop and is killed at random points, many times
/// over; every save file left behind must hold one whole record, never a mix or a cut, and never
/// one older than a write that had finished; and the backup beside it holds a whole earlier one.
/// </summary>
public class SaveKillTests
{
    private const int Kills = 200;
    private const int Lanes = 8;
    private const int MinimumKills = 40;

    // Bounds a slow machine's run; the test times nothing.
    private static readonly TimeSpan Budget = TimeSpan.FromSeconds(120);

    [Fact]
    public Task Every_save_file_left_by_a_killed_writer_holds_one_whole_record() => KillRepeatedly(checkBackups: false);

    [Fact]
    public Task After_any_kill_a_damaged_save_file_is_recovered_from_its_backup() => KillRepeatedly(checkBackups: true);

    private static async Task KillRepeatedly(bool checkBackups)
    {
        var probe = Path.Combine(AppContext.BaseDirectory, "SaveKillProbe.dll");
        Assert.True(File.Exists(probe), "the probe is built next to the tests: " + probe);
        var budget = Stopwatch.StartNew();
        int kills = 0;

        var lanes = Enumerable.Range(0, Lanes).Select(lane => Task.Run(async () =>
        {
            using var folder = new PlatformFolder();
            var known = new Dictionary<string, long?>();
            var random = new Random(lane);
            long start = 1;
            while (Interlocked.Increment(ref kills) <= Kills && budget.Elapsed < Budget)
            {
                var before = new Dictionary<string, long?>(known);
                start = await KillOnce(probe, folder.Path, start, random.Next(1, 16), known);
                if (checkBackups) RecoverEachFromItsBackup(folder.Path, before, known);
            }
        })).ToArray();
        await Task.WhenAll(lanes);

        Assert.True(Math.Min(kills, Kills) >= MinimumKills, "only " + kills.ToString(CultureInfo.InvariantCulture) + " kills ran");
    }

    /// <summary>
    /// Damages each main file in a copy of the folder and reads it back the game's way: the backup
    /// must give a whole record no newer than the main file and no older than the last check's.
    /// </summary>
    private static void RecoverEachFromItsBackup(string folder, Dictionary<string, long?> lastCheck, Dictionary<string, long?> found)
    {
        using var copy = new PlatformFolder();
        foreach (var id in ProbeRecord.Ids)
        {
            var main = Path.Combine(folder, SaveFiles.key + id);
            var backup = AtomicFile.BackupPath(main);
            if (!File.Exists(backup)) continue;
            File.Copy(backup, AtomicFile.BackupPath(copy.SaveFile(id)));
            File.WriteAllBytes(copy.SaveFile(id), File.ReadAllBytes(main)[..7]);
        }
        var saves = new SaveFiles(copy.Folder, () => PlatformFolder.Start);
        foreach (var id in ProbeRecord.Ids)
        {
            if (!File.Exists(AtomicFile.BackupPath(copy.SaveFile(id)))) continue;
            var recovered = ProbeRecord.Number(id, saves.Read(id));
            Assert.True(recovered != null, id + ": the backup did not give a whole record");
            Assert.True(recovered <= found[id], id + ": the backup " + Describe(recovered) + " is newer than the file " + Describe(found[id]));
            long? previous = lastCheck.GetValueOrDefault(id);
            if (found[id] > previous)
                Assert.True(recovered >= previous, id + ": the backup " + Describe(recovered) + " is older than " + Describe(previous));
        }
    }

    /// <summary>Runs the probe until it reported <paramref name="writes"/> writes, kills it, checks the files; returns the next first number.</summary>
    private static async Task<long> KillOnce(string probe, string folder, long start, int writes, Dictionary<string, long?> known)
    {
        using var process = Process.Start(new ProcessStartInfo(DotnetHost(), [probe, folder, start.ToString(CultureInfo.InvariantCulture)])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        })!;
        var reported = new Dictionary<string, long>();
        try
        {
            for (int i = 0; i < writes; i++)
            {
                var line = await process.StandardOutput.ReadLineAsync();
                if (line == null) Assert.Fail("the probe stopped by itself: " + await process.StandardError.ReadToEndAsync());
                var parts = line.Split(' ');
                reported[parts[0]] = long.Parse(parts[1], CultureInfo.InvariantCulture);
            }
        }
        finally
        {
            process.Kill(entireProcessTree: true);
            await process.WaitForExitAsync();
        }

        long highest = start;
        foreach (var id in ProbeRecord.Ids)
        {
            // The probe runs ahead of what it reported, so any later whole record is also one it wrote.
            long? before = reported.TryGetValue(id, out var done) ? done : known.GetValueOrDefault(id);
            var found = ReadRecord(Path.Combine(folder, SaveFiles.key + id), id);
            Assert.True(before == null || found >= before,
                id + ": found " + Describe(found) + ", but " + Describe(before) + " had been written in full");
            known[id] = found;
            highest = Math.Max(highest, found ?? 0);
        }
        using (JsonDocument.Parse(File.ReadAllBytes(Path.Combine(folder, "preferences.json")))) { }
        return highest + 1;
    }

    /// <summary>The number of the whole record in the file; null when there is no file; fails on anything else.</summary>
    private static long? ReadRecord(string path, string id)
    {
        if (!File.Exists(path)) return null;
        var bytes = File.ReadAllBytes(path);
        Assert.True(SaveFileContainer.TryRead(bytes, out var stored, out var why), id + ": " + why);
        Assert.True(SaveSystem.TryByteStringToString(stored, out var text), id + ": the record does not decipher");
        var n = ProbeRecord.Number(id, text);
        Assert.True(n != null, id + ": not a whole record");
        return n;
    }

    private static string Describe(long? n) => n?.ToString(CultureInfo.InvariantCulture) ?? "no file";

    private static string DotnetHost() => Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";
}
