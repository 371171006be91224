using System.Numerics;
using Engine.Objects;
using Engine.Rendering;
using Engine.Runtime;

namespace Game.Fight;

/// <summary>A filled bar that grows to the right from its object's left edge: an HP bar.</summary>
public sealed class StageBar : Behaviour, IDrawable
{
    public Vector2 Size { get; set; } = new(160, 14);

    public Color Fill { get; set; } = new(190, 40, 32);

    public void Draw(DrawContext context)
    {
        if (Size.X <= 0f || Size.Y <= 0f) return;
        var m = context.Matrix;
        float h = Size.Y / 2f;
        context.Renderer.DrawQuad(null, default,
            Vector2.Transform(new Vector2(0, h), m), Vector2.Transform(new Vector2(Size.X, h), m),
            Vector2.Transform(new Vector2(Size.X, -h), m), Vector2.Transform(new Vector2(0, -h), m),
            Fill.WithAlpha(context.Alpha));
    }
}
