namespace Game.Platform;

/// <summary>
/// The rewarded-video advertising service as the adapter sees it: configured, started, then one
/// loader per request. Its callbacks arrive on the main thread.
/// </summary>
public interface IAdSdk
{
    void Init(AdSdkConfig config);

    /// <summary>Starts the service; <paramref name="done"/> receives the success flag and a message.</summary>
    void Start(Action<bool, string> done);

    IAdLoader CreateLoader();
}

public interface IAdLoader
{
    void LoadRewardVideoAd(AdSlot slot, IRewardVideoAdListener listener);
}

/// <summary>Where a video is placed: the placement id, portrait, and the mediation slot's sound.</summary>
public sealed record AdSlot(string CodeId, bool Vertical, bool MediationMuted)
{
    public static AdSlot Build(string codeId) => new(codeId, Vertical: true, MediationMuted: false);
}

/// <summary>One loaded rewarded video.</summary>
public interface IRewardVideoAd
{
    void SetRewardAdInteractionListener(IRewardAdInteractionListener listener);

    /// <summary>Listens to the video the service may offer right after the first one.</summary>
    void SetRewardPlayAgainInteractionListener(IRewardAdInteractionListener listener);

    void Show();

    /// <summary>The eCPM of the shown video, as text.</summary>
    string GetShowEcpm();
}

public interface IRewardVideoAdListener
{
    void OnRewardVideoAdLoad(IRewardVideoAd ad);

    void OnRewardVideoCached(IRewardVideoAd ad);

    void OnRewardVideoCached();

    void OnError(int code, string message);
}

public interface IRewardAdInteractionListener
{
    void OnAdShow();

    void OnRewardArrived(bool isRewardValid, int rewardType, string extraInfo);

    void OnAdClose();

    void OnVideoError();

    void OnAdVideoBarClick();

    void OnSkippedVideo();

    void OnVideoComplete();
}
