using System.Numerics;
using Engine.Objects;
using Engine.Rendering;
using Engine.Runtime;

namespace Engine.UI;

/// <summary>
/// Clips its children (and the components after it on its object) to its rect, shrunk by
/// <see cref="Padding"/>. The clip itself is a scissor; with <see cref="Softness"/> (canvas
/// units) every quad drawn in the soft band along the inner edges fades by how deep its centre
/// lies in the band, so rows of text and icons fade in as they scroll in. The pointer reaches
/// the children only inside the clip.
/// </summary>
public sealed class RectMask : Behaviour, IDrawable
{
    private readonly UiClip _clip = new();

    /// <summary>Insets from the rect's edges: X left, Y bottom, Z right, W top.</summary>
    public Vector4 Padding { get; set; }

    /// <summary>Width of the fading band inside the edges, horizontally and vertically.</summary>
    public Vector2 Softness { get; set; }

    /// <summary>The clipping rect in the own local space.</summary>
    public LocalRect ClipRect
    {
        get
        {
            var rect = GameObject.RectTransform?.Rect ?? default;
            var p = Padding;
            return new LocalRect(rect.XMin + p.X, rect.YMin + p.Y, MathF.Max(0, rect.Width - p.X - p.Z), MathF.Max(0, rect.Height - p.Y - p.W));
        }
    }

    /// <summary>Whether a world point lies inside the clip, so children there can be hit.</summary>
    public bool ContainsWorldPoint(Vector2 world) => Transform.TryWorldToLocal(world, out var local) && ClipRect.Contains(local);

    public void Draw(DrawContext context)
    {
        var parent = UiClip.Current(context);
        var screen = UiMath.Bounds(RectMath.Corners(ClipRect, context.Matrix));
        if (parent is not null) screen = screen.Intersect(parent.Rect);
        var softness = new Vector2(MathF.Max(0, Softness.X), MathF.Max(0, Softness.Y)) * UiMath.Scale(context.Matrix);
        _clip.Set(screen, softness, parent);
        context.PushClip(screen);
        context.SubtreeState = _clip;
    }
}
