using System.Globalization;
using Engine.Rendering;
using Game.Data;

namespace Game.Core;

public partial class GlobalFunc
{
    public const string AdditiveColor = "#5D9343";
    public const string DeficientColor = "#A30000";

    /// <summary>The colour text of a quality; white items show black on light panels unless asked for white.</summary>
    public static string GetColor(EQuality quality, bool isChangeWhite) => quality switch
    {
        EQuality.White => isChangeWhite ? "#ffffff" : "#000000",
        EQuality.Green => "#519d2d",
        EQuality.Blue => "#5679ff",
        EQuality.Purple => "#a854e9",
        EQuality.Orange => "#ea8815",
        EQuality.Red => "#E95353",
        _ => "#ffffff",
    };

    /// <summary>The quality colour as a colour; white is a faint black, as the item frames want it.</summary>
    public static Color GetColorObj(EQuality quality) =>
        quality == EQuality.White ? new Color(0, 0, 0, 102) : ParseColorText(GetColor(quality, false));

    public static string GetColorName(string str, EQuality quality, bool isChangeWhite) =>
        ColorTag(GetColor(quality, isChangeWhite), str);

    public static string GetAdditiveColor() => AdditiveColor;

    public static string GetDeficientColor() => DeficientColor;

    public static string GetAdditiveColorText(string content) => ColorTag(AdditiveColor, content);

    public static string GetDeficientColorText(string content) => ColorTag(DeficientColor, content);

    /// <summary>The aura colour of a piece of equipment by its item id.</summary>
    public static Color GetEquipEffectColor(int itemId) => ParseColorText(itemId switch
    {
        10100 => "#8EE7EA",
        11100 => "#FF963E",
        _ => "#CC4646",
    });

    private static string ColorTag(string color, string content)
    {
        var builder = sb;
        builder.Clear();
        builder.Append('<').Append(color).Append('>').Append(content).Append("</color>");
        return builder.ToString();
    }

    /// <summary>"#rrggbb" as a colour; every text here is a constant of this file.</summary>
    private static Color ParseColorText(string text)
    {
        int rgb = int.Parse(text.AsSpan(1), NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        return new Color((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);
    }
}
