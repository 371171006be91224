namespace Game.Platform;

/// <summary>The rewarded-video advertising service: started after consent, shows one video at a time.</summary>
public interface IRewardedVideoSdk
{
    void Start();

    /// <summary>A video is loaded and can be shown now.</summary>
    bool IsVideoReady { get; }

    /// <summary>Shows the video; <paramref name="onReward"/> runs when it pays out.</summary>
    void Show(Action onReward);
}

/// <summary>The desktop stand-in until the advertisement simulator exists: every request pays out at once, once.</summary>
public sealed class InstantRewardedVideo : IRewardedVideoSdk
{
    public void Start() { }

    public bool IsVideoReady => true;

    public void Show(Action onReward) => onReward();
}
