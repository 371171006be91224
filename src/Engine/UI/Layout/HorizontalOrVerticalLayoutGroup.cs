/*
 * Lines children up in a row or column, with the subclass supplying just the direction. For each
 * axis, CalculateLayoutInput caches every child's sizes and combines them into the group's totals,
 * summed along the line and by maximum across it. SetLayout then hands the axis to PlaceAlong or
 * PlaceAcross, which read that cache by child index. The input step must therefore run before the
 * layout step of the same axis, with the child list unchanged between them.
 */
using Engine.Objects;

namespace Engine.UI;

/// <summary>
/// Children in one row or column with <see cref="Spacing"/> between them. With child control on
/// an axis the group sets their sizes from their layout sizes (minimum to preferred as room
/// allows, then shares of the rest by flexibility; force expand counts every child as flexible);
/// without it they keep their own sizes and are only placed, by the child alignment.
/// </summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    /// <summary>
    /// One list per axis, in the same order as Children and refilled by each input step.
    /// </summary>
    private readonly List<LayoutSizes>[] _childSizes = [new(), new()];
    private float _spacing;
    private bool _controlWidth, _controlHeight, _expandWidth, _expandHeight;

    /// <summary>
    /// Negative spacing is kept and pulls neighbours together; a non-finite value would spoil every
    /// later position, so it becomes 0.
    /// </summary>
    public float Spacing { get => _spacing; set => Change(ref _spacing, float.IsFinite(value) ? value : 0); }
    public bool ChildControlWidth { get => _controlWidth; set => Change(ref _controlWidth, value); }
    public bool ChildControlHeight { get => _controlHeight; set => Change(ref _controlHeight, value); }
    public bool ChildForceExpandWidth { get => _expandWidth; set => Change(ref _expandWidth, value); }
    public bool ChildForceExpandHeight { get => _expandHeight; set => Change(ref _expandHeight, value); }

    protected abstract bool IsVertical { get; }

    public override void CalculateLayoutInput(int axis)
    {
        if (axis == 0) CollectChildren();
        float padding = PaddingOn(axis);
        float min = padding, preferred = padding, flexible = 0;
        // A column's width and a row's height run across the line; the other axis runs along it.
        bool across = IsVertical == (axis == 0);
        var sizes = _childSizes[axis];
        sizes.Clear();
        foreach (var child in Children)
        {
            var childSizes = ChildSizes(child, axis);
            sizes.Add(childSizes);
            var (childMin, childPreferred, childFlexible) = childSizes;
            if (across)
            {
                min = MathF.Max(min, childMin + padding);
                preferred = MathF.Max(preferred, childPreferred + padding);
                flexible = MathF.Max(flexible, childFlexible);
            }
            else
            {
                min += childMin + _spacing;
                preferred += childPreferred + _spacing;
                flexible += childFlexible;
            }
        }
        // The loop added a gap after every child, so the last one comes off: three children of 50
        // with spacing 10 need 180 - 10 = 170 plus padding. Without children no gap was added.
        if (!across && Children.Count > 0)
        {
            min -= _spacing;
            preferred -= _spacing;
        }
        SetTotals(axis, min, preferred, flexible);
    }

    public override void SetLayout(int axis)
    {
        if (IsVertical == (axis == 0)) PlaceAcross(axis);
        else PlaceAlong(axis);
        if (axis == 1) RememberChildren();
    }

    private void PlaceAcross(int axis)
    {
        float size = UiMath.Component(RectTransform.Size, axis);
        float inner = size - PaddingOn(axis);
        bool control = Controls(axis);
        for (int i = 0; i < Children.Count; i++)
        {
            var child = Children[i];
            var (min, preferred, flexible) = _childSizes[axis][i];
            // A child fills the inner space up to its preferred size, or further if flexible. With
            // size 200 and padding 20, a child of minimum 50 and preferred 100 gets 100, or 180
            // when flexible. A minimum above the inner space wins and overflows.
            float required = Math.Clamp(inner, min, flexible > 0 ? MathF.Max(min, size) : preferred);
            float start = StartOffset(axis, required);
            if (control) SetChildAlongAxis(child, axis, start, required);
            else SetChildAlongAxis(child, axis, start + (required - UiMath.Component(child.Size, axis)) * AlignmentOn(axis));
        }
    }

    private void PlaceAlong(int axis)
    {
        float size = UiMath.Component(RectTransform.Size, axis);
        var totals = Totals(axis);
        bool control = Controls(axis);
        float position = axis == 0 ? Padding.Left : Padding.Top;
        float perFlexible = 0, surplus = size - totals.Preferred;
        if (surplus > 0)
        {
            // Spare room goes to flexible children in proportion, so 60 over a flexible total of 3
            // is 20 per unit. With no flexibility the whole line shifts by alignment instead;
            // StartOffset adds the padding itself, hence the subtraction.
            if (totals.Flexible <= 0) position = StartOffset(axis, totals.Preferred - PaddingOn(axis));
            else perFlexible = surplus / totals.Flexible;
        }
        // How far children grow from minimum to preferred: size 150 between totals 100 and 200
        // gives 0.5, so a child of 20 to 60 gets 40. Equal totals would divide by zero and need no
        // growth, so they use 0.
        float towardsPreferred = totals.Min != totals.Preferred
            ? Math.Clamp((size - totals.Min) / (totals.Preferred - totals.Min), 0, 1)
            : 0;
        for (int i = 0; i < Children.Count; i++)
        {
            var child = Children[i];
            var (min, preferred, flexible) = _childSizes[axis][i];
            float childSize = min + (preferred - min) * towardsPreferred + flexible * perFlexible;
            if (control) SetChildAlongAxis(child, axis, position, childSize);
            else SetChildAlongAxis(child, axis, position + (childSize - UiMath.Component(child.Size, axis)) * AlignmentOn(axis));
            // Advances by the slot, not the child's own size, so an uncontrolled child in an
            // expanded slot still leaves its neighbours evenly placed.
            position += childSize + _spacing;
        }
    }

    private bool Controls(int axis) => axis == 0 ? _controlWidth : _controlHeight;

    /// <summary>
    /// The scheduler uses this and the next answer to decide whether a child's rebuilt tree affects
    /// this group. They are opposites, matching the source ChildSizes reads on that axis.
    /// </summary>
    internal override bool ReadsChildLayoutSizes(int axis) => Controls(axis);

    internal override bool ReadsChildRectSizes(int axis) => !Controls(axis);

    /// <summary>An uncontrolled child asks for its own size; force expand makes any child flexible.</summary>
    private LayoutSizes ChildSizes(RectTransform child, int axis)
    {
        LayoutSizes sizes;
        if (Controls(axis)) sizes = LayoutUtility.GetSizes(child, axis);
        else
        {
            float own = UiMath.Component(child.Size, axis);
            // Equal minimum and preferred keep the slot from shrinking below the child's present
            // size.
            sizes = new LayoutSizes(own, own, 0);
        }
        bool expand = axis == 0 ? _expandWidth : _expandHeight;
        // Raises flexibility to at least 1; a child already asking for 3 keeps 3.
        return expand ? sizes with { Flexible = MathF.Max(sizes.Flexible, 1) } : sizes;
    }
}

/// <summary>Children in a column from the top.</summary>
public sealed class VerticalLayoutGroup : HorizontalOrVerticalLayoutGroup
{
    protected override bool IsVertical => true;
}

/// <summary>Children in a row from the left.</summary>
public sealed class HorizontalLayoutGroup : HorizontalOrVerticalLayoutGroup
{
    protected override bool IsVertical => false;
}
