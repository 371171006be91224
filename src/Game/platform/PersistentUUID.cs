using System.Globalization;
using Engine.Storage;

namespace Game.Platform;

/// <summary>
/// The id of this installation, made by the game. It is kept twice, in the preferences and in the
/// file "uuid.dat", so losing either one keeps the id.
/// </summary>
public sealed class PersistentUUID
{
    public const string PreferenceKey = "persistent_user_id";
    public const string FileName = "uuid.dat";

    private readonly PlatformBridges _bridges;
    private string _uuidCache = "";

    public PersistentUUID(PlatformBridges bridges) => _bridges = bridges;

    public string GetUUID()
    {
        if (_uuidCache.Length > 0) return _uuidCache;
        var preferences = _bridges.Preferences;
        var stored = preferences.GetString(PreferenceKey).Trim();
        if (stored.Length > 0) return _uuidCache = stored;

        var file = _bridges.Folder.Resolve(FileName);
        var kept = AtomicFile.ReadAllText(file)?.Trim() ?? "";
        if (kept.Length > 0)
        {
            _uuidCache = kept;
            preferences.SetString(PreferenceKey, kept);
            preferences.Save();
            return kept;
        }

        _uuidCache = MakeId(_bridges.Clock.GetUtcNow().ToUnixTimeMilliseconds(), _bridges.Random.Range(0, 65536));
        preferences.SetString(PreferenceKey, _uuidCache);
        preferences.Save();
        AtomicFile.WriteAllText(file, _uuidCache);
        return _uuidCache;
    }

    /// <summary>The Unix milliseconds in hexadecimal (at least 8 digits), then 4 random hexadecimal digits.</summary>
    internal static string MakeId(long unixMilliseconds, int randomPart) =>
        unixMilliseconds.ToString("x8", CultureInfo.InvariantCulture)
        + randomPart.ToString("x4", CultureInfo.InvariantCulture);
}
