using System.Numerics;
using System.Text.Json;
using Engine.Diagnostics;
using Engine.Motion;
using Engine.Rendering;

namespace Engine.Animation;

/// <summary>
/// Reads our figure files (JSON). The shape, all fields but names optional:
/// <code>
/// { "name": "hero", "mix": { "default": 0.1, "pairs": [ { "from": "a", "to": "b", "duration": 0 } ] },
///   "bones": [ { "name": "root" }, { "name": "arm", "parent": "root", "x": 0, "y": 40, "rotation": 0, "scaleX": 1, "scaleY": 1 } ],
///   "slots": [ { "name": "blade", "bone": "arm", "attachment": "blade", "color": "ffffff" } ],
///   "skins": { "default": { "blade": { "blade": { "type": "rect", "x": 0, "y": 30, "width": 6, "height": 60,
///                                                 "rotation": 0, "fill": "c0c0c0", "outline": "202020", "outlineWidth": 2 } } } },
///   "clips": { "swing": { "duration": 0.3333,
///     "bones": { "arm": { "rotate": [ { "time": 0, "value": 0, "curve": "OutQuad" }, { "time": 0.3333, "value": -120 } ],
///                         "translate": [ { "time": 0, "x": 0, "y": 0 } ], "scale": [ { "time": 0, "x": 1, "y": 1 } ] } },
///     "slots": { "blade": { "attachment": [ { "time": 0, "name": "blade" } ], "color": [ { "time": 0, "color": "ffffffff" } ] } },
///     "events": [ { "time": 0.16, "name": "fire" } ] } } }
/// </code>
/// Bones list parents before children. Attachment types: "polygon" ("points": [x0, y0, x1, y1, …]),
/// "rect" and "ellipse" (centre "x", "y", "width", "height", "rotation"; ellipses "segments"),
/// "sprite" ("sprite": an address, centre, optional size, "rotation", "color"). A key's curve
/// ("linear", "stepped" or an ease name) leads to the next key. Rotation keys add to the setup
/// rotation, translation keys to the setup position, scale keys multiply the setup scale. A clip
/// without a "duration" lasts until its last key or event. Colours are "rrggbb" or "rrggbbaa".
/// </summary>
public static class FigureJson
{
    private static readonly JsonDocumentOptions Options = new() { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip };

    /// <summary>The figure, or null when the text is not a usable figure; <paramref name="problems"/> lists what was wrong or left out.</summary>
    public static FigureData? Parse(string text, string name, out List<string> problems)
    {
        problems = new List<string>();
        JsonDocument document;
        try { document = JsonDocument.Parse(text, Options); }
        catch (JsonException e)
        {
            problems.Add("not JSON: " + e.Message);
            return null;
        }
        using (document)
        {
            var root = document.RootElement;
            var fields = new JsonFields(problems);
            if (!fields.IsObject(root, "the figure")) return null;
            var bones = ReadBones(root, fields);
            if (bones is null) return null;
            var slots = ReadSlots(root, fields, bones);
            var skins = ReadSkins(root, fields, slots);
            var clips = ReadClips(root, fields, bones, slots);
            return new FigureData(fields.Text(root, "name", "the figure") ?? name, bones, slots, skins, clips, ReadMixes(root, fields));
        }
    }

    /// <summary>Reads a figure file for the asset loader; its problems are logged with the address.</summary>
    internal static FigureData? ReadFile(string address, string file, out string? error) => Report(address, ParseFile(file), out error);

    /// <summary>A figure file read and parsed, logging nothing: safe on any thread.</summary>
    internal static (FigureData? Data, List<string> Problems) ParseFile(string file)
    {
        var data = Parse(File.ReadAllText(file), Path.GetFileNameWithoutExtension(file), out var problems);
        return (data, problems);
    }

    /// <summary>The parsed figure, its problems logged with the address; the error when there is no figure.</summary>
    internal static FigureData? Report(string address, (FigureData? Data, List<string> Problems) parsed, out string? error)
    {
        var (data, problems) = parsed;
        error = data is null ? string.Join("; ", problems) : null;
        if (data is not null)
            foreach (var problem in problems) Log.Error("figure \"" + address + "\": " + problem);
        return data;
    }

    private static List<BoneData>? ReadBones(JsonElement root, JsonFields fields)
    {
        var bones = new List<BoneData>();
        var index = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var element in fields.Array(root, "bones", "the figure"))
        {
            string where = "bone " + bones.Count;
            if (!fields.IsObject(element, where)) return null;
            var name = fields.Text(element, "name", where);
            if (string.IsNullOrEmpty(name) || index.ContainsKey(name))
            {
                fields.Note(where + " has no name, or one used before");
                return null;
            }
            where = "bone \"" + name + "\"";
            int parent = -1;
            if (fields.Text(element, "parent", where) is { } parentName && !index.TryGetValue(parentName, out parent))
            {
                fields.Note(where + ": parent \"" + parentName + "\" is not a bone listed before it");
                return null;
            }
            index[name] = bones.Count;
            bones.Add(new BoneData(name, bones.Count, parent,
                fields.Float(element, "x", 0f, where), fields.Float(element, "y", 0f, where), fields.Float(element, "rotation", 0f, where),
                fields.Float(element, "scaleX", 1f, where), fields.Float(element, "scaleY", 1f, where)));
        }
        if (bones.Count > 0) return bones;
        fields.Note("the figure has no bones");
        return null;
    }

    private static List<SlotData> ReadSlots(JsonElement root, JsonFields fields, List<BoneData> bones)
    {
        var slots = new List<SlotData>();
        foreach (var element in fields.Array(root, "slots", "the figure"))
        {
            string where = "slot " + slots.Count;
            if (!fields.IsObject(element, where)) continue;
            var name = fields.Text(element, "name", where);
            var boneName = fields.Text(element, "bone", where);
            int bone = bones.FindIndex(b => b.Name == boneName);
            if (string.IsNullOrEmpty(name) || slots.Any(s => s.Name == name) || bone < 0)
            {
                fields.Note(where + " needs a new name and a known bone; it is left out");
                continue;
            }
            where = "slot \"" + name + "\"";
            slots.Add(new SlotData(name, slots.Count, bone, fields.Text(element, "attachment", where), fields.Colour(element, "color", Color.White, where)));
        }
        return slots;
    }

    private static List<FigureSkin> ReadSkins(JsonElement root, JsonFields fields, List<SlotData> slots)
    {
        var skins = new List<FigureSkin>();
        foreach (var skin in fields.Members(root, "skins", "the figure"))
        {
            var attachments = new Dictionary<(int, string), FigureAttachment>();
            foreach (var slotMember in fields.MembersOf(skin.Value, "skin \"" + skin.Name + "\""))
            {
                var slot = slots.Find(s => s.Name == slotMember.Name);
                string where = "skin \"" + skin.Name + "\", slot \"" + slotMember.Name + "\"";
                if (slot is null)
                {
                    fields.Note(where + ": no such slot; left out");
                    continue;
                }
                foreach (var attachment in fields.MembersOf(slotMember.Value, where))
                {
                    var read = FigureJsonAttachments.Read(attachment.Name, attachment.Value, fields, where + ", attachment \"" + attachment.Name + "\"");
                    if (read is not null) attachments[(slot.Index, attachment.Name)] = read;
                }
            }
            skins.Add(new FigureSkin(skin.Name, attachments));
        }
        return skins;
    }

    private static MixTable ReadMixes(JsonElement root, JsonFields fields)
    {
        var mixes = new MixTable();
        if (!root.TryGetProperty("mix", out var mix) || !fields.IsObject(mix, "\"mix\"")) return mixes;
        mixes.Default = Math.Max(0f, fields.Float(mix, "default", 0f, "mix"));
        foreach (var pair in fields.Array(mix, "pairs", "mix"))
        {
            if (!fields.IsObject(pair, "a mix pair")) continue;
            var from = fields.Text(pair, "from", "a mix pair");
            var to = fields.Text(pair, "to", "a mix pair");
            if (from is null || to is null) fields.Note("a mix pair needs \"from\" and \"to\"; left out");
            else mixes.Set(from, to, Math.Max(0f, fields.Float(pair, "duration", 0f, "mix " + from + " to " + to)));
        }
        return mixes;
    }

    private static List<FigureClip> ReadClips(JsonElement root, JsonFields fields, List<BoneData> bones, List<SlotData> slots)
    {
        var clips = new List<FigureClip>();
        foreach (var member in fields.Members(root, "clips", "the figure"))
        {
            string where = "clip \"" + member.Name + "\"";
            if (!fields.IsObject(member.Value, where)) continue;
            var clip = FigureJsonClips.Read(member.Name, member.Value, fields, bones, slots, where);
            clips.Add(clip);
        }
        return clips;
    }

    /// <summary>"linear", "stepped" or an ease name; anything else is noted and read as linear.</summary>
    internal static KeyCurve ReadCurve(JsonElement key, JsonFields fields, string where)
    {
        var text = fields.Text(key, "curve", where);
        if (text is null || text.Equals("linear", StringComparison.OrdinalIgnoreCase)) return KeyCurve.Linear;
        if (text.Equals("stepped", StringComparison.OrdinalIgnoreCase)) return KeyCurve.Step;
        if (Enum.TryParse<Ease>(text, ignoreCase: true, out var ease) && Enum.IsDefined(ease) && !int.TryParse(text, out _)) return new KeyCurve(ease);
        fields.Note(where + ": curve \"" + text + "\" is unknown; linear is used");
        return KeyCurve.Linear;
    }

    internal static Vector2 Point(JsonElement owner, JsonFields fields, string where, string x = "x", string y = "y", float fallback = 0f) =>
        new(fields.Float(owner, x, fallback, where), fields.Float(owner, y, fallback, where));
}
