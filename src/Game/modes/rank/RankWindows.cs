using Engine.Diagnostics;
using Game.Config;

namespace Game.Modes;

/// <summary>
/// The weekly claim windows of the world and tournament rewards, on the game clock. The modules
/// and their screens ask only here, so the button, the red dot and the claim never disagree.
/// Weekdays run from Sunday 0 to Saturday 6.
/// </summary>
public static class RankWindows
{
    public const int DaySeconds = 86400;

    /// <summary>The world reward: the reward weekday from the configured hour to the end of that day.</summary>
    public static bool IsWorldRewardOpen(DateTime now, CanshuHelper parameters) =>
        (int)now.DayOfWeek == Read(parameters.GetRankRewardWeekTime, Never) && now.Hour >= Read(parameters.GetRankRewardClockTime, 0);

    /// <summary>When the open world window closes: the reward day's midnight plus the configured duration.</summary>
    public static DateTime WorldRewardEnd(DateTime now, CanshuHelper parameters) =>
        now.Date.AddSeconds(Read(parameters.GetRankRewardCanGetTime, DaySeconds));

    /// <summary>When the world window opens next: the reward weekday (today when it is today) at the configured hour.</summary>
    public static DateTime NextWorldRewardStart(DateTime now, CanshuHelper parameters)
    {
        int hour = Read(parameters.GetRankRewardClockTime, 0);
        var day = now.Date.AddDays(DaysUntil((int)now.DayOfWeek, Read(parameters.GetRankRewardWeekTime, 0), todayCounts: true));
        var start = day.AddHours(hour);
        return start > now ? start : day.AddDays(7).AddHours(hour);
    }

    /// <summary>The tournament's reward window: the reward weekday from midnight for the configured duration.</summary>
    public static bool IsTournamentRewardOpen(DateTime now, CanshuHelper parameters) =>
        (int)now.DayOfWeek == Read(parameters.GetWuLinDaHuiRewardWeek, Never) && now < TournamentRewardEnd(now, parameters);

    public static DateTime TournamentRewardEnd(DateTime now, CanshuHelper parameters) =>
        now.Date.AddSeconds(Read(parameters.GetWuLinDaHuiRewardDuration, DaySeconds));

    /// <summary>Midnight of the next tournament reward day; today's only when <paramref name="todayCounts"/>.</summary>
    public static DateTime NextTournamentRewardDay(DateTime now, CanshuHelper parameters, bool todayCounts) =>
        now.Date.AddDays(DaysUntil((int)now.DayOfWeek, Read(parameters.GetWuLinDaHuiRewardWeek, 0), todayCounts));

    /// <summary>What the tournament reward screen counts down to: the window's end inside it, else the next reward day.</summary>
    public static DateTime TournamentCountdownTarget(DateTime now, CanshuHelper parameters) =>
        IsTournamentRewardOpen(now, parameters) ? TournamentRewardEnd(now, parameters) : NextTournamentRewardDay(now, parameters, todayCounts: false);

    /// <summary>What the world reward screen counts down to: the window's end inside it, else its next start.</summary>
    public static DateTime WorldCountdownTarget(DateTime now, CanshuHelper parameters) =>
        IsWorldRewardOpen(now, parameters) ? WorldRewardEnd(now, parameters) : NextWorldRewardStart(now, parameters);

    /// <summary>A trial boss's reward day: the day after its weekday.</summary>
    public static int TrialRewardDay(int openWeek) => (openWeek + 1) % 7;

    /// <summary>The trial reward window: the whole reward day of the boss.</summary>
    public static bool IsTrialRewardOpen(DateTime now, int openWeek) => (int)now.DayOfWeek == TrialRewardDay(openWeek);

    /// <summary>Inside the window its end at midnight, else midnight of the boss's next reward day.</summary>
    public static DateTime TrialCountdownTarget(DateTime now, int openWeek) =>
        IsTrialRewardOpen(now, openWeek) ? now.Date.AddDays(1) : now.Date.AddDays(DaysUntil((int)now.DayOfWeek, TrialRewardDay(openWeek), todayCounts: false));

    private const int Never = -1;

    /// <summary>A parameter the table lacks keeps its window shut (and its day arithmetic on Sunday), with a log line.</summary>
    private static int Read(Func<int> parameter, int missing)
    {
        try
        {
            return parameter();
        }
        catch (KeyNotFoundException error)
        {
            Log.Error("rank windows: " + error.Message);
            return missing;
        }
    }

    /// <summary>Whole days from weekday <paramref name="today"/> to weekday <paramref name="target"/>, a full week when they are equal unless today counts.</summary>
    private static int DaysUntil(int today, int target, bool todayCounts)
    {
        if (today == target && todayCounts) return 0;
        return (today < target ? target : target + 7) - today;
    }
}
