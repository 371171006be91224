using System.Globalization;
using System.Numerics;
using Engine.Diagnostics;
using Engine.Motion;
using Engine.Objects;

namespace Engine.Animation;

/// <summary>
/// Plays an <see cref="AnimationClip"/> on an object and its children, on scaled time times
/// <see cref="Speed"/>. Enabling the object starts the clip from its beginning (unless
/// <see cref="PlayOnEnable"/> is off); a once-clip stops at its end holding its last values.
/// Events call the actions listed under their name in <see cref="On"/>, in the order added.
/// </summary>
public sealed class ClipAnimation : Behaviour
{
    private readonly Dictionary<string, ActionList> _events = new(StringComparer.Ordinal);
    private GameObject?[] _targets = [];
    private double _time;
    private float _speed = 1f;

    public AnimationClip? Clip { get; set; }

    public bool PlayOnEnable { get; set; } = true;

    public bool IsPlaying { get; private set; }

    /// <summary>Seconds into the clip (wrapping for a looping clip).</summary>
    public float Time => Clip is { Loop: true, Duration: > 0f } clip ? (float)(_time % clip.Duration) : (float)_time;

    /// <summary>Playback speed; 0 pauses. Negative or non-finite values are refused.</summary>
    public float Speed
    {
        get => _speed;
        set
        {
            if (float.IsFinite(value) && value >= 0f) _speed = value;
            else Log.Error("an animation's speed cannot be " + value.ToString(CultureInfo.InvariantCulture));
        }
    }

    /// <summary>The actions an event of this name calls.</summary>
    public ActionList On(string eventName)
    {
        if (!_events.TryGetValue(eventName, out var actions)) _events[eventName] = actions = new ActionList();
        return actions;
    }

    /// <summary>Plays <paramref name="clip"/> (or the current one) from its start, showing its first values now.</summary>
    public void Play(AnimationClip? clip = null)
    {
        if (!IsAlive) return;
        if (clip is not null) Clip = clip;
        if (Clip is null)
        {
            Log.Error("animation on \"" + GameObject.GetPath() + "\" has no clip to play");
            return;
        }
        _targets = Clip.Tracks.Select(t => t.Path.Length == 0 ? GameObject : GameObject.Find(t.Path)).ToArray();
        for (int i = 0; i < _targets.Length; i++)
            if (_targets[i] is null) Log.Error("animation \"" + Clip.Name + "\" on \"" + GameObject.GetPath() + "\": no object at \"" + Clip.Tracks[i].Path + "\"");
        _time = 0;
        IsPlaying = true;
        Sample(0f);
    }

    /// <summary>Stops where it is; the values stay.</summary>
    public void Stop() => IsPlaying = false;

    protected override void OnEnable()
    {
        if (PlayOnEnable && Clip is not null) Play();
    }

    protected override void OnDisable() => IsPlaying = false;

    protected override void Update()
    {
        double step = World.Time.DeltaTime * (double)_speed;
        if (!IsPlaying || Clip is not { } clip || step <= 0) return;
        double before = _time;
        _time += step;
        var walk = new PassWalk(before, _time, clip.Duration, clip.Loop, fresh: before == 0);
        while (walk.Next(out double from, out double to, out bool passEnds, out bool fromInclusive))
        {
            Sample((float)to);
            var (first, stop) = PassWalk.EventsIn(clip.EventTimes, from, to, fromInclusive);
            for (int i = first; i < stop; i++)
            {
                if (_events.TryGetValue(clip.Events[i].Name, out var actions)) actions.Invoke();
                if (!IsPlaying || !IsAlive || Clip != clip) return;
            }
            if (passEnds && !clip.Loop)
            {
                IsPlaying = false;
                return;
            }
        }
    }

    private void Sample(float time)
    {
        var clip = Clip!;
        for (int i = 0; i < clip.Tracks.Count && i < _targets.Length; i++)
        {
            if (_targets[i] is { IsAlive: true } target) Write(target, clip.Tracks[i].Property, clip.Tracks[i].Keys.Evaluate(time));
        }
    }

    private static void Write(GameObject target, ClipProperty property, Vector4 value)
    {
        var transform = target.Transform;
        switch (property)
        {
            case ClipProperty.Position:
                transform.LocalPosition = new Vector3(value.X, value.Y, value.Z);
                break;
            case ClipProperty.AnchoredPosition when target.RectTransform is { } rect:
                rect.AnchoredPosition = new Vector2(value.X, value.Y);
                break;
            case ClipProperty.Scale:
                transform.LocalScale = new Vector3(value.X, value.Y, value.Z);
                break;
            case ClipProperty.Rotation:
                transform.LocalRotationZ = value.X;
                break;
            case ClipProperty.Alpha when target.GetComponent<IAlphaTarget>() is { } faded:
                faded.Alpha = value.X;
                break;
            case ClipProperty.Color when target.GetComponent<IColorTarget>() is { } coloured:
                coloured.Color = ValueMaths.FromFractions(value);
                break;
            case ClipProperty.Active:
                target.SetActive(value.X >= 0.5f);
                break;
        }
    }
}
