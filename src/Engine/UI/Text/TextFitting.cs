using Engine.Rendering;
using Engine.Text;

namespace Engine.UI;

/// <summary>What a label does with text that does not fit its rect.</summary>
public enum TextOverflow
{
    /// <summary>All lines show, past the rect if need be.</summary>
    Overflow,
    /// <summary>Only the lines that fit the height show (always the first).</summary>
    Truncate,
    /// <summary>As truncate, and a cut, or a line too wide when not wrapping, ends in "…".</summary>
    Ellipsis,
    /// <summary>The whole text, drawn smaller until it fits the rect (numbers that must show every digit).</summary>
    Shrink,
}

/// <summary>Lays text out for a box, cutting it as the overflow mode says.</summary>
public static class TextFitting
{
    public const string EllipsisMark = "…";
    private const float Slack = 0.01f;

    public static TextLayout Fit(FontSet fonts, IReadOnlyList<TextRun> runs, TextLayoutOptions options, float boxWidth, float boxHeight, TextOverflow overflow)
    {
        var layout = TextLayout.Build(fonts, runs, options);
        if (overflow == TextOverflow.Overflow || layout.Lines.Count == 0) return layout;
        if (overflow == TextOverflow.Shrink) return Shrunk(fonts, runs, options, layout, boxWidth, boxHeight);
        int keep = 0;
        while (keep < layout.Lines.Count && layout.Lines[keep].Top + layout.Lines[keep].Height <= boxHeight + Slack) keep++;
        keep = Math.Max(1, keep);
        bool linesCut = keep < layout.Lines.Count;
        var last = layout.Lines[keep - 1];
        int end = last.FirstGlyph + last.GlyphCount;
        if (overflow == TextOverflow.Truncate)
            return linesCut ? TextLayout.Build(fonts, Cut(runs, layout, end, null), options) : layout;

        if (!linesCut && last.Width <= boxWidth + Slack) return layout;
        var mark = end > last.FirstGlyph ? layout.Glyphs[end - 1] : layout.Glyphs.Count > 0 ? layout.Glyphs[0] : default;
        float markSize = mark.Size > 0 ? mark.Size : layout.Size;
        float markWidth = fonts.Advance(EllipsisMark[0], markSize);
        while (end > last.FirstGlyph)
        {
            var glyph = layout.Glyphs[end - 1];
            if (!LineBreaker.IsSpace(glyph.Codepoint) && glyph.X + glyph.Advance - last.Left + markWidth <= boxWidth + Slack) break;
            end--;
        }
        var color = end > last.FirstGlyph ? layout.Glyphs[end - 1].Color : mark.Color;
        return TextLayout.Build(fonts, Cut(runs, layout, end, new TextRun(EllipsisMark, color, null, mark.Size)), options);
    }

    // Below this the text is no longer readable: it may then run out of its rect.
    private const float SmallestScale = 0.25f;

    private static TextLayout Shrunk(FontSet fonts, IReadOnlyList<TextRun> runs, TextLayoutOptions options, TextLayout layout, float boxWidth, float boxHeight)
    {
        float scale = 1;
        // Wrapped text reflows as it shrinks, so one ratio rarely lands: a few steps do.
        for (int step = 0; step < 8 && !Fits(layout, boxWidth, boxHeight) && scale > SmallestScale; step++)
        {
            float ratio = MathF.Min(Ratio(boxWidth, layout.Width), layout.Lines.Count < 2 ? 1 : Ratio(boxHeight, layout.Height));
            scale = MathF.Max(SmallestScale, scale * MathF.Min(ratio, 0.97f));
            layout = TextLayout.Build(fonts, Scaled(runs, scale), options with { Size = options.Size * scale });
        }
        return layout;
    }

    private static bool Fits(TextLayout layout, float boxWidth, float boxHeight) =>
        layout.Width <= boxWidth + Slack && (layout.Lines.Count < 2 || layout.Height <= boxHeight + Slack);

    private static float Ratio(float box, float used) => used > box && used > 0 ? MathF.Max(box, 0) / used : 1;

    private static List<TextRun> Scaled(IReadOnlyList<TextRun> runs, float scale) =>
        runs.Select(run => run with
        {
            Size = run.Size > 0 ? run.Size * scale : run.Size,
            Box = run.Box is { } box ? box with { Width = box.Width * scale, Height = box.Height * scale } : null,
        }).ToList();

    /// <summary>The runs up to (not including) a glyph, without the line breaks before it, then the tail if any.</summary>
    private static List<TextRun> Cut(IReadOnlyList<TextRun> runs, TextLayout layout, int glyphEnd, TextRun? tail)
    {
        var cut = new List<TextRun>();
        int runEnd = runs.Count, sourceEnd = 0;
        if (glyphEnd < layout.Glyphs.Count)
        {
            runEnd = layout.Glyphs[glyphEnd].RunIndex;
            sourceEnd = layout.Glyphs[glyphEnd].SourceIndex;
        }
        for (int r = 0; r < runEnd && r < runs.Count; r++) cut.Add(runs[r]);
        if (runEnd < runs.Count && sourceEnd > 0 && runs[runEnd].Box is null)
            cut.Add(runs[runEnd] with { Text = runs[runEnd].Text[..sourceEnd] });
        while (cut.Count > 0 && cut[^1].Box is null)
        {
            var trimmed = cut[^1].Text.TrimEnd('\n', '\r');
            if (trimmed.Length > 0)
            {
                cut[^1] = cut[^1] with { Text = trimmed };
                break;
            }
            cut.RemoveAt(cut.Count - 1);
        }
        if (tail is { } t) cut.Add(t);
        return cut;
    }
}
