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
        float size = float.IsFinite(options.Size) && options.Size > 0 ? options.Size : 0;
        float spacing = float.IsFinite(options.LineSpacing) ? options.LineSpacing : 0;
        float lineHeight = fonts.LineHeight(size);
        var items = size > 0 ? Itemize(fonts, runs, size) : [];
        var codepoints = items.Select(i => i.Codepoint).ToArray();
        var advances = items.Select(i => i.Advance).ToArray();

        var glyphs = new List<PositionedGlyph>(items.Count);
        var lines = new List<TextLine>();
        float ascent = fonts.Ascent(size), widest = 0;
        foreach (var (start, end) in LineBreaker.Break(codepoints, advances, options.MaxWidth))
        {
            float top = lines.Count * (lineHeight + spacing), baseline = top + ascent;
            int first = glyphs.Count;
            float pen = 0, inkedWidth = 0;
            for (int i = start; i < end; i++)
            {
                var item = items[i];
                glyphs.Add(item with { X = pen, Baseline = baseline });
                pen += item.Advance;
                if (!LineBreaker.IsSpace(item.Codepoint)) inkedWidth = pen;
            }
            lines.Add(new TextLine(first, glyphs.Count - first, inkedWidth, top, baseline));
            widest = MathF.Max(widest, inkedWidth);
        }
        float height = lines.Count == 0 ? 0 : lines.Count * lineHeight + (lines.Count - 1) * spacing;
        return new TextLayout(size, lineHeight, glyphs, lines, widest, height);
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
            if (Rune.IsValid(cp)) text.Append(new Rune(cp).ToString());
        }
        return text.ToString();
    }

    private static List<PositionedGlyph> Itemize(FontSet fonts, IReadOnlyList<TextRun> runs, float size)
    {
        var items = new List<PositionedGlyph>();
        for (int r = 0; r < runs.Count; r++)
        {
            var run = runs[r];
            if (run.Box is { } box)
            {
                float width = float.IsFinite(box.Width) ? Math.Max(0, box.Width) : 0;
                items.Add(new PositionedGlyph(LineBreaker.InlineObject, null, 0, 0, width, run.Color, r, 0, box));
                continue;
            }
            string text = run.Text ?? "";
            for (int index = 0; index < text.Length;)
            {
                // A lone surrogate reads as the replacement character instead of failing.
                Rune.DecodeFromUtf16(text.AsSpan(index), out var rune, out int used);
                int cp = rune.Value;
                if (cp == '\n' || cp == ' ' || cp == 0x3000 || !Rune.IsControl(rune))
                {
                    var face = cp == '\n' ? null : fonts.FaceFor(cp);
                    float advance = cp == '\n' ? 0 : fonts.Advance(cp, size);
                    items.Add(new PositionedGlyph(cp, face, 0, 0, advance, run.Color, r, index, null));
                }
                else if (cp == '\t')
                {
                    items.Add(new PositionedGlyph(cp, null, 0, 0, TabSpaces * fonts.Advance(' ', size), run.Color, r, index, null));
                }
                index += Math.Max(1, used);
            }
        }
        return items;
    }
}
