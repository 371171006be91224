/*
 * Follows marked-up text from its tags to what ends up on screen. The first tests call
 * RichText.Parse and check the runs it returns; the next pass such runs to TextLayout.Build and
 * check lines, baselines and advances. The rest go through a Label on a UiStage, where a Step has
 * to come before the layout or the drawn quads can be read. Many expected widths rest on one fact:
 * a Chinese character advances one em, so at Size 20 three of them need 60.
 */
using System.Globalization;
using System.Numerics;
using Engine.Assets;
using Engine.Diagnostics;
using Engine.Rendering;
using Engine.Text;
using Engine.UI;

namespace Engine.Tests.UI;

public class RichTextTests
{
    private const float Size = 20;
    private static readonly Color Ink = new(10, 20, 30);
    /// <summary>
    /// Stops with a clear message when no default fonts are loaded, instead of a null error deep
    /// inside a layout.
    /// </summary>
    private static FontSet Fonts => FontSet.Default ?? throw new InvalidOperationException("shipped fonts missing");

    /// <summary>
    /// The texture is left without pixels, as only names and source sizes matter here. The "7" is
    /// 10 x 20, half as wide as it is tall, and the test of inline sprite sizes relies on that
    /// ratio.
    /// </summary>
    private static SpriteSheets NumberSheet()
    {
        var sheet = new PixelTexture(40, 20, PixelLayout.Rgba32);
        var sprites = new Dictionary<string, Sprite>
        {
            ["7"] = new("7", sheet, new RectF(0, 0, 10, 20), new Vector2(0.5f, 0.5f)),
            ["-"] = new("-", sheet, new RectF(10, 0, 20, 20), new Vector2(0.5f, 0.5f)),
        };
        var sheets = new SpriteSheets();
        sheets.Register("Number", sprites);
        return sheets;
    }

    /// <summary>Each run as text@rrggbbaa (with /size when it has one), sprites as [name].</summary>
    private static string Describe(IEnumerable<TextRun> runs) => string.Join(" ", runs.Select(r =>
        (r.Box is { Tag: Sprite sprite } ? "[" + sprite.Name + "]" : r.Text)
        + "@" + r.Color.R.ToString("x2", CultureInfo.InvariantCulture) + r.Color.G.ToString("x2", CultureInfo.InvariantCulture)
        + r.Color.B.ToString("x2", CultureInfo.InvariantCulture) + r.Color.A.ToString("x2", CultureInfo.InvariantCulture)
        + (r.Size > 0 ? "/" + r.Size.ToString(CultureInfo.InvariantCulture) : "")));

    /// <summary>
    /// Closing a colour returns to the one around it, which is why c is red again after the green
    /// b. Six digits imply full opacity, eight carry their own alpha, and 50% is taken of the base
    /// size: 20 becomes 10. Sprites stay white even inside a colour tag. Neighbouring text of one
    /// style forms a single run, as "ab" shows.
    /// </summary>
    [Theory]
    [InlineData("武林", "武林@0a141eff")]
    [InlineData("<#5D9343>绿</color>字", "绿@5d9343ff 字@0a141eff")]
    [InlineData("<color=#A30000>缺</color>", "缺@a30000ff")]
    [InlineData("<color=#00ff0080>半</color>", "半@00ff0080")]
    [InlineData("<color=\"#A30000\">引</color>", "引@a30000ff")]
    [InlineData("<#ff0000>a<#00ff00>b</color>c</color>d", "a@ff0000ff b@00ff00ff c@ff0000ff d@0a141eff")]
    [InlineData("a</color>b", "ab@0a141eff")]                                     // an unmatched close is dropped
    [InlineData("<#ff0000>a</color></color>b", "a@ff0000ff b@0a141eff")]
    [InlineData("<size=30>大</size>小", "大@0a141eff/30 小@0a141eff")]
    [InlineData("<size=50%>半</size>", "半@0a141eff/10")]
    [InlineData("<b>粗</b>", "<b>粗</b>@0a141eff")]                               // not ours: shown as written
    [InlineData("<color=#ff00>x", "<color=#ff00>x@0a141eff")]                     // a bad colour is no tag
    [InlineData("1 < 2 > 0", "1 < 2 > 0@0a141eff")]
    [InlineData("攻<sprite=\"Number\" name=\"7\">", "攻@0a141eff [7]@ffffffff")]
    [InlineData("<#ff0000>-<sprite=\"Number\" name=\"-\"></color>", "-@ff0000ff [-]@ffffffff")]
    [InlineData("<noparse><#ff0000></noparse>", "<#ff0000>@0a141eff")]
    public void Tags_become_runs_of_colour_size_and_inline_sprites(string text, string expected)
    {
        Assert.Equal(expected, Describe(RichText.Parse(text, Ink, Size, Fonts, NumberSheet())));
    }

    /// <summary>
    /// The name is placed inside a green tag, so a closing tag taken seriously would end the green
    /// early. The second name brings its own &lt;/noparse&gt;, which would break out of a plain
    /// &lt;noparse&gt; wrapper. Comparing text, colour and boxes together catches a tag that was
    /// dropped as well as one that was obeyed.
    /// </summary>
    [Theory]
    [InlineData("<#ff0000>冒充</color>")]
    [InlineData("玩家</noparse><#ff0000>")]
    [InlineData("<sprite=\"Number\" name=\"7\">")]
    [InlineData("普通名字")]
    public void Escaped_outside_text_shows_exactly_as_it_came(string name)
    {
        var runs = RichText.Parse("<#5D9343>" + RichText.Escape(name) + "</color>", Ink, Size, Fonts, NumberSheet());

        Assert.Equal(name, string.Concat(runs.Select(r => r.Text)));
        Assert.All(runs, r => Assert.Equal(new Color(0x5D, 0x93, 0x43), r.Color));
        Assert.All(runs, r => Assert.Null(r.Box));
    }

    /// <summary>
    /// The first line mixes sizes 20 and 40 and takes its height from the 40; the second holds only
    /// 20 and is not affected.
    /// </summary>
    [Fact]
    public void A_line_with_a_larger_run_is_as_tall_as_it_and_keeps_one_baseline()
    {
        var runs = RichText.Parse("小<size=40>大</size>小\n小", Ink, Size, Fonts, null);

        var layout = TextLayout.Build(Fonts, runs, new TextLayoutOptions(Size));

        Assert.Equal(Fonts.LineHeight(40), layout.Lines[0].Height, 0.01f);
        Assert.Equal(Fonts.LineHeight(Size), layout.Lines[1].Height, 0.01f);
        Assert.Equal(Fonts.LineHeight(40) + Fonts.LineHeight(Size), layout.Height, 0.01f);
        Assert.Single(layout.Glyphs.Take(3).Select(g => g.Baseline).Distinct());
        Assert.Equal(40, layout.Glyphs[1].Advance, 0.5f);
    }

    /// <summary>
    /// The two failures differ: the first sheet exists but lacks the sprite, the second is not
    /// registered at all. Messages arrive in text order through the optional last argument.
    /// </summary>
    [Fact]
    public void A_sprite_that_cannot_be_found_is_left_out_and_named()
    {
        var problems = new List<string>();

        var runs = RichText.Parse("<sprite=\"Number\" name=\"9\">x<sprite=\"Nope\" name=\"1\">", Ink, Size, Fonts, NumberSheet(), problems);

        Assert.Equal("x@0a141eff", Describe(runs));
        Assert.Equal(["sprite sheet \"Number\" has no sprite \"9\"", "no sprite sheet \"Nope\" is registered"], problems);
    }

    [Fact]
    public void Inline_sprites_are_one_line_tall_keep_their_shape_and_a_row_of_them_stays_whole()
    {
        var digits = "<sprite=\"Number\" name=\"7\"><sprite=\"Number\" name=\"7\">";
        var runs = RichText.Parse("武" + digits + "武", Ink, Size, Fonts, NumberSheet());
        // A sprite is scaled to ascent plus descent at the text size, and its 10 x 20 source then
        // makes the width half of that.
        float height = (Fonts.Primary.AscentPerEm + Fonts.Primary.DescentPerEm) * Size;
        Assert.Equal(new Vector2(height / 2, height), new Vector2(runs[1].Box!.Value.Width, runs[1].Box!.Value.Height));

        // The width has room for one character and one digit, so a break between the digits would
        // give 2 and 2 glyphs. The expected 1, 2, 1 shows that the pair moved down as a unit.
        var layout = TextLayout.Build(Fonts, runs, new TextLayoutOptions(Size, MaxWidth: Size + height / 2 + 1));

        // No break between the two digits: they go down together, and break from the text like Chinese.
        Assert.Equal([1, 2, 1], layout.Lines.Select(l => l.GlyphCount));
    }

    /// <summary>
    /// In the third case the line could hold "等级Lv.1", yet "Lv.12" counts as one word and moves
    /// down whole. In the fourth, 20 + 20 + 40 fills the 80 of the line exactly. The second shows
    /// that the end of a colour tag is not a place to break.
    /// </summary>
    [Theory]
    // text, a plain text as wide as the line -> lines
    [InlineData("武林高手天下第一", "武林高手", "武林高手|天下第一")]
    [InlineData("<#ff0000>武林</color>高手天下", "武林高", "武林高|手天下")]
    [InlineData("等级Lv.12武林高手", "等级Lv.1", "等级|Lv.12武|林高手")]
    [InlineData("获得<size=40>大</size>奖励", "获得武武", "获得大|奖励")]
    public void Labels_wrap_Chinese_between_characters_and_mixed_text_at_words(string text, string lineWidthOf, string expected)
    {
        var stage = new UiStage();
        var label = UiFactory.Label(stage.Root, "Label", text, Size, Ink, TextAnchor.UpperLeft);
        // The small extra keeps rounding from pushing out a character that fits exactly.
        label.RectTransform!.SizeDelta = new Vector2(TextLayout.Measure(Fonts, lineWidthOf, Size).X + 0.01f, 400);
        stage.Step();

        var layout = label.Layout!;

        Assert.Equal(expected, string.Join("|", layout.Lines.Select(l => TextLayout.LineText(layout, l))));
    }

    /// <summary>
    /// The rect holds three characters, so the fourth wraps. The red keeps its own hue but takes on
    /// the label's alpha of 128, so fading a label fades its tagged parts too.
    /// </summary>
    [Fact]
    public void Colour_runs_keep_their_colours_across_a_wrap_and_fade_with_the_label()
    {
        var stage = new UiStage();
        var label = UiFactory.Label(stage.Root, "Label", "<#ff0000>武林</color>高手", Size, Ink, TextAnchor.UpperLeft);
        label.RectTransform!.SizeDelta = new Vector2(3 * Size + 0.5f, 400);
        label.Color = Ink with { A = 128 };
        var recorder = new RecordingRenderer(1080, 1920);
        stage.Step();

        stage.Host.World.Draw(recorder);

        Assert.Equal(4, recorder.Quads.Count);
        Assert.Equal([new Color(255, 0, 0, 128), new Color(255, 0, 0, 128), Ink with { A = 128 }, Ink with { A = 128 }], recorder.Quads.Select(q => q.Tint));
        Assert.True(recorder.Quads[3].TopLeft.Y > recorder.Quads[0].TopLeft.Y + Size, "the last character wraps to a second line");
    }

    /// <summary>
    /// Eight characters at three per line need three lines. Truncate keeps the first line even when
    /// only half of it fits. Ellipsis gives up the last character of the last line that fits to
    /// make room for its mark, and adds none when all three lines fit.
    /// </summary>
    [Theory]
    // overflow, rect height in lines -> shown lines
    [InlineData(TextOverflow.Overflow, 1, "武林高|手天下|第一")]
    [InlineData(TextOverflow.Truncate, 2, "武林高|手天下")]
    [InlineData(TextOverflow.Truncate, 0.5f, "武林高")]
    [InlineData(TextOverflow.Ellipsis, 2, "武林高|手天…")]
    [InlineData(TextOverflow.Ellipsis, 3, "武林高|手天下|第一")]
    public void Overflow_modes_cut_what_does_not_fit_the_height(TextOverflow overflow, float lines, string expected)
    {
        var stage = new UiStage();
        var label = UiFactory.Label(stage.Root, "Label", "武林高手天下第一", Size, Ink, TextAnchor.UpperLeft);
        label.Overflow = overflow;
        label.RectTransform!.SizeDelta = new Vector2(3 * Size + 0.5f, lines * Fonts.LineHeight(Size) + 0.5f);
        stage.Step();

        var layout = label.Layout!;

        Assert.Equal(expected, string.Join("|", layout.Lines.Select(l => TextLayout.LineText(layout, l))));
    }

    /// <summary>
    /// Four ems hold three characters and the mark. PreferredWidth still reports all seven, so a
    /// parent that sizes the label by it can give the full text its room.
    /// </summary>
    [Fact]
    public void A_line_too_wide_ends_in_an_ellipsis_when_not_wrapping()
    {
        var stage = new UiStage();
        var label = UiFactory.Label(stage.Root, "Label", "江湖路远侠客行", Size, Ink);
        label.Wrap = false;
        label.Overflow = TextOverflow.Ellipsis;
        label.RectTransform!.SizeDelta = new Vector2(4 * Size + 0.5f, 100);
        stage.Step();

        Assert.Equal("江湖路…", TextLayout.LineText(label.Layout!, label.Layout!.Lines[0]));
        Assert.Equal(7 * Size, label.PreferredWidth, 0.5f);
    }

    /// <summary>
    /// The rect of the last case has room for six characters at full size, and the text has
    /// fifteen, so it must both wrap and shrink. "12" already fits and has to stay as it is.
    /// </summary>
    [Theory]
    // text, not wrapping, rect width in ems, rect height in lines -> every character shows, within the rect
    [InlineData("1,234,567,890,123", false, 4, 1)]
    [InlineData("12", false, 4, 1)]
    [InlineData("武林高手天下第一江湖路远侠客行", true, 3, 2)]
    public void Shrinking_text_keeps_every_character_and_fits_the_rect(string text, bool wrap, float ems, float lines)
    {
        var stage = new UiStage();
        var label = UiFactory.Label(stage.Root, "Label", text, Size, Ink);
        label.Wrap = wrap;
        label.Overflow = TextOverflow.Shrink;
        label.RectTransform!.SizeDelta = new Vector2(ems * Size, lines * Fonts.LineHeight(Size));
        stage.Step();

        var layout = label.Layout!;
        var rect = label.RectTransform.Rect;

        Assert.Equal(text, string.Concat(layout.Lines.Select(l => TextLayout.LineText(layout, l))));
        Assert.True(layout.Width <= rect.Width + 0.5f, $"{layout.Width} wide in {rect.Width}");
        // A single line is let off the height check; only wrapped text has to fit the rect
        // vertically as well.
        Assert.True(layout.Lines.Count == 1 || layout.Height <= rect.Height + 0.5f, $"{layout.Height} high in {rect.Height}");
        // Holds in both directions: the layout is narrower than the unshrunk text exactly when
        // that text is wider than the rect.
        Assert.Equal(layout.Width < label.PreferredWidth - 0.5f, label.PreferredWidth > rect.Width);
    }

    /// <summary>
    /// The text is 40 wide in a rect of 120, so 80 is spare: none, half or all of it goes to the
    /// left. downShare does the same for the spare height.
    /// </summary>
    [Theory]
    [InlineData(TextAnchor.UpperLeft, 0, 0)]
    [InlineData(TextAnchor.MiddleCenter, 40, 0.5f)]
    [InlineData(TextAnchor.LowerRight, 80, 1)]
    public void Alignment_places_the_text_block_in_the_rect(TextAnchor alignment, float left, float downShare)
    {
        var stage = new UiStage();
        var label = UiFactory.Label(stage.Root, "Label", "武林", Size, Ink, alignment);
        label.RectTransform!.SizeDelta = new Vector2(2 * Size + 80, 200);
        var recorder = new RecordingRenderer(1080, 1920);
        stage.Step();

        stage.Host.World.Draw(recorder);

        var rectTopLeft = UiStage.CenterOf(label.GameObject) - new Vector2(label.RectTransform.Size.X, label.RectTransform.Size.Y) / 2;
        float textTop = (200 - Fonts.LineHeight(Size)) * downShare;
        var first = recorder.Quads[0];
        // The range allows for a glyph's quad not starting exactly where its advance does.
        Assert.InRange(first.TopLeft.X - rectTopLeft.X, left - 2, left + 4);
        Assert.InRange(first.TopLeft.Y - rectTopLeft.Y, textTop, textTop + Fonts.LineHeight(Size));
    }

    /// <summary>
    /// Three steps over unchanged text must give one matching error, so a broken tag does not fill
    /// the log frame after frame.
    /// </summary>
    [Fact]
    public void A_label_on_a_missing_sprite_logs_once_per_change_and_still_draws_its_text()
    {
        using var log = Log.Capture();
        var stage = new UiStage();
        var label = UiFactory.Label(stage.Root, "Label", "<sprite=\"Number\" name=\"3\">武", Size, Ink);

        stage.Step(3);

        Assert.Single(log.Errors, e => e.Contains("no sprite sheet \"Number\"", StringComparison.Ordinal));
        Assert.Equal("武", TextLayout.LineText(label.Layout!, label.Layout!.Lines[0]));
    }
}
