using Engine.Storage;
using Services.Hosting;

namespace Game.Platform;

/// <summary>
/// The in-process services, one set per data folder, opened on first use over the database in
/// that folder. Real-name verification is waived unless the "real_name_required" setting or
/// WUXIA_REAL_NAME_REQUIRED is "1".
/// </summary>
public static class LocalServices
{
    public const string RealNameSetting = "real_name_required";
    public const string RealNameVariable = "WUXIA_REAL_NAME_REQUIRED";

    private static readonly Dictionary<string, ServiceSet> Open = new(StringComparer.Ordinal);
    private static readonly object Gate = new();

    /// <summary>The services of the folder; the settings are read from the game's settings.</summary>
    public static ServiceSet For(DataFolder folder)
    {
        lock (Gate)
        {
            if (Open.TryGetValue(folder.Path, out var set)) return set;
            folder.EnsureExists();
            set = ServiceSet.Open(folder.Path, GameSettings.Current.Get(RealNameSetting, RealNameVariable) == "1", rankSeed: RankSeedTables.FromLoadedTables);
            Open[folder.Path] = set;
            return set;
        }
    }
}
