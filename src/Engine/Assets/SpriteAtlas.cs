using System.Numerics;
using System.Text.Json;
using Engine.Diagnostics;
using Engine.Rendering;

namespace Engine.Assets;

/// <summary>
/// A sheet picture cut into named sprites. The atlas "A.spriteatlas" is the frame map
/// "A.spriteatlas.json" beside its picture:
/// <code>
/// { "image": "A.png",
///   "frames": { "name": { "x": 0, "y": 0, "w": 64, "h": 32, "pivotX": 0.5, "pivotY": 0.5 } } }
/// </code>
/// "image" is a file name relative to the JSON's folder (default: the atlas name with ".png"
/// for ".spriteatlas"); x, y is a frame's top-left corner in sheet pixels (y down, as in the
/// file), w and h its size; the pivot (fractions, y up) is optional and defaults to the centre.
/// An optional "border": { "left", "bottom", "right", "top" } gives the nine-slice borders in
/// pixels; borders that do not fit the frame are dropped with a log line.
/// Frames that are malformed or reach outside the sheet are skipped with a log line.
/// </summary>
public sealed class SpriteAtlas
{
    private readonly Dictionary<string, Sprite> _sprites;

    private SpriteAtlas(string address, Texture texture, Dictionary<string, Sprite> sprites)
    {
        Address = address;
        Texture = texture;
        _sprites = sprites;
    }

    public string Address { get; }
    public Texture Texture { get; }
    public IReadOnlyCollection<string> Names => _sprites.Keys;

    public Sprite? Get(string name) => _sprites.GetValueOrDefault(name);

    /// <summary>The sheet's file name from the frame map, or null when the map is unreadable.</summary>
    internal static string? ReadImageName(JsonElement root, string atlasFileName)
    {
        if (root.ValueKind != JsonValueKind.Object) return null;
        if (root.TryGetProperty("image", out var image))
            return image.ValueKind == JsonValueKind.String ? image.GetString() : null;
        return atlasFileName.EndsWith(".spriteatlas", StringComparison.Ordinal)
            ? atlasFileName[..^".spriteatlas".Length] + ".png"
            : atlasFileName + ".png";
    }

    internal static SpriteAtlas Build(string address, JsonElement root, Texture texture)
    {
        var sprites = new Dictionary<string, Sprite>(StringComparer.Ordinal);
        if (root.TryGetProperty("frames", out var frames) && frames.ValueKind == JsonValueKind.Object)
        {
            foreach (var frame in frames.EnumerateObject())
            {
                if (TryReadFrame(frame.Name, frame.Value, texture) is { } sprite) sprites[frame.Name] = WithBorder(address, sprite, frame.Value);
                else Log.Error("atlas \"" + address + "\": frame \"" + frame.Name + "\" is malformed or outside its sheet; skipped");
            }
        }
        return new SpriteAtlas(address, texture, sprites);
    }

    private static Sprite? TryReadFrame(string name, JsonElement frame, Texture texture)
    {
        if (frame.ValueKind != JsonValueKind.Object) return null;
        if (!TryInt(frame, "x", out int x) || !TryInt(frame, "y", out int y) || !TryInt(frame, "w", out int w) || !TryInt(frame, "h", out int h)) return null;
        if (x < 0 || y < 0 || w <= 0 || h <= 0 || (long)x + w > texture.Width || (long)y + h > texture.Height) return null;
        if (!TryFraction(frame, "pivotX", out float px) || !TryFraction(frame, "pivotY", out float py)) return null;
        return new Sprite(name, texture, new RectF(x, y, w, h), new Vector2(px, py));
    }

    private static Sprite WithBorder(string address, Sprite sprite, JsonElement frame)
    {
        if (!frame.TryGetProperty("border", out var border)) return sprite;
        if (border.ValueKind == JsonValueKind.Object
            && TryInt(border, "left", out int left, 0) && TryInt(border, "bottom", out int bottom, 0)
            && TryInt(border, "right", out int right, 0) && TryInt(border, "top", out int top, 0)
            && left >= 0 && bottom >= 0 && right >= 0 && top >= 0
            && left + right <= sprite.Width && bottom + top <= sprite.Height)
            return new Sprite(sprite.Name, sprite.Texture, sprite.Source, sprite.Pivot) { Border = new Vector4(left, bottom, right, top) };
        Log.Error("atlas \"" + address + "\": frame \"" + sprite.Name + "\" has a border that does not fit it; drawn without slicing");
        return sprite;
    }

    private static bool TryInt(JsonElement frame, string key, out int value, int missing)
    {
        value = missing;
        return !frame.TryGetProperty(key, out _) || TryInt(frame, key, out value);
    }

    private static bool TryInt(JsonElement frame, string key, out int value)
    {
        value = 0;
        return frame.TryGetProperty(key, out var element) && element.ValueKind == JsonValueKind.Number && element.TryGetInt32(out value);
    }

    private static bool TryFraction(JsonElement frame, string key, out float value)
    {
        value = 0.5f;
        if (!frame.TryGetProperty(key, out var element)) return true;
        return element.ValueKind == JsonValueKind.Number && element.TryGetSingle(out value) && float.IsFinite(value);
    }
}
