/*
 * Checks when the weekly world and tournament rewards can be claimed and which moment their
 * countdowns aim at. Each theory passes a fixed time, with parameters from RankTables, to a static
 * RankWindows method, so the cases do not wait on a running clock. The text that opens a row goes
 * into the assertion message and names the case that broke.
 */
using Game.Modes;

namespace Game.Tests.Modes;

/// <summary>The weekly windows on a calendar: 2025-03-02 is a Sunday, 2025-03-03 a Monday.</summary>
public sealed class RankWindowsTests
{
    /// <summary>
    /// The rows sit on both edges: 12:00:00 and 23:59:59 on Sunday are inside, 00:00:00 on Monday
    /// is outside. The last row is a Saturday at noon, so the right hour on the wrong weekday must
    /// fail.
    /// </summary>
    public static TheoryData<string, DateTime, bool> WorldTimes => new()
    {
        { "reward day, an hour before", new DateTime(2025, 3, 2, 11, 0, 0), false },
        { "reward day, the hour", new DateTime(2025, 3, 2, 12, 0, 0), true },
        { "reward day, last second", new DateTime(2025, 3, 2, 23, 59, 59), true },
        { "midnight after", new DateTime(2025, 3, 3, 0, 0, 0), false },
        { "another day at the hour", new DateTime(2025, 3, 8, 12, 0, 0), false },
    };

    [Theory]
    [MemberData(nameof(WorldTimes))]
    public void The_world_window_opens_at_the_hour_of_its_weekday_and_closes_at_midnight(string what, DateTime now, bool open)
        => Assert.True(RankWindows.IsWorldRewardOpen(now, RankTables.Parameters()) == open, what);

    /// <summary>
    /// The end is exclusive: 43200 seconds from Monday 00:00:00 reach 12:00:00, which is already
    /// closed, while 11:59:59 is still open.
    /// </summary>
    public static TheoryData<string, DateTime, int, bool> TournamentTimes => new()
    {
        { "reward day midnight", new DateTime(2025, 3, 3, 0, 0, 0), 86400, true },
        { "reward day evening", new DateTime(2025, 3, 3, 23, 59, 59), 86400, true },
        { "day after", new DateTime(2025, 3, 4, 0, 0, 0), 86400, false },
        { "day before", new DateTime(2025, 3, 2, 23, 0, 0), 86400, false },
        { "past a half-day window", new DateTime(2025, 3, 3, 12, 0, 0), 43200, false },
        { "inside a half-day window", new DateTime(2025, 3, 3, 11, 59, 59), 43200, true },
    };

    [Theory]
    [MemberData(nameof(TournamentTimes))]
    public void The_tournament_window_runs_from_the_reward_days_midnight_for_its_duration(string what, DateTime now, int seconds, bool open)
        => Assert.True(RankWindows.IsTournamentRewardOpen(now, RankTables.Parameters(seconds)) == open, what);

    /// <summary>
    /// Inside a window the target is its end, outside it the next opening. Sunday 13:00 therefore
    /// aims at Monday 00:00, and Tuesday at the following Sunday noon and Monday midnight.
    /// </summary>
    public static TheoryData<string, DateTime, DateTime, DateTime> Countdowns => new()
    {
        // now, world target, tournament target
        { "Saturday", new DateTime(2025, 3, 1, 10, 0, 0), new DateTime(2025, 3, 2, 12, 0, 0), new DateTime(2025, 3, 3) },
        { "Sunday morning", new DateTime(2025, 3, 2, 9, 0, 0), new DateTime(2025, 3, 2, 12, 0, 0), new DateTime(2025, 3, 3) },
        { "Sunday in the window", new DateTime(2025, 3, 2, 13, 0, 0), new DateTime(2025, 3, 3), new DateTime(2025, 3, 3) },
        { "Monday in the tournament window", new DateTime(2025, 3, 3, 8, 0, 0), new DateTime(2025, 3, 9, 12, 0, 0), new DateTime(2025, 3, 4) },
        { "Tuesday", new DateTime(2025, 3, 4, 8, 0, 0), new DateTime(2025, 3, 9, 12, 0, 0), new DateTime(2025, 3, 10) },
    };

    [Theory]
    [MemberData(nameof(Countdowns))]
    public void Countdowns_run_to_the_open_windows_end_or_to_the_next_opening(string what, DateTime now, DateTime world, DateTime tournament)
    {
        // The default tournament window must last one day here, because the Monday row expects it
        // to end at Tuesday 00:00.
        var parameters = RankTables.Parameters();
        Assert.True(world == RankWindows.WorldCountdownTarget(now, parameters), what + " world");
        Assert.True(tournament == RankWindows.TournamentCountdownTarget(now, parameters), what + " tournament");
    }
}
