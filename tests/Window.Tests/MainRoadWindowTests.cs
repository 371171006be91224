using System.Numerics;
using Engine.Hosts;
using Engine.Input;
using Engine.Objects;
using Engine.Rendering;
using Engine.Runtime;
using Engine.UI;
using Game.Config;
using Game.Core;
using Game.Data;
using Game.Startup;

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
        var player = new Player(world);
        player.RunUntil(host, () => world.Scenes.ActiveScene.Name == MainScene.Name && Text(world, Band).Length > 0, "the main scene");
        var levels = HelperMgr.Get<LevelHelper>();
        Assert.Equal(levels.GetName(1), Text(world, Band));

        var arts = PlayerData.GetDataForId<WuXue>(DataEnum.WuXue);
        bool bossSeen = false;
        player.RunUntil(host, () =>
        {
            if (player.Frames % 120 == 0) arts.Upgrade(UpgradedArt, true);
            bossSeen |= Shown(world, BossButton);
            bool ready = arts.GetWuXueLevel(UpgradedArt) >= ReadyArtLevel;
            bool missionDone = DataLinks.MissionTracker()?.CheckCurMissionCondition() ?? false;
            if (Panel(world, "btnGet") is { } claim) player.Tap(claim);
            else if (Panel(world, "btnFight") is { } fight && ready) player.Tap(fight);
            else if (Panel(world, "btnClose") is { } close) player.Tap(close);
            else if (Panel(world, "CloseBtn") is { } closeMission) player.Tap(closeMission);
            else if (missionDone && Shown(world, Tracker)) player.Tap(world.Scenes.Find(Tracker)!);
            else if (ready && Shown(world, BossButton)) player.Tap(world.Scenes.Find(BossButton)!);
            else player.TapFight();
            return Text(world, Band) == levels.GetName(2);
        }, "the next level's name");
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
        return screens is null ? null : Descendants(screens).FirstOrDefault(o => o.Name == name && o.ActiveInHierarchy && o.GetComponent<Button>() is not null);
    }

    private static IEnumerable<GameObject> Descendants(GameObject root)
    {
        foreach (var child in root.Children)
        {
            yield return child;
            foreach (var below in Descendants(child)) yield return below;
        }
    }

    private static int MissionId() => PlayerData.GetDataForId<Mission>(DataEnum.Mission).GetCurMissionId();

    /// <summary>
    /// The world on a manual clock of 1/60 s a frame, drawn as fast as the window allows, with a
    /// finger that presses on one frame and lifts on the next at the same point.
    /// </summary>
    private sealed class Player(World world) : IFrameLoop
    {
        private const double FrameSeconds = 1.0 / 60.0;
        private static readonly Vector2 FightPoint = new(270, 560);

        private Vector2? target;
        private Vector2 lastPoint;
        private bool lifting;
        private int frames;

        public int Frames => frames;

        public int TargetFrameRate => 0;

        public bool QuitRequested => world.QuitRequested;

        public void TapFight()
        {
            if (target is null && !lifting) target = FightPoint;
        }

        /// <summary>Taps the control's centre unless the finger is still busy with the last tap.</summary>
        public void Tap(GameObject control)
        {
            if (target is not null || lifting) return;
            var rect = control.RectTransform!;
            Assert.True(UiSpace.LocalToScreenPoint(rect, rect.Rect.Center, out var screen), control.Name + " is on no canvas");
            target = screen;
        }

        public void RunUntil(DesktopHost host, Func<bool> done, string what)
        {
            for (int start = frames; frames - start < FrameLimit; )
            {
                Assert.True(host.StepFrame(this), "the window closed early");
                if (done()) return;
            }
            WindowTestHost.DrawAndCapture(host, this).SavePng(Path.Combine(Path.GetTempPath(), "main-road-stuck.png"));
            Assert.Fail("the player did not reach " + what + " within " + FrameLimit + " frames (the screen is saved as main-road-stuck.png)");
        }

        public void Tick(double unscaledDeltaSeconds, InputState input)
        {
            frames++;
            if (lifting)
            {
                input.PointerPosition = lastPoint;
                input.PointerReleased = true;
                input.PointerDown = false;
                lifting = false;
            }
            else if (target is { } point)
            {
                input.PointerPosition = lastPoint = point;
                input.PointerPressed = true;
                input.PointerDown = true;
                target = null;
                lifting = true;
            }
            world.Tick(FrameSeconds, input);
        }

        public void Draw(IRenderer renderer) => world.Draw(renderer);

        public void ApplicationPause(bool paused) => world.ApplicationPause(paused);

        public void ApplicationQuit() => world.ApplicationQuit();
    }
}
