using Engine.Hosts;
using Engine.Runtime;
using Engine.Scenes;
using Game.Config;
using Game.Core;
using Game.Data;
using Game.Platform;
using Game.Startup;

namespace Game.Tests.Startup;

/// <summary>
/// The game started on the headless host with the shipped tables, a platform whose readiness
/// and waiting time the test sets, and start-up steps that record when they run and can hold
/// the main-scene load. Frames are 1/60 s of a manual clock.
/// </summary>
internal sealed class StartupRig : IDisposable
{
    public const double Frame = 1.0 / 60;

    public readonly HeadlessHost Host;
    public readonly RigAdapter Adapter;
    public readonly RecordingSteps Steps;
    public int TableLoads;

    public StartupRig(bool ready = true, float waitingTime = 5f, bool holdSceneLoad = false, Action<World>? beforeStart = null, RigAdapter? adapter = null)
    {
        GameScreen.Size = new System.Numerics.Vector2(1080, 1920);
        Adapter = adapter ?? new RigAdapter();
        Adapter.Ready = ready;
        Adapter.WaitingTime = waitingTime;
        var platform = PlatformMgr.Install(Adapter);
        platform.LoadConfigTables = done =>
        {
            TableLoads++;
            HelperMgr.Instance().ConfigHelper(done);
        };
        PlayerData.ResetAllInit();
        Host = new HeadlessHost(1080, 1920);
        Steps = new RecordingSteps(() => World.Time.FrameCount) { HoldSceneLoad = holdSceneLoad };
        GameBoot.RegisterScenes(World, Steps);
        beforeStart?.Invoke(World);
        GameBoot.Start(World);
    }

    public World World => Host.World;

    public Enter? Enter => World.Scenes.Find(EnterScene.EnterPath)?.GetComponent<Enter>();

    public bool MainSceneShown => World.Scenes.ActiveScene.Name == MainScene.Name;

    /// <summary>
    /// Closes what the start-up sequence opened over the main screen (the sign-in, the offline
    /// reward), one after another as the sequence brings them, for tests that play past them.
    /// </summary>
    public void CloseStartPopups()
    {
        for (int quiet = 0; quiet < 10;)
        {
            var shown = World.Scenes.Find("Canvas/OpenPanelMgr")?.Children
                .Where(c => c.IsAlive && c.Name != Game.UI.UIOpenPanelMgr.GrabPanelName).ToList() ?? [];
            foreach (var panel in shown) panel.Destroy();
            // A background still opening is a popup on its way, not quiet.
            bool opening = World.Scenes.Find("Canvas/OpenPanelMgr")?.ChildCount > 0;
            quiet = shown.Count == 0 && !opening ? quiet + 1 : 0;
            Step();
        }
    }

    public void Step(int frames = 1) => Host.StepFrames(frames, Frame);

    public void StepSeconds(double seconds) => Step((int)Math.Round(seconds / Frame));

    /// <summary>Steps until the condition holds after a frame; false when it never did within the time.</summary>
    public bool StepUntil(Func<bool> condition, double maxSeconds)
    {
        for (int i = 0; i < maxSeconds / Frame; i++)
        {
            Step();
            if (condition()) return true;
        }
        return false;
    }

    public void Dispose()
    {
        // Managers leave the process-wide event bus as they go.
        foreach (var scene in World.Scenes.LoadedScenes)
            foreach (var root in scene.RootObjects.ToArray()) root.DestroyImmediate();
        PlatformMgr.Install(new SDKBass());
        GameScreen.Size = GameScreen.DefaultSize;
        StartupHooks.Reset();
        UnloadTables();
    }

    /// <summary>Leaves the process-wide registry empty, as the other tests expect to find it.</summary>
    public static void UnloadTables()
    {
        var source = HelperMgr.MergedTextSource;
        var empty = Config.Fixtures.Merged();
        HelperMgr.MergedTextSource = _ => empty;
        try { HelperMgr.Instance().ConfigHelper(() => { }); }
        finally { HelperMgr.MergedTextSource = source; }
    }
}

/// <summary>A platform that keeps nothing, with readiness and waiting time set by the test.</summary>
internal sealed class RigAdapter : SDKBass
{
    public bool Ready = true;
    public float WaitingTime = 5f;
    public bool DebugMode { get; set; }
    public readonly Dictionary<string, string> Stored = new();

    /// <summary>Whether every platform feature is offered (a phone) or none (the desktop).</summary>
    public bool Offers = true;
    public bool CameFromSidebar;
    private Action<List<Game.Data.YaoQingInfo>>? inviteAnswer;

    public override bool IsCanCebianlan() => Offers;
    public override bool IsCebianlan() => CameFromSidebar;
    public override bool IsCanTianjiaZhuomian() => Offers;
    public override bool IsShowGameClub() => Offers;
    public override bool IsCanYaoqing() => Offers;
    public override bool IsCanShowTGBox() => Offers;
    public override bool IsCanDingyueUpdate() => Offers;
    public override bool IsCanDingyueDenglu() => Offers;

    public override void GetInviteInfo(Action<List<Game.Data.YaoQingInfo>>? callback) => inviteAnswer = callback;

    /// <summary>The platform's late answer to the last invitation request.</summary>
    public void AnswerInvites(List<Game.Data.YaoQingInfo> invited) => inviteAnswer?.Invoke(invited);

    /// <summary>While set, server-time requests wait for <see cref="AnswerServerTime"/>.</summary>
    public bool HoldServerTime;
    private Action? serverTimeAnswer;

    public override void GetBiTime(Action? callback)
    {
        if (HoldServerTime) serverTimeAnswer = callback;
        else callback?.Invoke();
    }

    public void AnswerServerTime() => serverTimeAnswer?.Invoke();

    public string OpenId = "";
    public int Copies;

    public override string GetPlatformOpenId() => OpenId;

    public override void CopyOpenId() => Copies++;

    /// <summary>The game clock; the machine's when not set.</summary>
    public DateTime? Now;

    public override DateTime GetCurNowTime() => Now ?? base.GetCurNowTime();

    public override bool IsReady() => Ready;

    /// <summary>The privacy consent is unanswered.</summary>
    public bool ConsentPending;

    public override bool IsConsentPending() => ConsentPending;

    public override float GetWatingDataTime() => WaitingTime;

    public override bool IsGM() => DebugMode;

    public override string LoadData(string fu_id) => Stored.GetValueOrDefault(fu_id, "");

    public override void SaveDataNoCloud(string fu_id, string data) => Stored[fu_id] = data;

    public override void SaveData(string fu_id, string data, bool isNeedSaveToCloud) => Stored[fu_id] = data;
}

/// <summary>The real start-up steps, each recorded with the frame it ran in; the scene load can be held.</summary>
internal sealed class RecordingSteps(Func<int> frame) : StartupSteps
{
    private Action? _heldLoad;

    public readonly List<(string Step, int Frame)> Calls = new();
    public bool HoldSceneLoad;
    public Func<string?>? TableError;

    public int FrameOf(string step) => Calls.First(c => c.Step == step).Frame;

    public int Count(string step) => Calls.Count(c => c.Step == step);

    /// <summary>Lets a held main-scene load go; it completes in the next frame.</summary>
    public void ReleaseSceneLoad()
    {
        var load = _heldLoad ?? throw new InvalidOperationException("no main-scene load is held");
        _heldLoad = null;
        load();
    }

    public override void InitPlatform(Action configCall)
    {
        Calls.Add((nameof(InitPlatform), frame()));
        base.InitPlatform(configCall);
    }

    public override string? TableLoadError() => TableError is { } error ? error() : base.TableLoadError();

    public override void CtorLastCheck()
    {
        Calls.Add((nameof(CtorLastCheck), frame()));
        base.CtorLastCheck();
    }

    public override void LoadScene(World world, string address, Action<SceneLoadHandle> completed)
    {
        Calls.Add((nameof(LoadScene), frame()));
        if (HoldSceneLoad) _heldLoad = () => base.LoadScene(world, address, completed);
        else base.LoadScene(world, address, completed);
    }

    public override void GameEnterOk()
    {
        Calls.Add((nameof(GameEnterOk), frame()));
        base.GameEnterOk();
    }
}
