/*
 * Keeps started routines in one list: Start adds a routine and steps it at once, and RunDue steps
 * those that are due and then drops the finished ones.
 */
using System.Collections;
using Engine.Diagnostics;
using Engine.Objects;
using Engine.Timing;

namespace Engine.Tasks;

/// <summary>The world's running routines, stepped once per frame after the updates, in start order.</summary>
internal sealed class CoroutineRunner(FrameTime time)
{
    private readonly List<Coroutine> _routines = new();

    public int Count => _routines.Count;

    public Coroutine Start(Behaviour owner, IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        var coroutine = new Coroutine(owner, routine);
        if (!owner.IsAlive || !owner.GameObject.IsRunning)
        {
            Log.Error("routine of " + owner.GetType().Name + " not started: \"" + owner.GameObject.GetPath() + "\" is not active");
            coroutine.Stop();
            return coroutine;
        }
        (owner.Routines ??= new()).Add(coroutine);
        // Listed before its first step, so anything that step starts lands behind it and start
        // order holds.
        _routines.Add(coroutine);
        coroutine.Step(time);
        return coroutine;
    }

    public void RunDue()
    {
        // The count is fixed up front: routines started during this pass already had their first
        // step in Start.
        int count = _routines.Count;
        for (int i = 0; i < count; i++)
        {
            var routine = _routines[i];
            if (routine.IsDue(time)) routine.Step(time);
        }
        _routines.RemoveAll(r => r.IsDone);
    }
}
