using Engine.Objects;
using Engine.UI;
using Game.Config;
using Game.Core;
using Game.Fight;
using Game.Startup;
using Game.Tests.Startup;
using Game.UI;

namespace Game.Tests.UI.Layout;

/// <summary>
/// The main screen mid-run with every side entry shown, the platform row of our desktop build, the
/// largest amounts, the longest level text, a news line scrolling, three toasts and the hero's and
/// the foe's panels up: nothing a player reads or taps lies over another thing of another layer or unit.
/// </summary>
[Collection(UiCollection.Name)]
public sealed class MainScreenCrowdingTests : RunningGame
{
    private const string NewsBand = "Canvas/PaomadengPanel/Paomadeng";
    private static readonly string[] DesktopPlatformEntries = ["UIGonggaoBtn", "SetupBtn"];

    [Fact]
    public void With_every_entry_shown_nothing_on_the_main_screen_lies_over_anything_else()
    {
        using var rig = Started();
        ScreenLayoutTests.Fill();
        var main = rig.World.Scenes.Find(MainScene.MainPanelPath)!;
        ShowEveryEntry(main);
        rig.World.Scenes.Find(NewsBand)!.GetComponent<UIPaomadengAddin>()!.Show("江湖传闻：有人在青石村口连败十名高手，名震四方");
        FightMgr.Instance!.PlayerInfo!.ShowAlway();
        GiveToasts();
        rig.Step(5);
        LongestTexts(main);
        // The toasts up, grown to their full size.
        rig.StepSeconds(0.5);

        var faults = ScreenMarks.Collisions(MainScreenMarks(rig, main));
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>The tab screens that cover the band: the news band runs over none of their texts.</summary>
    [Theory]
    [InlineData("WuXueTap", "UIWuXuePanel")]
    [InlineData("BagTap", "UIBagPanel")]
    public void The_news_band_covers_no_text_of_a_tab_screen(string tab, string screen)
    {
        using var rig = Started();
        var main = rig.World.Scenes.Find(MainScene.MainPanelPath)!;
        Tap(main.Find("Menu/" + tab));
        rig.Step(40);
        rig.World.Scenes.Find(NewsBand)!.GetComponent<UIPaomadengAddin>()!.Show("江湖传闻：有人在青石村口连败十名高手，名震四方");
        rig.Step(5);

        var shown = main.Find("TopLayer/" + screen);
        Assert.True(shown is { ActiveInHierarchy: true }, screen + " is not shown");
        var marks = ScreenMarks.OfUi(screen, shown!).Append(ScreenMarks.Cover("news band", rig.World.Scenes.Find(NewsBand)!)!.Value).ToList();
        var faults = ScreenMarks.Collisions(marks);
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>Three toasts given together on the art tab leave the art's level and its next cost in sight.</summary>
    [Fact]
    public void Toasts_on_the_art_tab_leave_the_level_and_the_cost_in_sight()
    {
        using var rig = Started();
        var main = rig.World.Scenes.Find(MainScene.MainPanelPath)!;
        Tap(main.Find("Menu/WuXueTap"));
        rig.Step(40);
        GiveToasts();
        rig.StepSeconds(0.5);

        var art = main.Find("TopLayer/UIWuXuePanel")!;
        var marks = Toasts(rig);
        foreach (var line in new[] { "Normal/Detail/txtLevel", "btnUpgrade" })
        {
            var read = art.Find(line);
            Assert.True(read is { ActiveInHierarchy: true }, line + " is not shown");
            marks.AddRange(ScreenMarks.OfUi(line, read!));
        }
        var faults = ScreenMarks.Collisions(marks);
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    private static void GiveToasts()
    {
        for (int i = 0; i < 3; i++) GlobalFunc.MorePiaoZi("获得银两" + GlobalFunc.KestrowShowImgTag + "1");
    }

    /// <summary>Each toast shown (the game may add its own), a unit of its own: stacked toasts never meet either.</summary>
    private static List<ScreenMark> Toasts(StartupRig rig)
    {
        var lines = rig.World.Scenes.Find(GlobalFunc.CanvasPath + "/" + GlobalFunc.MorePiaoZiName + "/Lines")!.Children.Where(t => t.ActiveSelf).ToList();
        Assert.True(lines.Count >= 3, $"{lines.Count} toasts shown");
        return lines.Select((line, i) => ScreenMarks.Cover("toast " + i, line)!.Value).ToList();
    }

    /// <summary>Every side entry and the boss button shown, each with its marks.</summary>
    private static void ShowEveryEntry(GameObject main)
    {
        foreach (var column in new[] { "L", "R" })
            foreach (var entry in main.Find(column)!.Children.Where(child => child.GetComponent<MainEntry>() is not null))
            {
                entry.SetActive(true);
                foreach (var mark in entry.Children) mark.SetActive(true);
            }
        // The platform row as our desktop platform fills it: its board and the settings, the board's red dot lit.
        foreach (var entry in main.Find("P")!.Children)
        {
            entry.SetActive(DesktopPlatformEntries.Contains(entry.Name));
            foreach (var mark in entry.Children) mark.SetActive(true);
        }
        main.Find("BossSlot/AllPassTipsBtn")!.SetActive(false);
        main.Find("BossSlot/BossEnterBtn/button")!.SetActive(true);
    }

    // The longest level description, and the longest trial boss name under its entry.
    private static void LongestTexts(GameObject main)
    {
        var levels = HelperMgr.Get<LevelHelper>();
        main.Find("Band/txtLevelDesc")!.GetComponent<Label>()!.Text = Enumerable.Range(1, levels.GetLen()).Select(levels.GetDesc).MaxBy(desc => desc.Length)!;
        var bosses = HelperMgr.Get<ShiLianBossHelper>();
        var trial = main.Find("R/ZJShiLianBtn")!;
        trial.Find("txtName")!.GetComponent<Label>()!.Text = bosses.config.root.Select(row => bosses.GetName(row.id)).MaxBy(name => name.Length)!;
        trial.Find("txtTime")!.SetActive(false);
    }

    private static List<ScreenMark> MainScreenMarks(StartupRig rig, GameObject main)
    {
        var screen = Canvas.Of(main)!.ScreenSize;
        var marks = new List<ScreenMark>();
        foreach (var column in new[] { "L", "R", "P" })
            foreach (var entry in main.Find(column)!.Children)
                marks.AddRange(ScreenMarks.OfUi(entry.Name, entry));
        foreach (var unit in new[] { "Band", "PowerBox", "KillTarget", "BossSlot" })
            marks.AddRange(ScreenMarks.OfUi(unit, main.Find(unit)!));
        if (ScreenMarks.Cover("news band", rig.World.Scenes.Find(NewsBand)!) is { } news) marks.Add(news);
        marks.AddRange(Toasts(rig));
        var hero = FightMgr.Instance!.PlayerInfo!;
        Assert.True(hero.Alpha > 0.5f, "the hero's panel is not shown");
        marks.AddRange(ScreenMarks.OfStage("hero panel", hero.GameObject, screen));
        // A beaten foe's figure may linger while the next one stands.
        var foe = rig.World.Scenes.ActiveScene.RootObjects.SelectMany(root => root.GetComponentsInChildren<XiaoGuaiAddin>()).FirstOrDefault(f => f.HUD is { ActiveInHierarchy: true });
        Assert.True(foe is not null, "the foe's panel is not shown");
        marks.AddRange(ScreenMarks.OfStage("foe", foe.HUD!, screen));
        return marks;
    }
}
