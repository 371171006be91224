using System.Numerics;

namespace Engine.Objects;

/// <summary>A rectangle in an object's local space, y up: (XMin, YMin) is its lower-left corner.</summary>
public readonly record struct LocalRect(float XMin, float YMin, float Width, float Height)
{
    public float XMax => XMin + Width;
    public float YMax => YMin + Height;
    public Vector2 Min => new(XMin, YMin);
    public Vector2 Max => new(XMax, YMax);
    public Vector2 Size => new(Width, Height);
    public Vector2 Center => new(XMin + Width * 0.5f, YMin + Height * 0.5f);

    public bool Contains(Vector2 p) => p.X >= XMin && p.X <= XMax && p.Y >= YMin && p.Y <= YMax;
}

/// <summary>The four corners of a rectangle after a transform, in the order lower-left, upper-left, upper-right, lower-right.</summary>
public readonly record struct Quad(Vector2 BottomLeft, Vector2 TopLeft, Vector2 TopRight, Vector2 BottomRight);
