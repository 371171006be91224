/*
 * Builds a headless main screen with a mission tracker, a panel manager and real data modules for
 * the mission tests. The constructor installs tables and static links and only then starts the
 * data; Show adds the main screen, so a test can still move the chain before it. Taps go through
 * the host's input and step enough frames for panels to open or close. LangLookup, DataLinks and
 * PlayerData are static, so Dispose has to run before another test builds its world.
 */
using System.Numerics;
using Engine.Hosts;
using Engine.Objects;
using Engine.UI;
using Game.Config;
using Game.Core;
using Game.Data;
using Game.Tests.Data;
using Game.Tests.Data.Progress;
using Game.Tests.Data.Unlocks;
using Game.UI;

namespace Game.Tests.UI.Missions;

/// <summary>
/// The main screen with its mission tracker over the real data modules, the small progress
/// tables and a mission chain of the test's own. The mission panel opens through the screen
/// manager; taps land where a player's finger would.
/// </summary>
internal sealed class MissionRig : IDisposable
{
    public const int Boar = 10010;
    public const int Silver = 1;
    /// <summary>
    /// Depends on the object names "Canvas" and "RootPanel" given in the constructor; renaming
    /// either breaks each lookup under this path.
    /// </summary>
    public const string Tracker = "Canvas/RootPanel/MainPanel/L/Mission";

    private static readonly Dictionary<string, string> Lang1 = new() { ["done"] = "已完成", ["unlock_system_tip"] = "{0}已开启" };

    public readonly HeadlessHost Host = new(1080, 1920);
    public readonly DataWorld Data = new(new DateTime(2025, 3, 3, 10, 0, 0));
    public readonly UnlockViews Guides = new();
    public readonly UIOpenPanelMgr Panels;

    private readonly GameObject rootPanel;

    public MissionRig(MissionRow[] missions, SystemRow[]? systems = null)
    {
        var chain = new UnlockTables { Missions = missions, Systems = systems ?? [] }.Build();
        var progress = ProgressTables.Build();
        // Mission, mission type, system and xianzhi tables come from the test's own chain, and any
        // other type from the shared progress tables.
        Data.UseTables(type => type == typeof(MissionHelper) || type == typeof(MissionTypeHelper) || type == typeof(SystemHelper) || type == typeof(XianzhiHelper)
            ? chain(type) : progress(type));
        // An unknown key comes back as itself, which is why tests can expect texts such as
        // "mission_1".
        LangLookup.Lang1 = key => Lang1.GetValueOrDefault(key, key);
        DataLinks.SoftGuide = Guides;
        // Looked up at each call, since the tracker does not exist until Show has run.
        DataLinks.MissionTracker = () => UIMissionMgr.Instance()?.Runner;
        Data.Start();

        var canvas = UiFactory.CreateCanvas(Host.World.Scenes.ActiveScene, "Canvas", new Vector2(1080, 1920)).GameObject;
        rootPanel = UiFactory.Panel(canvas, "RootPanel");
        Panels = MainCanvasLayers.Build(canvas).Panels;
        PanelCatalog.Register(Host.World, UIMissionPanel.PanelName, MissionScreens.BuildPanel);
    }

    public static Mission Chain => PlayerData.GetDataForId<Mission>(DataEnum.Mission);

    public static long SilverHeld => (long)PlayerData.GetCurrency().GetValue(CurrencyEnum.YinLiang);

    /// <summary>
    /// Throws before Show, because Find does not accept a missing path.
    /// </summary>
    public UIMissionMgr TrackerView => Find(Tracker).GetComponent<UIMissionMgr>()!;

    /// <summary>The open mission panel, if any.</summary>
    public UIMissionPanel? Panel => Panels.GameObject.GetComponentsInChildren<UIMissionPanel>().SingleOrDefault();

    public void Show()
    {
        MainScreenTemplate.Build(rootPanel);
        Host.Step();
    }

    /// <summary>Kills of the boar as a fight reports them.</summary>
    public static void KillBoars(int count)
    {
        for (int i = 0; i < count; i++)
        {
            // The count goes into the chain before the event is raised, so listeners that read the
            // chain already see the new kill.
            Chain.AddDefeatValue(Boar);
            EventManager.Instance().EventTrigger(KW_EventType.EnemyDead, Boar.ToString(System.Globalization.CultureInfo.InvariantCulture), "", "");
        }
    }

    /// <summary>A finger on the object's centre, then the frames the screen manager takes to open or close a panel.</summary>
    public void Tap(GameObject target)
    {
        Host.Tap(UiSpace.ScreenCenterOf(target.RectTransform!));
        Host.StepFrames(40);
    }

    public void TapTracker() => Tap(Find(Tracker));

    public void TapPanel(string name) => Tap(PanelPart(name));

    /// <summary>
    /// Finds inactive parts too, so tests can check that a button is hidden. Where a name occurs
    /// more than once, the first in tree order wins.
    /// </summary>
    public GameObject PanelPart(string name) => (Panel is { } panel ? Below(panel.GameObject).FirstOrDefault(o => o.Name == name) : null)
        ?? throw new InvalidOperationException("no open panel with " + name);

    /// <summary>
    /// Walks depth first with each parent before its descendants and leaves the root out: A holding
    /// A1, followed by B, gives A, A1, B.
    /// </summary>
    private static IEnumerable<GameObject> Below(GameObject root) => root.Children.SelectMany(child => Below(child).Prepend(child));

    public GameObject Find(string path) => Host.World.Scenes.Find(path) ?? throw new InvalidOperationException("no " + path);

    public string Text(string path) => Find(path).GetComponent<Label>()!.Text;

    public void Dispose()
    {
        foreach (var scene in Host.World.Scenes.LoadedScenes)
            foreach (var root in scene.RootObjects.ToArray()) root.DestroyImmediate();
        LangLookup.Lang1 = null!;
        DataLinks.Reset();
        Data.Dispose();
    }
}
