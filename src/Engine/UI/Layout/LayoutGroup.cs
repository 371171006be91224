using System.Numerics;
using Engine.Objects;

namespace Engine.UI;

/// <summary>
/// Places and sizes its active children (those not ignoring layout). Widths are worked out
/// before heights: first every group's wishes bottom-up, then sizes top-down. Children are
/// anchored to the group's upper-left corner and measured from its top. A group is itself a
/// layout element (its children's combined sizes plus padding) for a group or fitter above.
/// </summary>
public abstract class LayoutGroup : Behaviour, ILayoutElement
{
    private readonly LayoutSizes[] _totals = [LayoutSizes.Zero, LayoutSizes.Zero];
    private RectPadding _padding;
    private TextAnchor _childAlignment = TextAnchor.UpperLeft;
    private int _signature;

    protected List<RectTransform> Children { get; } = new();

    public RectPadding Padding { get => _padding; set => Change(ref _padding, value); }

    public TextAnchor ChildAlignment { get => _childAlignment; set => Change(ref _childAlignment, value); }

    public RectTransform RectTransform => GameObject.RectTransform!;

    public LayoutSizes GetLayoutSizes(int axis) => _totals[axis];

    public abstract void CalculateLayoutInput(int axis);

    public abstract void SetLayout(int axis);

    /// <summary>Whether placing children on an axis reads their layout sizes (so a change there needs this group again).</summary>
    internal virtual bool ReadsChildLayoutSizes(int axis) => false;

    /// <summary>Whether placing children on an axis reads their own rect sizes.</summary>
    internal virtual bool ReadsChildRectSizes(int axis) => false;

    protected override void OnEnable()
    {
        LayoutScheduler.Of(World).Register(this);
        LayoutScheduler.Of(World).MarkDirty(this);
    }

    protected override void OnDisable()
    {
        LayoutScheduler.Of(World).Unregister(this);
        LayoutScheduler.Of(World).MarkDirty(this);
    }

    /// <summary>Whether the children or the own size moved on since the last layout, in ways no component reported.</summary>
    internal bool ChildrenChanged()
    {
        if (GameObject.RectTransform is null) return false;
        int signature = Signature();
        if (signature == _signature) return false;
        _signature = signature;
        return true;
    }

    protected void CollectChildren()
    {
        Children.Clear();
        var children = GameObject.Children;
        for (int i = 0; i < children.Count; i++)
            if (children[i] is { ActiveInHierarchy: true, RectTransform: { } rect } && !LayoutUtility.IgnoresLayout(rect)) Children.Add(rect);
    }

    protected void SetTotals(int axis, float min, float preferred, float flexible) =>
        _totals[axis] = new LayoutSizes(min, MathF.Max(min, preferred), flexible);

    protected LayoutSizes Totals(int axis) => _totals[axis];

    protected float PaddingOn(int axis) => axis == 0 ? _padding.Horizontal : _padding.Vertical;

    protected float AlignmentOn(int axis) => axis == 0 ? _childAlignment.Horizontal() : _childAlignment.FromTop();

    /// <summary>Where content of this size starts, from the left or top edge, by the child alignment.</summary>
    protected float StartOffset(int axis, float requiredWithoutPadding)
    {
        float available = UiMath.Component(RectTransform.Size, axis);
        float surplus = available - (requiredWithoutPadding + PaddingOn(axis));
        return (axis == 0 ? _padding.Left : _padding.Top) + surplus * AlignmentOn(axis);
    }

    /// <summary>Anchors the child to the upper-left on this axis and places its edge at <paramref name="position"/> from the left or top, with a new size if given.</summary>
    protected static void SetChildAlongAxis(RectTransform child, int axis, float position, float? size = null)
    {
        float current = UiMath.Component(child.Size, axis);
        float newSize = size ?? current;
        float anchor = axis == 0 ? 0 : 1;
        child.AnchorMin = UiMath.WithComponent(child.AnchorMin, axis, anchor);
        child.AnchorMax = UiMath.WithComponent(child.AnchorMax, axis, anchor);
        child.SizeDelta = UiMath.WithComponent(child.SizeDelta, axis, newSize);
        float pivot = UiMath.Component(child.Pivot, axis);
        child.AnchoredPosition = UiMath.WithComponent(child.AnchoredPosition, axis,
            axis == 0 ? position + newSize * pivot : -position - newSize * (1 - pivot));
    }

    /// <summary>Call at the end of the last axis, so the next look at the children sees what layout made of them.</summary>
    protected void RememberChildren() => _signature = Signature();

    protected void Change<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        if (IsAlive) LayoutScheduler.Of(World).MarkDirty(this);
    }

    private int Signature()
    {
        var hash = new HashCode();
        hash.Add(RectTransform.Size);
        var children = GameObject.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            hash.Add(child);
            hash.Add(child.ActiveSelf);
            if (child.RectTransform is not { } rect) continue;
            hash.Add(rect.SizeDelta);
            hash.Add(rect.AnchorMin);
            hash.Add(rect.AnchorMax);
            hash.Add(rect.Pivot);
        }
        return hash.ToHashCode();
    }
}
