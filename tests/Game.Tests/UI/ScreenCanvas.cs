using System.Numerics;
using Engine.Hosts;
using Engine.Objects;
using Engine.UI;
using Game.UI;

namespace Game.Tests.UI;

/// <summary>The main scene's canvas at the game's reference size, as feature screens find it: "RootPanel/MainPanel/TopLayer" under the framework's layers.</summary>
internal static class ScreenCanvas
{
    public static MainCanvasLayers Build(HeadlessHost host, out GameObject topLayer)
    {
        var canvas = UiFactory.CreateCanvas(host.World.Scenes.ActiveScene, "Canvas", new Vector2(1080, 1920)).GameObject;
        topLayer = UiFactory.Panel(UiFactory.Panel(UiFactory.Panel(canvas, "RootPanel"), "MainPanel"), "TopLayer");
        return MainCanvasLayers.Build(canvas);
    }
}
