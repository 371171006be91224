namespace Engine.Rendering;

public readonly record struct Color(byte R, byte G, byte B, byte A = 255)
{
    public static readonly Color White = new(255, 255, 255);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Transparent = new(0, 0, 0, 0);

    // Both are on every drawn quad's road, so the common untinted and unfaded cases skip the arithmetic.
    public Color WithAlpha(float alpha) => alpha == 1f ? this : this with { A = (byte)Math.Clamp(MathF.Round(A * alpha), 0, 255) };

    public static Color Multiply(Color a, Color b) => b == White ? a : new(
        (byte)(a.R * b.R / 255), (byte)(a.G * b.G / 255), (byte)(a.B * b.B / 255), (byte)(a.A * b.A / 255));
}
