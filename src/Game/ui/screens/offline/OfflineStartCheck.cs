using Game.Data;

namespace Game.UI;

/// <summary>What the main screen's start asks of the offline reward: its screen, its entry and the sign-in popup.</summary>
public readonly record struct OfflineStartPlan(bool OpenOfflineScreen, bool ShowEntry, bool OpenSignInNow);

/// <summary>
/// The start-up decision of the offline reward. Only time above a minute is offered; when the
/// offline screen does not open, the sign-in popup is asked for at once rather than lost.
/// </summary>
public static class OfflineStartCheck
{
    public const long MinOfferSeconds = 60;

    public static bool HasOffer(OfflineReward? offline) => offline is not null && offline.GetOfflineTime() > MinOfferSeconds;

    public static OfflineStartPlan Plan(OfflineReward? offline, Qitiandenglu? signIn)
    {
        bool rewards = offline is not null
            && (offline.GetOffline_YuQiReward() + offline.GetOffline_FangShiReward() != 0 || offline.GetOffline_RefreshCnt() != 0);
        bool open = rewards && HasOffer(offline);
        return new OfflineStartPlan(open, rewards && HasOffer(offline), !open && WantsSignIn(signIn));
    }

    /// <summary>The sign-in popup shows for a returning player with a day to claim.</summary>
    public static bool WantsSignIn(Qitiandenglu? signIn) => signIn is not null && signIn.IsTan() && signIn.CheckRed("");
}
