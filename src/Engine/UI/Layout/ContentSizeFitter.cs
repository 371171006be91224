namespace Engine.UI;

public enum FitMode { Unconstrained, MinSize, PreferredSize }

/// <summary>
/// Sizes its own rect to what its layout elements (a layout group or a label on the same
/// object) ask for, on each axis that is not unconstrained: a list's content grows with its rows.
/// </summary>
public sealed class ContentSizeFitter : Objects.Behaviour
{
    private FitMode _horizontal, _vertical;

    public FitMode HorizontalFit { get => _horizontal; set => Change(ref _horizontal, value); }

    public FitMode VerticalFit { get => _vertical; set => Change(ref _vertical, value); }

    internal void SetLayout(int axis)
    {
        if (GameObject.RectTransform is not { } rect) return;
        var mode = axis == 0 ? _horizontal : _vertical;
        if (mode == FitMode.Unconstrained) return;
        float size = mode == FitMode.MinSize ? LayoutUtility.GetMinSize(rect, axis) : LayoutUtility.GetPreferredSize(rect, axis);
        if (axis == 0) rect.SetWidth(size);
        else rect.SetHeight(size);
    }

    protected override void OnEnable() => LayoutScheduler.Of(World).MarkDirty(this);

    protected override void OnDisable() => LayoutScheduler.Of(World).MarkDirty(this);

    private void Change(ref FitMode field, FitMode value)
    {
        if (field == value) return;
        field = value;
        if (IsAlive) LayoutScheduler.Of(World).MarkDirty(this);
    }
}
