using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Engine.Diagnostics;
using Engine.Storage;
using Game.Core;

namespace Game.Platform;

/// <summary>
/// One file per storage id in the data folder, named by a fixed prefix and the id, holding the
/// record's ciphered form in the object-stream container. Writes are atomic and keep the previous
/// version. A file that cannot be read back is moved aside and reads as no record, so the module
/// starts fresh without overwriting what might still be recovered.
/// </summary>
public sealed class SaveFiles
{
    /// <summary>The prefix of every save file's name.</summary>
    [SuppressMessage("Style", "IDE1006", Justification = "A name the game keeps; see docs/glossary.md")]
    public const string key = "cjrrBvplWgce9";

    private readonly DataFolder _folder;
    private readonly Func<DateTime> _now;
    private readonly SaveGroupJournal _journal;
    private readonly object _gate = new();
    private bool _groupChecked;
    private readonly HashSet<string> _keptUnreadable = new(StringComparer.Ordinal);

    public SaveFiles(DataFolder folder, Func<DateTime> now)
    {
        _folder = folder;
        _now = now;
        _journal = new SaveGroupJournal(folder, now);
    }

    /// <summary>The file of a storage id; null (logged) when the id could not name a file in the folder.</summary>
    public string? PathOf(string fu_id)
    {
        var name = key + fu_id;
        if (DataFolder.IsPlainFileName(name)) return _folder.Resolve(name);
        Log.Error("storage id \"" + fu_id + "\" cannot name a save file");
        return null;
    }

    /// <summary>Whether the storage id has a file, or the backup a crash can leave in its place.</summary>
    public bool Exists(string fu_id)
    {
        FinishCutGroup();
        return PathOf(fu_id) is { } path && (File.Exists(path) || File.Exists(AtomicFile.BackupPath(path)));
    }

    /// <summary>False (logged) when the record did not reach the disk; the old file is then untouched.</summary>
    public bool Write(string fu_id, string data)
    {
        FinishCutGroup();
        return WriteOne(fu_id, data);
    }

    /// <summary>
    /// Writes the records in order so that a crash leaves all of them or none: the next start
    /// finishes a group that was cut short before it reads or writes anything else.
    /// </summary>
    public bool WriteTogether(IReadOnlyList<SaveRecord> records)
    {
        FinishCutGroup();
        if (records.Count > 1 && !_journal.Begin(records))
            Log.Error("the save group could not be kept; its records are written one by one");
        bool all = true;
        foreach (var record in records) all &= WriteOne(record.Id, record.Data);
        if (records.Count > 1) _journal.Clear();
        return all;
    }

    private void FinishCutGroup()
    {
        lock (_gate)
        {
            if (_groupChecked) return;
            _groupChecked = true;
            var cut = _journal.Unfinished();
            if (cut.Count == 0) return;
            Log.Info("finishing a save group of " + cut.Count.ToString(CultureInfo.InvariantCulture) + " records that a stop cut short");
            foreach (var record in cut) WriteOne(record.Id, record.Data);
            _journal.Clear();
        }
    }

    private bool WriteOne(string fu_id, string data)
    {
        var path = PathOf(fu_id);
        if (path == null) return false;
        bool kept;
        // Written on the save writer's thread, marked on the reading one.
        lock (_keptUnreadable) kept = _keptUnreadable.Contains(fu_id);
        if (kept)
        {
            Log.Error("save file of \"" + fu_id + "\" not written: the file there cannot be read with the chosen save key and is kept");
            return false;
        }
        return AtomicFile.WriteAllBytes(path, SaveFileContainer.Write(SaveSystem.StringToByteString(data ?? "")));
    }

    /// <summary>
    /// The record text; the empty text when there is no file. A main file that cannot be read back
    /// is moved aside and the record comes from its backup when that one is whole.
    /// </summary>
    public string Read(string fu_id)
    {
        FinishCutGroup();
        var path = PathOf(fu_id);
        if (path == null) return "";
        var backup = AtomicFile.BackupPath(path);
        if (!File.Exists(path))
        {
            if (!File.Exists(backup)) return "";
            // Only a crash between the moves of a write leaves a backup without its main file.
            Log.Error("save file " + path + " is missing; reading its backup");
            return Understand(backup, out var kept, out _) ? kept : "";
        }
        if (Understand(path, out var record, out var why)) return record;
        if (why == Undecipherable && SaveSystem.Settings.IsChosen) return KeepUnreadable(fu_id);
        // Moved aside first, so the record that replaces it cannot overwrite it.
        AtomicFile.MoveAside(path, "save file: " + why, _now());
        if (!File.Exists(backup)) return "";
        if (Understand(backup, out var previous, out var backupWhy))
        {
            Log.Error("save file " + path + " recovered from its backup");
            return previous;
        }
        Log.Error("the backup " + backup + " cannot be read either: " + backupWhy);
        return "";
    }

    private static bool Understand(string path, out string record, out string why)
    {
        record = "";
        var bytes = AtomicFile.ReadAllBytes(path);
        if (bytes == null)
        {
            why = "the file cannot be read";
            return false;
        }
        if (!SaveFileContainer.TryRead(bytes, out var stored, out why)) return false;
        if (SaveSystem.TryByteStringToString(stored, out record)) return true;
        why = Undecipherable;
        return false;
    }

    private const string Undecipherable = "the record cannot be deciphered";

    // A chosen key that does not fit the files must not cost them: they stay, unread and unwritten.
    private string KeepUnreadable(string fu_id)
    {
        lock (_keptUnreadable) _keptUnreadable.Add(fu_id);
        Log.Error("save file of \"" + fu_id + "\" cannot be read with the chosen save key; it is kept as it is and this run does not save over it");
        return "";
    }
}
