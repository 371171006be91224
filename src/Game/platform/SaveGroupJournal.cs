using System.Text.Json;
using Engine.Diagnostics;
using Engine.Storage;
using Game.Core;

namespace Game.Platform;

/// <summary>
/// Makes a group of records land together: the whole group is written to one file first, in the
/// save files' ciphered container, and cleared once every record of it has reached its own file.
/// A group found at the next start was cut short by a crash and is written again.
/// </summary>
internal sealed class SaveGroupJournal
{
    /// <summary>The journal's name; no storage id can name it, since none holds a dot.</summary>
    public const string FileName = SaveFiles.key + ".group";

    private readonly string _path;
    private readonly Func<DateTime> _now;

    public SaveGroupJournal(DataFolder folder, Func<DateTime> now)
    {
        _path = folder.Resolve(FileName);
        _now = now;
    }

    /// <summary>False (logged) when the group could not be kept; nothing of it is written then.</summary>
    public bool Begin(IReadOnlyList<SaveRecord> records)
    {
        var text = JsonSerializer.Serialize(records.Select(r => new[] { r.Id, r.Data }));
        return AtomicFile.WriteAllBytes(_path, SaveFileContainer.Write(SaveSystem.StringToByteString(text)));
    }

    public void Clear()
    {
        Delete(_path);
        Delete(AtomicFile.BackupPath(_path));
    }

    /// <summary>The group a crash cut short, or none; a journal that cannot be read is moved aside.</summary>
    public IReadOnlyList<SaveRecord> Unfinished()
    {
        var bytes = AtomicFile.ReadAllBytes(_path);
        if (bytes == null) return [];
        if (SaveFileContainer.TryRead(bytes, out var stored, out var why)
            && SaveSystem.TryByteStringToString(stored, out var text)
            && Parse(text) is { } records)
            return records;
        AtomicFile.MoveAside(_path, "save group: " + (why.Length > 0 ? why : "the group cannot be read"), _now());
        return [];
    }

    private static List<SaveRecord>? Parse(string text)
    {
        try
        {
            var pairs = JsonSerializer.Deserialize<string[][]>(text);
            if (pairs == null || pairs.Any(p => p is not { Length: 2 } || p[0] == null || p[1] == null)) return null;
            return pairs.Select(p => new SaveRecord(p[0], p[1])).ToList();
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static void Delete(string path)
    {
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("could not remove " + path + ": " + e.Message);
        }
    }
}
