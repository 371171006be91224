/*
 * Turns one JSON element into a sprite or shape attachment, or into null when it can't be used.
 * Read settles the type and takes the placement fields shared by the cases, then builds a sprite
 * directly or passes an outline from Polygon or Points to Shape, which does the final point check
 * and adds the colours. Rejected input is recorded through the JsonFields passed in, so a null
 * result costs the caller one attachment and throws nothing here.
 */
using System.Numerics;
using System.Text.Json;
using Engine.Rendering;

namespace Engine.Animation;

/// <summary>Reads one attachment of a figure file (see <see cref="FigureJson"/>).</summary>
internal static class FigureJsonAttachments
{
    private static readonly Color DefaultFill = new(200, 200, 200);
    private static readonly Color DefaultOutline = new(30, 24, 20);

    public static FigureAttachment? Read(string name, JsonElement element, JsonFields fields, string where)
    {
        if (!fields.IsObject(element, where)) return null;
        // Text also returns null for a "type" that isn't a string, so such an element is noted and
        // then guessed like one with no type: sprite if it has a "sprite" field, polygon
        // otherwise.
        var type = fields.Text(element, "type", where) ?? (element.TryGetProperty("sprite", out _) ? "sprite" : "polygon");
        var centre = FigureJson.Point(element, fields, where);
        var size = FigureJson.Point(element, fields, where, "width", "height");
        float rotation = fields.Float(element, "rotation", 0f, where);
        switch (type)
        {
            case "sprite":
                var address = fields.Text(element, "sprite", where);
                if (string.IsNullOrEmpty(address))
                {
                    fields.Note(where + ": a sprite needs a \"sprite\" address; left out");
                    return null;
                }
                // The presence of the fields is tested, not their values, so an explicit size of 0
                // is still passed on, while null tells the attachment that the file gave no size.
                bool sized = element.TryGetProperty("width", out _) || element.TryGetProperty("height", out _);
                return new SpriteAttachment(name, address, centre, sized ? size : null, rotation, fields.Colour(element, "color", Color.White, where));
            case "rect":
                return Shape(name, Polygon.Rectangle(centre, size, rotation), element, fields, where);
            case "ellipse":
                // The cast drops the fraction, so 12.9 gives 12; Polygon.Ellipse brings the count
                // into its range.
                int segments = (int)fields.Float(element, "segments", 20f, where);
                return Shape(name, Polygon.Ellipse(centre, size, rotation, segments), element, fields, where);
            case "polygon":
                return Shape(name, Points(element, fields, where), element, fields, where);
            default:
                fields.Note(where + ": type \"" + type + "\" is unknown; left out");
                return null;
        }
    }

    private static ShapeAttachment? Shape(string name, Vector2[]? points, JsonElement element, JsonFields fields, string where)
    {
        // Null means Points met a bad list and an empty array means there was no list; both end in
        // the same note.
        if (points is null || points.Length < 3)
        {
            fields.Note(where + ": a shape needs at least three points; left out");
            return null;
        }
        float width = Math.Max(0f, fields.Float(element, "outlineWidth", 0f, where));
        return new ShapeAttachment(name, points, fields.Colour(element, "fill", DefaultFill, where), fields.Colour(element, "outline", DefaultOutline, where), width);
    }

    private static Vector2[]? Points(JsonElement element, JsonFields fields, string where)
    {
        var numbers = new List<float>();
        foreach (var value in fields.Array(element, "points", where))
        {
            // One bad number rejects the whole list, since skipping it would shift the later x and
            // y values into wrong pairs.
            if (value.ValueKind != JsonValueKind.Number || !value.TryGetSingle(out float number) || !float.IsFinite(number)) return null;
            numbers.Add(number);
        }
        if (numbers.Count % 2 != 0) return null;
        // Numbers pair up in order: 0, 0, 10, 0, 10, 5 becomes the points (0, 0), (10, 0) and (10,
        // 5).
        return Enumerable.Range(0, numbers.Count / 2).Select(i => new Vector2(numbers[2 * i], numbers[2 * i + 1])).ToArray();
    }
}
