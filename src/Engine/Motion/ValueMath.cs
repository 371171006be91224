using System.Numerics;
using Engine.Rendering;

namespace Engine.Motion;

/// <summary>How a tweened value type is blended and offset.</summary>
internal sealed record ValueMath<T>(Func<T, T, float, T> Lerp, Func<T, T, T> Add);

internal static class ValueMaths
{
    public static readonly ValueMath<float> Float = new((a, b, t) => a + (b - a) * t, (a, b) => a + b);
    public static readonly ValueMath<Vector2> Vector2 = new(System.Numerics.Vector2.Lerp, (a, b) => a + b);
    public static readonly ValueMath<Vector3> Vector3 = new(System.Numerics.Vector3.Lerp, (a, b) => a + b);
    public static readonly ValueMath<Color> Color = new(LerpColor, AddColor);

    /// <summary>Per channel; overshooting eases are clamped to the byte range.</summary>
    public static Color LerpColor(Color a, Color b, float t) =>
        new(Channel(a.R, b.R, t), Channel(a.G, b.G, t), Channel(a.B, b.B, t), Channel(a.A, b.A, t));

    private static Color AddColor(Color a, Color b) =>
        new(Sum(a.R, b.R), Sum(a.G, b.G), Sum(a.B, b.B), Sum(a.A, b.A));

    public static System.Numerics.Vector4 ToFractions(Color color) => new(color.R / 255f, color.G / 255f, color.B / 255f, color.A / 255f);

    /// <summary>A colour from red, green, blue and alpha fractions, clamped to the byte range.</summary>
    public static Color FromFractions(System.Numerics.Vector4 value) => new(Byte(value.X), Byte(value.Y), Byte(value.Z), Byte(value.W));

    private static byte Byte(float fraction) => (byte)Math.Clamp(MathF.Round(fraction * 255f), 0f, 255f);

    private static byte Channel(byte a, byte b, float t) => (byte)Math.Clamp(MathF.Round(a + (b - a) * t), 0f, 255f);

    private static byte Sum(byte a, byte b) => (byte)Math.Min(255, a + b);
}
