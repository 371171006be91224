namespace Game.Platform;

/// <summary>
/// Values fixed when the game is built: application keys and ids of the publisher backend, the
/// advertising service and the rank service, and their hosts. None is a secret; each only
/// names this app to a service.
/// </summary>
public sealed class PlatformBuildSettings
{
    public const string DesktopAppKey = "5f2b8c1e9a4d7036b1e8c2f94a6d0b37";
    public const string DesktopRankAppKey = "wuxiadesktop";

    /// <summary>The desktop build's values, with both services at one base address.</summary>
    public static PlatformBuildSettings Desktop(string servicesAddress) => new()
    {
        AppKey = DesktopAppKey,
        BackendBaseUrl = servicesAddress,
        AppId = "desktop",
        AdsCodeId = "desktop-rewarded",
        RankAppKey = DesktopRankAppKey,
        RankBaseUrl = servicesAddress,
    };

    /// <summary>Publisher backend application key (32 lower-case hexadecimal digits).</summary>
    public string AppKey { get; init; } = "";

    /// <summary>Publisher backend base address, such as "https://host"; paths are appended.</summary>
    public string BackendBaseUrl { get; init; } = "";

    public string AppId { get; init; } = "";

    public string AdsCodeId { get; init; } = "";

    public string PrivacyUrl { get; init; } = "";

    public string UserUrl { get; init; } = "";

    /// <summary>Rank service application key (lower case).</summary>
    public string RankAppKey { get; init; } = "";

    public string RankBaseUrl { get; init; } = "";
}
