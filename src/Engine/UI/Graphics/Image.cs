using System.Numerics;
using Engine.Assets;
using Engine.Diagnostics;
using Engine.Objects;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// A sprite drawn in the rect: stretched (simple), nine-sliced by the sprite's borders, tiled at
/// its own size, or filled part way. Without a sprite it is a plain rectangle of its colour.
/// <see cref="OverrideSprite"/>, when set, is shown instead of <see cref="Sprite"/> (grey buttons).
/// </summary>
public sealed class Image : Graphic, ILayoutElement
{
    private readonly List<ImagePiece> _pieces = new();
    private readonly List<ImageTriangle> _triangles = new();
    private Sprite? _sprite, _overrideSprite;
    private float _fillAmount = 1;
    private bool _warnedTiles;

    public Sprite? Sprite
    {
        get => _sprite;
        set => SetSprite(ref _sprite, value);
    }

    public Sprite? OverrideSprite
    {
        get => _overrideSprite;
        set => SetSprite(ref _overrideSprite, value);
    }

    /// <summary>The sprite that shows.</summary>
    public Sprite? ActiveSprite => _overrideSprite ?? _sprite;

    public ImageType Type { get; set; } = ImageType.Simple;

    /// <summary>Sliced images draw their middle piece only when this is set.</summary>
    public bool FillCenter { get; set; } = true;

    public FillMethod FillMethod { get; set; } = FillMethod.Radial360;

    /// <summary>One of the <see cref="UI.FillOrigin"/> numbers for the fill method.</summary>
    public int FillOrigin { get; set; }

    public bool FillClockwise { get; set; } = true;

    /// <summary>How much of a filled image shows, 0 to 1.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsFinite(value) ? Math.Clamp(value, 0, 1) : _fillAmount;
    }

    /// <summary>A new sprite may change the preferred size.</summary>
    private void SetSprite(ref Sprite? field, Sprite? value)
    {
        if (field == value) return;
        field = value;
        LayoutScheduler.Of(World).MarkDirty(this);
    }

    /// <summary>Sizes the rect to the sprite's pixels, with both anchors together.</summary>
    public void SetNativeSize()
    {
        if (ActiveSprite is not { } sprite || RectTransform is not { } rect) return;
        rect.AnchorMax = rect.AnchorMin;
        rect.SizeDelta = new Vector2(sprite.Width, sprite.Height);
    }

    protected override void OnEnable() => LayoutScheduler.Of(World).MarkDirty(this);

    protected override void OnDisable() => LayoutScheduler.Of(World).MarkDirty(this);

    protected override void OnDraw(UiPainter painter, RectTransform rect, Color color, float alpha)
    {
        var local = rect.Rect;
        var sprite = ActiveSprite;
        var texture = sprite?.Texture;
        var source = sprite?.Source ?? default;
        _pieces.Clear();
        _triangles.Clear();
        switch (Type)
        {
            case ImageType.Sliced when sprite is not null && sprite.Border != Vector4.Zero:
                ImageGeometry.Sliced(local, source, sprite.Border, FillCenter, _pieces);
                break;
            case ImageType.Tiled when sprite is not null:
                if (!ImageGeometry.Tiled(local, source, new Vector2(sprite.Width, sprite.Height), _pieces))
                {
                    if (!_warnedTiles) Log.Error("image \"" + GameObject.GetPath() + "\" would need more than " + ImageGeometry.MaxTiles + " tiles; drawn stretched");
                    _warnedTiles = true;
                    _pieces.Add(new ImagePiece(local, source));
                }
                break;
            case ImageType.Filled when FillMethod is FillMethod.Horizontal or FillMethod.Vertical:
                if (ImageGeometry.Bar(local, source, FillMethod, FillOrigin, _fillAmount) is { } bar) _pieces.Add(bar);
                break;
            case ImageType.Filled:
                ImageGeometry.Radial(local, source, FillMethod, FillOrigin, FillClockwise, _fillAmount, _triangles);
                break;
            default:
                _pieces.Add(new ImagePiece(local, source));
                break;
        }
        foreach (var piece in _pieces) painter.Rect(texture, piece.Source, piece.Local, color);
        foreach (var t in _triangles) painter.Triangle(texture, t.A, t.B, t.C, t.SourceA, t.SourceB, t.SourceC, color);
    }

    public LayoutSizes GetLayoutSizes(int axis)
    {
        var sprite = ActiveSprite;
        if (sprite is null) return LayoutSizes.Zero;
        float native = axis == 0 ? sprite.Width : sprite.Height;
        if (Type == ImageType.Sliced) native = axis == 0 ? sprite.Border.X + sprite.Border.Z : sprite.Border.Y + sprite.Border.W;
        return new LayoutSizes(0, native, -1);
    }
}
