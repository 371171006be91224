/*
 * Builds a FigureClip from one JSON element: bone timelines, slot colour and attachment timelines,
 * events and a duration. Known turns the names under "bones" and "slots" into indexes in the lists
 * passed in, so those lists must be complete before a clip is read. Keys then makes a KeyTrack
 * from each key list, and empty tracks are dropped. The duration is worked out last because its
 * default is the latest time found in the finished timelines and events. Problems go to the shared
 * JsonFields and reading continues.
 */
using System.Numerics;
using System.Text.Json;

namespace Engine.Animation;

/// <summary>Reads one clip of a figure file (see <see cref="FigureJson"/>).</summary>
internal static class FigureJsonClips
{
    public static FigureClip Read(string name, JsonElement element, JsonFields fields, List<BoneData> bones, List<SlotData> slots, string where)
    {
        var boneTimelines = new List<BoneTimeline>();
        foreach (var (bone, member, at) in Known(element, "bones", "bone", name => bones.FindIndex(b => b.Name == name), fields, where))
        {
            AddBoneTimeline(boneTimelines, bone, BoneChannel.Rotate, member.Value, "rotate", fields, at);
            AddBoneTimeline(boneTimelines, bone, BoneChannel.Translate, member.Value, "translate", fields, at);
            AddBoneTimeline(boneTimelines, bone, BoneChannel.Scale, member.Value, "scale", fields, at);
        }
        var colors = new List<SlotColorTimeline>();
        var attachments = new List<SlotAttachmentTimeline>();
        foreach (var (slot, member, at) in Known(element, "slots", "slot", name => slots.FindIndex(s => s.Name == name), fields, where))
        {
            // Colours are kept as Vector4 fractions so that KeyTrack can interpolate them like
            // other values.
            var colorKeys = Keys(member.Value, "color", fields, at, key => Motion.ValueMaths.ToFractions(fields.Colour(key, "color", Rendering.Color.White, at)));
            if (colorKeys.Count > 0) colors.Add(new SlotColorTimeline(slot, colorKeys));
            // Times and names are split into parallel arrays, so sorting must come first; keys at
            // equal times keep their file order. A key without a name stays with a null name,
            // which in a pose means the slot shows no attachment.
            var named = fields.Array(member.Value, "attachment", at)
                .Where(k => fields.IsObject(k, at + " attachment key"))
                .Select(k => (Time: Time(k, fields, at), Name: fields.Text(k, "name", at)))
                .OrderBy(k => k.Time).ToArray();
            if (named.Length > 0) attachments.Add(new SlotAttachmentTimeline(slot, named.Select(k => k.Time).ToArray(), named.Select(k => k.Name).ToArray()));
        }
        // ToList runs the query once; left lazy, the Max below would read the events again and
        // repeat their notes.
        var events = fields.Array(element, "events", where)
            .Where(e => fields.IsObject(e, where + " event"))
            .Select(e => (Name: fields.Text(e, "name", where + " event"), Time: Time(e, fields, where), Text: fields.Text(e, "text", where + " event")))
            .Where(e => NamedOrNoted(e.Name, fields, where))
            .Select(e => new FigureEvent(e.Name!, e.Time, e.Text)).ToList();
        // The leading 0 lets Max work for a clip with no keys or events, where an empty sequence
        // would throw. With bone keys ending at 0.8 and an event at 1.2, the result is 1.2.
        // Times[^1] is the latest time because the array is sorted and never empty.
        float last = new[] { 0f }
            .Concat(boneTimelines.Select(t => t.Keys.LastTime)).Concat(colors.Select(t => t.Keys.LastTime))
            .Concat(attachments.Select(t => t.Times[^1])).Concat(events.Select(e => e.Time)).Max();
        // A duration in the file wins even when it is shorter than the last key; a negative one
        // becomes 0.
        float duration = Math.Max(0f, fields.Float(element, "duration", last, where));
        return new FigureClip(name, duration, boneTimelines, colors, attachments, events);
    }

    /// <summary>The members of a field that name a known bone or slot, with its index; the others are noted and left out.</summary>
    private static IEnumerable<(int Index, JsonProperty Member, string Where)> Known(JsonElement element, string field, string kind,
        Func<string, int> find, JsonFields fields, string where)
    {
        foreach (var member in fields.Members(element, field, where))
        {
            int index = find(member.Name);
            string at = where + ", " + kind + " \"" + member.Name + "\"";
            if (index >= 0) yield return (index, member, at);
            else fields.Note(at + ": no such " + kind + "; left out");
        }
    }

    private static void AddBoneTimeline(List<BoneTimeline> timelines, int bone, BoneChannel channel, JsonElement owner, string field, JsonFields fields, string where)
    {
        // The neutral value for a coordinate the key leaves out: 1 keeps a scale unchanged, 0 adds
        // no movement.
        float fallback = channel == BoneChannel.Scale ? 1f : 0f;
        // A rotation uses only the first of the four numbers; translate and scale use the first
        // two.
        var keys = channel == BoneChannel.Rotate
            ? Keys(owner, field, fields, where, key => new Vector4(fields.Float(key, "value", 0f, where), 0, 0, 0))
            : Keys(owner, field, fields, where, key => new Vector4(FigureJson.Point(key, fields, where, fallback: fallback), 0, 0));
        // An empty KeyTrack evaluates to zero, which as a scale would be 0 rather than neutral, so
        // no timeline is made for it.
        if (keys.Count > 0) timelines.Add(new BoneTimeline(bone, channel, keys));
    }

    private static KeyTrack Keys(JsonElement owner, string field, JsonFields fields, string where, Func<JsonElement, Vector4> value) =>
        new(fields.Array(owner, field, where)
            .Where(key => fields.IsObject(key, where + " " + field + " key"))
            .Select(key => (Time(key, fields, where), value(key), FigureJson.ReadCurve(key, fields, where))).ToArray());

    /// <summary>
    /// Negative times are moved to 0, so no key or event comes before the clip's start.
    /// </summary>
    private static float Time(JsonElement key, JsonFields fields, string where) => Math.Max(0f, fields.Float(key, "time", 0f, where));

    private static bool NamedOrNoted(string? name, JsonFields fields, string where)
    {
        if (!string.IsNullOrEmpty(name)) return true;
        fields.Note(where + ": an event without a name is left out");
        return false;
    }
}
