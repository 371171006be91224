namespace Engine.Text;

/// <summary>
/// Places rectangles on a page in shelves (rows as tall as their tallest glyph); glyphs of one
/// size are near one height, so little space is lost.
/// </summary>
internal sealed class AtlasPacker
{
    private readonly List<(int Y, int Height, int NextX)> _shelves = new();
    private readonly int _width, _height, _padding;
    private int _nextShelfY;

    public AtlasPacker(int width, int height, int padding)
    {
        _width = width;
        _height = height;
        _padding = padding;
        _nextShelfY = padding;
    }

    /// <summary>The top-left corner for a w×h rectangle, or null when the page is full.</summary>
    public (int X, int Y)? Place(int w, int h)
    {
        if (w <= 0 || h <= 0 || w + 2 * _padding > _width || h + 2 * _padding > _height) return null;
        // A shelf first takes glyphs not much lower than itself, to keep rows tight; once no new
        // shelf fits, any shelf tall enough will do.
        if (PlaceOnShelf(w, h, tight: true) is { } onShelf) return onShelf;
        if (_nextShelfY + h + _padding <= _height)
        {
            _shelves.Add((_nextShelfY, h, _padding + w + _padding));
            var placed = (_padding, _nextShelfY);
            _nextShelfY += h + _padding;
            return placed;
        }
        return PlaceOnShelf(w, h, tight: false);
    }

    private (int X, int Y)? PlaceOnShelf(int w, int h, bool tight)
    {
        for (int i = 0; i < _shelves.Count; i++)
        {
            var shelf = _shelves[i];
            if (h > shelf.Height || (tight && h < shelf.Height * 3 / 4)) continue;
            if (shelf.NextX + w + _padding > _width) continue;
            _shelves[i] = shelf with { NextX = shelf.NextX + w + _padding };
            return (shelf.NextX, shelf.Y);
        }
        return null;
    }
}
