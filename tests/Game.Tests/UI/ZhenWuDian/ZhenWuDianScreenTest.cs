/*
 * Provides the shared setup for the hall's screen tests: economy tables extended with rating
 * bands, a headless canvas with the panel manager, and builders for the dialogs opened by name. A
 * derived test calls StartWith to store the records and start the game, then Open to show a
 * screen, and moves time on with Step or Seconds. Purchase events collect in Bought for the whole
 * test. Cleanup detaches that listener and destroys the views.
 */
using System.Numerics;
using Engine.Hosts;
using Engine.Objects;
using Engine.UI;
using Game.Config;
using Game.Core;
using Game.Data;
using Game.Tests.Data;
using Game.Tests.Data.Economy;
using Game.UI;

namespace Game.Tests.UI.ZhenWuDianScreens;

/// <summary>
/// The hall's screens over the real hall, currency, level and talent records on the small economy
/// tables (six artefacts, three levels, "pass_lv_id" 3) with three rating bands for each scale.
/// Dialogs open through the screen manager; texts are their language keys.
/// </summary>
public abstract class ZhenWuDianScreenTest : EconomyTest
{
    // Bands: up to 600 s / 100 power is "A" (3 stars), up to 1200 / 1000 "B" (2), above that the last band "C" (1).
    private const string TimeBands = """
        {"root":[
          {"id":1,"ping_jia":"A","xing_cnt":3,"quality":4,"time_up_limit":600},
          {"id":2,"ping_jia":"B","xing_cnt":2,"quality":2,"time_up_limit":1200},
          {"id":3,"ping_jia":"C","xing_cnt":1,"quality":1,"time_up_limit":2400}
        ]}
        """;

    private const string PowerBands = """
        {"root":[
          {"id":1,"ping_jia":"A","xing_cnt":3,"quality":4,"power_up_limit":100},
          {"id":2,"ping_jia":"B","xing_cnt":2,"quality":2,"power_up_limit":1000},
          {"id":3,"ping_jia":"C","xing_cnt":1,"quality":1,"power_up_limit":5000}
        ]}
        """;

    protected readonly HeadlessHost Host = new(1080, 1920);
    protected readonly UIOpenPanelMgr Panels;
    /// <summary>
    /// Ids of the artefacts bought, in event order, as the text the event carries.
    /// </summary>
    protected readonly List<string> Bought = new();

    /// <summary>
    /// A field initializer runs before the base constructor, so this holds the lookup that was in
    /// place before EconomyTest was constructed.
    /// </summary>
    private readonly Func<string, string> baseLang = LangLookup.Lang1;
    private readonly Action<string, string, string> onBought;

    protected ZhenWuDianScreenTest()
    {
        var tables = EconomyTables.Build();
        var time = new PassLvTimePingJiaHelper();
        time.Init(TimeBands);
        var power = new PassLvPowerPingJiaHelper();
        power.Init(PowerBands);
        // Only the two rating tables are answered here; requests for other types fall through to
        // the economy tables.
        World.UseTables(t => t == typeof(PassLvTimePingJiaHelper) ? time : t == typeof(PassLvPowerPingJiaHelper) ? power : tables(t));
        // The fallback goes to the saved delegate, because calling LangLookup.Lang1 from inside
        // its own replacement would recurse without end.
        LangLookup.Lang1 = key => key == "time_format" ? "{0}h{1}m" : baseLang(key);

        var canvas = UiFactory.CreateCanvas(Host.World.Scenes.ActiveScene, "Canvas", new Vector2(1080, 1920)).GameObject;
        Panels = MainCanvasLayers.Build(canvas).Panels;
        Panels.useBlur = false;
        // The manager opens screens by name, so each dialog a test reaches needs its builder
        // registered first.
        PanelCatalog.Register(Host.World, UIZhenWuDianPanel.PanelName, ZhenWuDianTemplates.BuildHall);
        PanelCatalog.Register(Host.World, UIShenQiDetailPanel.PanelName, ShenQiDialogTemplates.BuildDetail);
        PanelCatalog.Register(Host.World, UIAttributeShenqiPanel.PanelName, ShenQiDialogTemplates.BuildOwnedList);
        PanelCatalog.Register(Host.World, UIRestartTipPanel.PanelName, RestartTemplates.BuildTip);
        PanelCatalog.Register(Host.World, UIRestartRewardPanel.PanelName, RestartTemplates.BuildReward);
        // Kept in a field because removing the listener needs the same delegate that was added; a
        // new lambda would not match.
        onBought = (id, _, _) => Bought.Add(id);
        EventManager.Instance().AddEventListener(KW_EventType.BuyZhenWuShenQi, onBought);
    }

    private protected override void Cleanup()
    {
        // The event manager is reached through a shared instance, so a listener left behind would
        // go on receiving events from later tests.
        EventManager.Instance().RemoveEventListener(KW_EventType.BuyZhenWuShenQi, onBought);
        foreach (var scene in Host.World.Scenes.LoadedScenes)
            foreach (var root in scene.RootObjects.ToArray()) root.DestroyImmediate();
    }

    /// <summary>The hall record as stored, then a new run of the program over it.</summary>
    protected void StartWith(long fastPassTime = long.MaxValue, long maxPower = 0, int passLvCnt = 0, long gameTime = 0, int curLevel = 1, bool isPassLv = false)
    {
        // Both files must be written before Start, which loads the records from storage. The
        // default fastPassTime, long.MaxValue, stands for no clear yet.
        World.Storage.Files["ZhenWuDian"] = "{\"isCheckTime\":true,\"fastPassTime\":" + fastPassTime + ",\"maxPower\":" + maxPower
            + ",\"passLvCnt\":" + passLvCnt + ",\"gameTime\":" + gameTime + "}";
        // The flag is spelled out by hand because bool.ToString gives "True", which is not valid
        // JSON.
        World.Storage.Files["Level"] = "{\"curLevel\":" + curLevel + ",\"isPassLv\":" + (isPassLv ? "true" : "false") + "}";
        Start();
        // Drops toasts raised during the start, so tests see only their own.
        TakeToasts();
    }

    /// <summary>Opens a screen through the manager and lets it start.</summary>
    protected GameObject Open(string name, Action<GameObject>? init = null)
    {
        Panels.OpenPanel(name, init);
        Step(3);
        // Fails here with the screen's name rather than later with a null reference.
        return Shown(name) ?? throw new InvalidOperationException(name + " did not open");
    }

    /// <summary>
    /// Returns null while no child of that name exists, which tests use to check that a dialog is
    /// closed.
    /// </summary>
    protected GameObject? Shown(string name) => UiScene.ChildNamed(Panels.GameObject, name);

    protected void Step(int frames = 1) => Host.StepFrames(frames, HeadlessHost.DefaultFrameSeconds);

    protected void Seconds(double seconds)
    {
        // Runs whole frames until their sum reaches the given time; the small tolerance stops
        // rounding from adding one more.
        for (double t = 0; t < seconds - 1e-9; t += HeadlessHost.DefaultFrameSeconds) Host.Step();
    }

    /// <summary>
    /// Invokes the click handlers directly, without a pointer position, so nothing drawn over the
    /// button can block it.
    /// </summary>
    protected static void Tap(GameObject button) => button.GetComponent<Button>()!.OnClick.Invoke();
}
