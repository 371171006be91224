using System.Globalization;
using Engine.Assets;
using Engine.Diagnostics;
using Engine.Rendering;
using Engine.Text;
using Game.Core;

namespace Game.Fight;

/// <summary>
/// A picture of equal cells holding the number characters in reading order (by default 12 x 1:
/// the digits 0 to 9, then "-" and "+"). The game ships a brush-drawn sheet; when it is missing
/// or damaged one is drawn from the shipped font's glyphs.
/// </summary>
public sealed class DigitAtlas
{
    public const string Characters = "0123456789-+";
    public const int FontCellHeight = 64;

    /// <summary>The shipped sheet, under the texture folder: one row of cells, each 0.6 times as wide as high.</summary>
    public const string SheetPicture = "Number/Number.png";
    public const int SheetCellWidth = 60;
    public const int SheetCellHeight = 100;

    public DigitAtlas(Texture texture, int cols = 12, int rows = 1)
    {
        Texture = texture;
        Cols = Math.Max(1, cols);
        Rows = Math.Max(1, rows);
    }

    public Texture Texture { get; }

    private CellInk[]? _ink;

    public int Cols { get; }

    public int Rows { get; }

    /// <summary>The texture pixels of a cell; rows count from the top of the picture.</summary>
    public RectF CellSource(int cell)
    {
        int col = cell % Cols, row = cell / Cols;
        float w = Texture.Width / (float)Cols, h = Texture.Height / (float)Rows;
        return new RectF(col * w, row * h, w, h);
    }

    /// <summary>
    /// The part of a cell that has ink (texture pixels); the numbers draw only that much of
    /// each cell, which looks the same and fills far fewer pixels.
    /// </summary>
    public RectF InkSource(int cell) => (uint)cell < (uint)Ink.Length ? Ink[cell].Source : CellSource(cell);

    /// <summary>The inked part of a cell as fractions of the cell, from its upper-left corner.</summary>
    public (float Left, float Top, float Right, float Bottom) InkFractions(int cell)
    {
        if ((uint)cell >= (uint)Ink.Length) return (0, 0, 1, 1);
        var ink = Ink[cell];
        return (ink.Left, ink.Top, ink.Right, ink.Bottom);
    }

    private CellInk[] Ink => _ink ??= MeasureInk();

    private CellInk[] MeasureInk()
    {
        var cells = Enumerable.Range(0, Cols * Rows).Select(CellSource).ToArray();
        var inked = InkBounds.Of(Texture, cells);
        return cells.Select((whole, i) => new CellInk(inked[i],
            (inked[i].X - whole.X) / whole.Width, (inked[i].Y - whole.Y) / whole.Height,
            (inked[i].Right - whole.X) / whole.Width, (inked[i].Bottom - whole.Y) / whole.Height)).ToArray();
    }

    private readonly record struct CellInk(RectF Source, float Left, float Top, float Right, float Bottom);

    /// <summary>The shipped sheet when it loads whole and splits into whole cells; else the font-made one, with a log line.</summary>
    public static DigitAtlas? Load(AssetLoader assets, FontSet? fonts, float monoAdvance)
    {
        var texture = assets.LoadNow<Texture>(AAManager.TextureFolder + SheetPicture);
        string? fault = texture switch
        {
            null => "did not load",
            { Width: var w } when w % Characters.Length != 0 => string.Create(CultureInfo.InvariantCulture, $"is {w} px wide, not {Characters.Length} whole cells"),
            { SourcePath: { } path } when !EndsWhole(path) => "is cut short",
            _ => null,
        };
        if (fault is null) return new DigitAtlas(texture!, Characters.Length, 1);
        Log.Error("damage numbers: the digit sheet " + SheetPicture + " " + fault + "; drawing the digits from the font");
        return FromFont(fonts, monoAdvance);
    }

    // A PNG ends with its empty IEND chunk; a file cut short in copying does not, and would draw as nothing.
    private static bool EndsWhole(string path)
    {
        ReadOnlySpan<byte> end = [0, 0, 0, 0, (byte)'I', (byte)'E', (byte)'N', (byte)'D', 0xAE, 0x42, 0x60, 0x82];
        try
        {
            using var file = File.OpenRead(path);
            if (file.Length < end.Length) return false;
            file.Seek(-end.Length, SeekOrigin.End);
            Span<byte> tail = stackalloc byte[12];
            file.ReadExactly(tail);
            return tail.SequenceEqual(end);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>
    /// A 12 x 1 atlas of the font's glyphs, white with coverage as alpha, each glyph centred in a
    /// cell <paramref name="monoAdvance"/> times as wide as it is high; null when there is no font.
    /// </summary>
    public static DigitAtlas? FromFont(FontSet? fonts, float monoAdvance)
    {
        if (fonts is null) return null;
        int cellH = FontCellHeight;
        int cellW = Math.Max(1, (int)MathF.Round(cellH * monoAdvance));
        var page = new PixelTexture(cellW * Characters.Length, cellH, PixelLayout.GrayAlpha16);
        for (int i = 0; i < page.Pixels.Length; i += 2) page.Pixels[i] = 255;
        float em = cellH * 0.9f;
        float baseline = cellH * 0.82f;
        for (int c = 0; c < Characters.Length; c++)
        {
            int codepoint = Characters[c];
            var face = fonts.FaceFor(codepoint) ?? fonts.Primary;
            var glyph = fonts.Glyphs.Get(face, codepoint, em);
            if (glyph.Page is null) continue;
            float k = em / glyph.EmPixels;
            float left = c * cellW + (cellW - fonts.Advance(codepoint, em)) / 2f + glyph.Left * k;
            float top = baseline + glyph.Top * k;
            Blit(glyph.Page, glyph.Source, page, left, top, k);
        }
        page.MarkChanged();
        return new DigitAtlas(page, Characters.Length, 1);
    }

    // Copies a glyph's coverage, scaled by k, into the atlas (nearest sample; the cells are large).
    private static void Blit(PixelTexture from, RectF source, PixelTexture to, float left, float top, float k)
    {
        int w = (int)MathF.Ceiling(source.Width * k), h = (int)MathF.Ceiling(source.Height * k);
        for (int y = 0; y < h; y++)
        {
            int ty = (int)top + y;
            if (ty < 0 || ty >= to.Height) continue;
            int sy = (int)source.Y + Math.Min((int)source.Height - 1, (int)(y / k));
            for (int x = 0; x < w; x++)
            {
                int tx = (int)left + x;
                if (tx < 0 || tx >= to.Width) continue;
                int sx = (int)source.X + Math.Min((int)source.Width - 1, (int)(x / k));
                byte alpha = from.Pixels[sy * from.Stride + sx * 2 + 1];
                int target = ty * to.Stride + tx * 2 + 1;
                if (alpha > to.Pixels[target]) to.Pixels[target] = alpha;
            }
        }
    }
}
