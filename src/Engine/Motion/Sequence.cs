using System.Globalization;
using Engine.Diagnostics;

namespace Engine.Motion;

/// <summary>
/// Tweens and callbacks placed on one time line: appended one after another, joined to the
/// last appended, or inserted at a time. The sequence plays linearly (its children keep their
/// own eases and delays; its own clock, scaled or not, drives them all) and may loop and yoyo
/// as a whole. Children are placed before it starts; a child
/// is driven only by its sequence and ends with it. Callbacks run whenever the play head
/// crosses them, in time order (ties in the order they were placed).
/// </summary>
public sealed class Sequence : Tween
{
    private const int MaxPassesPerStep = 2;

    private readonly record struct Item(double Start, Tween? Tween, Action? Callback)
    {
        public double End => Start + (Tween?.TotalDuration ?? 0);
    }

    private readonly List<Item> _items = new();
    private double _length;
    private double _lastStart;
    private double _head = -1;   // before the start, so callbacks at 0 run
    private long _pass;

    internal Sequence() : base(0f) { }

    /// <summary>Adds <paramref name="tween"/> after everything placed so far.</summary>
    public Sequence Append(Tween tween) => Place(_length, tween, asLast: true);

    /// <summary>Adds <paramref name="tween"/> at the start of the last appended item, to run alongside it.</summary>
    public Sequence Join(Tween tween) => Place(_lastStart, tween, asLast: false);

    /// <summary>Adds <paramref name="tween"/> at <paramref name="time"/> seconds from the sequence's start.</summary>
    public Sequence Insert(float time, Tween tween) => Place(Math.Max(0, Finite(time)), tween, asLast: false);

    /// <summary>Waits <paramref name="seconds"/> after everything placed so far.</summary>
    public Sequence AppendInterval(float seconds)
    {
        if (!CanPlace()) return this;
        _lastStart = _length;
        _length += Math.Max(0, Finite(seconds));
        Duration = (float)_length;
        return this;
    }

    public Sequence AppendCallback(Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (!CanPlace()) return this;
        _lastStart = _length;
        Add(new Item(_length, null, callback));
        return this;
    }

    public Sequence InsertCallback(float time, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (CanPlace()) Add(new Item(Math.Max(0, Finite(time)), null, callback));
        return this;
    }

    private Sequence Place(double start, Tween tween, bool asLast)
    {
        ArgumentNullException.ThrowIfNull(tween);
        if (!CanPlace()) return this;
        if (tween == this || tween.Parent is not null || tween.HasStarted || !tween.IsActive)
        {
            Log.Error("a tween that has started, ended or already sits in a sequence cannot be placed in one");
            return this;
        }
        if (double.IsInfinity(tween.TotalDuration))
        {
            Log.Error("an endless tween cannot be placed in a sequence; it is left out");
            tween.Kill();
            return this;
        }
        tween.Manager?.Forget(tween);
        tween.Parent = this;
        if (asLast) _lastStart = start;
        Add(new Item(start, tween, null));
        return this;
    }

    private void Add(Item item)
    {
        int at = _items.Count;
        while (at > 0 && _items[at - 1].Start > item.Start) at--;
        _items.Insert(at, item);
        _length = Math.Max(_length, item.End);
        Duration = (float)_length;
    }

    private bool CanPlace()
    {
        if (!HasStarted && IsActive) return true;
        Log.Error("a sequence that has started or ended takes no more items");
        return false;
    }

    protected override void Render(double passTime, long pass)
    {
        // The duration is the length rounded to a float, which may fall short of a callback at the end.
        if (passTime >= Duration) passTime = _length;
        if (pass > _pass)
        {
            MoveTo(PassEnd(_pass));
            for (long p = Math.Max(_pass + 1, pass - MaxPassesPerStep); p < pass && IsActive; p++)
            {
                BeginPass(p);
                MoveTo(PassEnd(p));
            }
            if (!IsActive) return;
            BeginPass(pass);
        }
        else if (pass < _pass)
        {
            _pass = pass; // a parent playing back over this sequence
        }
        MoveTo(passTime);
    }

    /// <summary>Where the play head is at the end of a pass: the end going forwards, the start coming back.</summary>
    private double PassEnd(long pass) => LoopType == LoopType.Yoyo && (pass & 1) == 1 ? 0 : _length;

    private void BeginPass(long pass)
    {
        _pass = pass;
        if (LoopType == LoopType.Yoyo) return;
        // A restart puts every child back to its start, without running callbacks.
        for (int i = _items.Count - 1; i >= 0; i--) _items[i].Tween?.Goto(0);
        _head = -1;
    }

    /// <summary>Moves the play head either way, stopping at each callback crossed so that children and callbacks interleave in time order.</summary>
    private void MoveTo(double time)
    {
        bool forward = time >= _head;
        double cursor = _head;
        for (int n = 0; n < _items.Count && IsActive; n++)
        {
            var item = _items[forward ? n : _items.Count - 1 - n];
            bool crossed = forward ? item.Start > _head && item.Start <= time : item.Start < _head && item.Start >= time;
            if (item.Callback is null || !crossed) continue;
            MoveChildren(cursor, item.Start, forward);
            if (!IsActive) return;
            Call(item.Callback);
            cursor = item.Start;
        }
        MoveChildren(cursor, time, forward);
        _head = time;
    }

    private void MoveChildren(double from, double to, bool forward)
    {
        for (int n = 0; n < _items.Count && IsActive; n++)
        {
            var item = _items[forward ? n : _items.Count - 1 - n];
            if (item.Tween is not { } tween) continue;
            if (forward && item.Start <= to && (item.End >= from || !tween.IsComplete))
                tween.Goto(Math.Min(to, item.End) - item.Start);
            else if (!forward && item.End >= to && item.Start <= from)
                tween.Goto(Math.Max(0, to - item.Start));
        }
    }

    private static void Call(Action callback)
    {
        try { callback(); }
        catch (Exception e) { Log.Error("sequence callback " + callback.Method.Name + " failed: " + e); }
    }

    private protected override void OnEnd()
    {
        foreach (var item in _items) item.Tween?.End();
    }

    private static double Finite(float value)
    {
        if (float.IsFinite(value)) return value;
        Log.Error("sequence time " + value.ToString(CultureInfo.InvariantCulture) + " is not a number of seconds; 0 is used");
        return 0;
    }
}
