using System.Globalization;
using Engine.Diagnostics;

namespace Engine.Animation;

/// <summary>
/// Which clips a figure plays, on numbered tracks (higher tracks over lower ones). Setting a
/// clip replaces the track's entry, blending from it over the mix time; the replaced entry
/// runs no more completions or events. Events fire as the play head reaches them, once per
/// pass; a once-clip completes at its end and then holds its last pose until replaced.
/// </summary>
public sealed class FigureAnimationState
{
    private readonly List<TrackEntry?> _tracks = new();
    private FigureData? _data;
    private PoseBuffer? _from, _to;
    private int _update;

    internal FigureAnimationState() { }

    /// <summary>How long clips blend into each other; starts as a copy of the figure's authored mixes.</summary>
    public MixTable Mix { get; private set; } = new();

    /// <summary>Every event of every current entry, after the entry's own handlers.</summary>
    public event Action<TrackEntry, FigureEvent>? Event;

    /// <summary>Every completion of every current entry, after the entry's own handlers.</summary>
    public event Action<TrackEntry>? Complete;

    /// <summary>Moves on whenever the tracks change, so a pose is re-applied before it is drawn.</summary>
    internal int Version { get; private set; }

    internal void Bind(FigureData? data)
    {
        foreach (var entry in _tracks) Retire(entry);
        _tracks.Clear();
        _data = data;
        Mix = data?.Mixes.Copy() ?? new MixTable();
        _from = _to = null;
        Version++;
    }

    public TrackEntry? GetCurrent(int track) => track >= 0 && track < _tracks.Count ? _tracks[track] : null;

    /// <summary>Plays the clip on the track from its start; null (and a log line) when the figure has no such clip.</summary>
    public TrackEntry? SetAnimation(int track, string name, bool loop)
    {
        if (track is < 0 or > 15)
        {
            Log.Error("figure track " + track.ToString(CultureInfo.InvariantCulture) + " is out of range (0 to 15)");
            return null;
        }
        var clip = _data?.FindClip(name);
        if (clip is null)
        {
            Log.Error("figure \"" + (_data?.Name ?? "(none loaded)") + "\" has no clip \"" + name + "\"");
            return null;
        }
        while (_tracks.Count <= track) _tracks.Add(null);
        var current = _tracks[track];
        var entry = new TrackEntry(track, clip, loop, current is null ? 0f : Mix.Get(current.Name, name), current)
        {
            BornInUpdate = _update,
        };
        if (current is not null)
        {
            Retire(current.MixingFrom);
            current.MixingFrom = null;
            current.IsCurrent = false; // kept as the mix source until the first update, so a mix set on the entry still applies
        }
        _tracks[track] = entry;
        Version++;
        return entry;
    }

    public void ClearTrack(int track)
    {
        if (GetCurrent(track) is not { } entry) return;
        Retire(entry);
        _tracks[track] = null;
        Version++;
    }

    public void ClearTracks()
    {
        for (int track = 0; track < _tracks.Count; track++) ClearTrack(track);
    }

    /// <summary>Advances every entry by <paramref name="seconds"/> (times its own speed), running events and completions.</summary>
    internal void Update(float seconds)
    {
        if (!float.IsFinite(seconds) || seconds < 0f) seconds = 0f;
        int update = ++_update;
        for (int track = 0; track < _tracks.Count; track++)
        {
            var entry = _tracks[track];
            if (entry is null || entry.BornInUpdate == update) continue;
            if (entry.MixingFrom is { } from)
            {
                from.Time += seconds * from.TimeScale;
                entry.MixTime += seconds;
                if (entry.MixTime >= entry.MixDuration) entry.MixingFrom = null;
            }
            Advance(entry, seconds * entry.TimeScale);
        }
        Version++;
    }

    private void Advance(TrackEntry entry, float delta)
    {
        if (delta <= 0f || entry.IsComplete) return;
        double before = entry.Time;
        entry.Time = before + delta;
        var clip = entry.Clip;
        if (entry.Loop && clip.Duration <= 0f)
        {
            RaiseComplete(entry); // a looping pose: one pass per update
            return;
        }
        var walk = new PassWalk(before, entry.Time, clip.Duration, entry.Loop, fresh: before == 0);
        while (walk.Next(out double from, out double to, out bool passEnds, out bool fromInclusive))
        {
            var (first, stop) = PassWalk.EventsIn(clip.EventTimes, from, to, fromInclusive);
            for (int i = first; i < stop; i++)
            {
                var figureEvent = clip.Events[i];
                entry.RaiseEvent(figureEvent);
                TrackEntry.Raise(Event, h => h(entry, figureEvent), "event \"" + figureEvent.Name + "\"");
                if (!entry.IsCurrent) return;
            }
            if (!passEnds) continue;
            if (!entry.Loop) entry.IsComplete = true;
            RaiseComplete(entry);
            if (!entry.IsCurrent) return;
        }
    }

    private void RaiseComplete(TrackEntry entry)
    {
        entry.RaiseComplete();
        TrackEntry.Raise(Complete, h => h(entry), "completion");
    }

    /// <summary>Writes the tracks' clips over the pose (whose bones the caller set to the setup pose).</summary>
    internal void Apply(FigurePose pose)
    {
        var data = pose.Data;
        foreach (var entry in _tracks)
        {
            if (entry is null) continue;
            if (entry.MixingFrom is not { } from || entry.MixAlpha >= 1f)
            {
                entry.Clip.Apply(pose.Local, entry.AnimationTime, data);
                continue;
            }
            _from ??= new PoseBuffer(data.Bones.Count, data.Slots.Count);
            _to ??= new PoseBuffer(data.Bones.Count, data.Slots.Count);
            _from.CopyFrom(pose.Local);
            from.Clip.Apply(_from, from.AnimationTime, data);
            _to.CopyFrom(pose.Local);
            entry.Clip.Apply(_to, entry.AnimationTime, data);
            pose.Local.Blend(_from, _to, entry.MixAlpha);
        }
    }

    private static void Retire(TrackEntry? entry)
    {
        if (entry is null) return;
        entry.IsCurrent = false;
        Retire(entry.MixingFrom);
    }
}
