/*
 * Collects one animation as a JSON tree in Node: the duration, keys per bone and channel, colour
 * keys per slot, and a list of events. Each method adds to the tree and returns the clip, so calls
 * can be chained. The rig is asked which bones and slots exist at the moment of the call, so its
 * bones and parts have to be added first. Keys are written in the order given, without sorting.
 */
using System.Text.Json.Nodes;

namespace ArtGen.Figures;

/// <summary>One clip of a <see cref="Rig"/>; keys on bones the rig lacks are skipped, so one move fits several bodies.</summary>
internal sealed class Clip(Rig rig, float duration)
{
    public JsonObject Node { get; } = new() { ["duration"] = Rig.Num(duration) };

    public float Duration { get; } = duration;

    public Clip Rotate(string bone, params (float Time, float Value)[] keys) =>
        Bone(bone, "rotate", keys.Select(k => new JsonObject { ["time"] = Rig.Num(k.Time), ["value"] = Rig.Num(k.Value), ["curve"] = "InOutSine" }));

    public Clip Move(string bone, params (float Time, float X, float Y)[] keys) =>
        Bone(bone, "translate", keys.Select(k => new JsonObject { ["time"] = Rig.Num(k.Time), ["x"] = Rig.Num(k.X), ["y"] = Rig.Num(k.Y), ["curve"] = "InOutSine" }));

    public Clip Scale(string bone, params (float Time, float X, float Y)[] keys) =>
        Bone(bone, "scale", keys.Select(k => new JsonObject { ["time"] = Rig.Num(k.Time), ["x"] = Rig.Num(k.X), ["y"] = Rig.Num(k.Y), ["curve"] = "InOutSine" }));

    /// <summary>Alpha keys (0 to 1) on every slot of the rig.</summary>
    public Clip Fade(params (float Time, float Alpha)[] keys)
    {
        // An alpha of 0.6 becomes 153, written as "ffffff99". This goes through Tint, so it
        // replaces colour keys set earlier on any slot, and a Tint that should survive has to
        // follow the Fade.
        foreach (var slot in rig.SlotNames) Tint(slot, keys.Select(k => (k.Time, "ffffff" + ((int)MathF.Round(k.Alpha * 255)).ToString("x2"))).ToArray());
        return this;
    }

    public Clip Tint(string slot, params (float Time, string Color)[] keys)
    {
        if (!rig.SlotNames.Contains(slot)) return this;
        var slots = Child(Node, "slots");
        Child(slots, slot)["color"] = new JsonArray(keys.Select(k => (JsonNode)new JsonObject { ["time"] = Rig.Num(k.Time), ["color"] = k.Color }).ToArray());
        return this;
    }

    public Clip Event(float time, string name)
    {
        // The list is created at the first event and extended afterwards, so unlike bone and slot
        // keys, repeated calls add up.
        if (Node["events"] is not JsonArray events) Node["events"] = events = [];
        events.Add(new JsonObject { ["time"] = Rig.Num(time), ["name"] = name });
        return this;
    }

    private Clip Bone(string bone, string channel, IEnumerable<JsonObject> keys)
    {
        if (!rig.HasBone(bone)) return this;
        // Setting a channel again replaces its keys. The check above comes first, so a skipped
        // bone leaves no empty entry behind.
        Child(Child(Node, "bones"), bone)[channel] = new JsonArray(keys.Cast<JsonNode>().ToArray());
        return this;
    }

    private static JsonObject Child(JsonObject parent, string name)
    {
        // Returns the object already in the tree, or puts a new one there, so that rotate,
        // translate and scale of one bone end up side by side.
        if (parent[name] is not JsonObject child) parent[name] = child = new JsonObject();
        return child;
    }
}
