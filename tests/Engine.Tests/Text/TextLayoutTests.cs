/*
 * Checks line breaking, measuring and glyph placement against the shipped fonts. Widths are mostly
 * given as the measured width of another text or as multiples of the font size, which works
 * because a Chinese character is one em wide. WrapLines, Measure and Build are called directly,
 * with no renderer or world.
 */
using Engine.Rendering;
using Engine.Text;

namespace Engine.Tests.Text;

public class TextLayoutTests
{
    private const float Size = 20;
    private static FontSet Fonts => FontSet.Default ?? throw new InvalidOperationException("shipped fonts missing");

    /// <summary>
    /// For example, "你好，世界" on a line two characters wide: "你好" would fit, but the comma would then
    /// begin the next line, so 好 moves down with it and the result is "你", "好，", "世界".
    /// </summary>
    [Theory]
    // The line is as wide as the second text; expected lines are separated by '|'.
    [InlineData("武林挂机", "武林", "武林|挂机")]
    [InlineData("武林挂机", "武林挂机", "武林挂机")]
    [InlineData("你好，世界", "你好", "你|好，|世界")]              // a comma never starts a line
    [InlineData("他说《武林》", "他说《", "他说|《武|林》")]         // nor does an opening mark end one
    [InlineData("你好!", "你好", "你|好!")]
    [InlineData("hello world foo", "hello world", "hello world |foo")]
    [InlineData("hello world", "hello wor", "hello |world")]
    [InlineData("abcdefghij", "abcde", "abcde|fghij")]             // a word wider than the line is cut
    [InlineData("攻击力+100 points", "攻击力+100", "攻击力+100 |points")]
    [InlineData("第1关Boss来袭", "第1关Bo", "第1关|Boss来|袭")]
    [InlineData("一\n二", "一二三四", "一|二")]
    [InlineData("一\n", "一二三四", "一|")]
    [InlineData("武", "", "武")]                                    // a glyph wider than the line still shows
    public void Wraps_Chinese_between_characters_and_Latin_at_spaces(string text, string lineWidthOf, string expected)
    {
        // The extra 0.01 keeps rounding from pushing out a glyph that fits exactly. For the empty
        // text it is the whole width, so the glyph cannot fit and must be placed anyway.
        float maxWidth = TextLayout.Measure(Fonts, lineWidthOf, Size).X + 0.01f;

        var lines = TextLayout.WrapLines(Fonts, text, Size, maxWidth);

        // Joining keeps what a list of words would hide: the space left at the end of a wrapped
        // line, and the empty line after a final newline.
        Assert.Equal(expected, string.Join("|", lines));
    }

    [Theory]
    [InlineData("武林挂机", 40, 160, 1)]            // CJK glyphs are one em wide
    [InlineData("武林，挂机。", 30, 180, 1)]
    [InlineData("武林\n挂机", 40, 80, 2)]
    [InlineData("武林\n", 40, 80, 2)]
    [InlineData("武林  ", 40, 80, 1)]                // trailing spaces take no width
    [InlineData("", 40, 0, 0)]
    [InlineData("武林", 0, 0, 0)]
    [InlineData("武林", float.NaN, 0, 0)]
    public void Measures_width_and_height_of_lines(string text, float size, float width, int lines)
    {
        var measured = TextLayout.Measure(Fonts, text, size);

        Assert.Equal(width, measured.X, 0.01f);
        // A size of NaN must not reach LineHeight here, since even zero lines times NaN would be
        // NaN and not 0.
        Assert.Equal(lines * (float.IsFinite(size) ? Fonts.LineHeight(size) : 0), measured.Y, 0.01f);
    }

    [Fact]
    public void Mixed_text_is_as_wide_as_its_parts()
    {
        // The text crosses from Latin to Chinese to a rarer character, so a gap or a lost advance
        // where the font changes would show in the sum.
        float mixed = TextLayout.Measure(Fonts, "Lv.12武林㘬", Size).X;
        float parts = TextLayout.Measure(Fonts, "Lv.12", Size).X + TextLayout.Measure(Fonts, "武林㘬", Size).X;

        Assert.Equal(parts, mixed, 0.01f);
        // Five Latin characters must stay under five ems, so they are not given the full width of
        // a Chinese one.
        Assert.True(TextLayout.Measure(Fonts, "Lv.12", Size).X is > Size and < 5 * Size);
    }

    [Fact]
    public void Line_spacing_goes_between_lines_only()
    {
        var layout = TextLayout.Build(Fonts, "一\n二\n三", new TextLayoutOptions(Size, LineSpacing: 6));

        // Three lines have two gaps, so 12 is added to the three line heights and nothing after
        // the last line.
        Assert.Equal(3 * Fonts.LineHeight(Size) + 2 * 6, layout.Height, 0.01f);
        Assert.Equal(layout.Lines[0].Baseline + Fonts.LineHeight(Size) + 6, layout.Lines[1].Baseline, 0.01f);
    }

    [Fact]
    public void Runs_keep_their_colours_and_inline_boxes_take_room_on_the_line()
    {
        var red = new Color(255, 0, 0);
        var blue = new Color(0, 0, 255);
        var box = new InlineBox(2 * Size, Size, "Number/7");
        TextRun[] runs = [new("武林", red), TextRun.Inline(box, Color.White), new("挂机", blue)];

        // The line holds 60. Two characters take 40, so the box of 40 wraps; the box and one
        // character fill the second line exactly, and the last character goes to a third.
        var layout = TextLayout.Build(Fonts, runs, new TextLayoutOptions(Size, MaxWidth: 3 * Size + 0.01f));

        Assert.Equal([2, 2, 1], layout.Lines.Select(l => l.GlyphCount));
        var placedBox = layout.Glyphs[2];
        Assert.Equal(box, placedBox.Box);
        Assert.Equal(0, placedBox.X);
        Assert.Equal(2 * Size, layout.Glyphs[3].X, 0.01f);
        Assert.Equal([red, red, Color.White, blue, blue], layout.Glyphs.Select(g => g.Color));
        // The index counts within its own run and starts again at 0 with the next, so it needs the
        // run to find a place in the whole text.
        Assert.Equal([0, 1, 0, 0, 1], layout.Glyphs.Select(g => g.SourceIndex));
    }

    [Fact]
    public void Lone_surrogates_and_control_characters_do_not_break_layout()
    {
        // The lone surrogate shows as the replacement character U+FFFD, while the bell and the
        // carriage return leave no glyph and start no line.
        var layout = TextLayout.Build(Fonts, "武\uD800林\u0007\r", new TextLayoutOptions(Size));

        Assert.Equal(["武", "\uFFFD", "林"], layout.Glyphs.Select(g => char.ConvertFromUtf32(g.Codepoint)));
        Assert.Single(layout.Lines);
    }
}
