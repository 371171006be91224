using System.Globalization;

namespace Engine.Animation;

/// <summary>
/// A clip a figure must have: with these events, optionally of an exact duration and with the
/// events within a part of the clip (fractions of its duration).
/// </summary>
public sealed record FigureRequirement(string Clip, params string[] Events)
{
    public const float DurationTolerance = 0.0005f;

    public float? Duration { get; init; }

    public (float From, float To)? EventsWithin { get; init; }
}

/// <summary>Checks a figure against what the game asks of it, so a missing clip or hit event is caught before play.</summary>
public static class FigureCheck
{
    /// <summary>One line per shortfall; empty when the figure has everything.</summary>
    public static List<string> FindMissing(FigureData? data, IEnumerable<FigureRequirement> requirements)
    {
        var missing = new List<string>();
        foreach (var requirement in requirements)
        {
            var clip = data?.FindClip(requirement.Clip);
            if (clip is null)
            {
                missing.Add("clip \"" + requirement.Clip + "\" is missing");
                continue;
            }
            if (requirement.Duration is { } duration && Math.Abs(clip.Duration - duration) > FigureRequirement.DurationTolerance)
                missing.Add("clip \"" + clip.Name + "\" lasts " + Seconds(clip.Duration) + " s, not " + Seconds(duration) + " s");
            foreach (var name in requirement.Events)
            {
                var events = clip.Events.Where(e => e.Name == name).ToArray();
                if (events.Length == 0)
                {
                    missing.Add("clip \"" + clip.Name + "\" has no event \"" + name + "\"");
                    continue;
                }
                if (requirement.EventsWithin is not { } within || clip.Duration <= 0f) continue;
                foreach (var figureEvent in events)
                {
                    float at = figureEvent.Time / clip.Duration;
                    if (at < within.From || at > within.To)
                        missing.Add("event \"" + name + "\" of clip \"" + clip.Name + "\" is at " + Seconds(at) + " of the clip, outside " + Seconds(within.From) + " to " + Seconds(within.To));
                }
            }
        }
        return missing;
    }

    private static string Seconds(float value) => value.ToString("0.####", CultureInfo.InvariantCulture);
}
