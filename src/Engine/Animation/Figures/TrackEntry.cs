using Engine.Diagnostics;

namespace Engine.Animation;

/// <summary>
/// One clip playing on one track. <see cref="Complete"/> runs at the end of a once-clip and at
/// the end of every pass of a looping one, but never for an entry replaced before that; an
/// entry that has been replaced or cleared runs nothing more.
/// </summary>
public sealed class TrackEntry
{
    private float _timeScale = 1f;

    internal TrackEntry(int track, FigureClip clip, bool loop, float mixDuration, TrackEntry? mixingFrom)
    {
        TrackIndex = track;
        Clip = clip;
        Loop = loop;
        MixDuration = mixDuration;
        MixingFrom = mixingFrom;
    }

    public int TrackIndex { get; }
    public FigureClip Clip { get; }
    public string Name => Clip.Name;
    public bool Loop { get; }

    /// <summary>Seconds played on this entry (its own speed included).</summary>
    public float TrackTime => (float)Time;

    /// <summary>Kept in double so an idle loop that plays for days keeps its frame accuracy.</summary>
    internal double Time { get; set; }

    /// <summary>The entry's own speed, on top of the figure's; negative values are refused.</summary>
    public float TimeScale
    {
        get => _timeScale;
        set
        {
            if (float.IsFinite(value) && value >= 0f) _timeScale = value;
            else Log.Error("a track entry's time scale cannot be " + value.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
    }

    /// <summary>Seconds over which this entry blends in from the one it replaced; can be changed right after it is set.</summary>
    public float MixDuration { get; set; }

    public float MixTime { get; internal set; }

    /// <summary>The entry being blended out, until the mix ends.</summary>
    public TrackEntry? MixingFrom { get; internal set; }

    /// <summary>A once-clip that reached its end and holds its last pose.</summary>
    public bool IsComplete { get; internal set; }

    /// <summary>Still the entry of its track: not replaced, not cleared.</summary>
    public bool IsCurrent { get; internal set; } = true;

    /// <summary>Where in the clip the pose is taken: looping clips wrap, once-clips stop at the end.</summary>
    public float AnimationTime
    {
        get
        {
            float duration = Clip.Duration;
            if (duration <= 0f) return 0f;
            return (float)(Loop ? Time % duration : Math.Min(Time, duration));
        }
    }

    internal float MixAlpha => MixingFrom is null || MixDuration <= 0f ? 1f : Math.Min(1f, MixTime / MixDuration);

    internal int BornInUpdate { get; init; }

    public event Action<TrackEntry>? Complete;

    public event Action<TrackEntry, FigureEvent>? Event;

    internal void RaiseComplete() => Raise(Complete, h => h(this), "completion");

    internal void RaiseEvent(FigureEvent figureEvent) => Raise(Event, h => h(this, figureEvent), "event \"" + figureEvent.Name + "\"");

    internal static void Raise<T>(T? handlers, Action<T> call, string what) where T : Delegate
    {
        if (handlers is null) return;
        foreach (var handler in handlers.GetInvocationList().Cast<T>())
        {
            try { call(handler); }
            catch (Exception e) { Log.Error("figure " + what + " handler " + handler.Method.Name + " failed: " + e); }
        }
    }
}
