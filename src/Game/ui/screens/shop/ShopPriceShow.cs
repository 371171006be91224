using Game.Data;

namespace Game.UI;

/// <summary>What a stock entry shows as its price: the list price, and the discounted one beside it when the GuiBin discount applies.</summary>
public static class ShopPriceShow
{
    /// <summary>The discount is shown only once GuiBin is open and the factor really lowers the price.</summary>
    public static bool ShowsDiscount(bool guiBinOpen, float factor) => guiBinOpen && factor > 0 && factor < 1;

    /// <summary>
    /// The entry's discounted price: rounded to tenths in single precision (halves to even), then
    /// truncated. It can read one more than the charge, which is quantised to 1/1024 first.
    /// </summary>
    public static long Listed(long price, float factor)
    {
        float tenths = MathF.Round(factor * price * 10f, MidpointRounding.ToEven);
        return (long)(tenths / 10f);
    }

    /// <summary>What the purchase takes: the GuiBin level's discount whether or not GuiBin is open.</summary>
    public static long Charge(long price, float factor) => ShopCharge.Of(price, factor);
}
