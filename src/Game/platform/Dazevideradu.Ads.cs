using System.Text.Json.Nodes;
using Game.Core;
using DebugLog = Engine.Diagnostics.Log;

namespace Game.Platform;

// Rewarded videos: one kept loaded, shown on request, its reward handed back to the requester.
public partial class Dazevideradu
{
    public const string NotReadyKey = "ads_not_ready";
    public const string ShowRewardedEvent = "_tv_show_rewarded";
    public const string ShowAdEvent = "_tv_show_ad";

    private IRewardVideoAd? rewardAd;
    private bool isLoadRewardOk;
    private Action? rewardAdFinishCall;
    private string _adsScene = "";
    private string _adsSceneEx = "";

    /// <summary>A video is loaded and cached: the next request shows it.</summary>
    public bool IsLoadRewardOk => isLoadRewardOk;

    /// <summary>
    /// Shows the loaded video; <paramref name="call"/> runs when it pays. Without a video ready
    /// the player gets the "not ready" toast and nothing else happens.
    /// </summary>
    public override void PlayAds(Action? call, string adsScene, string adsSceneEx)
    {
        rewardAdFinishCall = call;
        _adsScene = adsScene ?? "";
        _adsSceneEx = adsSceneEx ?? "";
        if (!isLoadRewardOk || rewardAd is not { } ad)
        {
            var text = LangLookup.Lang1(NotReadyKey);
            DebugLog.Info($"advertisement {_adsScene}/{_adsSceneEx} refused: {text}");
            PlatformLinks.Screens.Toast(text);
            return;
        }
        // Shown is no longer ready: a request while it plays must not take over its listeners.
        isLoadRewardOk = false;
        var watch = new AdWatch(this, ad, rewardAdFinishCall, _adsScene);
        ad.SetRewardAdInteractionListener(new RewardAdInteractionListener(watch));
        ad.SetRewardPlayAgainInteractionListener(new RewardAgainAdInteractionListener(watch));
        ad.Show();
    }

    /// <summary>Asks the service for the next video.</summary>
    public void LoadRewardAd() => _bridges.Ads.CreateLoader().LoadRewardVideoAd(AdSlot.Build(AdsCodeId), new RewardVideoAdListener(this));

    private void StartAdSdk()
    {
        var sdk = _bridges.Ads;
        sdk.Init(AdConfig());
        sdk.Start((success, message) =>
        {
            DebugLog.Info($"advertising service started: {success} {message}");
            AddOAIDHelper();
            LoadRewardAd();
        });
    }

    private AdSdkConfig AdConfig() => new(AppId, AppName, Debug: false, ThemeStatus: 0, UseMediation: true, SupportMultiProcess: false, new AdPrivacyConfig
    {
        CanUseWriteExternal = true,
        CanUseWifiState = true,
        CanUseLocation = false,
        AlistReadable = true,
        CanUsePhoneState = true,
        CanUseAndroidId = true,
        UserPrivacy = new Dictionary<string, string> { ["installUninstallListen"] = "0" },
        MediationCanUseOaid = true,
        MediationLimitPersonalAds = false,
        MediationProgrammaticRecommend = true,
    });

    private void PostShowEvents(IRewardVideoAd ad)
    {
        TavrinPostEvent(ShowRewardedEvent, "", "", null);
        var param = new JsonObject { ["ecpm"] = ad.GetShowEcpm(), ["type"] = "rewarded" };
        TavrinPostEvent(ShowAdEvent, param.ToJsonString(), "", null);
    }

    /// <summary>The shown video is gone: forget it and start loading the next.</summary>
    private void DropShownVideo()
    {
        rewardAd = null;
        isLoadRewardOk = false;
        LoadRewardAd();
    }

    private sealed class RewardVideoAdListener(Dazevideradu adapter) : IRewardVideoAdListener
    {
        public void OnRewardVideoAdLoad(IRewardVideoAd ad) => adapter.rewardAd = ad;

        public void OnRewardVideoCached(IRewardVideoAd ad) => adapter.isLoadRewardOk = true;

        public void OnRewardVideoCached() { }

        // Not retried: the next close or the next start loads again.
        public void OnError(int code, string message) => DebugLog.Info($"rewarded video did not load: {code} {message}");
    }

    /// <summary>
    /// One showing of a video. However often the service reports a reward or a close for it
    /// (the play-again video, a doubled close), the requester is paid once and the next video
    /// is loaded once.
    /// </summary>
    private sealed class AdWatch(Dazevideradu adapter, IRewardVideoAd ad, Action? reward, string scene)
    {
        private bool _paid;
        private bool _ended;

        public void Shown() => adapter.PostShowEvents(ad);

        public void RewardArrived(bool isRewardValid, int rewardType, string extraInfo, string via)
        {
            DebugLog.Info($"advertisement {scene} reward via {via}: valid {isRewardValid}, type {rewardType}, {extraInfo}");
            if (_paid) return;
            _paid = true;
            try
            {
                reward?.Invoke();
            }
            catch (Exception error)
            {
                DebugLog.Error($"the reward of advertisement {scene} failed: {error}");
            }
        }

        public void Ended(string why)
        {
            if (_ended) return;
            _ended = true;
            DebugLog.Info($"advertisement {scene} {why}");
            adapter.DropShownVideo();
        }
    }

    private sealed class RewardAdInteractionListener(AdWatch watch) : IRewardAdInteractionListener
    {
        public void OnAdShow() => watch.Shown();

        // Paid whatever the validity flag says.
        public void OnRewardArrived(bool isRewardValid, int rewardType, string extraInfo) =>
            watch.RewardArrived(isRewardValid, rewardType, extraInfo, "video");

        public void OnAdClose() => watch.Ended("closed");

        public void OnVideoError() => watch.Ended("failed while playing");

        public void OnAdVideoBarClick() { }

        public void OnSkippedVideo() { }

        public void OnVideoComplete() { }
    }

    private sealed class RewardAgainAdInteractionListener(AdWatch watch) : IRewardAdInteractionListener
    {
        public void OnAdShow() { }

        public void OnRewardArrived(bool isRewardValid, int rewardType, string extraInfo) =>
            watch.RewardArrived(isRewardValid, rewardType, extraInfo, "play-again video");

        public void OnAdClose() { }

        public void OnVideoError() { }

        public void OnAdVideoBarClick() { }

        public void OnSkippedVideo() { }

        public void OnVideoComplete() { }
    }
}
