using System.Numerics;
using Engine.Scenes;
using Engine.UI;
using Game.Data;
using Game.UI;

namespace Game.Fight;

/// <summary>The demo's screen layer: the boss button and the boss HUD over the stage, with the screens they open.</summary>
internal static class DemoScreens
{
    /// <summary>The boss screens' templates, and a player past the first missions so the boss button shows.</summary>
    public static void Prepare()
    {
        BossLinks.Connect();
        if (PlayerData.Instance().Find<Mission>(DataEnum.Mission) is { } missions)
            for (int i = 0; i < 3 && missions.GetCurMissionId() <= 3; i++) missions.NextMission();
    }

    public static void Build(Scene scene, FightMgr fight)
    {
        var canvas = UiFactory.CreateCanvas(scene).GameObject;
        var rootPanel = UiFactory.Panel(canvas, MainCanvasLayers.RootPanelName);
        var panels = MainCanvasLayers.Build(canvas).Panels;
        FightLinks.OpenScreen = (name, opened) => panels.OpenPanel(name, opened);
        BossScreens.BuildHud(rootPanel, fight);
        foreach (var button in new[] { BossScreens.BuildEnterButton(rootPanel).GameObject, BossScreens.BuildAllPassButton(rootPanel).GameObject })
        {
            var rect = button.RectTransform!;
            rect.Place(Anchor.BottomLeft, position: new Vector2(170, 260), size: rect.SizeDelta);
        }
    }
}
