using System.Numerics;
using Engine.Diagnostics;
using Engine.Motion;
using Engine.Objects;
using Engine.Rendering;
using Engine.Runtime;

namespace Engine.UI;

/// <summary>
/// Something the UI draws in its object's rect: a picture or a label. Its colour is tinted by
/// <see cref="TransitionTint"/> (what a widget shows for its state) and faded by the fade
/// groups above it. As a raycast target it receives the pointer where its rect is.
/// </summary>
public abstract class Graphic : Behaviour, IDrawable, IColorTarget
{
    private Color _color = Color.White;
    private bool _warnedNoRect;

    public Color Color
    {
        get => _color;
        set
        {
            if (_color == value) return;
            var before = _color;
            _color = value;
            OnColorChanged(before);
        }
    }

    /// <summary>Whether the pointer stops here; a hidden or disabled graphic is never a target.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>Set by widgets (a disabled button's grey) and multiplied into <see cref="Color"/>.</summary>
    public Color TransitionTint { get; set; } = Color.White;

    public RectTransform? RectTransform => GameObject.RectTransform;

    /// <summary>Whether a point of the own local space counts as a hit; the rect test has been passed.</summary>
    public virtual bool IsRaycastHit(Vector2 local) => true;

    public void Draw(DrawContext context)
    {
        if (RectTransform is not { } rect)
        {
            if (!_warnedNoRect) Log.Error(GetType().Name + " on \"" + GameObject.GetPath() + "\" needs a UI object; it draws nothing");
            _warnedNoRect = true;
            return;
        }
        var painter = UiPainter.Begin(context);
        if (!painter.IsVisible(VisibleBounds(rect))) return;
        float alpha = context.Alpha * CanvasGroup.AlphaNotYetApplied(this);
        var color = Color.Multiply(_color, TransitionTint).WithAlpha(alpha);
        if (color.A == 0) return;
        OnDraw(painter, rect, color, alpha);
    }

    /// <summary>The local area the graphic may draw in, for culling; its rect unless it overflows.</summary>
    protected virtual LocalRect VisibleBounds(RectTransform rect) => rect.Rect;

    /// <summary>Draws in local space; <paramref name="color"/> is the tinted, faded colour, <paramref name="alpha"/> the fade alone.</summary>
    protected abstract void OnDraw(UiPainter painter, RectTransform rect, Color color, float alpha);

    protected virtual void OnColorChanged(Color before) { }
}
