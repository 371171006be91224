using System.Numerics;
using Engine.Hosts;
using Engine.Objects;
using Engine.Rendering;
using Engine.Runtime;
using Engine.Scenes;
using Engine.UI;
using Game.Core;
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
        StepUntil(host, world, () => enter._curFillAmount >= 0.1f);
        var loading = WindowTestHost.DrawAndCapture(host, world);
        loading.SavePng(Path.Combine(Path.GetTempPath(), "game-loading.png"));
        var fill = world.Scenes.Find(EnterScene.BarFillPath)!.RectTransform!;
        var frame = world.Scenes.Find(EnterScene.BarPath)!.RectTransform!;
        AssertNear(StartupArt.BarFill, Pixel(loading, fill, new Vector2(0.05f, 0.5f)), "the filled part of the bar");
        AssertNear(StartupArt.BarFrame, Pixel(loading, frame, new Vector2(0.95f, 0.5f)), "the empty part of the bar");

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

    private static void AssertNear(Color expected, Color actual, string what)
    {
        bool near = Math.Abs(expected.R - actual.R) <= 12 && Math.Abs(expected.G - actual.G) <= 12 && Math.Abs(expected.B - actual.B) <= 12;
        Assert.True(near, $"{what}: expected about {expected}, got {actual}");
    }

    /// <summary>The real start-up, with the main-scene load held until the bar has been seen.</summary>
    private sealed class HeldSceneLoad : StartupSteps
    {
        private Action? _load;

        public void Release() => (_load ?? throw new InvalidOperationException("the main scene was never asked for"))();

        public override void LoadScene(World world, string address, Action<SceneLoadHandle> completed) =>
            _load = () => base.LoadScene(world, address, completed);
    }
}
