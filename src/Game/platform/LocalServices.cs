using Engine.Storage;
using Services.Hosting;

namespace Game.Platform;

/// <summary>
/// The in-process services, opened on first use over the database in the data folder. Real-name
/// verification is waived unless the "real_name_required" setting or WUXIA_REAL_NAME_REQUIRED is "1".
/// </summary>
public static class LocalServices
{
    public const string RealNameSetting = "real_name_required";
    public const string RealNameVariable = "WUXIA_REAL_NAME_REQUIRED";

    private static ServiceSet? _shared;

    public static ServiceSet Shared
    {
        get => _shared ??= Open(DataFolder.Current, GameSettings.Current);
        set => _shared = value;
    }

    public static ServiceSet Open(DataFolder folder, LocalSettings settings)
    {
        folder.EnsureExists();
        return ServiceSet.Open(folder.Path, settings.Get(RealNameSetting, RealNameVariable) == "1", rankSeed: RankSeedTables.FromLoadedTables);
    }
}
