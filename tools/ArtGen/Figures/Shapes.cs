/*
 * Builds the JSON nodes for rectangles, ellipses and polygons that Rig.Part and Rig.Attach take.
 * The three builders fill in the geometry, rounded by Rig.Num, and pass it to Outlined for fill
 * and outline.
 */
using System.Text.Json.Nodes;

namespace ArtGen.Figures;

/// <summary>Attachment shapes in our figure format, each with the brush outline of the ink style.</summary>
internal static class Shapes
{
    /// <summary>
    /// Bare hex digits, like the fills that Roster supplies; distinct from Roster's own ink.
    /// </summary>
    public const string Ink = "1d1a18";

    public static JsonObject Rect(float x, float y, float width, float height, string fill, float outline = 2.5f, float rotation = 0) =>
        Outlined(new JsonObject { ["type"] = "rect", ["x"] = Rig.Num(x), ["y"] = Rig.Num(y), ["width"] = Rig.Num(width), ["height"] = Rig.Num(height), ["rotation"] = Rig.Num(rotation) }, fill, outline);

    public static JsonObject Ellipse(float x, float y, float width, float height, string fill, float outline = 2.5f, float rotation = 0) =>
        Outlined(new JsonObject { ["type"] = "ellipse", ["x"] = Rig.Num(x), ["y"] = Rig.Num(y), ["width"] = Rig.Num(width), ["height"] = Rig.Num(height), ["rotation"] = Rig.Num(rotation), ["segments"] = 24 }, fill, outline);

    /// <summary>A polygon from x, y pairs, counter-clockwise or clockwise.</summary>
    public static JsonObject Poly(string fill, float outline, params float[] points) =>
        Outlined(new JsonObject { ["type"] = "polygon", ["points"] = new JsonArray(points.Select(Rig.Num).ToArray()) }, fill, outline);

    /// <summary>
    /// Adds to the node it is given and returns that same node. The callers make a new one per
    /// call, so each result can be attached once.
    /// </summary>
    private static JsonObject Outlined(JsonObject shape, string fill, float outline)
    {
        shape["fill"] = fill;
        shape["outline"] = Ink;
        shape["outlineWidth"] = Rig.Num(outline);
        return shape;
    }
}
