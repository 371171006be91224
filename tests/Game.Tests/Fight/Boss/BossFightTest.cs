using System.Numerics;
using Engine.Objects;
using Engine.UI;
using Game.Core;
using Game.Fight;
using Game.Tests.UI;
using Game.UI;

namespace Game.Tests.Fight.Boss;

/// <summary>
/// A fight with a screen manager over it and a boss panel whose HUD records what the fight asks
/// of it; the result screens are plain pictures, the win screen records the boss and level it shows.
/// </summary>
public abstract class BossFightTest : FightTest, IDisposable
{
    private readonly List<(KW_EventType Kind, Action<string, string, string> Listener)> _listeners = new();

    protected BossFightTest() : this(null) { }

    protected BossFightTest(Func<Type, string, string?>? tables) : base(tables)
    {
        var canvas = UiFactory.CreateCanvas(Host.World.Scenes.ActiveScene, "Canvas", new Vector2(540, 960)).GameObject;
        RootPanel = UiFactory.Panel(canvas, MainCanvasLayers.RootPanelName);
        Panels = MainCanvasLayers.Build(canvas).Panels;
        FightLinks.OpenScreen = (name, opened) => Panels.OpenPanel(name, opened);
        PanelCatalog.Register(Host.World, FightMgr.BossWinPanelName, () => UiWorld.Picture(FightMgr.BossWinPanelName).AddComponent<RecordingWinPanel>().GameObject);
        PanelCatalog.Register(Host.World, FightMgr.BossFailPanelName, () => UiWorld.Picture(FightMgr.BossFailPanelName));

        var panel = new GameObject("BossPanel", Fight.GameObject);
        Hud = panel.AddComponent<RecordingHud>();
        Fight.BossPanel = panel;
        foreach (var kind in new[] { KW_EventType.StartFight, KW_EventType.BossFightFinish, KW_EventType.ExitFight, KW_EventType.FlushLevel })
        {
            Action<string, string, string> listener = (_, _, _) => StageEvents.Add(kind.ToString());
            EventManager.Instance().AddEventListener(kind, listener);
            _listeners.Add((kind, listener));
        }
    }

    protected UIOpenPanelMgr Panels { get; }

    protected GameObject RootPanel { get; }

    internal RecordingHud Hud { get; }

    /// <summary>StartFight, BossFightFinish, ExitFight and FlushLevel, as raised.</summary>
    protected List<string> StageEvents { get; } = new();

    protected string[] OpenScreens => Panels.GameObject.Children.Select(c => c.Name).Where(n => n != UIOpenPanelMgr.GrabPanelName).ToArray();

    protected float PlatformY => Fight.MoveablePlarform!.Transform.LocalPosition.Y;

    /// <summary>What a test class puts back before the fight goes.</summary>
    protected virtual void Cleanup() { }

    void IDisposable.Dispose()
    {
        Cleanup();
        foreach (var (kind, listener) in _listeners) EventManager.Instance().RemoveEventListener(kind, listener);
        base.Dispose();
    }

    /// <summary>The boss summoned on a started stage; the platform has arrived and the boss stands.</summary>
    protected BossAddin StartBossFight()
    {
        StartStage();
        Fight.StartBoss(BoarKing);
        StepFor(0.6);
        return Assert.IsType<BossAddin>(Enemy);
    }
}

internal sealed class RecordingHud : Behaviour, IBossHud
{
    public readonly List<string> Calls = new();

    public BossAddin? Actor;

    public void Init(int bossId, BossAddin? actor)
    {
        Actor = actor;
        Calls.Add("Init(" + bossId + ")");
    }

    public void StartTime() => Calls.Add("StartTime");
}

internal sealed class RecordingWinPanel : Behaviour, IBossWinPanel
{
    public (int BossId, int Lv)? Shown;

    public void Init(int bossId, int lv) => Shown = (bossId, lv);
}
