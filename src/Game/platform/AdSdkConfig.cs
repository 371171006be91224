/*
 * Carries the settings handed to the advertising service's Init, with the device permissions
 * grouped in a nested record.
 */
namespace Game.Platform;

/// <summary>What the advertising service is started with: the app, and what it may read of the device.</summary>
public sealed record AdSdkConfig(
    string AppId,
    string AppName,
    bool Debug,
    int ThemeStatus,
    bool UseMediation,
    bool SupportMultiProcess,
    AdPrivacyConfig Privacy);

/// <summary>
/// Each permission left unset is false, so a caller has to name whatever it grants.
/// </summary>
public sealed record AdPrivacyConfig
{
    public bool CanUseWriteExternal { get; init; }
    public bool CanUseWifiState { get; init; }
    public bool CanUseLocation { get; init; }
    public bool AlistReadable { get; init; }
    public bool CanUsePhoneState { get; init; }
    /// <summary>
    /// NaN marks a coordinate that was not given, since 0 is a real latitude and longitude.
    /// </summary>
    public double Latitude { get; init; } = double.NaN;
    public double Longitude { get; init; } = double.NaN;
    public bool CanUseAndroidId { get; init; }
    /// <summary>
    /// Compared by reference in record equality, so two separately built default configs are not
    /// equal.
    /// </summary>
    public IReadOnlyDictionary<string, string> UserPrivacy { get; init; } = new Dictionary<string, string>();
    public bool MediationCanUseOaid { get; init; }
    public bool MediationLimitPersonalAds { get; init; }
    public bool MediationProgrammaticRecommend { get; init; }
}
