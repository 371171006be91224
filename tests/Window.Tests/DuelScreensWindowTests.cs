/*
 * Plays one duel from the main scene to its result in a real window and proves by pixels that both
 * fighters are drawn. After start-up, ReadyPlayer gives the player what a duel needs; the test
 * then opens the duel screen, starts a match and waits for each stage with RunUntil, which polls
 * Match. The proof compares two captures, one with the fighters and one with them hidden, and
 * ChangedHalves counts the differences on each side. Controls are found by name and clicked
 * through their events.
 */
using System.Numerics;
using Engine.Hosts;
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
/// The duel in a real window over the shipped game: the duel screen's two pages, a running match
/// with both fighters on the stage, and the result; each frame is saved for a look.
/// </summary>
[Collection(WindowTestCollection.Name)]
public class DuelScreensWindowTests
{
    /// <summary>
    /// The limit holds for each wait, since RunUntil starts its count afresh on every call.
    /// </summary>
    private const int FrameLimit = 3000;

    [SkippableFact]
    public void The_duel_screen_and_a_running_match_draw_both_fighters_on_the_stage()
    {
        using var launch = new LaunchFolder("duel");
        using var host = WindowTestHost.Open(LaunchFolder.Window);
        GameBoot.ConnectParts();
        var world = GameBoot.CreateWorld(new StartupSteps());
        GameBoot.Start(world);
        RunUntil(host, world, () => world.Scenes.ActiveScene.Name == MainScene.Name);
        ReadyPlayer();
        WindowTestHost.DrawAndCapture(host, world, frames: 20);
        // Start-up offers of screens this test does not look at make way.
        UIOpenPanelMgr.Instance()!.ClearAllPanel();
        WindowTestHost.DrawAndCapture(host, world, frames: 5);

        UIOpenPanelMgr.Instance()!.OpenPanel(UIDuiJuePanel.PanelName);
        Save(WindowTestHost.DrawAndCapture(host, world, frames: 60), "info");
        var screen = world.Scenes.Find("Canvas/OpenPanelMgr/" + UIDuiJuePanel.PanelName)!;
        Click(Find(screen, "Tab1"));
        Save(WindowTestHost.DrawAndCapture(host, world, frames: 60), "yanwu");

        Click(Find(Find(screen, "UIDuiJue_InfoPanel"), "btnStartFight"));
        Save(WindowTestHost.DrawAndCapture(host, world, frames: 30), "search");
        // Match is null until the fight panel exists, and the pattern is then simply false, so
        // this waits for the panel and its enemy together.
        RunUntil(host, world, () => Match(world) is { enemy: not null });
        Save(WindowTestHost.DrawAndCapture(host, world, frames: 50), "intro");
        RunUntil(host, world, () => Match(world) is { isStart: true });
        var match = Match(world)!;
        Save(WindowTestHost.DrawAndCapture(host, world, frames: 90), "hits");
        // Both fighters are stopped before the pair of captures whose difference is later counted
        // as fighter pixels.
        match.Me!.StopFight();
        match.Enemy!.StopFight();
        var both = WindowTestHost.DrawAndCapture(host, world, frames: 90);
        Save(both, "match");
        // Hiding only the two fighters gives the reference picture; they are shown again right
        // after it for the remaining captures.
        match.Me.GameObject.SetActive(false);
        match.Enemy.GameObject.SetActive(false);
        var none = WindowTestHost.DrawAndCapture(host, world, frames: 3);
        match.Me.GameObject.SetActive(true);
        match.Enemy.GameObject.SetActive(true);
        // Fifteen-digit damage on both sides shows whether the match screen has room for large
        // numbers. RefreshUI is called so that the new values are drawn.
        match.Me.Damage = 987_654_321_098_765;
        match.Enemy.Damage = 876_543_210_987_654;
        match.RefreshUI();
        Save(WindowTestHost.DrawAndCapture(host, world, frames: 10), "match-large");

        match.StopFight(true);
        RunUntil(host, world, () => world.Scenes.Find("Canvas/OpenPanelMgr/" + UIDuiJueFightResultPanel.PanelName) is not null);
        Save(WindowTestHost.DrawAndCapture(host, world, frames: 60), "result");
        host.Close(world);

        var (left, right) = ChangedHalves(both, none);
        // Each half needs its own count, so one large fighter cannot make up for a missing one.
        // Only every second column and row is sampled, so 400 hits stand for about 1600 pixels.
        Assert.True(left > 400 && right > 400, $"fighter pixels: left {left}, right {right}");
    }

    /// <summary>
    /// Rebuilds the player data first, because the records changed below are fetched from it. The
    /// closing assertion makes an unready player fail here, not as a timeout in the middle of the
    /// match.
    /// </summary>
    private static void ReadyPlayer()
    {
        // The registry was made before the tables loaded; this player is built over them.
        PlayerData.ResetAllInit().CtorLastCheck();
        PlayerData.GetDataForId<SystemOpen>(DataEnum.SystemOpen).OpenSystem((int)ESystemType.DuiJue);
        PlayerData.GetDataForId<YuQi>(DataEnum.YuQi).Unlock();
        var bag = PlayerData.GetDataForId<Bag>(DataEnum.Bag);
        bag.GM_AddJianYi(5000);
        bag.GM_AddQiangYi(5000);
        bag.GM_AddDaoYi(5000);
        PlayerData.GetCurrency().AddValue(CurrencyEnum.YanWuLing, 999_999, true);
        var record = PlayerData.GetDataForId<DuiJue>(DataEnum.DuiJue);
        record.NextDay();
        record.BuyShop(Game.Data.DataLinks.Table<Game.Config.YanWuShopHelper>().GetItemIdByShopId(101), 101);
        Assert.True(DuiJue.HasEnterPower());
    }

    /// <summary>
    /// Gives null while the panel or its component is missing, so it can be polled before the match
    /// opens.
    /// </summary>
    private static UIDuiJueFightPanel? Match(World world) =>
        world.Scenes.Find("Canvas/OpenPanelMgr/" + UIDuiJueFightPanel.PanelName)?.GetComponent<UIDuiJueFightPanel>();

    // Pixels that the fighters alone account for, in the stage's left and right halves.
    private static (int Left, int Right) ChangedHalves(FrameImage with, FrameImage without)
    {
        int left = 0, right = 0;
        // Scans from a third of the height down to four fifths: rows 320 to 766 of an image 960
        // high. Summed channel differences below 60 are passed over as too small to count.
        for (int y = with.Height / 3; y < with.Height * 4 / 5; y += 2)
            for (int x = 0; x < with.Width; x += 2)
            {
                var a = with.GetPixel(x, y);
                var b = without.GetPixel(x, y);
                if (Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B) < 60) continue;
                if (x < with.Width / 2) left++;
                else right++;
            }
        return (left, right);
    }

    /// <summary>
    /// The condition is tested after each step, so at least one frame runs even when it already
    /// holds.
    /// </summary>
    private static void RunUntil(DesktopHost host, World world, Func<bool> done)
    {
        for (int i = 0; i < FrameLimit; i++)
        {
            Assert.True(host.StepFrame(world), "the window closed early");
            if (done()) return;
        }
        Assert.Fail("the duel did not get there in time");
    }

    /// <summary>
    /// Depth-first search that accepts the root itself and returns the first match. A missing name
    /// throws, so a renamed control is reported by name.
    /// </summary>
    private static GameObject Find(GameObject root, string name)
    {
        if (root.Name == name) return root;
        foreach (var child in root.Children)
            if (TryFind(child, name) is { } found) return found;
        throw new InvalidOperationException(name + " is not under " + root.Name);
    }

    /// <summary>
    /// Returns null where Find throws, so that a branch without the name lets the search go on to
    /// the next sibling.
    /// </summary>
    private static GameObject? TryFind(GameObject root, string name)
    {
        if (root.Name == name) return root;
        foreach (var child in root.Children)
            if (TryFind(child, name) is { } found) return found;
        return null;
    }

    /// <summary>
    /// Invokes the button's event directly, with no pointer position involved, so a screen lying
    /// over the button does not stop the click.
    /// </summary>
    private static void Click(GameObject control) => control.GetComponent<Button>()!.OnClick.Invoke();

    private static void Save(FrameImage frame, string name) =>
        frame.SavePng(Path.Combine(Path.GetTempPath(), "duel-" + name + ".png"));
}
