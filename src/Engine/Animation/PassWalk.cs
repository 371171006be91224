namespace Engine.Animation;

/// <summary>
/// Splits one step of a play head into spans of single passes, so events fire once per pass
/// and each pass end is seen: a once-clip gives one span ending at the clip's end; a looping
/// clip gives one span per pass crossed (at most <see cref="MaxPasses"/> for a huge step) and
/// a last open span. Events belong to a span when from &lt; time ≤ to; a span that begins a pass
/// (the first step of a play, or a pass entered during the step) also takes events at its start.
/// </summary>
internal struct PassWalk
{
    public const int MaxPasses = 64;

    private readonly double _after, _duration;
    private readonly bool _loop;
    private readonly long _lastPass;
    private long _pass;
    private double _from;
    private bool _done;
    private bool _fromInclusive;

    /// <param name="fresh">The play head has not moved since the play began, so events at the very start count.</param>
    public PassWalk(double before, double after, double duration, bool loop, bool fresh)
    {
        _fromInclusive = fresh;
        _after = after;
        _duration = duration;
        _loop = loop && duration > 0;
        _done = false;
        if (_loop)
        {
            long firstPass = (long)(before / duration);
            _lastPass = (long)(after / duration);
            _pass = Math.Max(firstPass, _lastPass - MaxPasses);
            _from = _pass == firstPass ? before - firstPass * duration : 0;
        }
        else
        {
            _lastPass = _pass = 0;
            _from = before;
        }
    }

    public bool Next(out double from, out double to, out bool passEnds, out bool fromInclusive)
    {
        from = _from;
        fromInclusive = _fromInclusive;
        _fromInclusive = true; // every later span begins a pass
        if (_done)
        {
            to = 0;
            passEnds = false;
            return false;
        }
        if (!_loop)
        {
            _done = true;
            passEnds = _after >= _duration;
            to = Math.Min(_after, _duration);
            return true;
        }
        if (_pass < _lastPass)
        {
            to = _duration;
            passEnds = true;
            _pass++;
            _from = 0;
            return true;
        }
        _done = true;
        to = _after - _lastPass * _duration;
        passEnds = false;
        return true;
    }

    /// <summary>The first index in <paramref name="times"/> (sorted) inside the span, and the end of the run.</summary>
    public static (int First, int End) EventsIn(float[] times, double from, double to, bool fromInclusive)
    {
        int first = 0;
        while (first < times.Length && (times[first] < from || (times[first] == from && !fromInclusive))) first++;
        int end = first;
        while (end < times.Length && times[end] <= to) end++;
        return (first, end);
    }
}
