using System.Globalization;
using System.Text.Json;
using Engine.Rendering;

namespace Engine.Animation;

/// <summary>
/// Lenient reads of one figure file's fields: a field of the wrong kind is noted as a problem
/// and its default is used, so one slip never loses the whole figure.
/// </summary>
internal sealed class JsonFields(List<string> problems)
{
    public List<string> Problems { get; } = problems;

    public void Note(string problem) => Problems.Add(problem);

    public float Float(JsonElement owner, string field, float fallback, string where)
    {
        if (!owner.TryGetProperty(field, out var value)) return fallback;
        if (value.ValueKind == JsonValueKind.Number && value.TryGetSingle(out float number) && float.IsFinite(number)) return number;
        Note(where + ": \"" + field + "\" is not a number; " + fallback.ToString(CultureInfo.InvariantCulture) + " is used");
        return fallback;
    }

    public string? Text(JsonElement owner, string field, string where)
    {
        if (!owner.TryGetProperty(field, out var value) || value.ValueKind == JsonValueKind.Null) return null;
        if (value.ValueKind == JsonValueKind.String) return value.GetString();
        Note(where + ": \"" + field + "\" is not a text");
        return null;
    }

    public Color Colour(JsonElement owner, string field, Color fallback, string where)
    {
        var text = Text(owner, field, where);
        if (text is null) return fallback;
        if (TryParseColour(text, out var colour)) return colour;
        Note(where + ": \"" + field + "\" is not a colour like \"ff8800\" or \"ff880080\"");
        return fallback;
    }

    /// <summary>"rrggbb" or "rrggbbaa" in hexadecimal, with or without a leading '#'.</summary>
    public static bool TryParseColour(string text, out Color colour)
    {
        colour = Color.White;
        var hex = text.StartsWith('#') ? text[1..] : text;
        if (hex.Length is not (6 or 8) || !uint.TryParse(hex, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out uint value)) return false;
        if (hex.Length == 6) value = (value << 8) | 0xFF;
        colour = new Color((byte)(value >> 24), (byte)(value >> 16), (byte)(value >> 8), (byte)value);
        return true;
    }

    /// <summary>The field's elements when it is an array; nothing (and a note) when it is something else.</summary>
    public IEnumerable<JsonElement> Array(JsonElement owner, string field, string where)
    {
        if (!owner.TryGetProperty(field, out var value) || value.ValueKind == JsonValueKind.Null) return [];
        if (value.ValueKind == JsonValueKind.Array) return value.EnumerateArray().ToArray();
        Note(where + ": \"" + field + "\" is not a list");
        return [];
    }

    /// <summary>The field's members when it is an object; nothing (and a note) when it is something else.</summary>
    public IEnumerable<JsonProperty> Members(JsonElement owner, string field, string where) =>
        owner.TryGetProperty(field, out var value) ? MembersOf(value, where + ": \"" + field + "\"") : [];

    public IEnumerable<JsonProperty> MembersOf(JsonElement element, string what)
    {
        if (element.ValueKind == JsonValueKind.Null) return [];
        if (element.ValueKind == JsonValueKind.Object) return element.EnumerateObject().ToArray();
        Note(what + " is not an object");
        return [];
    }

    public bool IsObject(JsonElement element, string where)
    {
        if (element.ValueKind == JsonValueKind.Object) return true;
        Note(where + " is not an object; it is left out");
        return false;
    }
}
