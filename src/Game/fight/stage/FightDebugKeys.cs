using Engine.Diagnostics;
using Engine.Input;
using Engine.Objects;
using Game.Platform;

namespace Game.Fight;

/// <summary>The main screen's debug key: K starts the trial fight of boss 20010, and only in debug mode.</summary>
public sealed class FightDebugKeys : Behaviour
{
    public const int TrialBossId = 20010;

    /// <summary>Debug mode, as the platform reports it.</summary>
    public Func<bool> IsDebugMode { get; set; } = () => PlatformMgr.Instance().IsGM();

    protected override void Update()
    {
        if (!World.Input.WasPressed(Key.K) || !IsDebugMode()) return;
        if (FightLinks.StartTrialFight is { } start) start(TrialBossId);
        else Log.Info("debug key K: no trial fight is attached yet");
    }
}
