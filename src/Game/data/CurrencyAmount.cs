using System.Globalization;
using System.Numerics;

namespace Game.Data;

/// <summary>Currency amounts as saved: the decimal digits of a non-negative whole number.</summary>
public static class CurrencyAmount
{
    public static string Format(BigInteger amount) => amount.ToString(CultureInfo.InvariantCulture);

    /// <summary>False for anything but plain decimal digits; an empty text is the amount 0.</summary>
    public static bool TryParse(string? text, out BigInteger amount)
    {
        amount = BigInteger.Zero;
        if (string.IsNullOrEmpty(text)) return true;
        return BigInteger.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out amount);
    }

    /// <summary>The amount of a text, 0 when it is no amount.</summary>
    public static BigInteger Parse(string? text) => TryParse(text, out var amount) ? amount : BigInteger.Zero;
}
