/*
 * Checks when a rewarded video pays, when it is refused with a toast, and how the next one gets
 * loaded. Road installs an adapter and a PlatformAddin whose fake transport collects the show
 * events; a test then plays through PlayAds and ends the video on the held overlay. With the
 * simulator a load waits until LoadNext, so the usual order is SdkInit, LoadNext, PlayAds, Stop.
 * ScriptedSdk replaces the simulator where a test needs listener callbacks in an unusual order. A
 * last theory covers how the simulator's settings are read.
 */
using Engine.Hosts;
using Game.Core;
using Game.Platform;

namespace Game.Tests.Platform;

/// <summary>The desktop adapter's rewarded videos over the simulator, with the show events going out through the frame host.</summary>
[Collection(PlatformCollection.Name)]
public sealed class RewardedAdTests : IDisposable
{
    private const string NotReady = "广告尚未准备好，稍后";

    private readonly HeadlessHost _host = new();
    private readonly HeldOverlay _overlay = new();
    private readonly List<SimulatedAdRoad> _roads = new();
    private FakeTransport? _transport;
    /// <summary>
    /// Counts the runs of the reward callback, so a double payment shows as 2 where a flag would
    /// hide it.
    /// </summary>
    private int _paid;

    /// <summary>
    /// Only the toast's key is translated, so the toast assertions prove that the adapter looked up
    /// that very key.
    /// </summary>
    public RewardedAdTests() => LangLookup.Lang1 = key => key == Dazevideradu.NotReadyKey ? NotReady : key;

    public void Dispose()
    {
        foreach (var road in _roads) road.Dispose();
        LangLookup.Lang1 = null!;
        PlatformMgr.Install(new SDKBass());
    }

    /// <summary>The adapter installed with a frame host on a fake transport, started (or not) as after consent.</summary>
    private SimulatedAdRoad Road(AdSimulatorMode mode, float seconds = 3f, bool started = true, IAdOverlay? overlay = null)
    {
        // The road is always created unstarted: the adapter must be installed and the transport in
        // place before SdkInit runs, so the started argument is acted on further down.
        var road = new SimulatedAdRoad(mode, seconds, overlay ?? _overlay, started: false);
        _roads.Add(road);
        PlatformMgr.Install(road.Adapter);
        _transport = new FakeTransport(_host.World.MainThread);
        _host.World.Scenes.ActiveScene.CreateRoot("PlatformAddin").AddComponent<PlatformAddin>().Transport = _transport;
        if (started)
        {
            road.Adapter.SdkInit();
            // SdkInit only leaves a load pending; this completes it. In the NeverLoads mode it
            // completes as a failure and no video becomes ready.
            road.LoadNext();
        }
        return road;
    }

    private void Watch(SimulatedAdRoad road) => road.Adapter.PlayAds(() => _paid++, "ads_test", "ex");

    /// <summary>
    /// Turns each request into "event_id event_param". First throws when a field is missing, so a
    /// request of another shape fails the test. An event without a parameter ends in a space.
    /// </summary>
    private string[] EventsPosted() =>
        _transport!.Requests.Select(r => r.Fields!.First(f => f.Key == "event_id").Value + " " + r.Fields!.First(f => f.Key == "event_param").Value).ToArray();

    /// <summary>
    /// Columns are mode, countdown, the second at which the overlay stops, and payments.
    /// ClosesEarly and FailWhilePlaying stop at half the countdown (3 gives 1.5, 4 gives 2) and pay
    /// nothing. A null stop means that the overlay is never used, as with Instant or a countdown of
    /// 0.
    /// </summary>
    public static TheoryData<AdSimulatorMode, float, float?, int> Outcomes => new()
    {
        { AdSimulatorMode.Simulated, 3f, 3f, 1 },
        { AdSimulatorMode.PlayAgain, 3f, 3f, 1 },
        { AdSimulatorMode.ClosesEarly, 3f, 1.5f, 0 },
        { AdSimulatorMode.FailWhilePlaying, 4f, 2f, 0 },
        { AdSimulatorMode.Instant, 3f, null, 1 },
        { AdSimulatorMode.Simulated, 0f, null, 1 },
    };

    [Theory]
    [MemberData(nameof(Outcomes))]
    public void Each_mode_pays_at_most_once_when_the_video_stops_posts_the_show_events_and_loads_the_next(AdSimulatorMode mode, float seconds, float? stopAt, int paid)
    {
        var road = Road(mode, seconds);
        Assert.True(road.Adapter.IsLoadRewardOk);

        Watch(road);
        if (stopAt is { } at)
        {
            Assert.Equal([(seconds, at)], _overlay.Plays);
            // Starting the video must not pay; only its stop may.
            Assert.Equal(0, _paid);
            _overlay.Stop();
        }
        else Assert.Empty(_overlay.Plays);

        Assert.Equal(paid, _paid);
        // The two events go out in this order for the unpaid modes as well, so they record the
        // showing and not the reward.
        Assert.Equal(["_tv_show_rewarded ", "_tv_show_ad {\"ecpm\":\"0\",\"type\":\"rewarded\"}"], EventsPosted());
        // The used video is gone and its successor is only pending, so the adapter is not ready
        // until LoadNext completes that load.
        Assert.False(road.Adapter.IsLoadRewardOk);
        Assert.Equal(1, road.Simulator.PendingLoads);
        road.LoadNext();
        Assert.True(road.Adapter.IsLoadRewardOk);
    }

    [Fact]
    public void A_video_stopped_twice_pays_once_and_loads_the_next_once()
    {
        var road = Road(AdSimulatorMode.PlayAgain);

        Watch(road);
        // The doubled stop must not pay or load again. PlayAgain is used because it brings a
        // second listener into play.
        _overlay.Stop(times: 2);

        Assert.Equal(1, _paid);
        Assert.Equal(1, road.Simulator.PendingLoads);
        road.LoadNext();
        // A further round proves that the ignored second stop left the adapter able to play and
        // pay again.
        Watch(road);
        _overlay.Stop();
        Assert.Equal(2, _paid);
    }

    [Fact]
    public void A_request_while_a_video_plays_gets_the_toast_and_the_playing_one_still_pays()
    {
        var road = Road(AdSimulatorMode.Simulated);

        Watch(road);
        // Adds 10 instead of 1, so the total tells which callback ran: 1 for the playing video, 10
        // for the refused request, 11 for both.
        road.Adapter.PlayAds(() => _paid += 10, "ads_other", "");
        _overlay.Stop();

        Assert.Equal(1, _paid);
        Assert.Equal([NotReady], road.Toasts);
        Assert.Single(_overlay.Plays);
    }

    /// <summary>
    /// The first row has a working simulator that was never started; the second is started but its
    /// load fails. Both must look the same to the player.
    /// </summary>
    [Theory]
    [InlineData(AdSimulatorMode.Simulated, false)]
    [InlineData(AdSimulatorMode.NeverLoads, true)]
    public void Before_the_start_or_without_a_loaded_video_every_request_gets_the_toast_and_nothing_else(AdSimulatorMode mode, bool started)
    {
        var road = Road(mode, started: started);

        Watch(road);
        Watch(road);

        Assert.Equal([NotReady, NotReady], road.Toasts);
        Assert.Equal(0, _paid);
        Assert.Empty(_overlay.Plays);
        // A refused request never counts as a showing, so no event may be posted for it.
        Assert.Empty(_transport!.Requests);
        // A failed load is not tried again in this run.
        Assert.Equal(0, road.Simulator.PendingLoads);
    }

    [Fact]
    public void Starting_again_after_a_rebirth_neither_restarts_the_service_nor_loads_twice_and_the_OAID_is_kept()
    {
        var road = Road(AdSimulatorMode.Simulated, started: false);

        road.Adapter.SdkInit();
        // The repeated call must be harmless: Starts and PendingLoads stay at 1 and the device id
        // can still be read.
        road.Adapter.SdkInit();
        _host.Step();

        Assert.Equal(1, road.Simulator.Starts);
        Assert.Equal(1, road.Simulator.PendingLoads);
        Assert.Equal(DesktopNativeDevice.PlaceholderOAID, road.Adapter.GetOAID());
    }

    [Fact]
    public void A_reward_flagged_invalid_still_pays_and_a_late_close_of_an_old_video_keeps_the_new_one()
    {
        var sdk = new ScriptedSdk();
        using var folder = new PlatformFolder(ads: sdk);
        var adapter = folder.NewAdapter();
        adapter.SdkInit();
        // ScriptedSdk delivers during the load call, so a video exists as soon as SdkInit returns,
        // with no LoadNext.
        var first = sdk.Videos.Single();

        adapter.PlayAds(() => _paid++, "ads_test", "");
        // The false flag marks the reward as invalid, yet the callback is still expected to run
        // once the video closes.
        first.Show!.OnRewardArrived(false, 0, "");
        first.Show.OnAdClose();
        // The close has already loaded the successor; without that load this index would throw.
        var second = sdk.Videos[1];
        // Late callbacks from the finished video. They must not pay again, load a third video or
        // discard the second one.
        first.Show.OnAdClose();
        first.Show.OnVideoError();

        Assert.Equal(1, _paid);
        Assert.Equal(2, sdk.Videos.Count);
        Assert.True(adapter.IsLoadRewardOk);
        adapter.PlayAds(() => _paid++, "ads_test", "");
        Assert.Equal(1, second.Shows);
    }

    /// <summary>
    /// Flags win over variables and variables over the settings file, separately for mode and
    /// seconds. Unusable values fall back to Simulated and 3 seconds and are logged: "sometimes"
    /// with "-1" gives two errors, as does "7" with "99999". The last row, a flag without its value
    /// plus the setting "abc", gives one.
    /// </summary>
    [Theory]
    [InlineData(new string[0], null, null, null, null, AdSimulatorMode.Simulated, 3f, 0)]
    [InlineData(new[] { "--ads", "never-loads", "--ads-seconds", "0" }, "instant", "1.5", "closes-early", "2", AdSimulatorMode.NeverLoads, 0f, 0)]
    [InlineData(new string[0], "closes-early", "10", "instant", "2", AdSimulatorMode.ClosesEarly, 10f, 0)]
    [InlineData(new string[0], null, null, "play-again", "1.5", AdSimulatorMode.PlayAgain, 1.5f, 0)]
    [InlineData(new[] { "--ads", "FailWhilePlaying" }, null, null, null, null, AdSimulatorMode.FailWhilePlaying, 3f, 0)]
    [InlineData(new[] { "--ads", "sometimes", "--ads-seconds", "-1" }, null, null, null, null, AdSimulatorMode.Simulated, 3f, 2)]
    [InlineData(new string[0], "7", "99999", null, null, AdSimulatorMode.Simulated, 3f, 2)]
    [InlineData(new[] { "--ads-seconds" }, null, null, null, "abc", AdSimulatorMode.Simulated, 3f, 1)]
    public void The_simulator_takes_its_mode_and_countdown_from_the_flags_then_the_variables_then_the_settings_file(
        string[] args, string? modeVariable, string? secondsVariable, string? modeSetting, string? secondsSetting,
        AdSimulatorMode expectedMode, float expectedSeconds, int errors)
    {
        var values = new Dictionary<string, string>();
        if (modeSetting != null) values[AdSimulatorSettings.ModeSetting] = modeSetting;
        if (secondsSetting != null) values[AdSimulatorSettings.SecondsSetting] = secondsSetting;
        // The lookup function supplies the variables, so the result does not depend on the
        // environment of the machine running the test.
        var file = new LocalSettings(values, name => name switch
        {
            AdSimulatorSettings.ModeVariable => modeVariable,
            AdSimulatorSettings.SecondsVariable => secondsVariable,
            _ => null,
        });
        using var log = Engine.Diagnostics.Log.Capture();

        var settings = AdSimulatorSettings.Read(args, file);

        Assert.Equal(new AdSimulatorSettings(expectedMode, expectedSeconds), settings);
        Assert.Equal(errors, log.Errors.Count());
    }

    /// <summary>Hands out a fresh video at every load, at once; the test drives each video's listeners.</summary>
    private sealed class ScriptedSdk : IAdSdk, IAdLoader
    {
        public readonly List<ScriptedVideo> Videos = new();

        public void Init(AdSdkConfig config) { }

        /// <summary>
        /// Answers at once with false, and the test still finds a video after SdkInit, so loading
        /// does not depend on a true here.
        /// </summary>
        public void Start(Action<bool, string> done) => done(false, "scripted");

        public IAdLoader CreateLoader() => this;

        public void LoadRewardVideoAd(AdSlot slot, IRewardVideoAdListener listener)
        {
            var video = new ScriptedVideo();
            Videos.Add(video);
            // Both callbacks run before the load call returns, so the adapter must cope with a
            // video arriving while it is still asking for one.
            listener.OnRewardVideoAdLoad(video);
            listener.OnRewardVideoCached(video);
        }
    }

    private sealed class ScriptedVideo : IRewardVideoAd
    {
        public IRewardAdInteractionListener? Show;
        public int Shows;

        public void SetRewardAdInteractionListener(IRewardAdInteractionListener listener) => Show = listener;

        public void SetRewardPlayAgainInteractionListener(IRewardAdInteractionListener listener) { }

        /// <summary>
        /// Implemented explicitly because the listener field already takes the name Show, and a
        /// class cannot have both under one name.
        /// </summary>
        void IRewardVideoAd.Show() => Shows++;

        public string GetShowEcpm() => "12.5";
    }
}
