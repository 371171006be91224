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
[Collection(KillProbeCollection.Name)]
public class SaveKillTests
{
    [Fact]
    public Task Every_save_file_left_by_a_killed_writer_holds_one_whole_record() => KillRepeatedly(checkBackups: false);

    [Fact]
    public Task After_any_kill_a_damaged_save_file_is_recovered_from_its_backup() => KillRepeatedly(checkBackups: true);

    private static Task KillRepeatedly(bool checkBackups) => KillProbe.InLanes(async (folder, random, next) =>
    {
        var known = new Dictionary<string, long?>();
        long start = 1;
        while (next())
        {
            var before = new Dictionary<string, long?>(known);
            start = await KillOnce(folder, start, random.Next(1, 16), known);
            if (checkBackups) RecoverEachFromItsBackup(folder, before, known);
        }
    });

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
    private static async Task<long> KillOnce(string folder, long start, int writes, Dictionary<string, long?> known)
    {
        var reported = new Dictionary<string, long>();
        foreach (var line in await KillProbe.RunUntil([folder, start.ToString(CultureInfo.InvariantCulture), "records"], writes))
        {
            var parts = line.Split(' ');
            reported[parts[0]] = long.Parse(parts[1], CultureInfo.InvariantCulture);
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
}
