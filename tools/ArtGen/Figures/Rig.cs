/*
 * Collects a figure's bones, slots, skins and clips as JSON nodes and writes them out as one
 * indented document. Part adds a slot and passes its shape on to Attach, while Clip returns a
 * builder whose node the rig already holds; Bone, Part, Attach and Mix return the rig so that
 * calls chain. ToJson comes last, because it moves the collected nodes under a new root.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace ArtGen.Figures;

/// <summary>A figure file being built: bones, slots, skins and clips, written as our figure JSON.</summary>
internal sealed class Rig(string name)
{
    private readonly JsonArray _bones = [];
    private readonly JsonArray _slots = [];
    private readonly JsonObject _skins = new();
    private readonly JsonObject _clips = new();
    /// <summary>
    /// Mirrors the names put in _bones so HasBone need not search the JSON; case matters.
    /// </summary>
    private readonly HashSet<string> _boneNames = new(StringComparer.Ordinal);
    private readonly List<string> _slotNames = [];
    private JsonObject? _mix;

    public string Name { get; } = name;

    public IReadOnlyList<string> SlotNames => _slotNames;

    public bool HasBone(string bone) => _boneNames.Contains(bone);

    public Rig Bone(string bone, string? parent, float x = 0, float y = 0, float rotation = 0, float scaleX = 1, float scaleY = 1)
    {
        // Values equal to the parameter defaults are left out, so a bone at 0, 0 with scale 1
        // carries only its name and parent.
        var node = new JsonObject { ["name"] = bone };
        if (parent is not null) node["parent"] = parent;
        if (x != 0) node["x"] = Num(x);
        if (y != 0) node["y"] = Num(y);
        if (rotation != 0) node["rotation"] = Num(rotation);
        if (scaleX != 1) node["scaleX"] = Num(scaleX);
        if (scaleY != 1) node["scaleY"] = Num(scaleY);
        _bones.Add(node);
        _boneNames.Add(bone);
        return this;
    }

    /// <summary>A slot showing <paramref name="shape"/> in the default skin under the slot's own name.</summary>
    public Rig Part(string slot, string bone, JsonObject? shape)
    {
        // A null shape adds neither slot nor name, so optional pieces can be passed straight in.
        if (shape is null) return this;
        _slots.Add(new JsonObject { ["name"] = slot, ["bone"] = bone, ["attachment"] = slot });
        _slotNames.Add(slot);
        Attach("default", slot, slot, shape);
        return this;
    }

    public Rig Attach(string skin, string slot, string attachment, JsonObject shape)
    {
        // Skin and slot nodes are made on first use. Repeating a skin, slot and attachment
        // replaces the shape. A JSON node has one parent, so a shape object can be attached only
        // once.
        if (_skins[skin] is not JsonObject skinNode) _skins[skin] = skinNode = new JsonObject();
        if (skinNode[slot] is not JsonObject slotNode) skinNode[slot] = slotNode = new JsonObject();
        slotNode[attachment] = shape;
        return this;
    }

    public Clip Clip(string clip, float duration)
    {
        var built = new Clip(this, duration);
        // Stored before it has keys: callers such as Moves chain keys on the returned clip and
        // never hand it back. A repeated name replaces the earlier clip.
        _clips[clip] = built.Node;
        return built;
    }

    public Rig Mix(float defaultSeconds, params (string From, string To, float Seconds)[] pairs)
    {
        _mix = new JsonObject
        {
            ["default"] = Num(defaultSeconds),
            ["pairs"] = new JsonArray(pairs.Select(p => (JsonNode)new JsonObject { ["from"] = p.From, ["to"] = p.To, ["duration"] = Num(p.Seconds) }).ToArray()),
        };
        return this;
    }

    /// <summary>
    /// Call it once per rig: the nodes gain a parent here, and adding them to a second root would
    /// throw.
    /// </summary>
    public string ToJson()
    {
        var root = new JsonObject { ["name"] = Name };
        if (_mix is not null) root["mix"] = _mix;
        root["bones"] = _bones;
        root["slots"] = _slots;
        root["skins"] = _skins;
        root["clips"] = _clips;
        return root.ToJsonString(new JsonSerializerOptions { WriteIndented = true }) + "\n";
    }

    /// <summary>Rounded so the files stay small and the same on every machine.</summary>
    public static JsonNode Num(float value) =>
        JsonValue.Create(double.Parse(Math.Round(value, 4).ToString("0.####", CultureInfo.InvariantCulture), CultureInfo.InvariantCulture));
}
