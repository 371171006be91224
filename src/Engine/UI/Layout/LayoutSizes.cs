using Engine.Objects;

namespace Engine.UI;

/// <summary>
/// What a layout element asks for along one axis: at least <see cref="Min"/>, ideally
/// <see cref="Preferred"/>, and a share <see cref="Flexible"/> of any room left. A negative
/// value says nothing, so another element on the object decides.
/// </summary>
public readonly record struct LayoutSizes(float Min, float Preferred, float Flexible)
{
    public static readonly LayoutSizes None = new(-1, -1, -1);
    public static readonly LayoutSizes Zero = new(0, 0, -1);
}

/// <summary>
/// A component that tells layout groups and size fitters how big its object wants to be
/// (labels, images, layout groups, <see cref="LayoutElement"/>). Axis 0 is the width, 1 the height.
/// </summary>
public interface ILayoutElement
{
    LayoutSizes GetLayoutSizes(int axis);

    /// <summary>Where several elements on an object speak, the highest priority wins; among equals the largest value.</summary>
    int LayoutPriority => 0;
}

/// <summary>Reads the combined layout sizes of an object from all its layout elements.</summary>
public static class LayoutUtility
{
    public static float GetMinSize(RectTransform rect, int axis) => GetSizes(rect, axis).Min;

    /// <summary>Never below the minimum.</summary>
    public static float GetPreferredSize(RectTransform rect, int axis) => GetSizes(rect, axis).Preferred;

    public static float GetFlexibleSize(RectTransform rect, int axis) => GetSizes(rect, axis).Flexible;

    public static float GetPreferredWidth(RectTransform rect) => GetPreferredSize(rect, 0);
    public static float GetPreferredHeight(RectTransform rect) => GetPreferredSize(rect, 1);

    /// <summary>Whether a <see cref="LayoutElement"/> takes the object out of its parent's layout.</summary>
    public static bool IgnoresLayout(RectTransform rect) =>
        rect.GameObject.GetComponent<LayoutElement>() is { IsActiveAndEnabled: true, IgnoreLayout: true };

    /// <summary>
    /// All three sizes at once: for each, the highest priority element that says anything, the
    /// largest value among equals, 0 when none does; the preferred size is at least the minimum.
    /// </summary>
    public static LayoutSizes GetSizes(RectTransform rect, int axis)
    {
        Pick min = default, preferred = default, flexible = default;
        var components = rect.GameObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not ILayoutElement element || components[i] is Behaviour { IsActiveAndEnabled: false }) continue;
            var sizes = element.GetLayoutSizes(axis);
            int priority = element.LayoutPriority;
            min.Offer(sizes.Min, priority);
            preferred.Offer(sizes.Preferred, priority);
            flexible.Offer(sizes.Flexible, priority);
        }
        return new LayoutSizes(min.Value, MathF.Max(min.Value, preferred.Value), flexible.Value);
    }

    private struct Pick
    {
        private bool _any;
        private int _priority;

        public float Value { get; private set; }

        public void Offer(float candidate, int priority)
        {
            if (!(candidate >= 0) || !float.IsFinite(candidate)) return;
            if (_any && (priority < _priority || (priority == _priority && candidate <= Value))) return;
            _any = true;
            _priority = priority;
            Value = candidate;
        }
    }
}
