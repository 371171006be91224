/*
 * Turns styled runs into positioned glyphs in three passes. Itemize flattens the runs into one
 * list of items with a font, size and advance each; LineBreaker cuts that list into index ranges;
 * Build then walks the ranges, setting pen positions and baselines with y growing downwards from
 * the top. Alignment comes last, because it needs the widest line. Measure and WrapLines run the
 * same Build, so their results agree with what is drawn.
 */
using System.Numerics;
using System.Text;
using Engine.Rendering;

namespace Engine.Text;

/// <summary>
/// Text laid out into lines of positioned glyphs, from the fonts' own metrics: it needs no
/// window, so measurement works the same on the headless host.
/// </summary>
public sealed class TextLayout
{
    private const int TabSpaces = 4;

    private TextLayout(float size, float lineHeight, List<PositionedGlyph> glyphs, List<TextLine> lines, float width, float height)
    {
        Size = size;
        LineHeight = lineHeight;
        Glyphs = glyphs;
        Lines = lines;
        Width = width;
        Height = height;
    }

    public float Size { get; }
    public float LineHeight { get; }
    public IReadOnlyList<PositionedGlyph> Glyphs { get; }
    public IReadOnlyList<TextLine> Lines { get; }
    public float Width { get; }
    public float Height { get; }

    public static TextLayout Build(FontSet fonts, string? text, TextLayoutOptions options) =>
        Build(fonts, [new TextRun(text ?? "", Color.White)], options);

    public static TextLayout Build(FontSet fonts, IReadOnlyList<TextRun> runs, TextLayoutOptions options)
    {
        float size = Usable(options.Size);
        float spacing = float.IsFinite(options.LineSpacing) ? options.LineSpacing : 0;
        float alignment = float.IsFinite(options.Alignment) ? Math.Clamp(options.Alignment, 0, 1) : 0;
        // An unusable size leaves no items, hence no lines and a zero width and height.
        var items = size > 0 ? Itemize(fonts, runs, size) : [];
        // Both arrays run parallel to items, so the ranges LineBreaker returns index all three.
        var codepoints = items.Select(i => i.Codepoint).ToArray();
        var advances = items.Select(i => i.Advance).ToArray();

        var glyphs = new List<PositionedGlyph>(items.Count);
        var lines = new List<TextLine>();
        float top = 0, widest = 0;
        foreach (var (start, end) in LineBreaker.Break(codepoints, advances, options.MaxWidth))
        {
            // A line is as tall as its largest text; an empty line takes the layout's size.
            float lineHeight = fonts.LineHeight(size), ascent = fonts.Ascent(size);
            if (end > start)
            {
                // Cleared so that a line of only small text can be lower than the layout's own
                // size would make it.
                lineHeight = ascent = 0;
                for (int i = start; i < end; i++)
                {
                    lineHeight = MathF.Max(lineHeight, fonts.LineHeight(items[i].Size));
                    ascent = MathF.Max(ascent, fonts.Ascent(items[i].Size));
                }
            }
            // Spacing goes between lines only: three lines of height 30 with spacing 5 end at 100,
            // not 105.
            if (lines.Count > 0) top += spacing;
            float baseline = top + ascent;
            int first = glyphs.Count;
            float pen = 0, inkedWidth = 0;
            for (int i = start; i < end; i++)
            {
                var item = items[i];
                glyphs.Add(item with { X = pen, Baseline = baseline });
                pen += item.Advance;
                // Trailing spaces move the pen but not the width: advances 10, 10 and a space of 5
                // leave the pen at 25 and the width at 20. Leading and inner spaces do count once
                // something follows them.
                if (!LineBreaker.IsSpace(item.Codepoint)) inkedWidth = pen;
            }
            // FirstGlyph indexes the layout's glyph list, not items: newlines fall outside the
            // ranges, so the two drift apart by one at each forced break.
            lines.Add(new TextLine(first, glyphs.Count - first, inkedWidth, top, baseline, 0, lineHeight));
            widest = MathF.Max(widest, inkedWidth);
            top += lineHeight;
        }
        if (alignment > 0) Align(glyphs, lines, widest, alignment);
        return new TextLayout(size, fonts.LineHeight(size), glyphs, lines, widest, top);
    }

    private static float Usable(float size) => float.IsFinite(size) && size > 0 ? size : 0;

    /// <summary>Moves each line right by its share of the room beside it on the widest line.</summary>
    private static void Align(List<PositionedGlyph> glyphs, List<TextLine> lines, float widest, float alignment)
    {
        for (int l = 0; l < lines.Count; l++)
        {
            var line = lines[l];
            // With a widest line of 200, a line of 120 at alignment 0.5 moves right by 40.
            float left = (widest - line.Width) * alignment;
            if (left == 0) continue;
            lines[l] = line with { Left = left };
            for (int i = line.FirstGlyph; i < line.FirstGlyph + line.GlyphCount; i++)
                glyphs[i] = glyphs[i] with { X = glyphs[i].X + left };
        }
    }

    /// <summary>The size of the laid-out block: widest line by all lines.</summary>
    public static Vector2 Measure(FontSet fonts, string? text, float size, float maxWidth = float.PositiveInfinity)
    {
        var layout = Build(fonts, text, new TextLayoutOptions(size, maxWidth));
        return new Vector2(layout.Width, layout.Height);
    }

    /// <summary>The text of each line after wrapping, without the breaking newlines.</summary>
    public static List<string> WrapLines(FontSet fonts, string? text, float size, float maxWidth)
    {
        var layout = Build(fonts, text, new TextLayoutOptions(size, maxWidth));
        return layout.Lines.Select(line => LineText(layout, line)).ToList();
    }

    public static string LineText(TextLayout layout, TextLine line)
    {
        var text = new StringBuilder();
        for (int i = line.FirstGlyph; i < line.FirstGlyph + line.GlyphCount; i++)
        {
            int cp = layout.Glyphs[i].Codepoint;
            // Inline boxes come out as the character U+FFFC, which is a valid rune.
            if (Rune.IsValid(cp)) text.Append(new Rune(cp).ToString());
        }
        return text.ToString();
    }

    /// <summary>
    /// Positions stay zero here; Build sets them once the lines are known. The run number and the
    /// UTF-16 index within the run tie each item back to its source text.
    /// </summary>
    private static List<PositionedGlyph> Itemize(FontSet fonts, IReadOnlyList<TextRun> runs, float size)
    {
        var items = new List<PositionedGlyph>();
        for (int r = 0; r < runs.Count; r++)
        {
            var run = runs[r];
            float runSize = Usable(run.Size) > 0 ? run.Size : size;
            if (run.Box is { } box)
            {
                float width = float.IsFinite(box.Width) ? Math.Max(0, box.Width) : 0;
                // A box is one item as wide as the box, and its line height comes from the run's
                // size, not from the box.
                items.Add(new PositionedGlyph(LineBreaker.InlineObject, null, 0, 0, width, run.Color, r, 0, box, runSize));
                continue;
            }
            string text = run.Text ?? "";
            for (int index = 0; index < text.Length;)
            {
                // A lone surrogate reads as the replacement character instead of failing.
                Rune.DecodeFromUtf16(text.AsSpan(index), out var rune, out int used);
                int cp = rune.Value;
                // Other control characters are dropped, so "\r\n" gives a single break. The
                // newline must be named because it is a control character itself.
                if (cp == '\n' || cp == ' ' || cp == 0x3000 || !Rune.IsControl(rune))
                {
                    var face = cp == '\n' ? null : fonts.FaceFor(cp);
                    float advance = cp == '\n' ? 0 : fonts.Advance(cp, runSize);
                    items.Add(new PositionedGlyph(cp, face, 0, 0, advance, run.Color, r, index, null, runSize));
                }
                else if (cp == '\t')
                {
                    // A tab is a fixed advance of four spaces rather than a jump to a tab stop,
                    // and without a face nothing is drawn for it.
                    items.Add(new PositionedGlyph(cp, null, 0, 0, TabSpaces * fonts.Advance(' ', runSize), run.Color, r, index, null, runSize));
                }
                // Steps by UTF-16 units, two for a surrogate pair; at least one, so the loop
                // always ends.
                index += Math.Max(1, used);
            }
        }
        return items;
    }
}
