/*
 * Holds one table of named calls with their expected texts and runs it twice, under the invariant
 * culture and under German, to show that number and time texts do not follow the current culture.
 * The table stores delegates instead of results, so that the formatting happens inside Format,
 * after the culture has been switched. Numeric results are turned into text by the Text helpers,
 * which lets all the cases share one shape.
 */
using System.Globalization;
using System.Numerics;
using Game.Core;

namespace Game.Tests.Core;

public class FormattingTests
{
    /// <summary>
    /// One sprite tag per character: 42 with the minus flag gives the tags for "-", "4" and "2".
    /// Zero with the flag gives the minus alone, and a negative number gives an empty text.
    /// </summary>
    private static string Glyph(string name) => "<sprite=\"Number\" name=\"" + name + "\">";

    /// <summary>
    /// Invariant on purpose: the conversion done by the test must not vary with the culture being
    /// tested.
    /// </summary>
    private static string Text(long value) => value.ToString(CultureInfo.InvariantCulture);

    private static string Text(double value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// On the first day of the Unix epoch the time of day equals the Unix seconds. Halves round to
    /// even, so 0.5 s gives 0 and 1.5 s gives 2. The next-day countdown is the time left until
    /// midnight plus 2: from 12:00:00.5 that is 43199.5 + 2 = 43201.5.
    /// </summary>
    private static DateTime Utc(int hour, int minute, int second, int millisecond = 0) =>
        new(1970, 1, 1, hour, minute, second, millisecond, DateTimeKind.Utc);

    /// <summary>
    /// Larger than the greatest double (about 1.8 × 10^308), so these cases fail if the value
    /// passes through one. 极 stands for 10^48, which leaves 10^261, a 1 with 261 zeros. Adding 15 ×
    /// 10^45 adds 0.015 极, and the half rounds to the even digit: .02.
    /// </summary>
    private static readonly BigInteger TenTo309 = BigInteger.Pow(10, 309);

    /// <summary>
    /// Shortening starts at 9950, not 10000: 9949 stays plain while 9950 is already 1万. Units step
    /// by 10^4, so long.MaxValue, about 9.2234 × 10^18, is 922.34京 (10^16). Past 极 there is no
    /// further unit and the number just grows; negative values are written in full. FormatTime
    /// wraps hours at a day, so 90000 s (25 h) reads 01:00:00, whereas numToTimeWithTotalHour keeps
    /// counting and shows 90061 s as 25:01:01. Durations are cut to 32 bits, so 2^32 + 5 becomes 5.
    /// </summary>
    public static TheoryData<string, Func<string>, string> Cases => new()
    {
        { "FormatNum 0", () => GlobalFunc.FormatNum(0), "0" },
        { "FormatNum -20000", () => GlobalFunc.FormatNum(-20000), "-20000" },
        { "FormatNum 9949", () => GlobalFunc.FormatNum(9949), "9949" },
        { "FormatNum 9950", () => GlobalFunc.FormatNum(9950), "1万" },
        { "FormatNum 10049", () => GlobalFunc.FormatNum(10049), "1万" },
        { "FormatNum 10050", () => GlobalFunc.FormatNum(10050), "1万" },
        { "FormatNum 10055", () => GlobalFunc.FormatNum(10055), "1.01万" },
        { "FormatNum 12345", () => GlobalFunc.FormatNum(12345), "1.23万" },
        { "FormatNum 99950", () => GlobalFunc.FormatNum(99950), "9.99万" },
        { "FormatNum 99999", () => GlobalFunc.FormatNum(99999), "10万" },
        { "FormatNum 1234567", () => GlobalFunc.FormatNum(1234567), "123.46万" },
        { "FormatNum 123456789", () => GlobalFunc.FormatNum(123456789), "1.23亿" },
        { "FormatNum 99995000", () => GlobalFunc.FormatNum(99995000), "1亿" },
        { "FormatNum 10^12", () => GlobalFunc.FormatNum(1_000_000_000_000), "1兆" },
        { "FormatNum long.MaxValue", () => GlobalFunc.FormatNum(long.MaxValue), "922.34京" },
        { "FormatNum big 12345", () => GlobalFunc.FormatNum(new BigInteger(12345)), "1.23万" },
        { "FormatNum big 10^52", () => GlobalFunc.FormatNum(BigInteger.Pow(10, 52)), "10000极" },
        { "FormatNum big 10^53", () => GlobalFunc.FormatNum(BigInteger.Pow(10, 53)), "100000极" },
        { "FormatNum big -10^20", () => GlobalFunc.FormatNum(-BigInteger.Pow(10, 20)), "-100000000000000000000" },
        { "FormatNum beyond double", () => GlobalFunc.FormatNum(TenTo309), "1" + new string('0', 261) + "极" },
        { "FormatNum beyond double, half to even", () => GlobalFunc.FormatNum(TenTo309 + 15 * BigInteger.Pow(10, 45)), "1" + new string('0', 261) + ".02极" },
        { "FormatNum beyond double, negative", () => GlobalFunc.FormatNum(-TenTo309), "-1" + new string('0', 309) },
        { "FormatNumDou 1234567", () => GlobalFunc.FormatNumDou(1234567), "1,234,567" },
        { "FormatNumDou -1234", () => GlobalFunc.FormatNumDou(-1234), "-1,234" },
        { "FormatNumDou big 10^12", () => GlobalFunc.FormatNumDou(BigInteger.Pow(10, 12)), "1,000,000,000,000" },
        { "glyph of a text", () => GlobalFunc.GetSingleNumberBitFontText("7"), "<sprite=\"Number\" name=\"7\">" },
        { "glyph of a number", () => GlobalFunc.GetSingleNumberBitFontText(12L), Glyph("12") },
        { "glyphs 305", () => GlobalFunc.GetNumberBitFontText(305, false), Glyph("3") + Glyph("0") + Glyph("5") },
        { "glyphs -42", () => GlobalFunc.GetNumberBitFontText(42, true), Glyph("-") + Glyph("4") + Glyph("2") },
        { "glyphs 0 with minus", () => GlobalFunc.GetNumberBitFontText(0, true), Glyph("-") },
        { "glyphs of a negative", () => GlobalFunc.GetNumberBitFontText(-7, false), "" },
        { "FormatTime 59", () => GlobalFunc.FormatTime(59, true), "00:59" },
        { "FormatTime 3600", () => GlobalFunc.FormatTime(3600, true), "01:00:00" },
        { "FormatTime 90000", () => GlobalFunc.FormatTime(90000, true), "01:00:00" },
        { "FormatTime 3700 with hours", () => GlobalFunc.FormatTime(3700, true), "01:01:40" },
        { "FormatTime 3700 without hours", () => GlobalFunc.FormatTime(3700, false), "01:40" },
        { "FormatTime negative", () => GlobalFunc.FormatTime(-5, true), "00:00" },
        { "total hours 90061", () => TimeTool.numToTimeWithTotalHour(90061), "25:01:01" },
        { "total hours 123 h", () => TimeTool.numToTimeWithTotalHour(123 * 3600 + 1), "123:00:01" },
        { "total hours 18189", () => TimeTool.numToTimeWithTotalHour(18189), "05:03:09" },
        { "total hours negative", () => TimeTool.numToTimeWithTotalHour(-1), "00:00:00" },
        { "TwoToTime 65", () => TimeTool.TwoToTime(65), "01:05" },
        { "TwoToTime 4505", () => TimeTool.TwoToTime(4505), "75:05" },
        { "minutes of 119 s", () => Text(TimeTool.GetMinuteFromSec(119)), "1" },
        { "duration forward", () => Text(TimeTool.GetTwoTimeDruation(25, 10)), "15" },
        { "duration backward", () => Text(TimeTool.GetTwoTimeDruation(10, 25)), "15" },
        { "duration truncated to 32 bits", () => Text(TimeTool.GetTwoTimeDruation((1L << 32) + 5, 0)), "5" },
        { "duration of int.MinValue", () => Text(TimeTool.GetTwoTimeDruation(0, int.MinValue)), "2147483647" },
        { "Unix 0.5 s", () => Text(TimeTool.ConvertDateTimeToUtc_10(Utc(0, 0, 0, 500))), "0" },
        { "Unix 1.5 s", () => Text(TimeTool.ConvertDateTimeToUtc_10(Utc(0, 0, 1, 500))), "2" },
        { "Unix 2024", () => Text(TimeTool.ConvertDateTimeToUtc_10(new DateTime(2024, 1, 1, 0, 0, 0, DateTimeKind.Utc))), "1704067200" },
        { "next day from 23:59:59", () => Text(TimeTool.GetNextDayS(Utc(23, 59, 59))), "3" },
        { "next day from midnight", () => Text(TimeTool.GetNextDayS(Utc(0, 0, 0))), "86402" },
        { "next day from noon and a half second", () => Text(TimeTool.GetNextDayS(Utc(12, 0, 0, 500))), "43201.5" },
        { "next day from the last moment", () => Text(TimeTool.GetNextDayS(DateTime.MaxValue)), "2.0000001" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Texts_under_the_invariant_culture(string name, Func<string> call, string expected)
    {
        // The name serves only to tell the cases apart in the test results.
        _ = name;
        Assert.Equal(expected, Format(call, CultureInfo.InvariantCulture));
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Texts_are_the_same_under_a_comma_decimal_culture(string name, Func<string> call, string expected)
    {
        _ = name;
        // German swaps the separators, so a call that used the current culture would give 1,23万
        // for 1.23万 and 1.234.567 for 1,234,567.
        Assert.Equal(expected, Format(call, new CultureInfo("de-DE")));
    }

    /// <summary>
    /// Runs the call with both current cultures replaced. The finally block puts them back even if
    /// the call throws; otherwise later code on the same thread would run under the wrong culture.
    /// The caller compares the result after the cultures have been restored.
    /// </summary>
    private static string Format(Func<string> call, CultureInfo culture)
    {
        var saved = CultureInfo.CurrentCulture;
        var savedUi = CultureInfo.CurrentUICulture;
        try
        {
            CultureInfo.CurrentCulture = culture;
            CultureInfo.CurrentUICulture = culture;
            return call();
        }
        finally
        {
            CultureInfo.CurrentCulture = saved;
            CultureInfo.CurrentUICulture = savedUi;
        }
    }
}
