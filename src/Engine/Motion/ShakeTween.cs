using System.Numerics;
using Engine.Objects;
using Engine.Randomness;

namespace Engine.Motion;

/// <summary>
/// Shakes a transform's local position about where it stood when the shake began, and puts it
/// back there at the end. The shake visits <c>vibrato × duration</c> points (at least two), each
/// <c>strength</c> away (shrinking to nothing over the shake with fade-out) in a direction
/// that turns roughly back on the last one, straying up to <c>randomness</c> degrees either
/// way; between points it moves in straight lines. Snapping rounds the position to whole units.
/// </summary>
public sealed class ShakeTween : Tween
{
    private readonly Transform _transform;
    private readonly Vector2 _strength;
    private readonly int _vibrato;
    private readonly float _randomness;
    private readonly bool _snapping;
    private readonly bool _fadeOut;
    private readonly RandomSource _random;
    private Vector3 _origin;
    private Vector2[] _points = [];

    internal ShakeTween(Transform transform, float duration, Vector2 strength, int vibrato, float randomness, bool snapping, bool fadeOut, RandomSource random)
        : base(duration)
    {
        _transform = transform;
        _strength = strength;
        _vibrato = Math.Max(1, vibrato);
        _randomness = float.IsFinite(randomness) ? Math.Clamp(randomness, 0f, 180f) : 90f;
        _snapping = snapping;
        _fadeOut = fadeOut;
        _random = random;
    }

    /// <summary>The offsets visited, from the start (zero) to the end (zero).</summary>
    public IReadOnlyList<Vector2> Points => _points;

    protected override void OnStart()
    {
        _origin = _transform.LocalPosition;
        int steps = Math.Max(2, (int)MathF.Round(_vibrato * Duration));
        _points = new Vector2[steps + 1];
        float angle = _random.Range(0f, 360f);
        for (int i = 1; i < steps; i++)
        {
            if (i > 1) angle += 180f + _random.Range(-_randomness, _randomness);
            float fade = _fadeOut ? (steps - i) / (float)steps : 1f;
            float radians = angle * MathF.PI / 180f;
            _points[i] = new Vector2(MathF.Cos(radians) * _strength.X, MathF.Sin(radians) * _strength.Y) * fade;
        }
    }

    protected override void Render(double passTime, long pass)
    {
        float progress = Duration > 0f ? Easing.Evaluate(Ease, (float)(passTime / Duration)) : 1f;
        int segments = _points.Length - 1;
        float along = Math.Clamp(progress, 0f, 1f) * segments;
        int index = Math.Min((int)along, segments - 1);
        var offset = Vector2.Lerp(_points[index], _points[index + 1], along - index);
        var position = _origin + new Vector3(offset, 0f);
        if (_snapping) position = new Vector3(MathF.Round(position.X), MathF.Round(position.Y), position.Z);
        _transform.LocalPosition = position;
    }
}
