using System.Numerics;
using Engine.Hosts;
using Engine.Objects;
using Engine.UI;
using Game.Core;
using Game.Data;
using Game.Platform;
using Game.UI;

namespace Game.Tests.UI;

/// <summary>A platform whose game clock the test sets.</summary>
internal sealed class ClockPlatform : SDKBass
{
    public DateTime Now = new(2024, 5, 6, 12, 0, 0, DateTimeKind.Local);

    public override DateTime GetCurNowTime() => Now;
}

/// <summary>
/// The main scene's canvas as the game builds it, on a headless host: "RootPanel" with the main
/// screen's top layer and the fight's floating-text root, then the framework's layers; screens
/// registered by name are plain stretched pictures.
/// </summary>
internal sealed class UiWorld : IDisposable
{
    public const double Frame = 1.0 / 60.0;

    private readonly Func<int> _todayTrialBoss = UIAutoPmdMgr.TodayTrialBoss;

    public readonly HeadlessHost Host = new(540, 960);
    public readonly ClockPlatform Platform = new();
    public readonly GameObject Canvas;
    public readonly GameObject RootPanel;
    public readonly GameObject TopLayer;
    public readonly GameObject PiaoZiRoot;
    public readonly MainCanvasLayers Layers;

    public UiWorld(params string[] panels)
    {
        PlatformMgr.Install(Platform);
        Canvas = UiFactory.CreateCanvas(Host.World.Scenes.ActiveScene, "Canvas", new Vector2(540, 960)).GameObject;
        RootPanel = UiFactory.Panel(Canvas, "RootPanel");
        TopLayer = UiFactory.Panel(UiFactory.Panel(RootPanel, "MainPanel"), "TopLayer");
        PiaoZiRoot = UiFactory.Panel(UiFactory.Panel(RootPanel, "FightUI"), "PiaoZiRoot");
        Layers = MainCanvasLayers.Build(Canvas);
        foreach (var name in panels) RegisterPanel(name);
        Host.Step();
    }

    public UIOpenPanelMgr Panels => Layers.Panels;

    public GameObject? GrabPanel => Managed(UIOpenPanelMgr.GrabPanelName);

    public static GameObject Picture(string name)
    {
        var root = GameObject.CreateUI(name);
        root.RectTransform!.Stretch();
        root.AddComponent<Image>();
        return root;
    }

    public void RegisterPanel(string name) => PanelCatalog.Register(Host.World, name, () => Picture(name));

    public GameObject? Managed(string name) => UiScene.ChildNamed(Panels.GameObject, name);

    public string[] ManagedNames() => Panels.GameObject.Children.Select(c => c.Name).ToArray();

    public void Step(int frames = 1, double seconds = Frame) => Host.StepFrames(frames, seconds);

    /// <summary>Long enough for loads, the grab's three frames and the opening animation.</summary>
    public void Settle() => Step(40);

    public void Dispose()
    {
        UIOpenPanelMgr.DelayedPopupCheck = null;
        UIAutoPmdMgr.TodayTrialBoss = _todayTrialBoss;
        LangLookup.Lang1 = null!;
        DataLinks.Reset();
        PlatformMgr.Install(new SDKBass());
    }
}
