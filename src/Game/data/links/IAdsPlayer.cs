namespace Game.Data;

/// <summary>Plays one rewarded advertisement and calls <c>reward</c> when it pays out.</summary>
public interface IAdsPlayer
{
    void PlayAds(Action reward, string adsScene, string adsSceneEx);
}

/// <summary>Grants at once, once per request: the stand-in until the advertisement simulator is attached.</summary>
public sealed class InstantAdsPlayer : IAdsPlayer
{
    public void PlayAds(Action reward, string adsScene, string adsSceneEx) => reward();
}
