namespace Engine.Animation;

public enum BoneChannel
{
    /// <summary>Degrees added to the setup rotation.</summary>
    Rotate,
    /// <summary>Units added to the setup position.</summary>
    Translate,
    /// <summary>Factors multiplying the setup scale.</summary>
    Scale,
}

public sealed record BoneTimeline(int Bone, BoneChannel Channel, KeyTrack Keys);

/// <summary>Slot colour keys, as fractions (red, green, blue, alpha).</summary>
public sealed record SlotColorTimeline(int Slot, KeyTrack Keys);

/// <summary>Which attachment a slot shows from each key on (null: none).</summary>
public sealed record SlotAttachmentTimeline(int Slot, float[] Times, string?[] Names)
{
    public string? Evaluate(float time)
    {
        int index = Array.FindLastIndex(Times, t => t <= time);
        return Names[Math.Max(0, index)];
    }
}

/// <summary>A named motion of a figure: timelines over its bones and slots, and events, sorted by time.</summary>
public sealed class FigureClip
{
    internal FigureClip(string name, float duration, IReadOnlyList<BoneTimeline> bones, IReadOnlyList<SlotColorTimeline> colors,
        IReadOnlyList<SlotAttachmentTimeline> attachments, IReadOnlyList<FigureEvent> events)
    {
        Name = name;
        Duration = duration;
        BoneTimelines = bones;
        ColorTimelines = colors;
        AttachmentTimelines = attachments;
        Events = events.OrderBy(e => e.Time).ToArray();
        EventTimes = Events.Select(e => e.Time).ToArray();
    }

    public string Name { get; }

    /// <summary>Seconds of one pass; 0 for a clip that is a pose.</summary>
    public float Duration { get; }

    public IReadOnlyList<BoneTimeline> BoneTimelines { get; }
    public IReadOnlyList<SlotColorTimeline> ColorTimelines { get; }
    public IReadOnlyList<SlotAttachmentTimeline> AttachmentTimelines { get; }
    public IReadOnlyList<FigureEvent> Events { get; }

    internal float[] EventTimes { get; }

    public bool HasEvent(string name) => Events.Any(e => e.Name == name);

    /// <summary>Writes the clip's values at <paramref name="time"/> over the pose, from the figure's setup pose.</summary>
    internal void Apply(PoseBuffer pose, float time, FigureData data)
    {
        foreach (var timeline in BoneTimelines)
        {
            var setup = data.Bones[timeline.Bone];
            var value = timeline.Keys.Evaluate(time);
            int b = timeline.Bone;
            switch (timeline.Channel)
            {
                case BoneChannel.Rotate:
                    pose.Rotation[b] = setup.Rotation + value.X;
                    break;
                case BoneChannel.Translate:
                    pose.X[b] = setup.X + value.X;
                    pose.Y[b] = setup.Y + value.Y;
                    break;
                case BoneChannel.Scale:
                    pose.ScaleX[b] = setup.ScaleX * value.X;
                    pose.ScaleY[b] = setup.ScaleY * value.Y;
                    break;
            }
        }
        foreach (var timeline in ColorTimelines) pose.SlotColor[timeline.Slot] = timeline.Keys.Evaluate(time);
        foreach (var timeline in AttachmentTimelines) pose.Attachment[timeline.Slot] = timeline.Evaluate(time);
    }
}
