using System.Numerics;
using Engine.Motion;
using Engine.Rendering;

namespace Engine.Animation;

/// <summary>A key of a clip track: a time, up to four numbers (see <see cref="ClipProperty"/>), and the curve to the next key.</summary>
public readonly record struct ClipKey(float Time, Vector4 Value, KeyCurve Curve)
{
    public static ClipKey Of(float time, float value, Ease ease = Ease.Linear) => new(time, new Vector4(value, 0, 0, 0), new KeyCurve(ease));
    public static ClipKey Of(float time, Vector2 value, Ease ease = Ease.Linear) => new(time, new Vector4(value, 0, 0), new KeyCurve(ease));
    public static ClipKey Of(float time, Vector3 value, Ease ease = Ease.Linear) => new(time, new Vector4(value, 0), new KeyCurve(ease));
    public static ClipKey Of(float time, Color value, Ease ease = Ease.Linear) => new(time, Motion.ValueMaths.ToFractions(value), new KeyCurve(ease));
}

/// <summary>One property of one object, by path from the animated object ("" for the object itself).</summary>
public sealed record ClipTrack(string Path, ClipProperty Property, KeyTrack Keys);

/// <summary>A named moment of a clip; the animation calls the actions listed under its name.</summary>
public sealed record ClipEvent(float Time, string Name);

/// <summary>
/// A keyframed clip for a template, built by code: tracks of object properties and named
/// events. It lasts <see cref="Duration"/> seconds, once or looping.
/// </summary>
public sealed class AnimationClip(string name, float duration, bool loop = false)
{
    private readonly List<ClipTrack> _tracks = new();
    private readonly List<ClipEvent> _events = new();
    private float[] _eventTimes = [];

    public string Name { get; } = name;
    public float Duration { get; } = float.IsFinite(duration) && duration > 0f ? duration : 0f;
    public bool Loop { get; } = loop;
    public IReadOnlyList<ClipTrack> Tracks => _tracks;
    public IReadOnlyList<ClipEvent> Events => _events;

    internal float[] EventTimes => _eventTimes;

    public AnimationClip AddTrack(string path, ClipProperty property, params ClipKey[] keys)
    {
        if (property == ClipProperty.Active) keys = keys.Select(k => k with { Curve = KeyCurve.Step }).ToArray();
        _tracks.Add(new ClipTrack(path ?? "", property, new KeyTrack(keys.Select(k => (k.Time, k.Value, k.Curve)))));
        return this;
    }

    public AnimationClip AddEvent(float time, string name)
    {
        _events.Add(new ClipEvent(float.IsFinite(time) ? Math.Max(0f, time) : 0f, name));
        _events.Sort((a, b) => a.Time.CompareTo(b.Time));
        _eventTimes = _events.Select(e => e.Time).ToArray();
        return this;
    }
}
