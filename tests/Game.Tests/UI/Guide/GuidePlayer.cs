using System.Numerics;
using Engine.Objects;
using Engine.Randomness;
using Engine.UI;
using Game.Config;
using Game.Data;
using Game.Fight;
using Game.Platform;
using Game.Startup;
using Game.Tests.Startup;
using Game.UI;
using GuideRecord = Game.Data.Guid;

namespace Game.Tests.UI.Guide;

/// <summary>
/// A new player on the real game (shipped tables, every screen) who only does what the guide
/// shows: taps where the pointer points, and while a boss fight hides the pointer, taps the foe
/// as the first step taught. Saves live in the platform of the start-up rig, so a restart of the
/// game on the same saves is a new rig over the same store.
/// </summary>
internal sealed class GuidePlayer : IDisposable
{
    public const int TapEveryFrames = 6;
    private const int Seed = 1;

    private readonly StartupRig rig;
    private readonly KeepingAdapter store = new();
    private int frame;

    public GuidePlayer(Dictionary<string, string>? saves = null)
    {
        // The fights draw from the shared random source: a fixed seed plays the same road whatever ran before.
        RandomSource.Shared.Reseed(Seed);
        // The rig builds the data modules at once; they read the tables when they are built.
        HelperMgr.Instance().ConfigHelper(() => { });
        foreach (var (key, value) in saves ?? []) store.Stored[key] = value;
        rig = new StartupRig(beforeStart: _ =>
        {
            GameBoot.ConnectParts();
            PlatformMgr.Install(store);
            PlayerData.ResetAllInit();
        });
        if (!rig.StepUntil(() => rig.MainSceneShown && Guide is not null, 5)) throw new InvalidOperationException("the main scene did not show");
        // A returning player first closes what the start offers (offline reward, sign-in), as a player does.
        if (saves is not null) rig.CloseStartPopups();
    }

    public Dictionary<string, string> Saves => store.Stored;

    public static void Flush() => PlatformMgr.Instance().FlushSaveCache();

    public Engine.Runtime.World World => rig.World;

    public GuidMgr? Guide => GuidMgr.Instance();

    public static int SavedStep => PlayerData.GetDataForId<GuideRecord>(DataEnum.Guid).GetCurId();

    /// <summary>The screens a returning player meets at start (the sign-in), which are not the guide's.</summary>
    public void PutAwayStartScreens()
    {
        // They come one after another, the sign-in once the offline offer is settled.
        for (int i = 0; i < 3; i++)
        {
            rig.StepSeconds(1);
            rig.CloseStartPopups();
        }
    }

    /// <summary>The screens open now, for a message.</summary>
    public string OpenScreens() => string.Join(",", new[] { Game.Core.GlobalFunc.OpenPanelMgrPath, Game.Core.GlobalFunc.TopLayerPath }
        .SelectMany(p => World.Scenes.Find(p)?.Children.Select(c => c.Name) ?? []));

    /// <summary>What the player would tap now, if anything.</summary>
    public Vector2? Aim()
    {
        if (GuideOverlay.PointedTarget(World) is { } target) return ScreenPoint(target);
        if (Guide is { InFight: true }) return StagePoint(FightStage.EnemyPlace + new Vector3(0, 110, 0));
        return null;
    }

    /// <summary>Plays until the condition holds; false when the time ran out first.</summary>
    public bool PlayUntil(Func<bool> done, double maxSeconds)
    {
        for (double t = 0; t < maxSeconds; t += StartupRig.Frame)
        {
            frame++;
            if (frame % TapEveryFrames == 0 && Aim() is { } point) rig.Host.PointerDown(point);
            else if (frame % TapEveryFrames == 1) rig.Host.PointerUp(rig.Host.Input.PointerPosition);
            rig.Step();
            if (done()) return true;
        }
        return false;
    }

    public static GuideOverlay? GuideOverlayIn(Engine.Runtime.World world) =>
        world.Scenes.Find(WeakGuidMgr.Path)?.GetComponent<GuideOverlay>();

    private Vector2 ScreenPoint(GameObject target) =>
        target.RectTransform is { } rect && Canvas.Of(target) is not null ? UiSpace.ScreenCenterOf(rect) : StagePoint(target.Transform.Position);

    // The stage is drawn one unit a screen pixel, y up.
    private Vector2 StagePoint(Vector3 stage) => Engine.Runtime.ScreenSpace.WorldToScreen(new Vector2(stage.X, stage.Y), rig.Host.Renderer.Height);

    public void Dispose()
    {
        rig.Dispose();
        DataLinks.Reset();
        PlatformLinks.Reset();
        TableText.ColorName = (text, _, _) => text;
    }

    /// <summary>A platform whose saves stay in memory for the next start.</summary>
    private sealed class KeepingAdapter : SDKBass
    {
        public readonly Dictionary<string, string> Stored = new();

        public override bool IsReady() => true;

        // A player's game, without the debug panel.
        public override bool IsGM() => false;

        public override float GetWatingDataTime() => 5f;

        public override string LoadData(string fu_id) => Stored.GetValueOrDefault(fu_id, "");

        public override void SaveData(string fu_id, string data, bool isNeedSaveToCloud) => Stored[fu_id] = data;

        public override void SaveDataNoCloud(string fu_id, string data) => Stored[fu_id] = data;
    }
}
