using System.Numerics;
using Engine.Hosts;
using Engine.Input;
using Engine.Objects;
using Engine.Rendering;
using Engine.Runtime;
using Engine.Storage;
using Engine.UI;
using Game.Core;
using Game.Data;
using Game.Modes;
using Game.Platform;
using Game.Startup;
using Game.UI;

namespace Window.Tests;

/// <summary>
/// The weekday trial in a real window on a Monday, the sword master's day: the main screen's entry
/// after a full clear, the trial screen with the day's boss drawn, its exchange tab, the fight HUD
/// and the result, each saved for a look.
/// </summary>
[Collection(WindowTestCollection.Name)]
public class TrialScreenWindowTests
{
    private static readonly DateTime Monday = new(2026, 12, 28, 18, 0, 0);

    [SkippableFact]
    public void On_a_boss_day_the_trial_screen_draws_the_boss_and_its_fight_ends_in_the_result()
    {
        var folder = Path.Combine(Path.GetTempPath(), "wuxia-trial-" + System.Guid.NewGuid().ToString("N"));
        GameScreen.Size = new Vector2(540, 960);
        PlatformMgr.Install(new FixedClock(new PlatformBridges(new DataFolder(folder)), Monday));
        PlayerData.ResetAllInit();
        try
        {
            using var host = WindowTestHost.Open(new DesktopHostOptions { WindowWidth = 540, WindowHeight = 960 });
            GameBoot.ConnectParts();
            var world = GameBoot.CreateWorld(new StartupSteps());
            GameBoot.Start(world);
            var loop = new WindowPlayer(world, 6000, "trial");
            loop.RunUntil(host, () =>
            {
                // A first start asks for consent before anything else.
                if (Button(world, "YesBtn") is { } consent) loop.Tap(consent);
                return world.Scenes.ActiveScene.Name == MainScene.Name && world.Scenes.Find(MainScene.MainPanelPath) is not null
                    && loop.Frames > 200 && Button(world, "YesBtn") is null;
            }, "the main scene");
            // A player with a full clear has long finished the step guide.
            PlayerData.GetDataForId<Game.Data.Guid>(DataEnum.Guid).SetId(GuideDone);
            var guide = world.Scenes.FindObjectsOfType<Game.UI.GuidMgr>().FirstOrDefault();
            guide?.Clear();
            Game.UI.WeakGuidMgr.Instance()?.HideShouZhi();
            PlayerData.Instance().Find<IFullClears>(DataEnum.ZhenWuDian)!.PassLevel();
            PlayerData.Instance().Find<YuQi>(DataEnum.YuQi)?.Unlock();
            var entry = world.Scenes.Find(MainScene.MainPanelPath + "/R/" + ShiLianScreenLinks.EntryName)!;
            entry.GetComponent<ZJShiLianBtn>()!.Refresh();
            Save(WindowTestHost.DrawAndCapture(host, loop, 30), "main");
            Assert.True(entry.ActiveInHierarchy);

            UIOpenPanelMgr.Instance()!.OpenPanel(UIZJShiLianPanel.PanelName);
            var boss = WindowTestHost.DrawAndCapture(host, loop, 90);
            Save(boss, "boss");
            var tab = world.Scenes.FindObjectsOfType<UIZJShiLian_InfoPanel>().Single();
            Assert.Equal(10010, tab.SelectedBoss);
            Assert.NotNull(tab.show!.Figure);
            Assert.True(tab.HPBox!.ActiveInHierarchy);
            Assert.True(WindowTestHost.SealNear(boss, UiSpace.ScreenCenterOf(tab.btnChallenge!.RectTransform!)), "the challenge button is drawn");

            // One manual held, so the list shows a give-back beside the prices.
            var trial = PlayerData.GetDataForId<ZJShiLian>(DataEnum.ZJShiLian);
            PlayerData.GetCurrency().AddValue(CurrencyEnum.JianXin, 100, true);
            Assert.True(trial.BuyShop(300601, 201));
            world.Scenes.FindObjectsOfType<UIZJShiLianPanel>().Single().tapGroup!.ChangeTapToIndex(1);
            Save(WindowTestHost.DrawAndCapture(host, loop, 60), "exchange");

            world.Scenes.FindObjectsOfType<UIZJShiLianPanel>().Single().tapGroup!.ChangeTapToIndex(0);
            WindowTestHost.DrawAndCapture(host, loop, 2);
            loop.Tap(tab.btnChallenge);
            UIZJShiLianFightPanel? Hud() => world.Scenes.FindObjectsOfType<UIZJShiLianFightPanel>().FirstOrDefault();
            loop.RunUntil(host, () => Hud()?.actor is { TotalHurt: > 0 }, "the hero's first blow on the trial boss");
            var hud = Hud()!;
            // The largest totals the HUD and the result must hold.
            hud.actor!.Hurt(9e15f, true);
            // Long enough for the boss's first fight line.
            WindowTestHost.DrawAndCapture(host, loop, 420);
            Save(WindowTestHost.DrawAndCapture(host, loop, 2), "hud");

            hud.NowFail();
            Save(WindowTestHost.DrawAndCapture(host, loop, 66), "ultimate");
            loop.RunUntil(host, () => world.Scenes.FindObjectsOfType<UIZJShiLianFightResultPanel>().Any(), "the result after the ultimate");
            Save(WindowTestHost.DrawAndCapture(host, loop, 60), "result");
            Assert.Equal(hud.actor!.TotalHurt, PlayerData.GetDataForId<ZJShiLian>(DataEnum.ZJShiLian).GetBossHurt(10010));
            host.Close(loop);
        }
        finally
        {
            PlatformMgr.Install(new SDKBass());
            GameScreen.Size = GameScreen.DefaultSize;
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
    }

    private const int GuideDone = 100000;

    /// <summary>A shown button of that name on an open screen.</summary>
    private static GameObject? Button(World world, string name)
    {
        var canvas = world.Scenes.Find(GlobalFunc.CanvasPath);
        return canvas?.GetComponentsInChildren<Button>().Select(b => b.GameObject).FirstOrDefault(o => o.Name == name && o.ActiveInHierarchy);
    }

    private static void Save(FrameImage frame, string name) =>
        frame.SavePng(Path.Combine(Path.GetTempPath(), "trial-" + name + ".png"));

    private sealed class FixedClock(PlatformBridges bridges, DateTime start) : Dazevideradu(bridges)
    {
        private readonly DateTime _wallStart = DateTime.UtcNow;

        // The day stays the test's; the time runs on as the window's frames do.
        public override DateTime GetCurNowTime() => start + (DateTime.UtcNow - _wallStart);
    }
}
