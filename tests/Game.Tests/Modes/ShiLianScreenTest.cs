/*
 * Puts a headless host, a canvas and the panel manager on top of the trial data set up by
 * ShiLianTest. The constructor registers the panel builders, after which OpenTrial opens the trial
 * screen by name and steps frames until it can be used. Derived tests then move time on with Step
 * or Seconds, since the screens advance only as the host is stepped.
 */
using System.Numerics;
using Engine.Hosts;
using Engine.Objects;
using Engine.UI;
using Game.Modes;
using Game.Tests.Data;
using Game.UI;

namespace Game.Tests.Modes;

/// <summary>The trial's screens over the real trial record on the small tables, opened through the screen manager.</summary>
public abstract class ShiLianScreenTest : ShiLianTest
{
    protected readonly HeadlessHost Host = new(1080, 1920);
    protected readonly UIOpenPanelMgr Panels;
    protected readonly GameObject Canvas;

    protected ShiLianScreenTest()
    {
        Canvas = UiFactory.CreateCanvas(Host.World.Scenes.ActiveScene, "Canvas", new Vector2(1080, 1920)).GameObject;
        Panels = MainCanvasLayers.Build(Canvas).Panels;
        Panels.useBlur = false;
        PanelCatalog.Register(Host.World, UIZJShiLianPanel.PanelName, ShiLianTemplates.BuildPanel);
        PanelCatalog.Register(Host.World, UICommonSellTipPanel.PanelName, TradeTemplates.BuildSellPanel);
        PanelCatalog.Register(Host.World, UICommonBuyItemPanel.PanelName, TradeTemplates.BuildBuyPanel);
    }

    private protected override void Cleanup()
    {
        // The base step takes the event listeners off before the objects go. The roots are copied
        // to an array because destroying one changes the collection being walked.
        base.Cleanup();
        foreach (var scene in Host.World.Scenes.LoadedScenes)
            foreach (var root in scene.RootObjects.ToArray()) root.DestroyImmediate();
    }

    private protected static MemoryAdapter Service => (MemoryAdapter)Game.Platform.PlatformMgr.Instance()._CurSDKBass;

    /// <summary>The trial screen opened on the page of <paramref name="tab"/>, its rows built.</summary>
    protected UIZJShiLianPanel OpenTrial(int tab = 0)
    {
        Panels.OpenPanel(UIZJShiLianPanel.PanelName);
        Step(3);
        var panel = UiScene.ChildNamed(Panels.GameObject, UIZJShiLianPanel.PanelName)?.GetComponent<UIZJShiLianPanel>()
            ?? throw new InvalidOperationException("the trial screen did not open");
        // Tab 0 is the page the screen opens on, so only a higher index needs a switch and the
        // frames to build its rows.
        if (tab > 0)
        {
            panel.tapGroup!.ChangeTapToIndex(tab);
            Step(30);
        }
        return panel;
    }

    /// <summary>
    /// Inactive children are searched too, so the boss page is found while another tab is showing.
    /// </summary>
    protected UIZJShiLian_InfoPanel BossTab(UIZJShiLianPanel panel) => panel.GameObject.GetComponentInChildren<UIZJShiLian_InfoPanel>(includeInactive: true)!;

    protected void Step(int frames = 1) => Host.StepFrames(frames, HeadlessHost.DefaultFrameSeconds);

    protected void Seconds(double seconds)
    {
        // The small margin stops rounding in the summed frame times from adding one frame too many
        // when the sum lands just below the requested seconds.
        for (double t = 0; t < seconds - 1e-9; t += HeadlessHost.DefaultFrameSeconds) Host.Step();
    }

    protected string[] OpenScreens => Panels.GameObject.Children.Select(c => c.Name).ToArray();
}
