using Engine.Objects;

namespace Engine.Runtime;

/// <summary>
/// The running behaviours in the order they were enabled, and those waiting for their Start.
/// Each per-frame pass walks only the behaviours whose type has that hook: most have one or
/// none, and a call that does nothing still costs a frame its share. Disabling leaves a hole
/// that is closed between frames, so passes can run while hooks enable and disable others:
/// those enabled during a pass wait for the next one.
/// </summary>
internal sealed class BehaviourRunner
{
    private readonly HookRoster _running = new(RosterSlot.All);
    private readonly HookRoster _updates = new(RosterSlot.Update);
    private readonly HookRoster _lateUpdates = new(RosterSlot.LateUpdate);
    private readonly HookRoster _fixedUpdates = new(RosterSlot.FixedUpdate);
    private readonly HookRoster _beforeDraws = new(RosterSlot.BeforeDraw);
    private readonly List<Behaviour> _startQueue = new();

    public int Count => _running.Count;

    public void Add(Behaviour behaviour)
    {
        var hooks = FrameHooks.Of(behaviour.GetType());
        _running.Add(behaviour);
        if ((hooks & FrameHook.Update) != 0) _updates.Add(behaviour);
        if ((hooks & FrameHook.LateUpdate) != 0) _lateUpdates.Add(behaviour);
        if ((hooks & FrameHook.FixedUpdate) != 0) _fixedUpdates.Add(behaviour);
        if ((hooks & FrameHook.BeforeDraw) != 0) _beforeDraws.Add(behaviour);
        if (behaviour.Started || behaviour.StartQueued) return;
        behaviour.StartQueued = true;
        _startQueue.Add(behaviour);
    }

    public void Remove(Behaviour behaviour)
    {
        _running.Remove(behaviour);
        _updates.Remove(behaviour);
        _lateUpdates.Remove(behaviour);
        _fixedUpdates.Remove(behaviour);
        _beforeDraws.Remove(behaviour);
    }

    /// <summary>Starts every waiting behaviour that is still running, including those enabled by a Start.</summary>
    public void RunStarts()
    {
        for (int i = 0; i < _startQueue.Count; i++)
        {
            var behaviour = _startQueue[i];
            behaviour.StartQueued = false;
            if (!behaviour.Running || behaviour.Started) continue;
            behaviour.Started = true;
            behaviour.Invoke(Hook.Start);
        }
        _startQueue.Clear();
    }

    /// <summary>Runs a per-frame hook on the started behaviours that were running when the pass began.</summary>
    public void RunPass(Hook hook)
    {
        var roster = hook switch
        {
            Hook.Update => _updates,
            Hook.LateUpdate => _lateUpdates,
            Hook.FixedUpdate => _fixedUpdates,
            Hook.BeforeDraw => _beforeDraws,
            _ => _running,
        };
        roster.Run(hook);
    }

    public void NotifyPause(bool paused) => _running.NotifyPause(paused);

    public void Compact()
    {
        _running.Compact();
        _updates.Compact();
        _lateUpdates.Compact();
        _fixedUpdates.Compact();
        _beforeDraws.Compact();
    }
}

/// <summary>One pass's behaviours in enabling order, with the holes that disabling left.</summary>
internal sealed class HookRoster(RosterSlot slot)
{
    private readonly List<Behaviour?> _members = new();
    private int _holes;

    public int Count => _members.Count - _holes;

    public void Add(Behaviour behaviour)
    {
        behaviour.RosterSlots[(int)slot] = _members.Count;
        _members.Add(behaviour);
    }

    public void Remove(Behaviour behaviour)
    {
        ref int at = ref behaviour.RosterSlots[(int)slot];
        if (at < 0) return;
        _members[at] = null;
        at = -1;
        _holes++;
    }

    public void Run(Hook hook)
    {
        int count = _members.Count;
        for (int i = 0; i < count; i++)
        {
            var behaviour = _members[i];
            if (behaviour is { Started: true }) behaviour.Invoke(hook);
        }
    }

    public void NotifyPause(bool paused)
    {
        int count = _members.Count;
        for (int i = 0; i < count; i++) _members[i]?.Invoke(Hook.OnApplicationPause, paused);
    }

    public void Compact()
    {
        if (_holes == 0) return;
        _members.RemoveAll(b => b is null);
        for (int i = 0; i < _members.Count; i++) _members[i]!.RosterSlots[(int)slot] = i;
        _holes = 0;
    }
}

internal enum RosterSlot { All, Update, LateUpdate, FixedUpdate, BeforeDraw }
