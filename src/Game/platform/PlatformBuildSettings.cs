namespace Game.Platform;

/// <summary>
/// Values fixed when the game is built: application keys and ids of the publisher backend, the
/// advertising service and the rank service, and their hosts. None is a secret; each only
/// names this app to a service.
/// </summary>
public sealed class PlatformBuildSettings
{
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
