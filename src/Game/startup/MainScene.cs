using System.Numerics;
using Engine.Diagnostics;
using Engine.Scenes;
using Engine.UI;
using Game.Core;
using Game.Fight;
using Game.UI;

namespace Game.Startup;

/// <summary>
/// The main scene: the stage camera and the quality preset, the fight stage drawn under the UI,
/// the UI "Canvas" with "RootPanel" (shown by the entry behaviour) holding the floating-text root
/// and the main screen, the framework's layers, and <see cref="MainSceneAddin"/>.
/// </summary>
public static class MainScene
{
    public const string Name = "MainScene";
    public const string CanvasPath = "Canvas";
    public const string RootPanelPath = "Canvas/RootPanel";
    public const string MainPanelPath = "Canvas/RootPanel/" + MainScreenTemplate.Name;
    public const string EffectPanelName = "EffectPanel";

    /// <summary>
    /// The hero's fight HUD sits under the power figure and the kill target, clear of the level band
    /// and the boss HUD, and right of the left entries so the art's rate never hides behind them.
    /// </summary>
    public static readonly Vector3 PlayerInfoPlace = new(186, 640, 0);

    /// <summary>Damage numbers drift right, but stop short of the right column of entries (stage units, half the canvas's).</summary>
    public static readonly float NumbersRightEdge =
        (Canvas.DefaultReferenceResolution.X - SideEntries.Margin - SideEntries.EntrySize - 16) * FightStage.ScreenWidth / Canvas.DefaultReferenceResolution.X;

    public static void Build(Scene scene)
    {
        scene.World.ClearColor = StartupArt.Paper;
        scene.CreateRoot("Main Camera").AddComponent<CameraAutoSize>();
        scene.CreateRoot("Directional Light").AddComponent<XingnengReset>();
        var fight = BuildFight(scene);

        var canvas = UiFactory.CreateCanvas(scene, CanvasPath, Canvas.DefaultReferenceResolution);
        canvas.GameObject.AddComponent<ScreenAdaptive>();
        var root = canvas.GameObject;
        var rootPanel = UiFactory.Panel(root, "RootPanel");
        rootPanel.SetActive(false);
        UiFactory.Panel(UiFactory.Panel(rootPanel, "FightUI"), "PiaoZiRoot");
        StartupHooks.BuildCanvasLayers(root);
        MainScreenTemplate.Build(rootPanel, fight);
        if (root.Find(EffectPanelName) is null) UiFactory.Panel(root, EffectPanelName);

        scene.CreateRoot(nameof(MainSceneAddin)).AddComponent<MainSceneAddin>().RootPanel = rootPanel;
    }

    // Damaged fight content leaves the screens usable.
    private static FightMgr? BuildFight(Scene scene)
    {
        try
        {
            var fight = FightStage.Build(scene);
            if (fight.PlayerInfo is { } hud) hud.Transform.LocalPosition = PlayerInfoPlace;
            if (fight.GameObject.Parent?.GetComponentInChildren<WXDigitsCanvasBatch>() is { } numbers) numbers.rightLimit = NumbersRightEdge;
            return fight;
        }
        catch (Exception e)
        {
            Log.Error("the main scene has no fight: " + e);
            return null;
        }
    }
}
