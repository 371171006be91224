/*
 * Packs sprites into one sheet and writes the JSON that records where each landed. Build places
 * the sprites in rows, called shelves, paints them at those places and hands the same list to
 * FrameMap, so picture and map agree. Both the packing and the JSON use ordinal name order and
 * culture-free numbers, so the same sprites give the same layout and text.
 */
using System.Globalization;
using System.Text;

namespace ArtGen;

/// <summary>A nine-slice border in pixels, as the atlas frame map stores it.</summary>
internal readonly record struct Border(int Left, int Bottom, int Right, int Top)
{
    public static Border All(int n) => new(n, n, n, n);
}

/// <summary>
/// Name becomes the key in the frame map, so it must be unique within an atlas. With a null Border,
/// no nine-slice data is written.
/// </summary>
internal sealed record AtlasSprite(string Name, Canvas Picture, Border? Border = null);

/// <summary>Sprites packed on shelves into one sheet, with the frame map the engine's atlas reads.</summary>
internal static class AtlasSheet
{
    private const int SheetWidth = 512;
    private const int Gap = 2;

    public static (byte[] Png, byte[] Json) Build(string imageName, IReadOnlyList<AtlasSprite> sprites)
    {
        var places = new List<(AtlasSprite S, int X, int Y)>();
        int x = Gap, y = Gap, shelf = 0;
        // Tallest first, so the first sprite on a shelf sets its height and later ones waste
        // little. Names break ties.
        foreach (var s in sprites.OrderByDescending(s => s.Picture.Height).ThenBy(s => s.Name, StringComparer.Ordinal))
        {
            // Starts a new shelf when the sprite and its gap would pass the sheet width. With
            // sprites 250 wide and 64 high, x goes 2, 254, 506; the third would need 758, so it
            // moves to x = 2, y = 68.
            if (x + s.Picture.Width + Gap > SheetWidth)
            {
                x = Gap;
                y += shelf + Gap;
                shelf = 0;
            }
            places.Add((s, x, y));
            x += s.Picture.Width + Gap;
            shelf = Math.Max(shelf, s.Picture.Height);
        }
        // Narrow atlases take only the width they use.
        var sheet = new Canvas(places.Select(p => p.X + p.S.Picture.Width).DefaultIfEmpty(0).Max() + Gap, y + shelf + Gap);
        foreach (var (s, px, py) in places) sheet.Paint(s.Picture, px, py);
        return (Png.Encode(sheet), Encoding.UTF8.GetBytes(FrameMap(imageName, places)));
    }

    private static string FrameMap(string imageName, List<(AtlasSprite S, int X, int Y)> places)
    {
        static string N(int v) => v.ToString(CultureInfo.InvariantCulture);
        var json = new StringBuilder();
        json.Append("{\n  \"image\": \"").Append(imageName).Append("\",\n  \"frames\": {");
        var first = true;
        // Ordered by name rather than by place, so repacking changes a sprite's numbers but not
        // its position in the list.
        foreach (var (s, x, y) in places.OrderBy(p => p.S.Name, StringComparer.Ordinal))
        {
            json.Append(first ? "\n" : ",\n");
            first = false;
            json.Append("    \"").Append(s.Name).Append("\": { \"x\": ").Append(N(x)).Append(", \"y\": ").Append(N(y))
                .Append(", \"w\": ").Append(N(s.Picture.Width)).Append(", \"h\": ").Append(N(s.Picture.Height));
            if (s.Border is { } b)
                json.Append(", \"border\": { \"left\": ").Append(N(b.Left)).Append(", \"bottom\": ").Append(N(b.Bottom))
                    .Append(", \"right\": ").Append(N(b.Right)).Append(", \"top\": ").Append(N(b.Top)).Append(" }");
            json.Append(" }");
        }
        json.Append("\n  }\n}\n");
        return json.ToString();
    }
}
