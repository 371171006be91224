using System.Numerics;
using Engine.Objects;
using Engine.Scenes;
using Engine.UI;
using Game.Config;
using Game.Core;

namespace Game.Startup;

/// <summary>
/// The main scene: the stage camera and the quality preset, the UI "Canvas" with "RootPanel"
/// (shown by the entry behaviour) and the framework's layers, and <see cref="MainSceneAddin"/>.
/// </summary>
public static class MainScene
{
    public const string Name = "MainScene";
    public const string CanvasPath = "Canvas";
    public const string RootPanelPath = "Canvas/RootPanel";
    public const string StartScreenPath = "Canvas/RootPanel/StartScreen";
    public const string EffectPanelName = "EffectPanel";

    public static void Build(Scene scene)
    {
        scene.World.ClearColor = StartupArt.Paper;
        scene.CreateRoot("Main Camera").AddComponent<CameraAutoSize>();
        scene.CreateRoot("Directional Light").AddComponent<XingnengReset>();

        var canvas = UiFactory.CreateCanvas(scene, CanvasPath, Canvas.DefaultReferenceResolution);
        canvas.GameObject.AddComponent<ScreenAdaptive>();
        var root = canvas.GameObject;
        var rootPanel = UiFactory.Panel(root, "RootPanel");
        rootPanel.SetActive(false);
        BuildStartScreen(rootPanel);
        StartupHooks.BuildCanvasLayers(root);
        if (root.Find(EffectPanelName) is null) UiFactory.Panel(root, EffectPanelName);

        scene.CreateRoot(nameof(MainSceneAddin)).AddComponent<MainSceneAddin>().RootPanel = rootPanel;
    }

    private static void BuildStartScreen(GameObject rootPanel)
    {
        var panel = UiFactory.Panel(rootPanel, "StartScreen");
        var screen = panel.AddComponent<StartScreen>();
        UiFactory.Image(panel, "Background", color: StartupArt.Paper).RectTransform!.Stretch();
        var seal = UiFactory.Image(panel, "Seal", color: StartupArt.Seal);
        seal.RectTransform!.Place(new Vector2(0.5f, 1), new Vector2(0, -380), new Vector2(860, 260));
        var title = UiFactory.Label(seal.GameObject, "Title", HelperMgr.GetLang1("start_title"), 140, StartupArt.Paper);
        title.RectTransform!.Stretch();
        screen.LevelName = UiFactory.Label(panel, "LevelName", "", 64, StartupArt.Ink);
        screen.LevelName.RectTransform!.Place(new Vector2(0.5f, 0.5f), new Vector2(0, 80), new Vector2(1000, 110));
        screen.Silver = UiFactory.Label(panel, "Silver", "", 56, StartupArt.Gold);
        screen.Silver.RectTransform!.Place(new Vector2(0.5f, 0.5f), new Vector2(0, -60), new Vector2(1000, 100));
    }
}
