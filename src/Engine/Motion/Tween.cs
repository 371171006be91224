using System.Globalization;
using Engine.Diagnostics;
using Engine.Objects;

namespace Engine.Motion;

/// <summary>
/// Something that changes over time: a delay, then passes of <see cref="Duration"/> seconds
/// (<see cref="Loops"/> of them, -1 for endless), each forwards or, for yoyo, back again.
/// A tween runs on the manager of its world from the frame after it was made (or the frame it
/// was made in, when made before the manager's turn), on scaled time unless told otherwise.
/// It ends when its last pass ends (then <see cref="OnComplete"/>), when killed, or silently
/// when its <see cref="Target"/> is destroyed. Inside a sequence it is driven by the sequence.
/// </summary>
public abstract partial class Tween
{
    private double _elapsed;
    private bool _started;
    private Action? _onComplete;

    protected Tween(float duration)
    {
        Duration = float.IsFinite(duration) && duration > 0f ? duration : 0f;
    }

    /// <summary>Seconds of one pass.</summary>
    public float Duration { get; private protected set; }

    public float Delay { get; private set; }

    public Ease Ease { get; private set; } = Easing.Default;

    /// <summary>Passes to play; -1 plays forever.</summary>
    public int Loops { get; private set; } = 1;

    public LoopType LoopType { get; private set; }

    /// <summary>Runs on unscaled time, so a time scale of 0 does not stop it.</summary>
    public bool IsUnscaled { get; private set; }

    /// <summary>The object the tween works on; when it is destroyed the tween ends without completing.</summary>
    public EngineObject? Target { get; private set; }

    /// <summary>Still running (or waiting to), not yet completed or killed.</summary>
    public bool IsActive { get; private set; } = true;

    /// <summary>The last pass has ended.</summary>
    public bool IsComplete { get; private set; }

    /// <summary>Passes played to their end so far.</summary>
    public int CompletedLoops { get; private set; }

    /// <summary>Seconds played, delay included.</summary>
    public double Elapsed => _elapsed;

    /// <summary>Delay plus every pass; infinite for endless loops.</summary>
    public double TotalDuration => Loops < 0 ? double.PositiveInfinity : Delay + (double)Duration * Loops;

    internal TweenManager? Manager { get; set; }

    internal Sequence? Parent { get; set; }

    /// <summary>Began playing (its delay has passed at least once): its options are fixed from here on.</summary>
    internal bool HasStarted => _started;

    /// <summary>Ends the tween now; with <paramref name="complete"/> it first jumps to its end and calls its completion.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive) return;
        if (Parent is not null)
        {
            Log.Error("a tween inside a sequence is killed with its sequence, not on its own");
            return;
        }
        if (complete) JumpToEnd();
        End();
    }

    /// <summary>Jumps to the end and completes; the same as <c>Kill(true)</c>.</summary>
    public void Complete() => Kill(complete: true);

    /// <summary>Captures start values when the first pass begins.</summary>
    protected virtual void OnStart() { }

    /// <summary>Shows the state at <paramref name="passTime"/> seconds into pass <paramref name="pass"/> (already mirrored for yoyo).</summary>
    protected abstract void Render(double passTime, long pass);

    /// <summary>Moves the play head to <paramref name="elapsed"/> seconds (delay included) and shows that state.</summary>
    internal void Goto(double elapsed)
    {
        if (!IsActive) return;
        if (Target is { IsAlive: false })
        {
            End();
            return;
        }
        _elapsed = Math.Max(0, elapsed);
        double t = _elapsed - Delay;
        if (t < 0)
        {
            // Before the delay has passed: only a tween played back over its start shows its start again.
            if (_started) Show(0, 0, done: false);
            return;
        }
        if (!_started)
        {
            _started = true;
            OnStart();
            if (!IsActive) return;
        }
        long pass;
        double inPass;
        bool done;
        if (Duration <= 0f)
        {
            pass = Loops < 0 ? 0 : Math.Max(0, Loops - 1);
            inPass = 0;
            done = Loops >= 0;
        }
        else
        {
            pass = (long)Math.Floor(t / Duration);
            inPass = t - pass * (double)Duration;
            done = Loops >= 0 && pass >= Loops;
            if (done)
            {
                pass = Loops - 1;
                inPass = Duration;
            }
        }
        Show(pass, inPass, done);
    }

    private void Show(long pass, double inPass, bool done)
    {
        bool mirrored = LoopType == LoopType.Yoyo && (pass & 1) == 1;
        Render(mirrored ? Duration - inPass : inPass, pass);
        if (!IsActive) return;
        CompletedLoops = done ? Loops : (int)Math.Min(int.MaxValue, pass);
        if (!done)
        {
            IsComplete = false;
            return;
        }
        if (IsComplete) return;
        IsComplete = true;
        InvokeComplete();
        if (Parent is null) End();
    }

    /// <summary>To the end of the last pass; an endless tween to the end of the pass it is in.</summary>
    private void JumpToEnd()
    {
        if (Loops >= 0)
        {
            Goto(TotalDuration);
            return;
        }
        double t = Math.Max(0, _elapsed - Delay);
        long pass = Duration > 0f ? (long)Math.Floor(t / Duration) : 0;
        Goto(Delay + (pass + 1) * (double)Duration - 1e-9);
        if (!IsActive) return;
        IsComplete = true;
        InvokeComplete();
    }

    private void InvokeComplete()
    {
        if (_onComplete is null) return;
        try { _onComplete(); }
        catch (Exception e) { Log.Error("tween completion " + _onComplete.Method.Name + " failed: " + e); }
    }

    /// <summary>Leaves the manager; a sequence also ends its children.</summary>
    internal void End()
    {
        if (!IsActive) return;
        IsActive = false;
        Manager?.Forget(this);
        OnEnd();
    }

    private protected virtual void OnEnd() { }

    private bool CanChange(string option)
    {
        if (!_started && IsActive) return true;
        Log.Error("tween option " + option + " ignored: the tween has already started or ended");
        return false;
    }

    internal void SetDelayCore(float seconds)
    {
        if (CanChange("delay")) Delay = float.IsFinite(seconds) && seconds > 0f ? seconds : 0f;
    }

    internal void SetEaseCore(Ease ease)
    {
        if (CanChange("ease")) Ease = Enum.IsDefined(ease) ? ease : Easing.Default;
    }

    internal void SetLoopsCore(int loops, LoopType type)
    {
        if (!CanChange("loops")) return;
        if (loops is 0 or < -1)
        {
            Log.Error("tween loops " + loops.ToString(CultureInfo.InvariantCulture) + " is not a count; it plays once");
            loops = 1;
        }
        if (loops < 0 && Parent is not null)
        {
            Log.Error("a tween inside a sequence cannot loop forever; it plays once");
            loops = 1;
        }
        Loops = loops;
        LoopType = type;
    }

    internal void SetUnscaledCore(bool unscaled)
    {
        if (CanChange("update")) IsUnscaled = unscaled;
    }

    internal void SetTargetCore(EngineObject? target)
    {
        Target = target;
        if (target is { IsAlive: false }) End();
    }

    internal void AddCompleteCore(Action action) => _onComplete += action;
}
