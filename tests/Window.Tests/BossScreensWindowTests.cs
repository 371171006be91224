/*
 * Starts a boss fight in the demo world, then opens the boss screens one after another over it and
 * checks that each named button shows the seal colour near its centre. A table of rows drives the
 * loop: OpenPanel gets the name and the init action, a capture is saved, and a failed row goes
 * into a list that must end up empty. The HUD itself is only captured and saved.
 */
using Engine.Hosts;
using Engine.Objects;
using Engine.Rendering;
using Engine.UI;
using Game.Config;
using Game.Data;
using Game.Fight;
using Game.UI;

namespace Window.Tests;

/// <summary>The fight demo's boss HUD, then each boss screen over it, saved for a look and checked for its main button.</summary>
[Collection(WindowTestCollection.Name)]
public class BossScreensWindowTests
{
    [SkippableFact]
    public void The_boss_hud_and_each_boss_screen_draw_their_seal_button_on_screen()
    {
        var world = FightDemo.Create();
        Assert.NotNull(world);
        using var host = WindowTestHost.Open(new DesktopHostOptions { WindowWidth = 540, WindowHeight = 960 });
        WindowTestHost.DrawAndCapture(host, world, frames: 40);
        var fight = BossScreens.FindFight(world)!;
        int boss = DataLinks.Table<LevelHelper>().GetBoss(fight.CurLevel);
        PlayerData.Instance().Find<YuQi>(DataEnum.YuQi)?.Unlock();
        fight.StartBoss(boss);
        var hud = WindowTestHost.DrawAndCapture(host, world, frames: 90);
        Save(hud, "hud");

        // Each row holds a panel name, the button to look for and an optional setup action for the
        // opened panel. A null button name means the panel is drawn and saved without a button
        // check.
        var screens = new (string Name, string? Button, Action<GameObject>? Init)[]
        {
            (BossScreens.DetailPanelName, "btnFight", null),
            (BossScreens.WinPanelName, "btnClose", p => p.GetComponent<UIBossFightWinPanel>()!.Init(boss, 1)),
            (BossScreens.PassLevelPanelName, "btnClose", p => p.GetComponent<UIPassLevelPanel>()!.Init(boss, 1)),
            (BossScreens.FailPanelName, "btnClose", null),
            (BossScreens.AllPassTipsPanelName, null, null),
        };
        var panels = UIOpenPanelMgr.Instance()!;
        var openBefore = UIBossFightFailPanel.IsSystemOpen;
        // This static hook is replaced for the loop only; the finally block restores it even when
        // a capture throws, so later tests get the previous one.
        UIBossFightFailPanel.IsSystemOpen = _ => true;
        // Names are gathered instead of failing at once, so one run reports every panel that
        // missed.
        var missed = new List<string>();
        try
        {
            foreach (var (name, buttonName, init) in screens)
            {
                panels.OpenPanel(name, init);
                var frame = WindowTestHost.DrawAndCapture(host, world, frames: 40);
                Save(frame, name);
                var screen = panels.GameObject.Children.FirstOrDefault(c => c.Name == name);
                var button = screen?.GetComponentsInChildren<Button>().FirstOrDefault(b => b.GameObject.Name == buttonName);
                if (buttonName is not null && (button is null || !WindowTestHost.SealNear(frame, UiSpace.ScreenCenterOf(button.GameObject.RectTransform!)))) missed.Add(name);
                // Removed before the next row, so that this panel does not cover the next one's
                // capture.
                screen?.Destroy();
            }
        }
        finally
        {
            UIBossFightFailPanel.IsSystemOpen = openBefore;
        }
        host.Close(world);

        Assert.Empty(missed);
    }

    private static void Save(FrameImage frame, string name) =>
        frame.SavePng(Path.Combine(Path.GetTempPath(), "boss-" + name + ".png"));
}
