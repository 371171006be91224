using Engine.Assets;
using Engine.Diagnostics;

namespace Engine.Text;

/// <summary>
/// A primary font and fallbacks, tried glyph by glyph: a codepoint comes from the first font
/// that has it. Line metrics are the primary's. All sizes are em sizes in pixels.
/// </summary>
public sealed class FontSet
{
    public const string PrimaryFontFile = "Fonts/LXGWWenKai-Regular.ttf";
    public const string FallbackFontFile = "Fonts/DroidSansFallbackFull.ttf";

    private static readonly Lazy<FontSet?> SharedDefault = new(LoadDefault);
    private readonly FontFace[] _faces;

    public FontSet(FontFace primary, params FontFace[] fallbacks)
    {
        _faces = [primary, .. fallbacks];
    }

    /// <summary>The game's shipped fonts, loaded once; null when no font could be read.</summary>
    public static FontSet? Default => SharedDefault.Value;

    public FontFace Primary => _faces[0];

    public IReadOnlyList<FontFace> Faces => _faces;

    public GlyphCache Glyphs { get; } = new();

    /// <summary>The font that draws a codepoint, or null when none has it.</summary>
    public FontFace? FaceFor(int codepoint)
    {
        foreach (var face in _faces)
            if (face.HasGlyph(codepoint)) return face;
        return null;
    }

    /// <summary>The pen advance; a codepoint no font has takes the primary's missing-glyph width.</summary>
    public float Advance(int codepoint, float size) => (FaceFor(codepoint) ?? Primary).Advance(codepoint, size);

    public float Ascent(float size) => Primary.AscentPerEm * size;

    public float LineHeight(float size) => (Primary.AscentPerEm + Primary.DescentPerEm + Primary.LineGapPerEm) * size;

    /// <summary>Loads the shipped fonts from the content folder; a missing fallback is logged and left out.</summary>
    public static FontSet? LoadDefault()
    {
        var primary = FontFace.Load(ContentRoot.Resolve(PrimaryFontFile));
        var fallback = FontFace.Load(ContentRoot.Resolve(FallbackFontFile));
        if (primary == null)
        {
            if (fallback == null) return null;
            Log.Error("The primary font is missing; text falls back to the fallback font alone");
            return new FontSet(fallback);
        }
        return fallback == null ? new FontSet(primary) : new FontSet(primary, fallback);
    }
}
