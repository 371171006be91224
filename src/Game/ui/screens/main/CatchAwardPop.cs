/*
 * Plays the panel's bounty pop on each FlushCatchEnemyAward event from Awake to OnDestroy; the
 * field keeps the delegate so that removal passes the one that was added. Without a Panel the
 * event does nothing.
 */
using Engine.Objects;
using Game.Core;

namespace Game.UI;

/// <summary>The bounty box's wiring: each paid bounty pops "+N两" over it.</summary>
public sealed class CatchAwardPop : Behaviour
{
    public MainPanel? Panel;

    private Action<string, string, string>? listener;

    protected override void Awake()
    {
        listener = (_, _, _) => Panel?.GetCatchEnemyAward();
        EventManager.Instance().AddEventListener(KW_EventType.FlushCatchEnemyAward, listener);
    }

    protected override void OnDestroy()
    {
        if (listener is not null) EventManager.Instance().RemoveEventListener(KW_EventType.FlushCatchEnemyAward, listener);
        listener = null;
    }
}
