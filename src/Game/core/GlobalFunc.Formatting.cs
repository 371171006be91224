using System.Globalization;
using System.Numerics;
using System.Text;

namespace Game.Core;

public partial class GlobalFunc
{
    private static readonly string[] NumUnits = ["万", "亿", "兆", "京", "垓", "秭", "穰", "㘬", "涧", "正", "载", "极"];

    private static readonly double[] NumUnitScales = [1e4, 1e8, 1e12, 1e16, 1e20, 1e24, 1e28, 1e32, 1e36, 1e40, 1e44, 1e48];

    private static readonly BigInteger TopUnitScale = BigInteger.Pow(10, 48);

    /// <summary>The amount with the largest unit of 10^(4k) that keeps it at 1 or more, two decimals at most.</summary>
    public static string FormatNum(long Value)
    {
        return FormatWithUnits(Value) ?? Value.ToString(CultureInfo.InvariantCulture);
    }

    public static string FormatNum(BigInteger Value)
    {
        var approx = (double)Value;
        if (double.IsPositiveInfinity(approx)) return FormatBeyondDouble(Value);
        return FormatWithUnits(approx) ?? Value.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The whole number with groups of three digits, the same on every machine.</summary>
    public static string FormatNumDou(long Value) => Value.ToString("N0", CultureInfo.InvariantCulture);

    public static string FormatNumDou(BigInteger Value) => Value.ToString("N0", CultureInfo.InvariantCulture);

    /// <summary>The rich-text tag of one glyph of the "Number" sprite sheet.</summary>
    public static string GetSingleNumberBitFontText(string number) => "<sprite=\"Number\" name=\"" + number + "\">";

    public static string GetSingleNumberBitFontText(long number) =>
        GetSingleNumberBitFontText(number.ToString(CultureInfo.InvariantCulture));

    /// <summary>One glyph per digit, after a "-" glyph when asked; 0 or less gives no digits.</summary>
    public static string GetNumberBitFontText(long number, bool isNeedSubFont)
    {
        var builder = sb.Clear();
        if (isNeedSubFont) AppendGlyph(builder, "-");
        if (number > 0)
        {
            foreach (var digit in number.ToString(CultureInfo.InvariantCulture)) AppendGlyph(builder, digit.ToString());
        }
        return builder.ToString();
    }

    /// <summary>Hours of the day, minutes and seconds (01:02:03) when asked and above an hour, else minutes and seconds.</summary>
    public static string FormatTime(int seconds, bool ShowH)
    {
        var span = TimeSpan.FromSeconds(Math.Max(seconds, 0));
        var minutesAndSeconds = TimeTool.TwoDigits(span.Minutes) + ":" + TimeTool.TwoDigits(span.Seconds);
        return ShowH && span.Hours > 0 ? TimeTool.TwoDigits(span.Hours) + ":" + minutesAndSeconds : minutesAndSeconds;
    }

    /// <summary>The amount in its largest unit, or null when it stays plain.</summary>
    private static string? FormatWithUnits(double value)
    {
        var unit = -1;
        var shown = 0d;
        for (var k = 0; k < NumUnits.Length; k++)
        {
            var q = value / NumUnitScales[k];
            if (q != Math.Floor(q)) q = Math.Round(q * 100, MidpointRounding.ToEven) / 100;
            if (q < 1) break;
            unit = k;
            shown = q;
        }
        return unit < 0 ? null : shown.ToString("0.##", CultureInfo.InvariantCulture) + NumUnits[unit];
    }

    // Too large for a double: the top unit computed exactly, rounded to two decimals, halves to even.
    private static string FormatBeyondDouble(BigInteger value)
    {
        var hundredths = BigInteger.DivRem(value * 100, TopUnitScale, out var remainder);
        var twice = remainder * 2;
        if (twice > TopUnitScale || (twice == TopUnitScale && !hundredths.IsEven)) hundredths += 1;
        var whole = BigInteger.DivRem(hundredths, 100, out var cents);
        var text = whole.ToString(CultureInfo.InvariantCulture);
        if (!cents.IsZero) text += "." + ((int)cents).ToString("00", CultureInfo.InvariantCulture).TrimEnd('0');
        return text + NumUnits[^1];
    }

    private static void AppendGlyph(StringBuilder builder, string name)
    {
        builder.Append("<sprite=\"Number\" name=\"").Append(name).Append("\">");
    }
}
