using Engine.Rendering;

namespace Engine.Text;

/// <summary>
/// A stretch of text in one colour, or, when <see cref="Box"/> is set, one inline picture that
/// takes the box's room on the line (its text is ignored); rich text is a list of runs.
/// <see cref="Size"/> is the run's em size; 0 or less takes the layout's.
/// </summary>
public readonly record struct TextRun(string Text, Color Color, InlineBox? Box = null, float Size = 0)
{
    public static TextRun Inline(InlineBox box, Color color) => new("", color, box);
}

/// <summary>Room for an inline picture: it sits on the baseline; the tag says what to draw.</summary>
public readonly record struct InlineBox(float Width, float Height, object? Tag = null);

/// <summary>
/// How to lay text out. <see cref="Alignment"/> places each line in the block: 0 flush left,
/// 0.5 centred, 1 flush right, as the fraction of the room left beside it on the widest line.
/// </summary>
public readonly record struct TextLayoutOptions(float Size, float MaxWidth = float.PositiveInfinity, float LineSpacing = 0, float Alignment = 0);

/// <summary>
/// One glyph or inline box placed by the layout: the pen position (x, baseline) relative to the
/// top-left of the text block, where in its run it came from, and the font that draws it
/// (null for an inline box or a codepoint no font has), at its em size.
/// </summary>
public readonly record struct PositionedGlyph(
    int Codepoint, FontFace? Face, float X, float Baseline, float Advance, Color Color, int RunIndex, int SourceIndex, InlineBox? Box, float Size = 0);

/// <summary>
/// A laid-out line: its glyphs are Glyphs[FirstGlyph .. FirstGlyph + GlyphCount). Width leaves
/// out trailing spaces; Left is where the aligned line starts; Height is its tallest size's line height.
/// </summary>
public readonly record struct TextLine(int FirstGlyph, int GlyphCount, float Width, float Top, float Baseline, float Left = 0, float Height = 0);
