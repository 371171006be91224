using Engine.Objects;

namespace Engine.UI;

/// <summary>
/// Sizes set by hand for a layout group's child, above what its label or image would say; a
/// negative value leaves that size to them. <see cref="IgnoreLayout"/> takes the object out of
/// its parent's layout altogether.
/// </summary>
public sealed class LayoutElement : Behaviour, ILayoutElement
{
    private bool _ignoreLayout;
    private LayoutSizes _width = LayoutSizes.None, _height = LayoutSizes.None;

    public bool IgnoreLayout { get => _ignoreLayout; set => Change(ref _ignoreLayout, value); }

    public float MinWidth { get => _width.Min; set => Change(ref _width, _width with { Min = value }); }
    public float PreferredWidth { get => _width.Preferred; set => Change(ref _width, _width with { Preferred = value }); }
    public float FlexibleWidth { get => _width.Flexible; set => Change(ref _width, _width with { Flexible = value }); }
    public float MinHeight { get => _height.Min; set => Change(ref _height, _height with { Min = value }); }
    public float PreferredHeight { get => _height.Preferred; set => Change(ref _height, _height with { Preferred = value }); }
    public float FlexibleHeight { get => _height.Flexible; set => Change(ref _height, _height with { Flexible = value }); }

    public int LayoutPriority => 1;

    public LayoutSizes GetLayoutSizes(int axis) => axis == 0 ? _width : _height;

    protected override void OnEnable() => LayoutScheduler.Of(World).MarkDirty(this);

    protected override void OnDisable() => LayoutScheduler.Of(World).MarkDirty(this);

    private void Change<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        if (IsAlive) LayoutScheduler.Of(World).MarkDirty(this);
    }
}
