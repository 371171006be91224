using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Game.Platform;

/// <summary>
/// Reads the members of a service's reply. Every read is guarded: a body that is not a JSON
/// object, or a member that is absent or of another kind, reads as null, so callers take their
/// failure branch instead of throwing.
/// </summary>
public static class ReplyJson
{
    public static JsonObject? Parse(string? text)
    {
        if (string.IsNullOrWhiteSpace(text)) return null;
        try { return JsonNode.Parse(text) as JsonObject; }
        catch (JsonException) { return null; }
    }

    /// <summary>The member at the path: nested objects by name.</summary>
    public static JsonNode? At(JsonObject? root, params string[] path)
    {
        JsonNode? node = root;
        foreach (var name in path)
        {
            if (node is not JsonObject obj || !obj.TryGetPropertyValue(name, out node)) return null;
        }
        return node;
    }

    /// <summary>A string member, or a number's text; null for anything else.</summary>
    public static string? Text(JsonObject? root, params string[] path) => At(root, path) is JsonValue value ? ValueText(value) : null;

    public static long? Integer(JsonObject? root, params string[] path)
    {
        if (At(root, path) is not JsonValue value) return null;
        if (value.TryGetValue(out long number)) return number;
        return value.TryGetValue(out string? text) && long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out number) ? number : null;
    }

    public static bool? Boolean(JsonObject? root, params string[] path) =>
        At(root, path) is JsonValue value && value.TryGetValue(out bool flag) ? flag : null;

    private static string? ValueText(JsonValue value)
    {
        if (value.TryGetValue(out string? text)) return text;
        return value.GetValueKind() == JsonValueKind.Number ? value.ToJsonString() : null;
    }
}
