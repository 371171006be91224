/*
 * Runs the shop's refresh advertisement from a tap on its button to the reward, with a ShopRig for
 * the shop and a SimulatedAdRoad for the video. Each test opens the shop with no refresh counts
 * left, taps, and then reads the count, the music state or the playing screen that Playing looks
 * up on the canvas. Frames must be stepped by hand for the video to advance, and LoadNext comes
 * before a further watch.
 */
using Engine.Assets;
using Engine.Audio;
using Engine.UI;
using Game.Core;
using Game.Data;
using Game.Platform;
using Game.Tests.Platform;
using Game.UI;
using static Game.Tests.Data.Economy.EconomyTables;

namespace Game.Tests.UI.Shop;

/// <summary>The shop's refresh advertisement watched through the desktop simulator and its playing screen, in every mode.</summary>
[Collection(UiCollection.Name)]
public sealed class ShopRefreshAdTests
{
    private static readonly AudioClip Music = new("Assets/AddressResources/SoundMuisc/BGM.mp3", "BGM.mp3");

    /// <summary>
    /// Paying and showing a screen are separate: Instant pays 1 without a screen, while ClosesEarly
    /// shows one and pays 0. The last row repeats Simulated on a road that was not started, so only
    /// the start decides its result.
    /// </summary>
    public static TheoryData<AdSimulatorMode, bool, bool, int> Modes => new()
    {
        // mode, started after consent, plays on the screen, paid
        { AdSimulatorMode.Simulated, true, true, 1 },
        { AdSimulatorMode.PlayAgain, true, true, 1 },
        { AdSimulatorMode.ClosesEarly, true, true, 0 },
        { AdSimulatorMode.FailWhilePlaying, true, true, 0 },
        { AdSimulatorMode.Instant, true, false, 1 },
        { AdSimulatorMode.NeverLoads, true, false, 0 },
        { AdSimulatorMode.Simulated, false, false, 0 },
    };

    [Theory]
    [MemberData(nameof(Modes))]
    public void The_refresh_advertisement_pays_its_counts_once_or_never_and_counts_the_watch(AdSimulatorMode mode, bool started, bool played, int paid)
    {
        using var rig = new ShopRig(counts: 0, slots: [(7, HerbGood)]);
        using var road = new SimulatedAdRoad(mode, started: started);
        PlatformLinks.Screens = new PlatformScreens();
        var screen = rig.Open();
        var music = rig.Host.World.Audio.Music;
        music.Play(Music);
        int before = ShopRig.Shop.GetReleaseRefreshCnt();
        var counts = ShopRig.Shop.GetAdsAddRefreshCnt();
        var button = screen.AdsButton!;

        rig.Tap(button);
        var playing = Playing(rig);
        Assert.Equal(played, playing is not null);
        if (playing is not null)
        {
            // Nothing may be paid while the video is still running; the reward is checked once the
            // screen has gone.
            Assert.Equal(0, ShopRig.Shop.GetReleaseRefreshCnt() - before);
            Assert.True(music.IsPaused);
            // The screen covers the button: a second tap reaches nothing.
            rig.Tap(button);
            Assert.Single(road.Requests);
            // Four seconds outlast the three-second countdown, so the screen must be gone in each
            // mode that showed it.
            rig.Host.StepFrames(4 * 60, 1.0 / 60);
            Assert.Null(Playing(rig));
        }

        Assert.Equal(before + paid * counts, ShopRig.Shop.GetReleaseRefreshCnt());
        Assert.Equal(paid, PlayerData.GetDataForId<AdsFinishData>(DataEnum.AdsFinishData).GetCnt());
        // One paid watch is expected to log two calls with this prefix, an unpaid one none.
        Assert.Equal(paid * 2, rig.Data.Calls.Count(c => c.StartsWith("Xianzhi.FinishValue(AdsCnt", StringComparison.Ordinal)));
        // Only an advertisement that isn't ready leaves a toast; one closed early or failing
        // midway leaves none.
        Assert.Equal(started && mode != AdSimulatorMode.NeverLoads ? [] : [Dazevideradu.NotReadyKey], rig.TakeToasts());
        Assert.True(music.IsPlaying && !music.IsPaused);
        road.LoadNext();
        Assert.Equal(started && mode != AdSimulatorMode.NeverLoads, road.Adapter.IsLoadRewardOk);
    }

    [Fact]
    public void The_playing_screen_counts_the_seconds_down_with_its_bar()
    {
        using var rig = new ShopRig(counts: 0, slots: [(7, HerbGood)]);
        using var road = new SimulatedAdRoad(AdSimulatorMode.Simulated);
        // Set after the rig, whose constructor installs a lookup that returns the bare key.
        LangLookup.Lang1 = key => key == "sec_desc" ? "{0}秒" : key;
        var screen = rig.Open();

        rig.Tap(screen.AdsButton!);
        var playing = Playing(rig)!;
        var seen = new List<string> { playing.txtCountdown!.Text };
        // The tap has already run 40 frames, so 180 more pass the end of the three seconds; a text
        // is kept only when it changes.
        for (int frame = 0; frame < 3 * 60 && playing.IsAlive; frame++)
        {
            rig.Host.Step(1.0 / 60);
            if (playing.IsAlive && playing.txtCountdown.Text != seen[^1]) seen.Add(playing.txtCountdown.Text);
        }

        Assert.Equal(["3秒", "2秒", "1秒"], seen);
        Assert.Equal("ads_playing", playing.GameObject.GetComponentsInChildren<Label>().First(l => l.GameObject.Name == "Title").Text);
    }

    [Fact]
    public void A_playing_screen_removed_before_its_end_pays_nothing_and_the_next_video_plays()
    {
        using var rig = new ShopRig(counts: 0, slots: [(7, HerbGood)]);
        using var road = new SimulatedAdRoad(AdSimulatorMode.Simulated);
        var screen = rig.Open();
        var music = rig.Host.World.Audio.Music;
        music.Play(Music);
        int before = ShopRig.Shop.GetReleaseRefreshCnt();

        rig.Tap(screen.AdsButton!);
        Playing(rig)!.GameObject.Destroy();
        rig.Settle();

        Assert.Equal(before, ShopRig.Shop.GetReleaseRefreshCnt());
        Assert.False(music.IsPaused);
        road.LoadNext();
        rig.Tap(screen.AdsButton!);
        rig.Host.StepFrames(4 * 60, 1.0 / 60);
        // One reward in total: the removed video adds nothing, even after the time for its full
        // length has passed.
        Assert.Equal(before + ShopRig.Shop.GetAdsAddRefreshCnt(), ShopRig.Shop.GetReleaseRefreshCnt());
    }

    private static UIAdsPlayingPanel? Playing(ShopRig rig) =>
        rig.Host.World.Scenes.Find(GlobalFunc.CanvasPath + "/" + UIAdsPlayingPanel.ObjectName)?.GetComponent<UIAdsPlayingPanel>();
}
