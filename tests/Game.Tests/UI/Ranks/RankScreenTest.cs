/*
 * Sets up the scene that the rank screen tests share and the helpers that drive it. The
 * constructor loads the tables, connects the platform and language hooks, saves the player's
 * progress, builds the world, and then adds the canvas and its panels. A test opens a panel by
 * name, lets rig time pass so that the in-process rank service can answer, and reads the rows back
 * as short strings. The rig and the service host live as long as one test, and Dispose takes the
 * rig down before the host it sends to.
 */
using System.Numerics;
using Engine.Objects;
using Engine.UI;
using Game.Core;
using Game.Data;
using Game.Platform;
using Game.Startup;
using Game.Tests.Data;
using Game.Tests.Modes;
using Game.Tests.Platform;
using Game.Tests.Services;
using Game.UI;
using RankRival = Services.Ranks.RankRival;
using RankRow = Game.UI.RankRow;
using RankSeed = Services.Ranks.RankSeed;

namespace Game.Tests.UI.Ranks;

/// <summary>
/// The rank screens on the headless host over the real rank records and the desktop adapter,
/// whose rank service runs in the process with three seeded rivals. The player has one full
/// clear and stands on level 5 ("pass_lv_id" 3: 7 levels passed). Texts are their language keys,
/// formats show their value after a colon.
/// </summary>
public abstract class RankScreenTest : DataTest, IDisposable
{
    protected static readonly DateTime Saturday = new(2025, 3, 1, 10, 0, 0);
    protected static readonly RankSeed Rivals = new(
        [new RankRival(1, "天下第一剑", 1500, 6), new RankRival(2, "独孤长歌", 1320, 5), new RankRival(3, "踏雪寻梅", 1180, 5)], ["北京", "江苏"]);

    private protected readonly ServicesFolder Services = new(rankSeed: Rivals);
    private protected readonly RankRig Rig;
    protected readonly UIOpenPanelMgr Panels;

    protected RankScreenTest()
    {
        World.UseTables(RankTables.Build());
        Rig = new RankRig(queue => new InProcessTransport(Services.Host, queue));
        PlatformLinks.RankScores = new GameLinks.ModuleRankScores();
        // A key that takes a value gets ":{0}" appended, so "shili_my_value" formatted with 100
        // reads "shili_my_value:100". A key outside these cases comes back unchanged, which lets a
        // test compare texts without any language table.
        LangLookup.Lang1 = key => key.EndsWith("_desc", StringComparison.Ordinal) || key == "diqu_choose_twice_tip" || key == "shili_my_value" ? key + ":{0}" : key == "shili_name" ? "{0}·{1}" : key;
        // Clock is stored in the rig's folder, so this can run only once Rig exists.
        Clock = Saturday;
        // The progress is saved before World.Build so that the build starts from it. A test that
        // saves other values later has to build the world again.
        Rig.Adapter.SaveData("ZhenWuDian", """{"passLvCnt":1}""", false);
        Rig.Adapter.SaveData("Level", """{"curLevel":5}""", false);
        World.Build();
        var canvas = UiFactory.CreateCanvas(Rig.Host.World.Scenes.ActiveScene, "Canvas", new Vector2(1080, 1920)).GameObject;
        Panels = MainCanvasLayers.Build(canvas).Panels;
        Panels.useBlur = false;
        RankScreenLinks.Connect();
        PanelCatalog.InstallInto(Rig.Host.World);
    }

    protected DateTime Clock
    {
        get => Rig.Folder.Clock.Now;
        set => Rig.Folder.Clock.Now = value;
    }

    /// <summary>
    /// Naming IDisposable again on the class makes a call through the interface land here and not
    /// on the base method, which is why base.Dispose has to be called by hand.
    /// </summary>
    public new void Dispose()
    {
        Rig.Dispose();
        Services.Dispose();
        base.Dispose();
    }

    protected GameObject Open(string name)
    {
        Panels.OpenPanel(name);
        Seconds(0.1);
        return Shown(name) ?? throw new InvalidOperationException(name + " did not open");
    }

    protected GameObject? Shown(string name) => UiScene.ChildNamed(Panels.GameObject, name);

    protected void Seconds(double seconds) => Rig.Run(seconds);

    protected static void Tap(GameObject button) => button.GetComponent<Button>()!.OnClick.Invoke();

    protected static void Tap(Button button) => button.OnClick.Invoke();

    protected string[] Toasts() => World.Views.Shown.Where(s => s.StartsWith("toast ", StringComparison.Ordinal)).Select(s => s["toast ".Length..]).ToArray();

    /// <summary>
    /// Reads the list from top to bottom, one string per row. A row of another type than T fails
    /// here, since its component would be null.
    /// </summary>
    protected static string[] Places<T>(ScrollRect list) where T : RankRow =>
        list.Content!.GameObject.Children.Select(c => c.GetComponent<T>()!).Select(PlaceOf).ToArray();

    protected static string PlaceOf(RankRow row) =>
        row.imgRank!.GameObject.ActiveSelf ? "medal" : row.txtRank!.Text;

    protected int RequestsOn(string path) => Services.Host.Log.OnPath(path).Count;
}
