using Engine.Motion;
using Engine.Objects;
using Engine.Runtime;

namespace Game.Fight;

/// <summary>The opacity of a whole subtree: what is drawn below this object is drawn at this alpha.</summary>
public sealed class StageFade : Behaviour, IDrawable, IAlphaTarget
{
    public float Alpha { get; set; } = 1f;

    public void Draw(DrawContext context) => context.Alpha *= Math.Clamp(Alpha, 0f, 1f);
}
