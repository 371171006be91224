using System.Numerics;

namespace Engine.Objects;

/// <summary>
/// The transform of UI objects. Everything is y up, in the parent's units: anchors are
/// fractions of the parent's rect (0,0 its lower-left, 1,1 its upper-right), the pivot a
/// fraction of the own rect, the anchored position the pivot's offset from the anchors'
/// reference point. Under a parent without a rect (or at the root) the anchors span a point at
/// the parent's origin, so the anchored position is the local position and the size the size delta.
/// The canvas maps its space to screen pixels (y down); see <see cref="Runtime.DrawContext"/>.
/// </summary>
public sealed class RectTransform : Transform
{
    private static readonly Vector2 Half = new(0.5f, 0.5f);
    private float _z;
    private Vector2 _anchorMin = Half, _anchorMax = Half, _pivot = Half, _anchoredPosition, _sizeDelta = new(100, 100);
    private LocalRect _cachedRect;

    internal RectTransform() { }

    public Vector2 AnchorMin { get => _anchorMin; set => Place(ref _anchorMin, value); }
    public Vector2 AnchorMax { get => _anchorMax; set => Place(ref _anchorMax, value); }
    public Vector2 Pivot { get => _pivot; set => Place(ref _pivot, value); }
    public Vector2 AnchoredPosition { get => _anchoredPosition; set => Place(ref _anchoredPosition, value); }
    public Vector2 SizeDelta { get => _sizeDelta; set => Place(ref _sizeDelta, value); }

    /// <summary>The pivot's position in the parent's space; setting it moves the anchored position.</summary>
    public override Vector3 LocalPosition
    {
        get => new(AnchorReference + AnchoredPosition, _z);
        set
        {
            AnchoredPosition = new Vector2(value.X, value.Y) - AnchorReference;
            _z = value.Z;
        }
    }

    /// <summary>The own rect, relative to the pivot.</summary>
    public LocalRect Rect
    {
        get
        {
            Refresh();
            return _cachedRect;
        }
    }

    private protected override void RefreshRect() => _cachedRect = RectMath.Rect(Size, Pivot);

    public Vector2 Size => RectMath.Size(ParentRect, AnchorMin, AnchorMax, SizeDelta);

    public Vector2 OffsetMin
    {
        get => RectMath.OffsetMin(AnchoredPosition, SizeDelta, Pivot);
        set => (AnchoredPosition, SizeDelta) = RectMath.FromOffsets(value, OffsetMax, Pivot);
    }

    public Vector2 OffsetMax
    {
        get => RectMath.OffsetMax(AnchoredPosition, SizeDelta, Pivot);
        set => (AnchoredPosition, SizeDelta) = RectMath.FromOffsets(OffsetMin, value, Pivot);
    }

    /// <summary>Sets the width under the current anchors, keeping the height.</summary>
    public void SetWidth(float width) =>
        SizeDelta = new Vector2(width - RectMath.AnchorSpan(ParentRect, AnchorMin, AnchorMax).X, SizeDelta.Y);

    /// <summary>Sets the height under the current anchors, keeping the width.</summary>
    public void SetHeight(float height) =>
        SizeDelta = new Vector2(SizeDelta.X, height - RectMath.AnchorSpan(ParentRect, AnchorMin, AnchorMax).Y);

    /// <summary>Fills the parent: anchors at its corners, both offsets zero.</summary>
    public void Stretch()
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        OffsetMin = Vector2.Zero;
        OffsetMax = Vector2.Zero;
    }

    public Quad GetWorldCorners() => RectMath.Corners(Rect, LocalToWorldMatrix);

    public bool ContainsWorldPoint(Vector2 world) => TryWorldToLocal(world, out var local) && Rect.Contains(local);

    private LocalRect ParentRect => Parent is RectTransform parent ? parent.Rect : default;

    private Vector2 AnchorReference => RectMath.AnchorReference(ParentRect, AnchorMin, AnchorMax, Pivot);
}
