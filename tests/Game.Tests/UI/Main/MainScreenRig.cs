/*
 * Builds a main screen that tests can drive without a window, and tears it down again. The
 * constructor swaps small level, weapon, enemy and language tables into the data world, starts it,
 * then creates the canvas and root panel; `Show` adds the screen itself, so level or hall state
 * can be set in between. Player data, events and the language lookup are reached through statics,
 * so only one rig should live at a time and each must be disposed.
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
using Game.UI;

namespace Game.Tests.UI.Main;

/// <summary>
/// The main screen on the headless host over the real data modules and three small levels: level
/// 1 pays 100 silver every 3 boars caught, level 2 pays no bounty, level 3 pays 200 every 2. The
/// sword is Red; the spear has its own figure. Texts show their language keys, but for the few
/// the screen builds lines from.
/// </summary>
internal sealed class MainScreenRig : IDisposable
{
    /// <summary>
    /// Must match `xiao_guai` in the levels and `enemy_id` in the enemy table, or catches would not
    /// count towards a target.
    /// </summary>
    public const int Boar = 10010;
    public const string JianFigure = "Spine/Hero/TestJian.prefab";
    public const string QiangFigure = "Spine/Hero/TestQiang.prefab";

    private const string Levels = """
        {"root":[
          {"id":1,"name":"village","desc":"village_desc","xiao_guai":10010,"reward_cnt":100,"kill_enemy_target_cnt":3},
          {"id":2,"name":"pass","desc":"pass_desc","xiao_guai":10010,"reward_cnt":0,"kill_enemy_target_cnt":5},
          {"id":3,"name":"peak","desc":"peak_desc","xiao_guai":10010,"reward_cnt":200,"kill_enemy_target_cnt":2}
        ]}
        """;

    /// <summary>
    /// 5000 and 5001 share a figure and differ only in skin, while 5002 changes the figure too, so
    /// both kinds of weapon change can be told apart.
    /// </summary>
    private const string Weapons = """
        {"root":[
          {"equipment_id":5000,"type":1,"weapon_spine":"Spine/Hero/TestJian.prefab","weapon_skin":"jian"},
          {"equipment_id":5001,"type":1,"weapon_spine":"Spine/Hero/TestJian.prefab","weapon_skin":"dao"},
          {"equipment_id":5002,"type":2,"weapon_spine":"Spine/Hero/TestQiang.prefab","weapon_skin":"qiang"}
        ]}
        """;

    /// <summary>
    /// A key missing here is shown as itself, which is why level names read "village" or "pass".
    /// </summary>
    private static readonly Dictionary<string, string> Lang1 = new()
    {
        ["catch"] = "捉拿：",
        ["level_shangjin"] = "悬赏：",
        ["gold_unit"] = "两",
    };

    public readonly HeadlessHost Host = new(1080, 1920);
    public readonly DataWorld Data = new(new DateTime(2025, 3, 3, 10, 0, 0));
    public readonly GameObject RootPanel;

    public MainScreenRig()
    {
        // Replaces the level and weapon tables whole and raises the sword's quality from 3 to 6 by
        // exact text match; if that row's text is ever reformatted, the replacement silently does
        // nothing.
        var tables = ProgressTables.Build((reader, json) =>
            reader == typeof(LevelHelper) ? Levels
            : reader == typeof(WeaponHelper) ? Weapons
            : reader == typeof(CurrencyHelper) ? json.Replace("\"name\":\"sword\",\"type\":1,\"quality\":3", "\"name\":\"sword\",\"type\":1,\"quality\":6", StringComparison.Ordinal)
            : json);
        var enemies = new LevelEnemyHelper(new KeyText());
        enemies.Init("""{"root":[{"enemy_id":10010,"type":1,"name":"boar","hp":100}]}""");
        var lang2 = new Lang2Helper();
        lang2.Init("""{"root":[{"key":"zhanli","value":"战力"},{"key":"chonghuicishu","value":"重回第{0}世"}]}""");
        // These two readers are answered first; every other type falls through to the progress
        // tables.
        Data.UseTables(type => type == typeof(LevelEnemyHelper) ? enemies : type == typeof(Lang2Helper) ? lang2 : tables(type));
        LangLookup.Lang1 = key => Lang1.GetValueOrDefault(key, key);
        Data.Start();

        // The names "Canvas" and "RootPanel" are part of the path `Find` searches, so they must
        // change together.
        var canvas = UiFactory.CreateCanvas(Host.World.Scenes.ActiveScene, "Canvas", new Vector2(1080, 1920)).GameObject;
        RootPanel = UiFactory.Panel(canvas, "RootPanel");
    }

    public static Level Level => PlayerData.GetDataForId<Level>(DataEnum.Level);
    public static Equipment Equipment => PlayerData.GetDataForId<Equipment>(DataEnum.Equipment);
    public static ZhenWuDian Hall => PlayerData.GetDataForId<ZhenWuDian>(DataEnum.ZhenWuDian);

    /// <summary>Builds the main screen and runs its first frame.</summary>
    public MainPanel Show()
    {
        var panel = MainScreenTemplate.Build(RootPanel);
        Host.Step();
        return panel;
    }

    public void Step(double seconds)
    {
        // Runs whole frames until the time is covered, rounding up. The small tolerance absorbs
        // floating-point drift: ten frames of 0.1 s add up to slightly less than 1, which would
        // otherwise cost an eleventh frame.
        for (double t = 0; t < seconds - 1e-9; t += HeadlessHost.DefaultFrameSeconds) Host.Step();
    }

    public static void Raise(KW_EventType kind, string info = "") => EventManager.Instance().EventTrigger(kind, info, "", "");

    /// <summary>
    /// Throws with the path, so a renamed object fails by name and not as a null reference later.
    /// </summary>
    public GameObject Find(string path) => Host.World.Scenes.Find("Canvas/RootPanel/MainPanel/" + path)
        ?? throw new InvalidOperationException("no " + path);

    public string Text(string path) => Find(path).GetComponent<Label>()!.Text;

    public void Dispose()
    {
        // The roots are copied first because destroying one changes the list being walked. The
        // screen goes before the language lookup and the data it reads.
        foreach (var scene in Host.World.Scenes.LoadedScenes)
            foreach (var root in scene.RootObjects.ToArray()) root.DestroyImmediate();
        LangLookup.Lang1 = null!;
        Data.Dispose();
    }

    private sealed class KeyText : IConfigText
    {
        /// <summary>
        /// Returns the key, so the enemy's name appears on the kill line as plain "boar".
        /// </summary>
        public string AutoLang(string key) => key;

        /// <summary>
        /// Ignores quality and adds no colour markup, so names can be compared as plain text.
        /// </summary>
        public string ColorName(string text, EQuality quality, bool isChangeWhite) => text;
    }
}
