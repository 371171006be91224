using System.Numerics;
using Engine.Motion;
using Engine.Objects;
using Engine.Rendering;
using Engine.Runtime;
using Engine.Text;

namespace Demos.Motion;

/// <summary>Text centred on its object, turning and scaling with it; fades and colours are tweenable.</summary>
internal sealed class DemoLabel : Behaviour, IDrawable, IAlphaTarget, IColorTarget
{
    public string Text { get; set; } = "";
    public float Size { get; set; } = 32f;
    public Color Color { get; set; } = Color.White;
    public float Alpha { get; set; } = 1f;

    public void Draw(DrawContext context)
    {
        if (FontSet.Default is not { } fonts || Text.Length == 0) return;
        var layout = TextLayout.Build(fonts, Text, new TextLayoutOptions(Size));
        // Layout space is y down; the object's is y up.
        var place = Matrix3x2.CreateTranslation(-layout.Width / 2f, -layout.Height / 2f) * Matrix3x2.CreateScale(1f, -1f) * context.Matrix;
        TextDrawer.DrawLayout(context.Renderer, fonts, layout, place, Color.WithAlpha(Alpha * context.Alpha));
    }
}
