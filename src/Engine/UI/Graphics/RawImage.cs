using Engine.Objects;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// A whole texture (a picture, or a render target such as the blurred screen) stretched over
/// the rect. <see cref="UvRect"/> picks the part shown, as fractions of the texture with (0, 0)
/// its top-left corner. Without a texture it is a plain rectangle of its colour.
/// </summary>
public sealed class RawImage : Graphic
{
    public Texture? Texture { get; set; }

    public RectF UvRect { get; set; } = new(0, 0, 1, 1);

    protected override void OnDraw(UiPainter painter, RectTransform rect, Color color, float alpha)
    {
        var texture = Texture;
        var uv = UvRect;
        var source = texture is null ? default : new RectF(uv.X * texture.Width, uv.Y * texture.Height, uv.Width * texture.Width, uv.Height * texture.Height);
        painter.Rect(texture, source, rect.Rect, color);
    }
}
