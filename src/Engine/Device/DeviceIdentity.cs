using Engine.Diagnostics;
using Engine.Storage;

namespace Engine.Device;

/// <summary>
/// A desktop stand-in for a phone's device id: a GUID made on first use and kept in its own file
/// in the data folder, so clearing the preferences does not change it. Logs only ever show the
/// masked form.
/// </summary>
public sealed class DeviceIdentity
{
    public const string FileName = "device-id.txt";

    private readonly string _path;
    private string? _id;

    public DeviceIdentity(DataFolder folder) => _path = folder.Resolve(FileName);

    public string Id => _id ??= LoadOrCreate();

    public string MaskedId => Mask(Id);

    /// <summary>The first four characters and "****"; an id too short to cut shows nothing of itself.</summary>
    public static string Mask(string? id) => id is { Length: > 4 } ? id[..4] + "****" : "****";

    private string LoadOrCreate()
    {
        var stored = AtomicFile.ReadAllText(_path)?.Trim();
        if (stored != null && Guid.TryParse(stored, out _)) return stored;

        var id = Guid.NewGuid().ToString("D");
        if (stored == null && File.Exists(_path))
        {
            // Present but unreadable: never replace it; it may come back on the next start.
            Log.Error("device id file " + _path + " cannot be read; using " + Mask(id) + " for this run");
            return id;
        }
        if (stored != null) AtomicFile.MoveAside(_path, "not a device id");
        if (AtomicFile.WriteAllText(_path, id)) Log.Info("new device id " + Mask(id));
        else Log.Error("new device id " + Mask(id) + " could not be kept; it will change on the next start");
        return id;
    }
}
