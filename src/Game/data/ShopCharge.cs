using Game.Core;

namespace Game.Data;

/// <summary>What a good costs after the GuiBin discount.</summary>
public static class ShopCharge
{
    /// <summary>The discounted price; a factor of 0 or less (no discount row) charges the full price.</summary>
    public static long Of(long price, float factor) => factor > 0 ? GlobalFunc.LongMultiFloat(price, factor) : price;
}
