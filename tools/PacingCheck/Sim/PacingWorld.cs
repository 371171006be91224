using Engine.Diagnostics;
using Engine.Hosts;
using Engine.Randomness;
using Game.Config;
using Game.Core;
using Game.Data;
using Game.Fight;
using Game.Platform;

namespace Game.Pacing;

/// <summary>
/// The real game without a screen: the shipped tables, a fresh player on every data module, the
/// main mission chain and the fight stage on the headless host, all on one manual clock.
/// Process-wide state is put back when it is disposed.
/// </summary>
public sealed class PacingWorld : IDisposable
{
    /// <summary>Errors that only say a window is missing: the stage's background art and the result screens.</summary>
    public static bool IsHeadlessGap(string error)
        => error.Contains("Prefabs/BG/", StringComparison.Ordinal) || error.StartsWith("no screen manager to open", StringComparison.Ordinal);

    public static readonly DateTime Start = new(2026, 3, 2, 9, 0, 0, DateTimeKind.Local);

    public readonly SimPlatform Platform = new(Start);
    public readonly HeadlessHost Host = new(540, 960) { DrawsFrames = false };
    public readonly MissionRunner Missions = new(new NoMissionView());
    private const string StageScene = "PacingStage";

    public FightMgr Fight { get; private set; } = null!;

    public BossDriver Boss { get; private set; } = null!;

    private PacingWorld(int seed)
    {
        PlatformMgr.Install(Platform);
        DataLinks.Reset();
        DataLinks.Random = new RandomSource(seed);
        DataLinks.Attributes = new Totals();
        DataLinks.MissionTracker = () => Missions;
        DataLinks.SystemOpenPopups = new OpenAtOnce();
        FightLinks.Random = new RandomSource(seed + 1);
        GlobalFunc.attributeValueDic.Clear();
        PlayerData.ResetAllInit().CtorLastCheck();
        Missions.Start();
        Host.World.Scenes.Register(StageScene, scene =>
        {
            Fight = FightStage.Build(scene);
            Boss = new BossDriver(Fight, scene, Boss);
        });
        Host.World.Scenes.LoadScene(StageScene);
    }

    /// <summary>
    /// The rebirth the hall offers after a full clear: the registry begins a new run, the start-up
    /// checks run again as the loading scene would, and the main scene with the fight is built anew.
    /// </summary>
    public void Rebirth()
    {
        Missions.Stop();
        var data = PlayerData.Instance();
        data.Restart();
        data.CtorLastCheck();
        Missions.Start();
        Host.World.Scenes.LoadScene(StageScene);
    }

    /// <summary>A world over the shipped tables; null, with the reason logged, when they cannot be read.</summary>
    public static PacingWorld? Create(int seed)
    {
        var tables = HelperMgr.Instance();
        tables.ConfigHelper(() => { });
        if (tables.LastLoadError is { } error)
        {
            Log.Error("The pacing check needs the shipped tables: " + error);
            return null;
        }
        return new PacingWorld(seed);
    }

    /// <summary>Game time passes by one frame: the stage, the boss fight, the platform clock.</summary>
    public void Step(double seconds)
    {
        Platform.Now = Platform.Now.AddSeconds(seconds);
        Host.Step(seconds);
        Boss.Tick();
    }

    /// <summary>The one-second ticks the platform runs for the modules.</summary>
    public static void SecondTick()
    {
        var data = PlayerData.Instance();
        data.Find<Shop>(DataEnum.Shop)?.Update();
        data.Find<ZhenWuDian>(DataEnum.ZhenWuDian)?.Update();
        data.Find<YuQi>(DataEnum.YuQi)?.Update();
    }

    public void Dispose()
    {
        Missions.Stop();
        FightLinks.Reset();
        DataLinks.Reset();
        PlatformMgr.Install(new SDKBass());
    }

    private sealed class NoMissionView : IMissionView
    {
        public void HideMission() { }

        public void ShowMission(MissionBase mission, bool complete) { }
    }

    // The player closes every opening popup as it shows, which opens the system.
    private sealed class OpenAtOnce : ISystemOpenPopup
    {
        public void PushSystemOpen(int systemId) => PlayerData.GetDataForId<SystemOpen>(DataEnum.SystemOpen).OpenSystem(systemId);
    }

    private sealed class Totals : IAttributeTotals
    {
        public long GetAttributeValue(EAttribute attribute) => GlobalFunc.GetAttributeValue(attribute);
    }
}
