/*
 * Brings the main screen into a series of crowded states and checks by rectangles that nothing
 * important is covered. One world and one window serve the whole test, so each stage starts from
 * what the last one left open, and the order of the stages matters. HeroLines and FoeLines measure
 * text drawn on the stage, ScreenRect converts UI rectangles, and both give corners in screen
 * points that Overlap can compare. The pictures saved on the way are for viewing; the assertions
 * read the live objects, which is why the window is closed last.
 */
using System.Numerics;
using Engine.Objects;
using Engine.Runtime;
using Engine.Text;
using Engine.UI;
using Game.Core;
using Game.Data;
using Game.Fight;
using Game.Startup;

namespace Window.Tests;

/// <summary>
/// The main screen in a real window mid-run, with a silver hoard of a late game: the band's
/// counter shows every digit inside its box, and the hero's fight panel (art, rate, critical
/// chance) reads clear of the side entries.
/// </summary>
[Collection(WindowTestCollection.Name)]
public class MainScreenLayoutWindowTests
{
    private const string Silver = MainScene.MainPanelPath + "/Band/SilverBox/cntShow";
    private const string LeftEntries = MainScene.MainPanelPath + "/L";
    private const string RightEntries = MainScene.MainPanelPath + "/R";
    private const string Tracker = MainScene.MainPanelPath + "/L/Mission/MissionInfo/txtDesc";
    private const string Toasts = "Canvas/" + GlobalFunc.MorePiaoZiName + "/Lines";
    private const int LongManual = 340602;

    [SkippableFact]
    public void Mid_run_the_silver_counter_fits_and_the_hero_panel_stays_clear_of_the_entries()
    {
        using var launch = new LaunchFolder("main-layout");
        using var host = WindowTestHost.Open(LaunchFolder.Window);
        // A player who accepted the terms on an earlier start.
        Game.Platform.PlatformMgr.Instance().SaveDataNow(Game.Platform.Dazevideradu.YingsiZhengceKey, "1", false);
        GameBoot.ConnectParts();
        var world = GameBoot.CreateWorld(new StartupSteps());
        GameBoot.Start(world);
        var player = new WindowPlayer(world, 3000, "main-layout");
        // The silver counter must be active as well as the scene loaded, because the counter is
        // read later without a null check.
        player.RunUntil(host, () => world.Scenes.ActiveScene.Name == MainScene.Name && world.Scenes.Find(Silver) is { ActiveInHierarchy: true }, "the main scene");
        var currency = PlayerData.GetCurrency();
        currency.AddValue(CurrencyEnum.YinLiang, System.Numerics.BigInteger.Parse("98765432198765432"), true);
        player.RunUntil(host, () =>
        {
            player.TapFight();
            // The run can end only on a frame count divisible by 600 at which the art, rate and
            // critical lines are all shown; a moment with two of them keeps it going.
            return player.Frames % 600 == 0 && HeroLines(world).Count == 3;
        }, "the hero panel");

        var frame = WindowTestHost.DrawAndCapture(host, player);
        frame.SavePng(Path.Combine(Path.GetTempPath(), "main-layout.png"));

        var counter = world.Scenes.Find(Silver)!.GetComponent<Label>()!;
        // The expected text is formatted from the balance as it is now, so silver gained during
        // the fight does not upset the comparison.
        Assert.Equal(GlobalFunc.FormatNumDou(currency.GetValue(CurrencyEnum.YinLiang)), counter.Text);
        // The measured text may exceed its box by one unit: in a box 200 wide, text of 201 passes
        // and 202 fails.
        Assert.True(counter.Layout!.Width <= counter.RectTransform!.Rect.Width + 1, $"the silver counter is {counter.Layout.Width:0} wide in {counter.RectTransform.Rect.Width:0}");
        // An entry with its lock mark, which stands out of its corner.
        var entries = world.Scenes.Find(LeftEntries)!.Children.Where(e => e.ActiveInHierarchy && e.GetComponent<Button>() is not null)
            .SelectMany(e => e.Children.Prepend(e)).Where(e => e.ActiveInHierarchy && e.RectTransform is not null).ToList();
        // Without this, an empty list would let the nested loops below pass with nothing compared.
        Assert.NotEmpty(entries);
        foreach (var (name, line) in HeroLines(world))
            foreach (var entry in entries)
                Assert.False(Overlap(line, ScreenRect(entry.RectTransform!)), $"the hero panel's {name} lies over the entry {entry.Name}");

        // Every side entry and the boss button shown, a news line scrolling and three toasts: the toasts
        // rise clear of the tracker's mission and the boss button, and the foe's name and health stay
        // clear of the right column.
        var main = world.Scenes.Find(MainScene.MainPanelPath)!;
        // Entries are switched on directly, whatever the player has unlocked, to give the fullest
        // columns. The MainEntry filter leaves other children of the two columns, such as layout
        // pieces, as they are.
        foreach (var entry in main.Find("L")!.Children.Concat(main.Find("R")!.Children).Where(e => e.GetComponent<Game.UI.MainEntry>() is not null))
            entry.SetActive(true);
        var boss = main.Find("BossSlot/BossEnterBtn/button")!;
        boss.SetActive(true);
        world.Scenes.Find("Canvas/PaomadengPanel/Paomadeng")!.GetComponent<Game.UI.UIPaomadengAddin>()!.Show("江湖传闻：有人在青石村口连败十名高手，名震四方");
        for (int i = 0; i < 3; i++) GlobalFunc.MorePiaoZi("获得银两" + GlobalFunc.KestrowShowImgTag + "1");
        // The frame count is noted after the toasts are requested, so the wait is measured from
        // them: noted at 1200, the run goes on until frame 1231.
        int toastsAt = player.Frames;
        player.RunUntil(host, () => player.Frames - toastsAt > 30, "the toasts");
        WindowTestHost.DrawAndCapture(host, player).SavePng(Path.Combine(Path.GetTempPath(), "main-layout-crowded.png"));
        var mission = ScreenRect(world.Scenes.Find(Tracker)!.RectTransform!);
        var toasts = world.Scenes.Find(Toasts)!.Children.Where(t => t.ActiveSelf).ToList();
        // The exact count shows that all three toasts are still active when they are measured, so
        // none escapes the checks by having gone.
        Assert.Equal(3, toasts.Count);
        foreach (var toast in toasts)
        {
            Assert.False(Overlap(ScreenRect(toast.RectTransform!), mission), "a toast lies over the tracker's mission");
            Assert.False(Overlap(ScreenRect(toast.RectTransform!), ScreenRect(boss.RectTransform!)), "a toast lies over the boss button");
        }
        var rightEntries = world.Scenes.Find(RightEntries)!.Children.Where(e => e.ActiveInHierarchy && e.GetComponent<Button>() is not null).ToList();
        foreach (var (name, line) in FoeLines(world))
            foreach (var entry in rightEntries)
                Assert.False(Overlap(line, ScreenRect(entry.RectTransform!)), $"the foe's {name} lies over the entry {entry.Name}");

        // The art tab with the news band and an upgrade's toasts over it: kept to look at.
        player.Tap(main.Find("Menu/WuXueTap")!);
        world.Scenes.Find("Canvas/PaomadengPanel/Paomadeng")!.GetComponent<Game.UI.UIPaomadengAddin>()!.Show("江湖传闻：有人在青石村口连败十名高手，名震四方");
        for (int i = 0; i < 3; i++) GlobalFunc.MorePiaoZi("根骨+120");
        int artAt = player.Frames;
        player.RunUntil(host, () => player.Frames - artAt > 30, "the art tab");
        WindowTestHost.DrawAndCapture(host, player).SavePng(Path.Combine(Path.GetTempPath(), "main-layout-art.png"));
        player.Tap(main.Find("Menu/MainTap")!);

        // A dialog over the run, and two toasts of a reward given together as it opens: they show under its card.
        Game.UI.UIOpenPanelMgr.Instance()!.OpenPanel("UIYuQiPanel");
        GlobalFunc.MorePiaoZi("获得银两" + GlobalFunc.KestrowShowImgTag + "1");
        GlobalFunc.MorePiaoZi("获得银两" + GlobalFunc.KestrowShowImgTag + "1");
        int shownAt = player.Frames;
        player.RunUntil(host, () => player.Frames - shownAt > 30, "the dialog");
        WindowTestHost.DrawAndCapture(host, player).SavePng(Path.Combine(Path.GetTempPath(), "main-layout-dialog.png"));
        AssertToastsClearOfCard(world, GlobalFunc.OpenPanelMgrPath + "/UIYuQiPanel/Card");

        // The detail of a manual with the longest name, over the run, and a flood of toasts over it.
        Game.UI.UIOpenPanelMgr.Instance()!.ClearAllPanel();
        Game.UI.UIItemDetailPanel.Open(LongManual);
        int detailAt = player.Frames;
        player.RunUntil(host, () => player.Frames - detailAt > 30, "the manual's detail");
        // Six toasts, twice the earlier number, are given 40 frames instead of 30 to spread before
        // they are measured.
        for (int i = 0; i < 6; i++) GlobalFunc.MorePiaoZi("根骨+120");
        int floodAt = player.Frames;
        player.RunUntil(host, () => player.Frames - floodAt > 40, "the toasts over the detail");
        WindowTestHost.DrawAndCapture(host, player).SavePng(Path.Combine(Path.GetTempPath(), "main-layout-manual.png"));
        AssertToastsClearOfCard(world, GlobalFunc.OpenPanelMgrPath + "/" + Game.UI.UIItemDetailPanel.PanelName + "/animaNode/BG");
        host.Close(player);
    }

    private static void AssertToastsClearOfCard(World world, string cardPath)
    {
        var card = world.Scenes.Find(cardPath);
        // A missing card and a hidden one both fail here with the path in the message, before its
        // rectangle is used.
        Assert.True(card is { ActiveInHierarchy: true }, cardPath + " is not shown");
        // A toast whose CanvasGroup has an alpha below 0.5 is taken as fading and left out; one
        // without a CanvasGroup is kept.
        var toasts = world.Scenes.Find(Toasts)!.Children.Where(t => t.ActiveSelf && t.GetComponent<CanvasGroup>() is not { Alpha: < 0.5f }).ToList();
        Assert.NotEmpty(toasts);
        foreach (var toast in toasts)
            Assert.False(Overlap(ScreenRect(toast.RectTransform!), ScreenRect(card!.RectTransform!)), "a toast lies over the card " + cardPath);
    }

    /// <summary>The shown lines of the hero's panel, each as its rectangle on the screen.</summary>
    private static List<(string Name, (Vector2 Min, Vector2 Max) Rect)> HeroLines(World world)
    {
        var lines = new List<(string, (Vector2, Vector2))>();
        if (FontSet.Default is not { } fonts) return lines;
        // The stage is laid out in the window's pixels, y up.
        float height = GameScreen.Size.Y;
        // Returns an empty list while the panel is missing or at most half opaque, which the
        // caller's wait for three lines reads as not ready.
        if (FightMgr.Instance?.PlayerInfo is not { Alpha: > 0.5f } info) return lines;
        foreach (var text in new[] { info.txtWuXueName, info.txtFrame, info.txtCritical })
        {
            if (text is not { GameObject.ActiveInHierarchy: true } || text.Text.Length == 0) continue;
            // The text is laid out again from its string and size to learn its drawn extent,
            // because these are stage texts without a UI rectangle to read.
            var layout = TextLayout.Build(fonts, text.Text, new TextLayoutOptions(text.Size));
            var at = text.Transform.LocalToWorld(Vector2.Zero);
            // The text's origin is its left edge or its middle, depending on alignment. For a
            // width of 80, the box runs from 0 to 80 or from -40 to 40.
            float left = text.LeftAligned ? 0 : -layout.Width / 2;
            var a = ScreenSpace.WorldToScreen(at + new Vector2(left, -layout.Height / 2), height);
            var b = ScreenSpace.WorldToScreen(at + new Vector2(left + layout.Width, layout.Height / 2), height);
            // World y runs up and the conversion may turn it over, so the corners are sorted per
            // axis to keep Min below Max for Overlap.
            lines.Add((text.GameObject.Name, (Vector2.Min(a, b), Vector2.Max(a, b))));
        }
        return lines;
    }

    /// <summary>The foe's name and health as drawn on the screen.</summary>
    private static List<(string Name, (Vector2 Min, Vector2 Max) Rect)> FoeLines(World world)
    {
        var lines = new List<(string, (Vector2, Vector2))>();
        if (FontSet.Default is not { } fonts) return lines;
        float height = GameScreen.Size.Y;
        // Picks the first foe whose HUD is active. If there is none, both labels are null and the
        // loop skips them.
        var foe = world.Scenes.ActiveScene.RootObjects.SelectMany(root => root.GetComponentsInChildren<XiaoGuaiAddin>()).FirstOrDefault(f => f.HUD is { ActiveInHierarchy: true });
        foreach (var text in new[] { foe?.txtName, foe?.txtHp })
        {
            if (text is not { GameObject.ActiveInHierarchy: true } || text.Text.Length == 0) continue;
            var layout = TextLayout.Build(fonts, text.Text, new TextLayoutOptions(text.Size));
            var at = text.Transform.LocalToWorld(Vector2.Zero);
            var a = ScreenSpace.WorldToScreen(at + new Vector2(-layout.Width / 2, -layout.Height / 2), height);
            var b = ScreenSpace.WorldToScreen(at + new Vector2(layout.Width / 2, layout.Height / 2), height);
            lines.Add((text.GameObject.Name, (Vector2.Min(a, b), Vector2.Max(a, b))));
        }
        // A foe with no visible text fails here, since the caller would otherwise loop over an
        // empty list and compare nothing.
        Assert.NotEmpty(lines);
        return lines;
    }

    private static (Vector2 Min, Vector2 Max) ScreenRect(RectTransform rect)
    {
        // Two opposite corners are enough for a rectangle that is not rotated; sorting them makes
        // the result independent of which way the axes run.
        UiSpace.LocalToScreenPoint(rect, rect.Rect.Min, out var a);
        UiSpace.LocalToScreenPoint(rect, rect.Rect.Max, out var b);
        return (Vector2.Min(a, b), Vector2.Max(a, b));
    }

    /// <summary>
    /// The comparisons are strict, so rectangles that merely touch do not overlap: x from 0 to 10
    /// against x from 10 to 20 gives false.
    /// </summary>
    private static bool Overlap((Vector2 Min, Vector2 Max) a, (Vector2 Min, Vector2 Max) b) =>
        a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;
}
