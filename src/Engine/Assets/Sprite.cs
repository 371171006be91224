using System.Numerics;
using Engine.Rendering;

namespace Engine.Assets;

/// <summary>
/// A picture to draw: a region of a texture (texture pixels, y down as in the file) and a pivot
/// as fractions of the region, y up: (0, 0) the lower-left corner, (0.5, 0.5) the centre.
/// </summary>
public sealed class Sprite(string name, Texture texture, RectF source, Vector2 pivot)
{
    public string Name { get; } = name;
    public Texture Texture { get; } = texture;
    public RectF Source { get; } = source;
    public Vector2 Pivot { get; } = pivot;

    /// <summary>
    /// The nine-slice borders in sprite pixels (X left, Y bottom, Z right, W top): a sliced image
    /// keeps them unstretched. Zero for sprites without slicing.
    /// </summary>
    public Vector4 Border { get; init; }

    public float Width => Source.Width;
    public float Height => Source.Height;

    /// <summary>The whole texture, pivot at the centre.</summary>
    public static Sprite FromTexture(string name, Texture texture) =>
        new(name, texture, new RectF(0, 0, texture.Width, texture.Height), new Vector2(0.5f, 0.5f));
}
