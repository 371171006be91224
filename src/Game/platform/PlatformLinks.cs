using System.Diagnostics.CodeAnalysis;

namespace Game.Platform;

/// <summary>
/// Where the platform reaches the data layer. Start-up points these at the real modules; until
/// then each does nothing, so the platform runs on its own. Tests put fakes here.
/// </summary>
public static class PlatformLinks
{
    public static IPlatformTicks Ticks { get; set; }

    public static IPlayerRecords Records { get; set; }

    public static IPlatformScreens Screens { get; set; }

    /// <summary>The player's vibration setting.</summary>
    public static Func<bool> IsVibrationOn { get; set; }

    /// <summary>The scores the rank pushes send.</summary>
    public static IRankScores RankScores { get; set; }

    /// <summary>Where a simulated advertisement plays.</summary>
    public static IAdOverlay AdOverlay { get; set; }

    static PlatformLinks() => Reset();

    [MemberNotNull(nameof(Ticks), nameof(Records), nameof(Screens), nameof(IsVibrationOn), nameof(RankScores), nameof(AdOverlay))]
    public static void Reset()
    {
        Ticks = new NoPlatformTicks();
        Records = new NoPlayerRecords();
        Screens = new NoPlatformScreens();
        IsVibrationOn = () => false;
        RankScores = new NoRankScores();
        AdOverlay = new NoAdOverlay();
    }
}
