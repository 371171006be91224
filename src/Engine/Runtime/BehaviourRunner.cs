using Engine.Objects;

namespace Engine.Runtime;

/// <summary>
/// The running behaviours in the order they were enabled, and those waiting for their Start.
/// Disabling leaves a hole that is closed between frames, so passes can run while hooks enable
/// and disable others: those enabled during a pass wait for the next one.
/// </summary>
internal sealed class BehaviourRunner
{
    private readonly List<Behaviour?> _running = new();
    private readonly List<Behaviour> _startQueue = new();
    private int _holes;

    public int Count => _running.Count - _holes;

    public void Add(Behaviour behaviour)
    {
        behaviour.RunSlot = _running.Count;
        _running.Add(behaviour);
        if (behaviour.Started || behaviour.StartQueued) return;
        behaviour.StartQueued = true;
        _startQueue.Add(behaviour);
    }

    public void Remove(Behaviour behaviour)
    {
        if (behaviour.RunSlot < 0) return;
        _running[behaviour.RunSlot] = null;
        behaviour.RunSlot = -1;
        _holes++;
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
        int count = _running.Count;
        for (int i = 0; i < count; i++)
        {
            var behaviour = _running[i];
            if (behaviour is { Started: true }) behaviour.Invoke(hook);
        }
    }

    public void NotifyPause(bool paused)
    {
        int count = _running.Count;
        for (int i = 0; i < count; i++) _running[i]?.Invoke(Hook.OnApplicationPause, paused);
    }

    public void Compact()
    {
        if (_holes == 0) return;
        _running.RemoveAll(b => b is null);
        for (int i = 0; i < _running.Count; i++) _running[i]!.RunSlot = i;
        _holes = 0;
    }
}
