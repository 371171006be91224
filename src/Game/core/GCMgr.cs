using Engine.Diagnostics;
using Engine.Objects;
using Engine.Runtime;
using Game.Platform;

namespace Game.Core;

/// <summary>
/// A memory collection in the pause of a menu transition, at most once per 300 s and never in
/// the first 300 s: the caller goes on 0.5 s after asking when a collection runs, at once
/// otherwise. The first copy of a world stays; a later one removes itself.
/// </summary>
public sealed class GCMgr : Behaviour
{
    public const float CollectDelay = 0.1f;
    public const float FinishDelay = 0.4f;
    public const float ReleaseInterval = 300f;

    private static readonly FirstCopyPerWorld<GCMgr> Kept = new();

    public float timer;
    public float delayTimer;
    public float delayAllowRelease = ReleaseInterval;

    // Every caller waiting for the collection goes on, not only the last one to ask.
    private readonly List<Action> onDelayFinish = new();

    /// <summary>The kept copy of the current world; one is made when the scenes hold none.</summary>
    public static GCMgr Instance()
    {
        var world = World.Current;
        if (Kept.Get(world) is { } kept) return kept;
        Log.Info("GCMgr is not in the scene; making one");
        return world.Scenes.PersistentScene.CreateRoot(nameof(GCMgr)).AddComponent<GCMgr>();
    }

    public void DelayStartGC(Action? callback)
    {
        if (delayAllowRelease > 0)
        {
            callback?.Invoke();
            return;
        }
        if (callback is not null) onDelayFinish.Add(callback);
        timer = CollectDelay;
    }

    protected override void Awake() => Kept.Claim(this);

    protected override void OnDestroy() => Kept.Release(this);

    protected override void Update() => Tick(World.Time.DeltaTime);

    internal void Tick(float deltaTime)
    {
        if (timer > 0)
        {
            timer -= deltaTime;
            if (timer <= 0)
            {
                timer = 0;
                PlatformMgr.Instance().AutoReleaseAA();
                GC.Collect();
                delayTimer = FinishDelay;
            }
        }
        if (delayAllowRelease > 0) delayAllowRelease = Math.Max(0, delayAllowRelease - deltaTime);
        if (delayTimer > 0)
        {
            delayTimer -= deltaTime;
            if (delayTimer <= 0)
            {
                delayTimer = 0;
                var waiting = onDelayFinish.ToArray();
                onDelayFinish.Clear();
                delayAllowRelease = ReleaseInterval;
                foreach (var finish in waiting) Run(finish);
            }
        }
    }

    private static void Run(Action finish)
    {
        try { finish(); }
        catch (Exception e) { Log.Error("GCMgr: a caller's continuation failed: " + e); }
    }
}
