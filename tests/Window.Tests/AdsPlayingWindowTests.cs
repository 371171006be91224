/*
 * Runs the real start-up in a desktop window with a simulated advertisement, then follows one
 * viewing from the offer to the reward. The simulator and the stored privacy consent must be in
 * place before GameBoot starts the world. After that each stage waits on a condition through
 * WindowPlayer, because loading and the countdown take a varying number of frames. Find looks
 * screens up below the panel manager, and SealNear checks the countdown in the captured picture.
 */
using System.Numerics;
using Engine.Hosts;
using Engine.Objects;
using Engine.Rendering;
using Engine.Runtime;
using Engine.UI;
using Game.Core;
using Game.Data;
using Game.Platform;
using Game.Startup;
using Game.UI;

namespace Window.Tests;

/// <summary>
/// The silver offer in the launched game: its watch button plays the simulated advertisement,
/// whose screen counts down over the game, and at its end the reward (the doubling screen) opens.
/// </summary>
[Collection(WindowTestCollection.Name)]
public class AdsPlayingWindowTests
{
    private const int FrameLimit = 6000;

    [SkippableFact]
    public void The_watch_button_plays_the_countdown_over_the_game_then_the_reward_opens()
    {
        // Three seconds of playback, which is why the countdown first reads "3秒".
        var simulator = new AdSimulator(new AdSimulatorSettings(AdSimulatorMode.Simulated, 3f));
        using var launch = new LaunchFolder("ads", simulator);
        // A returning player who accepted the privacy policy: the advertising service starts at entry.
        var adapter = (Dazevideradu)PlatformMgr.Instance()._CurSDKBass;
        adapter.SaveDataNoCloud(Dazevideradu.YingsiZhengceKey, "1");
        using var host = WindowTestHost.Open(LaunchFolder.Window);
        GameBoot.ConnectParts();
        var world = GameBoot.CreateWorld(new StartupSteps());
        GameBoot.Start(world);
        var loop = new WindowPlayer(world, FrameLimit, "ads");
        // Both conditions matter: the main scene can be active before a video is loaded, and the
        // watch button needs one to play.
        loop.RunUntil(host, () => world.Scenes.ActiveScene.Name == MainScene.Name && adapter.IsLoadRewardOk, "a loaded video in the main scene");

        UIOpenPanelMgr.Instance()!.OpenPanel(UIBaFangPanel.PanelName);
        GameObject? watch = null;
        // The pattern fails for null as well as for an inactive object, so the wait covers both a
        // missing and a hidden button. The lambda also stores the button for the taps below.
        loop.RunUntil(host, () => (watch = Find(world, UIBaFangPanel.PanelName + "/Card/Body/Buttons/ads")) is { ActiveInHierarchy: true }, "the silver offer");
        Wait(host, loop, 30);
        loop.Tap(watch!);
        Wait(host, loop, 10);
        // The playing screen covers the button: this tap reaches nothing.
        loop.Tap(watch!);
        Wait(host, loop, 10);

        // Single fails if the second tap started another playing screen.
        var playing = world.Scenes.FindObjectsOfType<UIAdsPlayingPanel>().Single();
        var during = WindowTestHost.DrawAndCapture(host, loop);
        during.SavePng(Path.Combine(Path.GetTempPath(), "ads-playing.png"));
        Assert.Equal("3秒", playing.txtCountdown!.Text);
        Assert.True(SealNear(during, UiSpace.ScreenCenterOf(playing.txtCountdown.RectTransform!)), "the countdown is drawn in vermilion");
        // The reward must not open while the advertisement is still running.
        Assert.Null(Find(world, UIAdsRewardFanBeiPanel.PanelName));

        loop.RunUntil(host, () => Find(world, UIAdsRewardFanBeiPanel.PanelName) is not null, "the doubling screen");
        // The search may still return a panel that has been destroyed, so the check is that none
        // of them is alive.
        Assert.DoesNotContain(world.Scenes.FindObjectsOfType<UIAdsPlayingPanel>(), p => p.IsAlive);
        // Two taps, one finished advertisement: the blocked tap was not counted.
        Assert.Equal(1, PlayerData.GetDataForId<AdsFinishData>(DataEnum.AdsFinishData).GetCnt());
        Wait(host, loop, 30);
        WindowTestHost.DrawAndCapture(host, loop).SavePng(Path.Combine(Path.GetTempPath(), "ads-reward.png"));
        host.Close(loop);
    }

    /// <summary>
    /// Turns a frame count into a condition: at frame 200, waiting 30 means running until the
    /// counter reaches 230.
    /// </summary>
    private static void Wait(DesktopHost host, WindowPlayer loop, int frames)
    {
        int until = loop.Frames + frames;
        loop.RunUntil(host, () => loop.Frames >= until, frames + " more frames");
    }

    private static GameObject? Find(World world, string path) => world.Scenes.Find(GlobalFunc.OpenPanelMgrPath + "/" + path);

    /// <summary>
    /// Looks for one pixel near the seal colour in a box 80 wide and 60 high around the centre. A
    /// search is needed because the exact centre can fall between the strokes of the digits. Every
    /// second pixel is sampled, and each channel may differ by up to 39.
    /// </summary>
    private static bool SealNear(FrameImage frame, Vector2 centre)
    {
        for (int dx = -40; dx <= 40; dx += 2)
            for (int dy = -30; dy <= 30; dy += 2)
            {
                var c = frame.GetPixel((int)centre.X + dx, (int)centre.Y + dy);
                if (Math.Abs(c.R - UiKit.Seal.R) < 40 && Math.Abs(c.G - UiKit.Seal.G) < 40 && Math.Abs(c.B - UiKit.Seal.B) < 40) return true;
            }
        return false;
    }
}
