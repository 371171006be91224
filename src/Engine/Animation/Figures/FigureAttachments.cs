using System.Numerics;
using Engine.Rendering;

namespace Engine.Animation;

/// <summary>What a slot can show, placed in its bone's space.</summary>
public abstract class FigureAttachment(string name)
{
    public string Name { get; } = name;
}

/// <summary>A filled polygon with a brush-like outline (rects and ellipses are read as polygons).</summary>
public sealed class ShapeAttachment : FigureAttachment
{
    internal ShapeAttachment(string name, Vector2[] points, Color fill, Color outline, float outlineWidth) : base(name)
    {
        Points = points;
        Triangles = Polygon.Triangulate(points);
        Fill = fill;
        Outline = outline;
        OutlineWidth = outlineWidth;
    }

    public IReadOnlyList<Vector2> Points { get; }

    /// <summary>Indexes into <see cref="Points"/>, three per triangle.</summary>
    public IReadOnlyList<int> Triangles { get; }

    public Color Fill { get; }
    public Color Outline { get; }
    public float OutlineWidth { get; }
}

/// <summary>A picture by address, centred on a point of its bone, of a given size (the sprite's own when none).</summary>
public sealed class SpriteAttachment(string name, string address, Vector2 centre, Vector2? size, float rotation, Color color)
    : FigureAttachment(name)
{
    public string Address { get; } = address;
    public Vector2 Centre { get; } = centre;
    public Vector2? Size { get; } = size;
    public float Rotation { get; } = rotation;
    public Color Color { get; } = color;
}
