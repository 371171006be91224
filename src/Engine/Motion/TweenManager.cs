using Engine.Diagnostics;
using Engine.Objects;
using Engine.Timing;

namespace Engine.Motion;

/// <summary>
/// The running tweens of one world, advanced once a frame by the world's frame loop after the
/// behaviours' updates. Tweens made while the manager runs (in a completion, say) join after
/// its pass, so they first move in the next frame. A tween that throws is logged and ended.
/// </summary>
public sealed class TweenManager
{
    private readonly List<Tween> _running = new();
    private readonly List<Tween> _joining = new();
    private bool _updating;
    private int _ended;

    /// <summary>Tweens running or about to run.</summary>
    public int Count => _running.Count - _ended + _joining.Count;

    /// <summary>
    /// Ends every tween aimed at <paramref name="target"/> (a component stands for its object);
    /// with <paramref name="complete"/> each first jumps to its end.
    /// </summary>
    public int KillAll(EngineObject target, bool complete = false)
    {
        var owner = target is Component { IsAlive: true } component ? component.GameObject : target;
        int killed = 0;
        foreach (var tween in _running.Concat(_joining).ToArray())
        {
            if (tween.Manager != this || !(ReferenceEquals(tween.Target, target) || ReferenceEquals(tween.Target, owner))) continue;
            tween.Kill(complete);
            killed++;
        }
        return killed;
    }

    /// <summary>Ends every tween without completing it.</summary>
    public void KillAll()
    {
        foreach (var tween in _running.Concat(_joining).Where(t => t.Manager == this).ToArray()) tween.Kill();
    }

    internal void Add(Tween tween)
    {
        tween.Manager = this;
        (_updating ? _joining : _running).Add(tween);
    }

    /// <summary>Called by a tween that ends or moves into a sequence; the slot is swept after the pass.</summary>
    internal void Forget(Tween tween)
    {
        if (tween.Manager != this) return;
        tween.Manager = null;
        if (_joining.Remove(tween)) return;
        _ended++;
        if (!_updating) Sweep();
    }

    internal void Update(FrameTime time)
    {
        _updating = true;
        try
        {
            int count = _running.Count;
            for (int i = 0; i < count; i++)
            {
                var tween = _running[i];
                if (tween.Manager != this) continue;
                try { tween.Goto(tween.Elapsed + (tween.IsUnscaled ? time.UnscaledDeltaTime : time.DeltaTime)); }
                catch (Exception e)
                {
                    Log.Error("tween " + tween.GetType().Name + " failed and was ended: " + e);
                    tween.End();
                }
            }
        }
        finally
        {
            _updating = false;
        }
        Sweep();
        _running.AddRange(_joining);
        _joining.Clear();
    }

    private void Sweep()
    {
        if (_ended == 0) return;
        _running.RemoveAll(t => t.Manager != this);
        _ended = 0;
    }
}
