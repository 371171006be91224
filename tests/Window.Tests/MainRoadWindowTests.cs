/*
 * Drives the whole first level through one RunUntil predicate that works as a decision list. Each
 * call refreshes what it knows of the art's level, the mission and the boss button, makes the
 * first tap that applies, and then compares the band's text with the name of level 2. Panel, Shown
 * and Text turn a missing object into null, false or an empty string, so the predicate can run
 * while screens come and go.
 */
using Engine.Objects;
using Engine.Runtime;
using Engine.UI;
using Game.Config;
using Game.Data;
using Game.Startup;
using Game.UI;

namespace Window.Tests;

/// <summary>
/// The first road of a new player in a real window: taps on the fight, the first main missions
/// claimed through the tracker and its panel as they complete (the martial-art upgrade they
/// ask for bought with the silver won), the boss button tapped once it shows, the boss beaten,
/// and the next level named in the band.
/// </summary>
[Collection(WindowTestCollection.Name)]
public class MainRoadWindowTests
{
    private const int FrameLimit = 24000;
    private const string Band = MainScene.MainPanelPath + "/Band/txtLevelTitle";
    private const string BossButton = MainScene.MainPanelPath + "/BossSlot/BossEnterBtn/button";
    private const string Tracker = MainScene.MainPanelPath + "/L/Mission";
    private const int UpgradedArt = 30010;
    private const int ReadyArtLevel = 14;

    [SkippableFact]
    public void From_launch_the_player_taps_to_the_boss_beats_it_and_sees_the_next_level()
    {
        using var launch = new LaunchFolder("road");
        using var host = WindowTestHost.Open(LaunchFolder.Window);
        GameBoot.ConnectParts();
        var world = GameBoot.CreateWorld(new StartupSteps());
        GameBoot.Start(world);
        var player = new WindowPlayer(world, FrameLimit, "main-road");
        // An empty text means the label is missing or not filled yet, so the name is compared only
        // after this wait.
        player.RunUntil(host, () => world.Scenes.ActiveScene.Name == MainScene.Name && Text(world, Band).Length > 0, "the main scene");
        var levels = HelperMgr.Get<LevelHelper>();
        Assert.Equal(levels.GetName(1), Text(world, Band));

        var arts = PlayerData.GetDataForId<WuXue>(DataEnum.WuXue);
        bool bossSeen = false;
        player.RunUntil(host, () =>
        {
            // The upgrade goes through the data object, not through taps, and is tried on frame
            // counts divisible by 120 whatever is on screen.
            if (player.Frames % 120 == 0) arts.Upgrade(UpgradedArt, true);
            // Latched with |=, so that one sighting counts even if the button is hidden again when
            // the run ends.
            bossSeen |= Shown(world, BossButton);
            // Below level 14 the chain passes over a shown btnFight and goes on to btnClose, which
            // shuts the panel, so the boss is not challenged too early.
            bool ready = arts.GetWuXueLevel(UpgradedArt) >= ReadyArtLevel;
            bool missionDone = DataLinks.MissionTracker()?.CheckCurMissionCondition() ?? false;
            // A first start asks for consent before anything else.
            if (Panel(world, "YesBtn") is { } consent) player.Tap(consent);
            else if (GuideOverlay.PointedTarget(world) is { } guided) player.Tap(guided);
            else if (Panel(world, "btnGet") is { } claim) player.Tap(claim);
            else if (Panel(world, "btnFight") is { } fight && ready) player.Tap(fight);
            else if (Panel(world, "btnClose") is { } close) player.Tap(close);
            else if (Panel(world, "CloseBtn") is { } closeMission) player.Tap(closeMission);
            else if (missionDone && Shown(world, Tracker)) player.Tap(world.Scenes.Find(Tracker)!);
            else if (ready && Shown(world, BossButton)) player.Tap(world.Scenes.Find(BossButton)!);
            else player.TapFight();
            return Text(world, Band) == levels.GetName(2);
        }, "the next level's name");
        // A current id of 4 or more means that missions 1 to 3 are behind the player.
        Assert.True(MissionId() > 3, "the first three missions were claimed through the tracker");
        Assert.True(bossSeen, "the boss button showed on the way");

        var frame = WindowTestHost.DrawAndCapture(host, player);
        frame.SavePng(Path.Combine(Path.GetTempPath(), "main-road.png"));
        host.Close(player);
    }

    private static bool Exists(World world, string path) => world.Scenes.Find(path) is not null;

    private static bool Shown(World world, string path) => world.Scenes.Find(path) is { ActiveInHierarchy: true };

    private static string Text(World world, string path) => world.Scenes.Find(path)?.GetComponent<Label>()?.Text ?? "";

    /// <summary>A shown control of that name on an open screen.</summary>
    private static GameObject? Panel(World world, string name)
    {
        var screens = world.Scenes.Find("Canvas/OpenPanelMgr");
        // Takes the first match in tree order, and asks for a Button so that a label or picture of
        // the same name is not tapped.
        return screens is null ? null : Descendants(screens).FirstOrDefault(o => o.Name == name && o.ActiveInHierarchy && o.GetComponent<Button>() is not null);
    }

    /// <summary>
    /// Walks depth first, each child before its own descendants, and leaves out the root itself.
    /// </summary>
    private static IEnumerable<GameObject> Descendants(GameObject root)
    {
        foreach (var child in root.Children)
        {
            yield return child;
            foreach (var below in Descendants(child)) yield return below;
        }
    }

    private static int MissionId() => PlayerData.GetDataForId<Mission>(DataEnum.Mission).GetCurMissionId();
}
