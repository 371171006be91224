namespace Game.Data;

/// <summary>What a good costs after the GuiBin discount.</summary>
public static class ShopCharge
{
    /// <summary>The discounted price; a factor of 0 or less (no discount row) charges the full price.</summary>
    public static long Of(long price, float factor) => factor > 0 ? LongMultiFloat(price, factor) : price;

    /// <summary>
    /// The product quantised to 1/1024: v1 × v2 × 1024 in single precision, rounded with halves
    /// to even, then × 1/1024 truncated toward zero, exactly as the prices have always come out.
    /// </summary>
    public static long LongMultiFloat(long v1, float v2)
    {
        float scaled = (float)v1 * v2;
        scaled *= 1024f;
        float steps = MathF.Round(scaled, MidpointRounding.ToEven);
        return (long)(steps * 0.0009765625f);
    }
}
