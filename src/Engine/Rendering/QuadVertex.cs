using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// A corner of a quad handed over in bulk: its screen point, its point of the texture (texture
/// pixels) and its colour. Quads come as four corners, top-left, top-right, bottom-right, bottom-left.
/// </summary>
public readonly record struct QuadVertex(Vector2 Position, Vector2 Source, Color Color);
