using System.Numerics;
using Engine.Rendering;
using Engine.Runtime;

namespace Engine.UI;

/// <summary>
/// The clip a rect mask hands to its subtree: a screen rectangle (already inside the clips
/// above it) and a soft band along its inner edges in which drawing fades out.
/// </summary>
internal sealed class UiClip
{
    public RectF Rect { get; private set; }
    public Vector2 Softness { get; private set; }
    public UiClip? Parent { get; private set; }

    public static UiClip? Current(DrawContext context) => context.SubtreeState as UiClip;

    public void Set(RectF rect, Vector2 softness, UiClip? parent)
    {
        Rect = rect;
        Softness = softness;
        Parent = parent;
    }

    /// <summary>1 well inside, falling to 0 at the edges across the soft band, for this clip and those above it.</summary>
    public float Fade(Vector2 screenPoint)
    {
        float fade = 1;
        for (var clip = this; clip is not null && fade > 0; clip = clip.Parent)
            fade *= Ramp(screenPoint.X - clip.Rect.X, clip.Rect.Right - screenPoint.X, clip.Softness.X)
                  * Ramp(screenPoint.Y - clip.Rect.Y, clip.Rect.Bottom - screenPoint.Y, clip.Softness.Y);
        return fade;
    }

    private static float Ramp(float fromLow, float fromHigh, float softness) =>
        softness <= 0 ? 1 : Math.Clamp(MathF.Min(fromLow, fromHigh) / softness, 0, 1);
}
