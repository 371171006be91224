/*
 * Multiplies whole amounts by a factor through Quantise, after which each caller's cast drops the
 * remaining fraction.
 */
namespace Game.Core;

public partial class GlobalFunc
{
    private const float FixedPointUnit = 1024f;
    private const float FixedPointStep = 0.0009765625f;

    /// <summary>A price times a factor, quantised to 1/1024 in single precision and truncated.</summary>
    public static long LongMultiFloat(long v1, float v2) => (long)Quantise(v1, v2);

    public static int IntMultiFloat(int v1, float v2) => (int)Quantise(v1, v2);

    private static float Quantise(float v1, float v2)
    {
        float scaled = v1 * v2;
        scaled *= FixedPointUnit;
        // A product of 6.9999 becomes 7168 steps, so the cast yields 7, not 6.
        float steps = MathF.Round(scaled, MidpointRounding.ToEven);
        return steps * FixedPointStep;
    }
}
