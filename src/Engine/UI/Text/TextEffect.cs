using System.Numerics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>A copy of a label's text drawn behind it in one colour, moved by <see cref="Distance"/> (canvas units, y up).</summary>
public readonly record struct TextEffect(Color Color, Vector2 Distance);
