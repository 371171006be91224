using System.Numerics;
using Engine.Motion;

namespace Engine.Animation;

/// <summary>How a key moves on to the next one: along an ease, or holding until the next key.</summary>
public readonly record struct KeyCurve(Ease Ease, bool Stepped = false)
{
    public static readonly KeyCurve Linear = new(Ease.Linear);
    public static readonly KeyCurve Step = new(Ease.Linear, true);
}

/// <summary>
/// Keys of up to four numbers at rising times. Before the first key the first value holds,
/// after the last the last; between two keys the first key's curve leads to the second.
/// </summary>
public sealed class KeyTrack
{
    private readonly float[] _times;
    private readonly Vector4[] _values;
    private readonly KeyCurve[] _curves;

    /// <summary>Keys are sorted by time here (keys at equal times keep their order).</summary>
    public KeyTrack(IEnumerable<(float Time, Vector4 Value, KeyCurve Curve)> keys)
    {
        var sorted = keys.Select((k, i) => (k, i)).OrderBy(p => p.k.Time).ThenBy(p => p.i).Select(p => p.k).ToArray();
        _times = sorted.Select(k => k.Time).ToArray();
        _values = sorted.Select(k => k.Value).ToArray();
        _curves = sorted.Select(k => k.Curve).ToArray();
    }

    public int Count => _times.Length;

    public float LastTime => _times.Length == 0 ? 0f : _times[^1];

    public Vector4 Evaluate(float time)
    {
        if (_times.Length == 0) return Vector4.Zero;
        if (time <= _times[0]) return _values[0];
        if (time >= _times[^1]) return _values[^1];
        int key = 0, next = _times.Length - 1;  // _times[key] <= time < _times[next]
        while (next - key > 1)
        {
            int middle = (key + next) / 2;
            if (_times[middle] <= time) key = middle;
            else next = middle;
        }
        var curve = _curves[key];
        if (curve.Stepped) return _values[key];
        float span = _times[next] - _times[key];
        float progress = span > 0f ? (time - _times[key]) / span : 1f;
        return Vector4.Lerp(_values[key], _values[next], Easing.Evaluate(curve.Ease, progress));
    }
}
