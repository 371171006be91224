using System.Text.Json;
using Engine.Diagnostics;
using Engine.Hosts;
using Game.Config;
using Game.Core;
using Game.Data;
using Game.Fight;
using Game.Tests.Data.Progress;

namespace Game.Tests.Fight;

/// <summary>
/// A fight on the headless host: the stage built as a screen builds it, over the run's small
/// tables with three enemies, the real data modules, seeded rolls, and fakes for the sound, the
/// floating texts and the loads the test holds back. Placeholder figures stand in for the art.
/// </summary>
public abstract class FightTest : IDisposable
{
    public const int Boar = 10010;
    public const int Guard = 10020;
    public const int BoarKing = 40010;
    public const string BoarPath = "Spine/Enemy/TestBoar.prefab";
    public const string GuardPath = "Spine/Enemy/TestGuard.prefab";
    public const string KingPath = "Spine/Enemy/TestKing.prefab";
    public const string HeroPath = "Spine/Hero/TestHero.prefab";

    public const string Enemies = """
        {"root":[
          {"enemy_id":10010,"type":1,"name":"boar","avatar":"","spine_path":"Spine/Enemy/TestBoar.prefab","hp":100,"reward_cnt":50},
          {"enemy_id":10020,"type":1,"name":"guard","avatar":"","spine_path":"Spine/Enemy/TestGuard.prefab","hp":100000,"reward_cnt":0,
           "jian_defend":2500,"qiang_defend":5000,"dao_defend":1000},
          {"enemy_id":40010,"type":2,"name":"boar_king","avatar":"","spine_path":"Spine/Enemy/TestKing.prefab","hp":500,"reward_cnt":900,"zhanhun_exp":3}
        ]}
        """;

    // Level 1 has the boar (a bounty every 3 catches), level 2 the guard (every 5).
    private const string Levels = """
        {"root":[
          {"id":1,"xiao_guai":10010,"boss":40010,"reward_cnt":100,"kill_enemy_target_cnt":3},
          {"id":2,"xiao_guai":10020,"boss":40010,"reward_cnt":100,"kill_enemy_target_cnt":5},
          {"id":3,"xiao_guai":10010,"boss":40010,"reward_cnt":200,"kill_enemy_target_cnt":2}
        ]}
        """;

    // The wooden sword and the sword are swords, the spear a spear; the sword fights here as a blade.
    private const string Weapons = """
        {"root":[
          {"equipment_id":5000,"type":1,"weapon_spine":"Spine/Hero/TestHero.prefab","weapon_skin":"jian","hit_sound_name":"jianHit"},
          {"equipment_id":5001,"type":3,"weapon_spine":"Spine/Hero/TestHero.prefab","weapon_skin":"dao","hit_sound_name":"daoHit"},
          {"equipment_id":5002,"type":2,"weapon_spine":"Spine/Hero/TestHero.prefab","weapon_skin":"qiang","hit_sound_name":"qiangHit"}
        ]}
        """;

    private const string Parameters = """
        {"root":[
          {"key":"pass_lv_id","value":"3"},{"key":"default_weapon_id","value":"5000"},
          {"key":"default_wuxue_id","value":"3001"},{"key":"wuxue_max_lv","value":"5"},
          {"key":"yu_qi_brust_time","value":"30"},{"key":"restart_auto_atk_interval","value":"1.5"},
          {"key":"critical_harm_num","value":"2"}
        ]}
        """;

    private readonly List<(KW_EventType Kind, Action<string, string, string> Listener)> _fightListeners = new();

    protected readonly HeadlessHost Host = new(540, 960);
    internal readonly HeldPrefabs Prefabs = new();
    internal readonly RecordingAudio Audio = new();
    internal readonly RecordingFloats Floats = new();
    protected readonly LogCapture Logged = Log.Capture();

    /// <summary>The fight's events, as "Kind(first text)".</summary>
    protected readonly List<string> FightEvents = new();

    private readonly PlayerRun _run;

    protected FightTest() : this(null) { }

    /// <summary>A fight whose tables <paramref name="change"/> may replace (it answers null to keep one).</summary>
    protected FightTest(Func<Type, string, string?>? change)
    {
        _run = new PlayerRun((reader, json) => change?.Invoke(reader, json) ?? ChangeTable(reader, json));
        var tables = DataLinks.Tables;
        var enemies = new LevelEnemyHelper();
        enemies.Init(Enemies);
        DataLinks.Tables = type => type == typeof(LevelEnemyHelper) ? enemies : tables(type);
        SetCritical(0, 0);
        var lang = LangLookup.Lang1;
        LangLookup.Lang1 = key => key == "catch_single_reward_pz" ? "silver+{0}" : lang(key);
        FightLinks.Prefabs = Prefabs;
        FightLinks.Audio = Audio;
        FightLinks.Floats = Floats;
        FightLinks.Random = new Engine.Randomness.RandomSource(5);
        foreach (var kind in new[] { KW_EventType.EnemyDead, KW_EventType.FightTimeScaleStart, KW_EventType.FightTimeScaleEnd })
        {
            Action<string, string, string> listener = (info, _, _) => FightEvents.Add(kind + "(" + info + ")");
            EventManager.Instance().AddEventListener(kind, listener);
            _fightListeners.Add((kind, listener));
        }
        Fight = FightStage.Build(Host.World.Scenes.ActiveScene);
    }

    protected FightMgr Fight { get; }

    protected EnemyCreator Creator => Fight.GetEnemyCreator()!;

    protected EnemyAddin Enemy => Creator.CurEnemy!;

    /// <summary>What the artefacts not built yet answer.</summary>
    internal LaterState Later => _run.State;

    protected static Level Level => PlayerData.GetDataForId<Level>(DataEnum.Level);
    protected static Equipment Equipment => PlayerData.GetDataForId<Equipment>(DataEnum.Equipment);
    protected static Currency Held => PlayerData.GetCurrency();
    protected static Mission Missions => PlayerData.GetDataForId<Mission>(DataEnum.Mission);
    protected static System.Numerics.BigInteger Silver => Held.GetValue(CurrencyEnum.YinLiang);

    /// <summary>Calls the run made on modules not built yet, as "Id.Method(...)".</summary>
    protected List<string> Calls => _run.Calls;

    public void Dispose()
    {
        foreach (var (kind, listener) in _fightListeners) EventManager.Instance().RemoveEventListener(kind, listener);
        FightLinks.Reset();
        Logged.Dispose();
        _run.Dispose();
    }

    /// <summary>The stage has started: the first minion stands and the hero figure is built.</summary>
    protected void StartStage()
    {
        StepFor(0.7);
        Assert.NotNull(Creator.CurEnemy);
        Assert.NotNull(Fight.HeroFigure);
    }

    protected void StepFor(double seconds)
    {
        for (double t = 0; t < seconds - 1e-9; t += HeadlessHost.DefaultFrameSeconds) Host.Step();
    }

    /// <summary>The critical chance (in 1e-4) and promotion chance (in 1e-8) of every critical level.</summary>
    protected static void SetCritical(int ratio, long promote)
    {
        var rows = Enumerable.Range(1, 3).Select(id => new { id, critical_ratio = ratio, promote_ratio = promote });
        DataLinks.Table<CriticalHelper>().Init(JsonSerializer.Serialize(new { root = rows }));
    }

    // The run's player state on the small tables, with the fight's own rows.
    private sealed class PlayerRun(Func<Type, string, string> tables) : ProgressTest(tables)
    {
        public LaterState State => Later;

        public List<string> Calls => World.Calls;
    }

    private static string ChangeTable(Type reader, string json) =>
        reader == typeof(LevelHelper) ? Levels
        : reader == typeof(WeaponHelper) ? Weapons
        : reader == typeof(CanshuHelper) ? Parameters
        : json;
}
