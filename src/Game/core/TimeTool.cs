using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Engine.Diagnostics;

namespace Game.Core;

/// <summary>Conversions of the game clock and the duration texts.</summary>
public static class TimeTool
{
    private static readonly DateTime UnixEpoch = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc);
    private static readonly Func<DateTime> LocalClock = () => DateTime.Now;
    private static Func<DateTime> clock = LocalClock;

    /// <summary>Language keys of the weekday names, Sunday first.</summary>
    public static readonly IReadOnlyList<string> cnWeekName = ["周日", "周一", "周二", "周三", "周四", "周五", "周六"];

    /// <summary>The game clock that day arithmetic reads; the local clock until the platform sets its own.</summary>
    public static Func<DateTime> Clock
    {
        get => clock;
        set => clock = value ?? LocalClock;
    }

    /// <summary>Whole Unix seconds, rounded to the nearest with halves to even.</summary>
    public static long ConvertDateTimeToUtc_10(DateTime _time)
    {
        return Convert.ToInt64((_time.ToUniversalTime() - UnixEpoch).TotalSeconds);
    }

    /// <summary>The distance between two Unix times, as a non-negative 32-bit count.</summary>
    public static int GetTwoTimeDruation(long _time1, long _time2)
    {
        var difference = unchecked((int)(_time1 - _time2));
        if (difference >= 0) return difference;
        return difference == int.MinValue ? int.MaxValue : -difference;
    }

    /// <summary>Seconds from the game clock to the next midnight, plus 2.</summary>
    public static double GetNextDayS() => GetNextDayS(Clock());

    public static double GetNextDayS(DateTime now)
    {
        // From the time of day, so the last day of the calendar cannot overflow.
        return (TimeSpan.FromDays(1) - now.TimeOfDay).TotalSeconds + 2;
    }

    /// <summary>Total hours (not wrapped at 24), minutes and seconds: 25:01:01.</summary>
    [SuppressMessage("Style", "IDE1006", Justification = "A name the game keeps; see docs/glossary.md")]
    public static string numToTimeWithTotalHour(long num)
    {
        num = Math.Max(num, 0);
        return TwoDigits(num / 3600) + ":" + TwoDigits(num % 3600 / 60) + ":" + TwoDigits(num % 60);
    }

    /// <summary>Total minutes and seconds: 75:05.</summary>
    public static string TwoToTime(int num)
    {
        num = Math.Max(num, 0);
        return TwoDigits(num / 60) + ":" + TwoDigits(num % 60);
    }

    public static int GetMinuteFromSec(long totalseconds) => unchecked((int)(totalseconds / 60));

    /// <summary>The "time_format" text with {0} = total hours and {1} = two-digit minutes.</summary>
    public static string GetFormatTime(long seconds)
    {
        seconds = Math.Max(seconds, 0);
        var format = LangLookup.Lang1("time_format");
        var builder = GlobalFunc.sb.Clear();
        try
        {
            builder.AppendFormat(CultureInfo.InvariantCulture, format, seconds / 3600, TwoDigits(seconds % 3600 / 60));
        }
        catch (FormatException ex)
        {
            Log.Error("TimeTool.GetFormatTime: bad \"time_format\" text \"" + format + "\": " + ex.Message);
            builder.Clear().Append(format);
        }
        return builder.ToString();
    }

    public static string GetCNWeek(DayOfWeek openWeek)
    {
        var day = (int)openWeek;
        if (day < 0 || day >= cnWeekName.Count)
        {
            Log.Error("TimeTool.GetCNWeek: no weekday " + day.ToString(CultureInfo.InvariantCulture));
            return "";
        }
        return LangLookup.AutoLang(cnWeekName[day]);
    }

    /// <summary>At least two digits, never a culture's digits.</summary>
    internal static string TwoDigits(long value) => value.ToString("00", CultureInfo.InvariantCulture);
}
