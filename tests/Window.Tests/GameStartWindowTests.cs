/*
 * Runs the start-up in a real window in two tests: a first launch whose loading bar and main scene
 * are checked by colour, and a return on the next day, where the start-up screens are closed and
 * the foe is hit by taps. The first holds the scene load through HeldSceneLoad until the bar has
 * been captured. The second calls Launch twice on one host, data folder and clock, so the later
 * session meets what the earlier one left there. Platform, screen size and player data are static,
 * which is why Launch sets them up anew and the finally block resets the first two.
 */
using System.Numerics;
using Engine.Hosts;
using Engine.Objects;
using Engine.Rendering;
using Engine.Runtime;
using Engine.Scenes;
using Engine.Storage;
using Engine.UI;
using Game.Core;
using Game.Data;
using Game.Platform;
using Game.Startup;
using Game.UI;

namespace Window.Tests;

[Collection(WindowTestCollection.Name)]
public class GameStartWindowTests
{
    private const int FrameLimit = 1200;

    [SkippableFact]
    public void The_game_shows_its_loading_bar_and_then_its_main_scene()
    {
        using var launch = new LaunchFolder("start");
        var steps = new HeldSceneLoad();
        using var host = WindowTestHost.Open(LaunchFolder.Window);
        var world = GameBoot.CreateWorld(steps);
        GameBoot.Start(world);

        var enter = world.Scenes.Find(EnterScene.EnterPath)!.GetComponent<Enter>()!;
        // At a tenth of the fill, the sample taken at 5% of the width lies inside the filled part,
        // while the one at 95% is meant to be still empty.
        StepUntil(host, world, () => enter._curFillAmount >= 0.1f);
        var loading = WindowTestHost.DrawAndCapture(host, world);
        loading.SavePng(Path.Combine(Path.GetTempPath(), "game-loading.png"));
        var fill = world.Scenes.Find(EnterScene.BarFillPath)!.RectTransform!;
        var frame = world.Scenes.Find(EnterScene.BarPath)!.RectTransform!;
        AssertNear(StartupArt.BarFill, Pixel(loading, fill, new Vector2(0.05f, 0.5f)), "the filled part of the bar");
        AssertNear(StartupArt.BarFrame, Pixel(loading, frame, new Vector2(0.95f, 0.5f)), "the empty part of the bar");

        // Valid only once the game has asked for the main scene; before that, Release throws. The
        // load starts here, and the frames that follow carry it through.
        steps.Release();
        StepUntil(host, world, () => world.Scenes.ActiveScene.Name == MainScene.Name);
        var main = WindowTestHost.DrawAndCapture(host, world, frames: 3);
        host.Close(world);
        main.SavePng(Path.Combine(Path.GetTempPath(), "game-main.png"));
        var chosen = world.Scenes.Find(MainScene.MainPanelPath + "/Menu/MainTap/ChooseBg")!.RectTransform!;
        AssertNear(StartupArt.Seal, Pixel(main, chosen, new Vector2(0.1f, 0.5f)), "the selected main tab");
        // The level band is paper over the stage picture; its edge holds no text.
        var band = world.Scenes.Find(MainScene.MainPanelPath + "/Band")!.RectTransform!;
        AssertNear(MainScreenTemplate.BandPaper, Pixel(main, band, new Vector2(0.01f, 0.5f)), "the level band of the main screen");
    }

    [SkippableFact]
    public void A_player_back_the_next_day_gets_past_the_start_up_screens_and_the_foe_takes_the_taps()
    {
        var folder = Path.Combine(Path.GetTempPath(), "wuxia-return-" + System.Guid.NewGuid().ToString("N"));
        var clock = new SetClock { Now = new DateTime(2026, 3, 9, 20, 0, 0) };
        GameScreen.Size = new Vector2(540, 960);
        try
        {
            using var host = WindowTestHost.Open(new DesktopHostOptions { WindowWidth = 540, WindowHeight = 960 });
            var (day1, first) = Launch(host, folder, clock);
            // The condition also acts: it taps the accept button whenever that is showing. It
            // holds only after 300 frames with no such button left, which gives a late consent
            // card time to appear.
            first.RunUntil(host, () =>
            {
                // A new player accepts the terms, as the first start asks.
                if (CanvasControl(day1, "YesBtn") is { } yes) first.Tap(yes);
                return first.Frames > 300 && CanvasControl(day1, "YesBtn") is null;
            }, "a few seconds of the first day");
            // The first session is ended before the second one starts on the same folder.
            first.ApplicationQuit();

            // 20:00 plus 14 hours is 10:00 on the following day, so the second launch falls on a
            // new date.
            clock.Now = clock.Now.AddHours(14);
            var (world, player) = Launch(host, folder, clock);
            // Counts checks in a row with no window showing. A screen that opens after 40 quiet
            // checks sets it back to 0, and 61 more are then needed, so a pause between two
            // screens is not taken for the end.
            int quiet = 0;
            player.RunUntil(host, () =>
            {
                // At most one control is tapped per check, in this order of preference; further
                // screens are left to later checks.
                if ((OpenControl(world, "btnZanZhe") ?? OpenControl(world, "CloseBtn") ?? OpenControl(world, "btnClose")) is { } close) player.Tap(close);
                quiet = GlobalFunc.IsWindowShow() ? 0 : quiet + 1;
                return quiet > 60;
            }, "a main screen with every start-up screen closed");

            var fight = world.Scenes.Find("FightUI/Fight")!.GetComponent<Game.Fight.FightMgr>()!;
            var foe = fight.GetEnemyCreator()!.CurEnemy;
            // The foe and its health are noted before the first tap. With no foe the condition
            // below stays false and the wait runs out.
            long hp = foe?.HP ?? 0;
            player.RunUntil(host, () =>
            {
                player.TapFight();
                var now = fight.GetEnemyCreator()!.CurEnemy;
                // A foe beaten outright may already have been replaced, so a different foe counts
                // as a hit just as lost health does.
                return foe is not null && (now != foe || now.HP < hp);
            }, "a hit on the foe");
            var frame = WindowTestHost.DrawAndCapture(host, player, frames: 3);
            frame.SavePng(Path.Combine(Path.GetTempPath(), "game-return.png"));
            host.Close(player);

            Assert.Null(world.Scenes.Find(GlobalFunc.OpenPanelMgrPath + "/" + UIOpenPanelMgr.GrabPanelName));
            var band = world.Scenes.Find(MainScene.MainPanelPath + "/Band")!.RectTransform!;
            AssertNear(MainScreenTemplate.BandPaper, Pixel(frame, band, new Vector2(0.01f, 0.5f)), "the level band, unblurred");
        }
        finally
        {
            // Restores the static platform and screen size for later tests and deletes the data
            // folder, also when the test fails.
            PlatformMgr.Install(new SDKBass());
            GameScreen.Size = GameScreen.DefaultSize;
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>The game started on the data folder with the given clock, as a player's finger sees it.</summary>
    private static (World, WindowPlayer) Launch(DesktopHost host, string folder, TimeProvider clock)
    {
        // The platform goes in before the player data is reset and the world is created, so
        // whatever these read through it comes from the given folder and clock.
        PlatformMgr.Install(new Dazevideradu(new PlatformBridges(new DataFolder(folder)) { Clock = clock }));
        PlayerData.ResetAllInit();
        GameBoot.ConnectParts();
        var world = GameBoot.CreateWorld(new StartupSteps());
        GameBoot.Start(world);
        var player = new WindowPlayer(world, FrameLimit, "game-return");
        player.RunUntil(host, () => world.Scenes.ActiveScene.Name == MainScene.Name, "the main scene");
        return (world, player);
    }

    /// <summary>
    /// Searches the whole canvas, where OpenControl looks only below the parent of opened panels.
    /// Both want an active object with a Button, and give null while their root is missing, so they
    /// can be polled during start-up.
    /// </summary>
    private static GameObject? CanvasControl(World world, string name) =>
        world.Scenes.Find(GlobalFunc.CanvasPath) is { } canvas
            ? Descendants(canvas).FirstOrDefault(o => o.Name == name && o.ActiveInHierarchy && o.GetComponent<Button>() is not null)
            : null;

    private static GameObject? OpenControl(World world, string name) =>
        world.Scenes.Find(GlobalFunc.OpenPanelMgrPath) is { } screens
            ? Descendants(screens).FirstOrDefault(o => o.Name == name && o.ActiveInHierarchy && o.GetComponent<Button>() is not null)
            : null;

    /// <summary>
    /// Yields each child before that child's own descendants and leaves out the root. The walk is
    /// lazy, so a search stops at its first match.
    /// </summary>
    private static IEnumerable<GameObject> Descendants(GameObject root)
    {
        foreach (var child in root.Children)
        {
            yield return child;
            foreach (var below in Descendants(child)) yield return below;
        }
    }

    /// <summary>
    /// The condition is tested before each step, so one that already holds costs no frame. It is
    /// evaluated once more after the loop, so it must bear being called repeatedly.
    /// </summary>
    private static void StepUntil(DesktopHost host, World world, Func<bool> condition)
    {
        for (int i = 0; i < FrameLimit && !condition(); i++) Assert.True(host.StepFrame(world), "the window closed early");
        Assert.True(condition(), "start-up did not get there within " + FrameLimit + " frames");
    }

    /// <summary>The pixel at a fraction of the rect (0, 0 its lower-left corner).</summary>
    private static Color Pixel(FrameImage image, RectTransform rect, Vector2 fraction)
    {
        var r = rect.Rect;
        var local = new Vector2(r.XMin + r.Width * fraction.X, r.YMin + r.Height * fraction.Y);
        Assert.True(UiSpace.LocalToScreenPoint(rect, local, out var screen));
        return image.GetPixel((int)screen.X, (int)screen.Y);
    }

    /// <summary>
    /// Each colour channel may be off by up to 12; alpha is not compared.
    /// </summary>
    private static void AssertNear(Color expected, Color actual, string what)
    {
        bool near = Math.Abs(expected.R - actual.R) <= 12 && Math.Abs(expected.G - actual.G) <= 12 && Math.Abs(expected.B - actual.B) <= 12;
        Assert.True(near, $"{what}: expected about {expected}, got {actual}");
    }

    /// <summary>A device clock that stands still until the test moves it; local time is UTC.</summary>
    private sealed class SetClock : TimeProvider
    {
        public DateTime Now;

        public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

        /// <summary>
        /// The kind is set to UTC because DateTimeOffset reads an unspecified DateTime as the
        /// machine's local time, which would make the result depend on where the test runs.
        /// </summary>
        public override DateTimeOffset GetUtcNow() => new(DateTime.SpecifyKind(Now, DateTimeKind.Utc));
    }

    /// <summary>The real start-up, with the main-scene load held until the bar has been seen.</summary>
    private sealed class HeldSceneLoad : StartupSteps
    {
        /// <summary>
        /// Null until the game asks for a scene; Release relies on that to tell a load that was
        /// never requested.
        /// </summary>
        private Action? _load;

        public void Release() => (_load ?? throw new InvalidOperationException("the main scene was never asked for"))();

        /// <summary>
        /// Keeps the request with its arguments and returns at once, so the completed callback
        /// cannot run before Release. A second request would replace the first.
        /// </summary>
        public override void LoadScene(World world, string address, Action<SceneLoadHandle> completed) =>
            _load = () => base.LoadScene(world, address, completed);
    }
}
