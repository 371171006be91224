using Engine.Rendering;
using Game.Fight;

namespace ArtGen;

/// <summary>
/// The damage numbers' characters in one row of equal cells, in the order the renderer counts
/// them: white brush strokes, slanted and streaked, inside a dark ink rim, so a tint colours the
/// stroke and the rim keeps the number readable on any stage.
/// </summary>
internal static class DigitSheet
{
    private const int FontSize = 92;
    private const float RimRadius = 3.5f;
    private static readonly Color StreakShade = Palette.Hex("#d9d4cc");

    public static Canvas Draw(Painter painter)
    {
        int cellW = DigitAtlas.SheetCellWidth, cellH = DigitAtlas.SheetCellHeight;
        var font = painter.Font(FontSize, DigitAtlas.Characters);
        var sheet = new Canvas(cellW * DigitAtlas.Characters.Length, cellH);
        for (var i = 0; i < DigitAtlas.Characters.Length; i++)
            sheet.Paint(Cell(font, DigitAtlas.Characters[i].ToString(), cellW, cellH, seed: 17 + i), i * cellW, 0);
        return sheet;
    }

    private static Canvas Cell(GlyphFont font, string character, int width, int height, int seed)
    {
        var scratch = new Canvas(width, height);
        // The font's minus is a short tick; damage reads better behind a full dash.
        if (character == "-") scratch.FillRoundRect(width * 0.18f, height * 0.46f, width * 0.64f, height * 0.09f, height * 0.045f, Color.White);
        else font.DrawCentred(scratch, character, width / 2f, height / 2f, Color.White);
        // The font's strokes are a pen's; a loaded brush lays them down twice as thick.
        var stroke = Brush.Spread(Brush.Slant(Brush.Coverage(scratch), width, height, 0.12f, height / 2f), width, height, 1.8f);
        var rim = Brush.Spread(stroke, width, height, RimRadius);
        var cell = new Canvas(width, height);
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
            {
                var i = y * width + x;
                cell.Blend(x, y, Palette.Ink, rim[i]);
                var streak = Math.Clamp((Brush.DryStreak(x, y, seed) - 0.45f) * 2.2f, 0f, 1f);
                cell.Blend(x, y, Palette.Mix(Color.White, StreakShade, streak), stroke[i]);
            }
        return cell;
    }
}
