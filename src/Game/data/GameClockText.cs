using System.Globalization;
using System.Text.RegularExpressions;
using Engine.Diagnostics;

namespace Game.Data;

/// <summary>
/// Game-clock moments as saved text: the invariant round-trip form, so a change of the player's
/// regional format can neither break the parse nor swap day and month. Older saves hold the
/// phone's regional form; each is read where its order of day and month is certain.
/// </summary>
public static partial class GameClockText
{
    public static string Format(DateTime time) => time.ToString("o", CultureInfo.InvariantCulture);

    /// <summary>The saved moment, or <paramref name="fallback"/> (with an error line) when the text is damaged or its date is uncertain.</summary>
    public static DateTime Parse(string text, DateTime fallback, string what)
    {
        if (DateTime.TryParseExact(text, "o", CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var exact))
            return exact;
        if (TryParseRegional(text ?? "", out var regional)) return regional;
        Log.Error($"{what}: \"{text}\" is no certain date and time; using {Format(fallback)}");
        return fallback;
    }

    /// <summary>
    /// Year first ("2025/3/5 23:50:00") and dotted ("05.03.2025 23:50:00", always day first) read
    /// as they stand; a slashed or dashed date with the year last only when one of its first two
    /// numbers is above 12 or both are equal, since "05/03/2025" is 5 March in one region and
    /// 3 May in another.
    /// </summary>
    internal static bool TryParseRegional(string text, out DateTime time)
    {
        time = default;
        var match = RegionalForm().Match(text.Trim());
        if (!match.Success) return false;
        int a = Number(match, "a"), b = Number(match, "b"), c = Number(match, "c");
        int year, month, day;
        if (match.Groups["a"].Length == 4) (year, month, day) = (a, b, c);
        else if (match.Groups["c"].Length != 4) return false;
        else if (match.Groups["sep"].Value == "." || a > 12 || a == b) (year, month, day) = (c, b, a);
        else if (b > 12) (year, month, day) = (c, a, b);
        else return false;
        return TryBuild(year, month, day, match, out time);
    }

    private static bool TryBuild(int year, int month, int day, Match match, out DateTime time)
    {
        time = default;
        int hour = Number(match, "h"), minute = Number(match, "m");
        int second = match.Groups["s"].Success ? Number(match, "s") : 0;
        var marker = match.Groups["pre"].Success ? match.Groups["pre"].Value : match.Groups["post"].Value;
        if (marker.Length > 0)
        {
            if (hour is < 1 or > 12) return false;
            bool afternoon = marker is "下午" || marker.Equals("PM", StringComparison.OrdinalIgnoreCase);
            hour = hour % 12 + (afternoon ? 12 : 0);
        }
        if (month is < 1 or > 12 || day < 1 || year is < 1 or > 9999 || day > DateTime.DaysInMonth(year, month)) return false;
        if (hour > 23 || minute > 59 || second > 59) return false;
        time = new DateTime(year, month, day, hour, minute, second);
        return true;
    }

    private static int Number(Match match, string group) => int.Parse(match.Groups[group].Value, CultureInfo.InvariantCulture);

    [GeneratedRegex(@"^(?<a>[0-9]{1,4})(?<sep>[/.\-])(?<b>[0-9]{1,2})\k<sep>(?<c>[0-9]{1,4})\.?(?:T|\s+)(?:(?<pre>上午|下午)\s*)?(?<h>[0-9]{1,2}):(?<m>[0-9]{2})(?::(?<s>[0-9]{2}))?(?:\s*(?<post>AM|PM|am|pm|上午|下午))?$")]
    private static partial Regex RegionalForm();
}
