using System.Collections;
using Engine.Diagnostics;
using Engine.Objects;
using Engine.Timing;

namespace Engine.Tasks;

/// <summary>
/// A stepwise routine owned by a behaviour. A yielded null (or anything unknown) waits one
/// frame; a <see cref="WaitForSeconds"/> or <see cref="WaitForUnscaledSeconds"/> waits that
/// long; a yielded routine runs inside this one; a yielded <see cref="Coroutine"/> is waited for.
/// </summary>
public sealed class Coroutine
{
    private readonly Stack<IEnumerator> _stack = new();
    private int _lastStepFrame = -1;
    private double _wakeScaled;
    private double _wakeUnscaled;
    private Coroutine? _waitingFor;

    internal Coroutine(Behaviour owner, IEnumerator routine)
    {
        Owner = owner;
        _stack.Push(routine);
    }

    internal Behaviour Owner { get; }

    public bool IsDone { get; private set; }

    internal void Stop()
    {
        if (IsDone) return;
        IsDone = true;
        Owner.Routines?.Remove(this);
    }

    internal bool IsDue(FrameTime time) =>
        !IsDone && time.FrameCount > _lastStepFrame && _waitingFor is not { IsDone: false }
        && time.Elapsed >= _wakeScaled && time.UnscaledElapsed >= _wakeUnscaled;

    /// <summary>A wait of NaN seconds would never end; it waits one frame instead.</summary>
    private float Usable(float seconds)
    {
        if (!float.IsNaN(seconds)) return seconds;
        Log.Error("routine of " + Owner.GetType().Name + " on \"" + Owner.GameObject.GetPath() + "\" waits NaN seconds; it waits one frame");
        return 0f;
    }

    /// <summary>Runs until the next yield that waits, or to the end.</summary>
    internal void Step(FrameTime time)
    {
        _lastStepFrame = time.FrameCount;
        _waitingFor = null;
        while (!IsDone && _stack.TryPeek(out var top))
        {
            bool moved;
            try { moved = top.MoveNext(); }
            catch (Exception e)
            {
                Log.Error("routine of " + Owner.GetType().Name + " on \"" + Owner.GameObject.GetPath() + "\" failed: " + e);
                Stop();
                return;
            }
            if (!moved)
            {
                _stack.Pop();
                continue;
            }
            switch (top.Current)
            {
                case IEnumerator nested:
                    _stack.Push(nested);
                    continue;
                case WaitForSeconds wait:
                    _wakeScaled = time.Elapsed + Usable(wait.Seconds);
                    return;
                case WaitForUnscaledSeconds wait:
                    _wakeUnscaled = time.UnscaledElapsed + Usable(wait.Seconds);
                    return;
                case Coroutine other when other != this:
                    _waitingFor = other;
                    return;
                default:
                    return;
            }
        }
        Stop();
    }
}
