using System.Numerics;
using Engine.Motion;
using Engine.Objects;
using Engine.Rendering;
using Engine.Runtime;

namespace Engine.Text;

/// <summary>
/// A line of text on a stage object, outside any canvas: centred on it (or starting at it, for
/// columns of lines) in the default font; it turns, scales and fades with it.
/// </summary>
public sealed class StageText : Behaviour, IDrawable, IAlphaTarget, IColorTarget
{
    public string Text { get; set; } = "";

    public float Size { get; set; } = 28f;

    public Color Color { get; set; } = Color.White;

    public float Alpha { get; set; } = 1f;

    /// <summary>The line starts at the object instead of being centred on it.</summary>
    public bool LeftAligned { get; set; }

    // Laid out again only when the text or its size changed.
    private (string Text, float Size, TextLayout Layout)? _laidOut;

    public void Draw(DrawContext context)
    {
        if (Text.Length == 0 || FontSet.Default is not { } fonts) return;
        if (_laidOut is not { } cached || cached.Text != Text || cached.Size != Size)
            _laidOut = cached = (Text, Size, TextLayout.Build(fonts, Text, new TextLayoutOptions(Size)));
        var layout = cached.Layout;
        // Layout space is y down; the object's is y up.
        var place = Matrix3x2.CreateTranslation(LeftAligned ? 0f : -layout.Width / 2f, -layout.Height / 2f) * Matrix3x2.CreateScale(1f, -1f) * context.Matrix;
        TextDrawer.DrawLayout(context.Renderer, fonts, layout, place, Color.WithAlpha(Math.Clamp(Alpha * context.Alpha, 0f, 1f)));
    }
}
