using System.Numerics;
using Engine.Hosts;
using Engine.Input;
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
        var simulator = new AdSimulator(new AdSimulatorSettings(AdSimulatorMode.Simulated, 3f));
        using var launch = new LaunchFolder("ads", simulator);
        // A returning player who accepted the privacy policy: the advertising service starts at entry.
        var adapter = (Dazevideradu)PlatformMgr.Instance()._CurSDKBass;
        adapter.SaveDataNoCloud(Dazevideradu.YingsiZhengceKey, "1");
        using var host = WindowTestHost.Open(LaunchFolder.Window);
        GameBoot.ConnectParts();
        var world = GameBoot.CreateWorld(new StartupSteps());
        GameBoot.Start(world);
        var loop = new FixedStep(world);
        loop.RunUntil(host, () => world.Scenes.ActiveScene.Name == MainScene.Name && adapter.IsLoadRewardOk, "a loaded video in the main scene");

        UIOpenPanelMgr.Instance()!.OpenPanel(UIBaFangPanel.PanelName);
        GameObject? watch = null;
        loop.RunUntil(host, () => (watch = Find(world, UIBaFangPanel.PanelName + "/Card/Body/Buttons/ads")) is { ActiveInHierarchy: true }, "the silver offer");
        loop.Frames(host, 30);
        watch!.GetComponent<Button>()!.OnClick.Invoke();
        loop.Frames(host, 20);

        var playing = world.Scenes.FindObjectsOfType<UIAdsPlayingPanel>().Single();
        var during = WindowTestHost.DrawAndCapture(host, loop);
        during.SavePng(Path.Combine(Path.GetTempPath(), "ads-playing.png"));
        Assert.Equal("3秒", playing.txtCountdown!.Text);
        Assert.True(SealNear(during, UiSpace.ScreenCenterOf(playing.txtCountdown.RectTransform!)), "the countdown is drawn in vermilion");
        Assert.Null(Find(world, UIAdsRewardFanBeiPanel.PanelName));

        loop.RunUntil(host, () => Find(world, UIAdsRewardFanBeiPanel.PanelName) is not null, "the doubling screen");
        Assert.DoesNotContain(world.Scenes.FindObjectsOfType<UIAdsPlayingPanel>(), p => p.IsAlive);
        Assert.Equal(1, PlayerData.GetDataForId<AdsFinishData>(DataEnum.AdsFinishData).GetCnt());
        loop.Frames(host, 30);
        WindowTestHost.DrawAndCapture(host, loop).SavePng(Path.Combine(Path.GetTempPath(), "ads-reward.png"));
        host.Close(loop);
    }

    private static GameObject? Find(World world, string path) => world.Scenes.Find(GlobalFunc.OpenPanelMgrPath + "/" + path);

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

    /// <summary>The game on a fixed step of 1/60 s, whatever the window's own frame time.</summary>
    private sealed class FixedStep(World world) : IFrameLoop
    {
        private int _frames;

        public int TargetFrameRate => 0;
        public bool QuitRequested => world.QuitRequested;

        public void Frames(DesktopHost host, int count)
        {
            for (int i = 0; i < count; i++) Assert.True(host.StepFrame(this), "the window closed early");
        }

        public void RunUntil(DesktopHost host, Func<bool> done, string what)
        {
            for (int start = _frames; _frames - start < FrameLimit;)
            {
                Assert.True(host.StepFrame(this), "the window closed early");
                if (done()) return;
            }
            Assert.Fail("the game did not reach " + what + " within " + FrameLimit + " frames");
        }

        public void Tick(double unscaledDeltaSeconds, InputState input)
        {
            _frames++;
            world.Tick(1.0 / 60, input);
        }

        public void Draw(IRenderer renderer) => world.Draw(renderer);
        public void ApplicationPause(bool paused) => world.ApplicationPause(paused);
        public void ApplicationQuit() => world.ApplicationQuit();
    }
}
