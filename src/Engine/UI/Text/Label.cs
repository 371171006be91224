using System.Numerics;
using Engine.Assets;
using Engine.Diagnostics;
using Engine.Objects;
using Engine.Rendering;
using Engine.Text;

namespace Engine.UI;

/// <summary>
/// A text label on the engine's text layer: the font set with fallback, a size in canvas
/// units, nine alignments, wrapping at the rect's width or one long line, an overflow mode,
/// extra line spacing, rich-text tags (see <see cref="RichText"/>), and an optional outline
/// and shadow. Untagged text takes <see cref="Graphic.Color"/>; tagged colours keep theirs but
/// fade with its alpha. It measures itself for layout: its preferred width is the unwrapped
/// line, its preferred height that of the text wrapped at its width.
/// </summary>
public sealed class Label : Graphic, ILayoutElement
{
    private static bool _warnedNoFont;

    private string _text = "";
    private FontSet? _fonts;
    private bool _fontsSet;
    private float _fontSize = 36;
    private TextAnchor _alignment = TextAnchor.UpperLeft;
    private bool _wrap = true;
    private TextOverflow _overflow;
    private float _lineSpacing;
    private bool _richText = true;
    private SpriteSheets? _sheets;
    private bool _mentionsSprites;

    private List<TextRun>? _runs;
    private int _runsVersion, _sheetsVersion = -1;
    private TextLayout? _block;
    private (int Runs, float Width, float Height) _blockKey;
    private float _preferredWidth = float.NaN;
    private (int Runs, float Width, float Height) _preferredHeightKey = (-1, 0, 0);
    private float _preferredHeight;
    private Vector2 _reported = new(float.NaN, float.NaN);

    public string Text
    {
        get => _text;
        set => Reshape(ref _text, value ?? "");
    }

    /// <summary>The fonts to draw with; the game's shipped fonts unless set.</summary>
    public FontSet? Fonts
    {
        get => _fontsSet ? _fonts : FontSet.Default;
        set
        {
            _fontsSet = true;
            Reshape(ref _fonts, value, force: true);
        }
    }

    public float FontSize
    {
        get => _fontSize;
        set => Reshape(ref _fontSize, float.IsFinite(value) ? Math.Clamp(value, 0, 1024) : _fontSize);
    }

    public TextAnchor Alignment
    {
        get => _alignment;
        set => Relayout(ref _alignment, value);
    }

    /// <summary>Lines break at the rect's width; otherwise each line runs on.</summary>
    public bool Wrap
    {
        get => _wrap;
        set => Reshape(ref _wrap, value);
    }

    public TextOverflow Overflow
    {
        get => _overflow;
        set => Relayout(ref _overflow, value);
    }

    /// <summary>Extra room between lines, in canvas units.</summary>
    public float LineSpacing
    {
        get => _lineSpacing;
        set => Reshape(ref _lineSpacing, float.IsFinite(value) ? value : 0);
    }

    /// <summary>Tags are read; off, the text shows exactly as written (typed text).</summary>
    public bool RichText
    {
        get => _richText;
        set => Reshape(ref _richText, value);
    }

    public TextEffect? Outline { get; set; }

    public TextEffect? Shadow { get; set; }

    /// <summary>Moves the drawn text inside its rect (an input field keeps its caret in view).</summary>
    public Vector2 ScrollOffset { get; set; }

    public float PreferredWidth
    {
        get
        {
            if (!EnsureRuns(out var fonts)) return 0;
            if (float.IsNaN(_preferredWidth))
                _preferredWidth = TextLayout.Build(fonts, _runs!, Options(float.PositiveInfinity)).Width;
            return _preferredWidth;
        }
    }

    /// <summary>The height of the text wrapped (when wrapping) at the current width.</summary>
    public float PreferredHeight
    {
        get
        {
            if (!EnsureRuns(out var fonts)) return 0;
            float width = WrapWidth;
            if (_preferredHeightKey != (_runsVersion, width, 0))
            {
                _preferredHeightKey = (_runsVersion, width, 0);
                _preferredHeight = TextLayout.Build(fonts, _runs!, Options(width)).Height;
            }
            return _preferredHeight;
        }
    }

    /// <summary>The text as laid out in the rect for drawing, after overflow; null without fonts.</summary>
    public TextLayout? Layout => Block();

    /// <summary>The runs the text parses into (colours, sizes, inline sprites).</summary>
    public IReadOnlyList<TextRun> Runs => EnsureRuns(out _) ? _runs! : [];

    /// <summary>Lays the text out now rather than at the next draw.</summary>
    public void ForceMeshUpdate() => Block();

    public LayoutSizes GetLayoutSizes(int axis) =>
        axis == 0 ? new LayoutSizes(0, PreferredWidth, -1) : new LayoutSizes(0, PreferredHeight, -1);

    /// <summary>The local position where the caret before a character of a plain text stands (top of its line) and the line's height.</summary>
    public (Vector2 Top, float Height) CaretPosition(int index)
    {
        var rect = RectTransform?.Rect ?? default;
        var layout = Block();
        if (layout is null || layout.Lines.Count == 0)
        {
            float lineHeight = Fonts?.LineHeight(_fontSize) ?? _fontSize;
            var origin = BlockOrigin(rect, 0, lineHeight);
            return (origin, lineHeight);
        }
        var blockOrigin = BlockOrigin(rect, layout.Width, layout.Height);
        var line = layout.Lines[0];
        float x = line.Left;
        foreach (var candidate in layout.Lines)
        {
            if (candidate.GlyphCount > 0 && layout.Glyphs[candidate.FirstGlyph].SourceIndex > index) break;
            line = candidate;
            x = candidate.Left;
            for (int i = candidate.FirstGlyph; i < candidate.FirstGlyph + candidate.GlyphCount; i++)
            {
                var glyph = layout.Glyphs[i];
                if (glyph.SourceIndex >= index) break;
                x = glyph.X + glyph.Advance;
            }
        }
        return (blockOrigin + new Vector2(x, -line.Top), line.Height);
    }

    /// <summary>The character boundary of a plain text nearest to a local point.</summary>
    public int CharacterIndexAt(Vector2 local)
    {
        var layout = Block();
        if (layout is null || layout.Lines.Count == 0) return 0;
        var rect = RectTransform?.Rect ?? default;
        var origin = BlockOrigin(rect, layout.Width, layout.Height);
        float x = local.X - origin.X, y = origin.Y - local.Y;
        var line = layout.Lines[^1];
        foreach (var candidate in layout.Lines)
            if (y < candidate.Top + candidate.Height) { line = candidate; break; }
        int best = line.GlyphCount > 0 ? layout.Glyphs[line.FirstGlyph].SourceIndex : _text.Length;
        for (int i = line.FirstGlyph; i < line.FirstGlyph + line.GlyphCount; i++)
        {
            var glyph = layout.Glyphs[i];
            if (x < glyph.X + glyph.Advance / 2) return glyph.SourceIndex;
            best = glyph.SourceIndex + (char.IsSurrogate(_text, Math.Min(glyph.SourceIndex, _text.Length - 1)) ? 2 : 1);
        }
        return Math.Min(best, _text.Length);
    }

    /// <summary>True once after the preferred size moved on from what layout last saw.</summary>
    internal bool PreferredSizeChanged()
    {
        var now = new Vector2(PreferredWidth, PreferredHeight);
        if (now == _reported) return false;
        _reported = now;
        return true;
    }

    protected override void OnEnable() => LayoutScheduler.Of(World).MarkDirty(this);

    protected override void OnDisable() => LayoutScheduler.Of(World).MarkDirty(this);

    protected override void OnColorChanged(Color before)
    {
        if (before.R != Color.R || before.G != Color.G || before.B != Color.B) InvalidateRuns();
    }

    protected override LocalRect VisibleBounds(RectTransform rect)
    {
        var layout = Block();
        if (layout is null) return rect.Rect;
        var local = rect.Rect;
        var origin = BlockOrigin(local, layout.Width, layout.Height);
        float xMin = MathF.Min(local.XMin, origin.X), xMax = MathF.Max(local.XMax, origin.X + layout.Width);
        float yMin = MathF.Min(local.YMin, origin.Y - layout.Height), yMax = MathF.Max(local.YMax, origin.Y);
        var effects = EffectReach();
        return new LocalRect(xMin - effects, yMin - effects, xMax - xMin + 2 * effects, yMax - yMin + 2 * effects);
    }

    protected override void OnDraw(UiPainter painter, RectTransform rect, Color color, float alpha)
    {
        var layout = Block();
        var fonts = Fonts;
        if (layout is null || fonts is null || layout.Glyphs.Count == 0) return;
        var origin = BlockOrigin(rect.Rect, layout.Width, layout.Height);
        var toLocal = new Matrix3x2(1, 0, 0, -1, origin.X, origin.Y);
        var tint = new Color(TransitionTint.R, TransitionTint.G, TransitionTint.B, (byte)(Color.A * TransitionTint.A / 255)).WithAlpha(alpha);
        if (Shadow is { } shadow) DrawCopy(painter, fonts, layout, toLocal, tint, shadow.Color, shadow.Distance);
        if (Outline is { } outline)
        {
            var d = outline.Distance;
            foreach (var offset in new[] { d, new Vector2(d.X, -d.Y), new Vector2(-d.X, d.Y), -d })
                DrawCopy(painter, fonts, layout, toLocal, tint, outline.Color, offset);
        }
        var toScreen = toLocal * painter.Matrix;
        TextDrawer.DrawLayout(painter, fonts, layout, toScreen, tint);
        DrawSprites(painter, fonts, layout, toScreen, tint);
    }

    private static void DrawCopy(UiPainter painter, FontSet fonts, TextLayout layout, Matrix3x2 toLocal, Color tint, Color color, Vector2 offset)
    {
        painter.Override = color;
        TextDrawer.DrawLayout(painter, fonts, layout, toLocal * Matrix3x2.CreateTranslation(offset) * painter.Matrix, tint);
        painter.Override = null;
    }

    private static void DrawSprites(UiPainter painter, FontSet fonts, TextLayout layout, Matrix3x2 toScreen, Color tint)
    {
        var white = new Color(255, 255, 255, tint.A);
        var glyphs = layout.Glyphs;
        for (int i = 0; i < glyphs.Count; i++)
        {
            var glyph = glyphs[i];
            if (glyph.Box is not { Tag: Sprite sprite } box) continue;
            float size = glyph.Size > 0 ? glyph.Size : layout.Size;
            float bottom = glyph.Baseline + fonts.Primary.DescentPerEm * size, top = bottom - box.Height;
            float left = glyph.X, right = glyph.X + box.Width;
            painter.DrawQuad(sprite.Texture, sprite.Source,
                Vector2.Transform(new Vector2(left, top), toScreen), Vector2.Transform(new Vector2(right, top), toScreen),
                Vector2.Transform(new Vector2(right, bottom), toScreen), Vector2.Transform(new Vector2(left, bottom), toScreen), white);
        }
    }

    /// <summary>The top-left corner of a laid-out block of this size in the rect, by the alignment.</summary>
    private Vector2 BlockOrigin(LocalRect rect, float width, float height) => new(
        rect.XMin + (rect.Width - width) * _alignment.Horizontal() + ScrollOffset.X,
        rect.YMax - (rect.Height - height) * _alignment.FromTop() + ScrollOffset.Y);

    private float EffectReach()
    {
        float reach = 0;
        if (Shadow is { } s) reach = MathF.Max(reach, MathF.Max(MathF.Abs(s.Distance.X), MathF.Abs(s.Distance.Y)));
        if (Outline is { } o) reach = MathF.Max(reach, MathF.Max(MathF.Abs(o.Distance.X), MathF.Abs(o.Distance.Y)));
        return reach;
    }

    private float WrapWidth => _wrap ? RectTransform?.Rect.Width ?? 0 : float.PositiveInfinity;

    private TextLayoutOptions Options(float maxWidth) => new(_fontSize, maxWidth, _lineSpacing, _alignment.Horizontal());

    private TextLayout? Block()
    {
        if (!EnsureRuns(out var fonts)) return null;
        var rect = RectTransform?.Rect ?? default;
        var key = (_runsVersion, rect.Width, rect.Height);
        if (_block is null || _blockKey != key)
        {
            _blockKey = key;
            _block = TextFitting.Fit(fonts, _runs!, Options(WrapWidth), rect.Width, rect.Height, _overflow);
        }
        return _block;
    }

    private bool EnsureRuns(out FontSet fonts)
    {
        fonts = Fonts!;
        if (fonts is null)
        {
            if (!_warnedNoFont) Log.Error("no font could be loaded: labels draw nothing");
            _warnedNoFont = true;
            return false;
        }
        if (_runs is not null && (!_mentionsSprites || Sheets.Version == _sheetsVersion)) return true;
        if (_runs is not null)
        {
            // A sprite sheet came or went: the inline pictures, and so the size, may differ.
            _runsVersion++;
            LayoutScheduler.Of(World).Measure(this);
        }
        _mentionsSprites = _richText && IsAlive && _text.Contains("<sprite", StringComparison.OrdinalIgnoreCase);
        _sheetsVersion = _mentionsSprites ? Sheets.Version : 0;
        var color = new Color(Color.R, Color.G, Color.B);
        if (_richText)
        {
            var problems = new List<string>();
            _runs = UI.RichText.Parse(_text, color, _fontSize, fonts, _mentionsSprites ? Sheets : null, problems);
            foreach (var problem in problems) Log.Error("label \"" + GameObject.GetPath() + "\": " + problem);
        }
        else _runs = [new TextRun(_text, color)];
        _block = null;
        _preferredWidth = float.NaN;
        return true;
    }

    private SpriteSheets Sheets => _sheets ??= SpriteSheets.Of(World);

    /// <summary>The text or its measure changed: parse again and let layout know.</summary>
    private void Reshape<T>(ref T field, T value, bool force = false)
    {
        if (!force && EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        InvalidateRuns();
        if (IsAlive) LayoutScheduler.Of(World).Measure(this);
    }

    /// <summary>Only the placing of the laid-out text changed.</summary>
    private void Relayout<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        _block = null;
    }

    private void InvalidateRuns()
    {
        _runs = null;
        _runsVersion++;
        _block = null;
        _preferredWidth = float.NaN;
    }
}
