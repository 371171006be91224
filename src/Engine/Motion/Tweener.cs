namespace Engine.Motion;

/// <summary>
/// Moves one value from where it is when the tween starts (or from <see cref="From"/>) to an
/// end value, through a getter and a setter.
/// </summary>
public sealed class Tweener<T> : Tween where T : struct
{
    private readonly Func<T> _get;
    private readonly Action<T> _set;
    private readonly ValueMath<T> _math;
    private readonly T _endValue;
    private T? _from;
    private bool _relative;
    private T _start, _end;

    internal Tweener(Func<T> get, Action<T> set, T end, float duration, ValueMath<T> math) : base(duration)
    {
        _get = get;
        _set = set;
        _endValue = end;
        _math = math;
    }

    public T StartValue => _start;

    public T EndValue => _end;

    /// <summary>Starts from <paramref name="value"/> instead of the current value, and shows it at once.</summary>
    public Tweener<T> From(T value)
    {
        if (HasStarted || !IsActive) return this;
        _from = value;
        _set(value);
        return this;
    }

    /// <summary>The end value is an offset from the start value.</summary>
    public Tweener<T> SetRelative(bool relative = true)
    {
        if (!HasStarted) _relative = relative;
        return this;
    }

    protected override void OnStart()
    {
        _start = _from ?? _get();
        _end = _relative ? _math.Add(_start, _endValue) : _endValue;
    }

    protected override void Render(double passTime, long pass)
    {
        float progress = Duration > 0f ? (float)(passTime / Duration) : 1f;
        _set(_math.Lerp(_start, _end, Easing.Evaluate(Ease, progress)));
    }
}
