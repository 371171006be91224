using Engine.Rendering;
using Game.Data;

namespace ArtGen;

/// <summary>The tiles and emblems every picture is built from: paper, a coloured frame, one big character.</summary>
internal sealed class Painter
{
    public const string FontFile = "content/Fonts/LXGWWenKai-Regular.ttf";
    public const int IconSize = 128;
    public const int EmblemSize = 256;

    private readonly GlyphFont _large;
    private readonly GlyphFont _medium;
    private readonly GlyphFont _small;
    private readonly byte[] _fontFile;

    public Painter(string root, IEnumerable<string> texts)
    {
        var font = File.ReadAllBytes(Path.Combine(root, FontFile));
        _fontFile = font;
        var points = texts.SelectMany(t => t.EnumerateRunes()).Select(r => r.Value).Distinct().ToList();
        _large = new GlyphFont(font, 84, points);
        _medium = new GlyphFont(font, 40, points);
        _small = new GlyphFont(font, 24, points);
    }

    /// <summary>The shipped font at one more size, for the few pictures that need large or odd characters.</summary>
    public GlyphFont Font(int size, string characters) =>
        new(_fontFile, size, characters.EnumerateRunes().Select(r => r.Value));

    /// <summary>The first character of a name: the one a tile shows.</summary>
    public static string Lead(string name) => name.EnumerateRunes().Select(r => r.ToString()).FirstOrDefault() ?? "?";

    public static string WuXueTypeCharacter(int type) => (EWuXueType)type switch
    {
        EWuXueType.Jian => "剑",
        EWuXueType.Qiang => "枪",
        EWuXueType.Dao => "刀",
        EWuXueType.QingGong => "轻",
        EWuXueType.NeiGong => "内",
        _ => "武",
    };

    /// <summary>Every character the pictures may draw besides the tables' names.</summary>
    public const string FixedCharacters = "剑枪刀轻内武侠天下第一123?";

    public Canvas ItemTile(string name, EQuality quality)
    {
        var c = new Canvas(IconSize, IconSize);
        var frame = Palette.Quality(quality);
        c.FillRoundRect(2, 2, 124, 124, 16, Palette.Paper);
        c.FillRoundRect(10, 10, 108, 108, 10, frame.WithAlpha(0.16f));
        c.StrokeRoundRect(2, 2, 124, 124, 16, 7, frame);
        c.StrokeRoundRect(13, 13, 102, 102, 8, 1.5f, frame.WithAlpha(0.6f));
        _large.DrawCentred(c, Lead(name), 64, 64, Palette.Ink);
        return c;
    }

    /// <summary>An art's tile, with a small red seal giving its kind.</summary>
    public Canvas ArtTile(string name, EQuality quality, int type)
    {
        var c = ItemTile(name, quality);
        c.FillRoundRect(84, 84, 32, 32, 5, Palette.Seal);
        _small.DrawCentred(c, WuXueTypeCharacter(type), 100, 100, Palette.Paper);
        return c;
    }

    /// <summary>An artefact: a jade disc behind its character inside a gold frame.</summary>
    public Canvas ArtefactTile(string name)
    {
        var c = new Canvas(IconSize, IconSize);
        var gold = Palette.Quality(EQuality.Orange);
        c.FillRoundRect(2, 2, 124, 124, 16, Palette.Paper);
        c.StrokeRoundRect(2, 2, 124, 124, 16, 7, gold);
        c.FillCircle(64, 64, 46, Palette.Jade.WithAlpha(0.55f));
        c.StrokeRoundRect(18, 18, 92, 92, 46, 3, gold.WithAlpha(0.8f));
        _large.DrawCentred(c, Lead(name), 64, 64, Palette.Ink);
        return c;
    }

    /// <summary>A foe's round portrait; bosses wear a red ring, minions a grey one.</summary>
    public Canvas Avatar(string name, bool boss)
    {
        var c = new Canvas(IconSize, IconSize);
        c.FillCircle(64, 64, 62, boss ? Palette.Seal : Palette.Grey);
        c.FillCircle(64, 64, 55, Palette.Ink);
        c.FillCircle(64, 64, 49, Palette.Mix(Palette.Ink, Palette.InkSoft, 0.5f));
        _large.DrawCentred(c, Lead(name), 64, 66, Palette.Paper);
        return c;
    }

    /// <summary>A coin-like currency emblem.</summary>
    public Canvas Coin(string name, EQuality quality, int size)
    {
        var c = new Canvas(size, size);
        var h = size / 2f;
        c.FillCircle(h, h, h - 1, Palette.Quality(quality));
        c.FillCircle(h, h, h - size / 10f, Palette.Paper);
        _medium.DrawCentred(c, Lead(name), h, h, Palette.Ink);
        return c;
    }

    /// <summary>A square seal with one character, as the weapon-kind marks.</summary>
    public Canvas SealMark(string character, Color color, int size)
    {
        var c = new Canvas(size, size);
        c.FillRoundRect(1, 1, size - 2, size - 2, size / 6f, color);
        c.StrokeRoundRect(4, 4, size - 8, size - 8, size / 8f, 1.5f, Palette.Paper.WithAlpha(0.7f));
        _small.DrawCentred(c, character, size / 2f, size / 2f, Palette.Paper);
        return c;
    }

    /// <summary>
    /// The character a system's emblem shows: the word that names what the system is, where the
    /// name's first character says little (悦来客栈 is an inn, 聚宝当铺 a pawnshop).
    /// </summary>
    private static readonly Dictionary<string, string> SystemEmblemCharacters = new(StringComparer.Ordinal)
    {
        ["商铺"] = "商",
        ["贵宾令"] = "令",
        ["武学"] = "武",
        ["行囊"] = "囊",
        ["悦来客栈"] = "栈",
        ["聚宝当铺"] = "当",
        ["天音乐坊"] = "乐",
        ["坊市"] = "市",
        ["真武殿"] = "殿",
        ["决斗"] = "斗",
        ["势力榜"] = "榜",
        ["至尊试炼"] = "炼",
    };

    public static string SystemCharacter(string name) => SystemEmblemCharacters.GetValueOrDefault(name) ?? Lead(name);

    /// <summary>
    /// A system's round emblem: a vermilion rim studded like a seal, an ink ring, the system's
    /// character in ink. Twice a tile's size: the opening popup shows it at its own size.
    /// </summary>
    public Canvas SystemEmblem(string name)
    {
        const float k = EmblemSize / 128f;
        var c = new Canvas(EmblemSize, EmblemSize);
        c.FillCircle(64 * k, 64 * k, 62 * k, Palette.Seal);
        c.FillCircle(64 * k, 64 * k, 53 * k, Palette.Paper);
        c.FillCircle(64 * k, 64 * k, 47 * k, Palette.PaperShade.WithAlpha(0.55f));
        c.StrokeRoundRect(17 * k, 17 * k, 94 * k, 94 * k, 47 * k, 2.5f * k, Palette.Ink);
        for (var i = 0; i < 8; i++)
        {
            var angle = MathF.PI / 4 * i + MathF.PI / 8;
            c.FillCircle((64 + 57.5f * MathF.Cos(angle)) * k, (64 + 57.5f * MathF.Sin(angle)) * k, 2.6f * k, Palette.Paper.WithAlpha(0.85f));
        }
        // Smaller than a tile's character so it clears the ring.
        var character = SystemCharacter(name);
        Font((int)(64 * k), character).DrawCentred(c, character, 64 * k, 64 * k, Palette.Ink);
        return c;
    }

    /// <summary>A medal of a place, or a banner: text in the middle of a filled disc or box.</summary>
    public Canvas Medal(string text, Color color, int size)
    {
        var c = new Canvas(size, size);
        var h = size / 2f;
        c.FillCircle(h, h, h - 1, Palette.Mix(color, Palette.Ink, 0.35f));
        c.FillCircle(h, h, h - 5, color);
        _medium.DrawCentred(c, text, h, h, Palette.Ink);
        return c;
    }

    public Canvas Banner(string text, int width, int height)
    {
        var c = new Canvas(width, height);
        c.FillRoundRect(0, 0, width, height, 10, Palette.Seal);
        c.StrokeRoundRect(4, 4, width - 8, height - 8, 7, 2, Palette.Gold);
        _medium.DrawCentred(c, text, width / 2f, height / 2f, Palette.Paper);
        return c;
    }

    public Canvas DefaultAvatar()
    {
        var c = new Canvas(IconSize, IconSize);
        c.FillCircle(64, 64, 62, Palette.Gold);
        c.FillCircle(64, 64, 55, Palette.Paper);
        _large.DrawCentred(c, "侠", 64, 66, Palette.Ink);
        return c;
    }
}
