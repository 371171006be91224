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
    public const string key = "cjrrBvplWgce9";

    private readonly DataFolder _folder;
    private readonly Func<DateTime> _now;
    private readonly HashSet<string> _keptUnreadable = new(StringComparer.Ordinal);

    public SaveFiles(DataFolder folder, Func<DateTime> now)
    {
        _folder = folder;
        _now = now;
    }

    /// <summary>The file of a storage id; null (logged) when the id could not name a file in the folder.</summary>
    public string? PathOf(string fu_id)
    {
        var name = key + fu_id;
        if (DataFolder.IsPlainFileName(name)) return _folder.Resolve(name);
        Log.Error("storage id \"" + fu_id + "\" cannot name a save file");
        return null;
    }

    /// <summary>False (logged) when the record did not reach the disk; the old file is then untouched.</summary>
    public bool Write(string fu_id, string data)
    {
        var path = PathOf(fu_id);
        if (path == null) return false;
        if (_keptUnreadable.Contains(fu_id))
        {
            Log.Error("save file of \"" + fu_id + "\" not written: the file there cannot be read with the chosen save key and is kept");
            return false;
        }
        return AtomicFile.WriteAllBytes(path, SaveFileContainer.Write(SaveSystem.StringToByteString(data ?? "")));
    }

    /// <summary>The record text; the empty text when there is no file or it could not be read back.</summary>
    public string Read(string fu_id)
    {
        var path = PathOf(fu_id);
        if (path == null || !File.Exists(path)) return "";
        var bytes = AtomicFile.ReadAllBytes(path);
        // Present but unreadable: moved aside too, so the fresh record cannot overwrite it.
        if (bytes == null) return SetAside(path, "the file cannot be read");
        if (!SaveFileContainer.TryRead(bytes, out var stored, out var why))
            return SetAside(path, why);
        if (!SaveSystem.TryByteStringToString(stored, out var record))
            return SaveSystem.Settings.IsChosen ? KeepUnreadable(fu_id) : SetAside(path, "the record cannot be deciphered");
        return record;
    }

    // A chosen key that does not fit the files must not cost them: they stay, unread and unwritten.
    private string KeepUnreadable(string fu_id)
    {
        _keptUnreadable.Add(fu_id);
        Log.Error("save file of \"" + fu_id + "\" cannot be read with the chosen save key; it is kept as it is and this run does not save over it");
        return "";
    }

    private string SetAside(string path, string why)
    {
        AtomicFile.MoveAside(path, "save file: " + why, _now());
        return "";
    }
}
