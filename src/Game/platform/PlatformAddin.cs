using System.Globalization;
using Engine.Diagnostics;
using Engine.Objects;
using Engine.Runtime;
using Engine.Scenes;
using Game.Core;

namespace Game.Platform;

/// <summary>
/// The clockwork outside the fight, on a root object that survives scene loads: every frame the
/// adapter's tick, the one-shot timer, the one-second module tick and, after game entry, the
/// one-second game tick; every fixed step the save flush and the cloud timer. It also carries the
/// game's HTTP calls, whose callbacks run on the main thread. The first copy in a world wins.
/// </summary>
public sealed partial class PlatformAddin : Behaviour
{
    public const float CloudSavePeriod = 60f;

    private static readonly FirstCopyPerWorld<PlatformAddin> Copies = new();

    // Double, not float: a float countdown of a whole day loses tens of minutes at 60 frames a second.
    public double _TimeCallTime;
    private Action? _TimeCallFinish;

    public bool isStartOnLine;
    public float onlineMathTime;
    public int onlineMathCnt;
    public float saveCloudTime = CloudSavePeriod;
    public float curCloundTime;
    public float timeSToCall = 1f;
    public bool isPlayGameOk;

    private bool _isSecondCopy;
    private World? _subscribedWorld;

    /// <summary>The first live copy of the current world, if any.</summary>
    public static PlatformAddin? Instance =>
        World.CurrentOrNull is { } world ? Copies.Get(world) : null;

    protected override void Awake()
    {
        var world = World;
        if (!Copies.Claim(this))
        {
            _isSecondCopy = true;
            return;
        }
        _TimeCallTime = 0;
        PlatformMgr.Instance().SetAddin(this);
        world.ApplicationQuitting += OnQuitting;
        _subscribedWorld = world;
        // Made here, on the main thread, so replies come back on this world's frames.
        _transport ??= NewTransport(world);
    }

    protected override void Start()
    {
        onlineMathTime = 0;
        onlineMathCnt = 0;
    }

    protected override void Update()
    {
        if (!_isSecondCopy) RunFrame(World.Time.UnscaledDeltaTime);
    }

    protected override void FixedUpdate()
    {
        if (!_isSecondCopy) RunFixedStep(World.Time.FixedDeltaTime);
    }

    // Records still waiting in the save cache are written before the app may be killed.
    protected override void OnApplicationPause(bool paused)
    {
        if (paused && !_isSecondCopy) Guarded("flushing the save cache", PlatformMgr.Instance().FlushSaveCache);
    }

    protected override void OnDestroy()
    {
        if (_subscribedWorld == null) return;
        _subscribedWorld.ApplicationQuitting -= OnQuitting;
        Copies.Release(this);
        _subscribedWorld = null;
    }

    /// <summary>The game has been entered: the game tick starts.</summary>
    public void GameEnterOk()
    {
        isPlayGameOk = true;
        PlatformMgr.Instance()._CurSDKBass.GameEnterOk();
    }

    /// <summary>Arms the one-shot timer (replacing a pending one) and starts the module tick.</summary>
    public void RunTimeCall(double time, Action finishCall)
    {
        _TimeCallFinish = finishCall;
        // 0 means "not armed", so a delay that is not positive fires on the next frame instead of never.
        if (double.IsNaN(time) || time <= 0)
        {
            if (double.IsNaN(time)) Log.Error("RunTimeCall: the delay is not a number; firing on the next frame");
            time = double.Epsilon;
        }
        _TimeCallTime = time;
        isStartOnLine = true;
    }

    public void SetSaveServerTime(float saveTime)
    {
        saveCloudTime = saveTime;
        Log.Info("saveCloudTime:" + saveTime.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Replaces the current scene by the one of that name under the scene folder.</summary>
    public void SkipScene(string name) => World.Scenes.LoadSceneAsync(SceneAddress.Prefix + name, activateOnLoad: true);

    /// <summary>One frame of the clockwork; dt is the unscaled frame time.</summary>
    internal void RunFrame(float dt)
    {
        Guarded("the adapter's update", PlatformMgr.Instance().Update);

        if (_TimeCallTime > 0)
        {
            _TimeCallTime -= dt;
            if (_TimeCallTime <= 0)
            {
                _TimeCallTime = 0;
                if (_TimeCallFinish is { } finish) Guarded("the one-shot timer", finish);
            }
        }

        onlineMathTime += dt;
        if (isStartOnLine && onlineMathTime >= 1)
        {
            // The overshoot is dropped: at long frames the tick runs slow, as it always has.
            onlineMathTime = 0;
            Guarded("the module tick", PlatformLinks.Ticks.ModuleSecondTick);
            onlineMathCnt++;
            if (onlineMathCnt >= 60)
            {
                onlineMathCnt = 0;
                Guarded("the heartbeat", PlatformLinks.Ticks.Heartbeat);
            }
        }

        if (isPlayGameOk)
        {
            timeSToCall -= dt;
            if (timeSToCall <= 0)
            {
                timeSToCall = 1;
                Guarded("the game tick", PlatformLinks.Ticks.GameSecondTick);
            }
        }
    }

    /// <summary>One fixed step: the save flush, then the cloud timer; dt is the frame's unscaled time.</summary>
    internal void RunFixedStep(float dt)
    {
        var platform = PlatformMgr.Instance();
        Guarded("the save flush", () => platform.UpdateSaveCache(dt));
        curCloundTime += dt;
        if (saveCloudTime <= curCloundTime)
        {
            curCloundTime = 0;
            Guarded("the cloud save", () => platform.SaveCloudCacahe(false));
        }
    }

    private void OnQuitting() => Guarded("flushing the save cache", PlatformMgr.Instance().FlushSaveCache);

    // One failing module must not stop the clock for the others.
    private static void Guarded(string what, Action action)
    {
        try { action(); }
        catch (Exception e) { Log.Error("PlatformAddin: " + what + " failed: " + e); }
    }
}
