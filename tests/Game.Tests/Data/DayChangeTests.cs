/*
 * Covers how LoginTime notices a new calendar day and what follows from it. At start, or when the
 * day timer fires, the stored date is compared with the clock; if they differ, NextDay runs on the
 * modules and FlushNextDay is raised. The world's clock is set by hand, and fakes in the unbuilt
 * slots record their NextDay calls. Other tests cover the heartbeat that marks when the player
 * left, the order of writes and the stored time format.
 */
using System.Text.Json;
using Engine.Diagnostics;
using Game.Core;
using Game.Data;
using Game.Tests.Config;

namespace Game.Tests.Data;

[Collection(PlayerDataCollection.Name)]
public sealed class DayChangeTests : DataTest
{
    /// <summary>
    /// Ten minutes before midnight, so a short step of the clock already changes the date.
    /// </summary>
    private static readonly DateTime Evening = new(2025, 3, 5, 23, 50, 0);

    public DayChangeTests() : base(Evening) { }

    /// <summary>
    /// The calls expected for one new day, in slot order; modules with a real implementation record
    /// nothing here.
    /// </summary>
    private static IEnumerable<string> EveryNextDay => ModuleOrder.Slots.Where(s => s.Create == null).Select(s => s.Id + ".NextDay");

    private string[] NextDays => World.Calls.Where(c => c.EndsWith(".NextDay")).ToArray();

    private LoginTime LoginTime => PlayerData.GetDataForId<LoginTime>(DataEnum.LoginTime);

    [Fact]
    public void A_first_start_stores_now_three_times_and_sees_no_new_day()
    {
        World.Start(DataWorld.Unbuilt);

        Assert.Empty(NextDays);
        Assert.DoesNotContain(KW_EventType.FlushNextDay, World.Events);
        var record = JsonDocument.Parse(LoginTime.GetCurData()).RootElement;
        Assert.Equal(["preloginTime", "lastOnlineTime", "curTime"], record.EnumerateObject().Select(m => m.Name));
        Assert.All(record.EnumerateObject(), m => Assert.Equal(GameClockText.Format(Evening), m.Value.GetString()));
    }

    /// <summary>
    /// The full date decides, not the time elapsed. Twenty minutes across midnight count, almost 24
    /// hours within one day do not, and neither month nor year may be left out. A clock set back to
    /// an earlier date counts as well.
    /// </summary>
    public static TheoryData<string, DateTime, DateTime, bool> Returns => new()
    {
        { "back after midnight", Evening, new DateTime(2025, 3, 6, 0, 10, 0), true },
        { "back a month later", Evening, new DateTime(2025, 4, 5, 23, 50, 0), true },
        { "back a year later on the same date", Evening, new DateTime(2026, 3, 5, 23, 50, 0), true },
        { "back the same day", new DateTime(2025, 3, 5, 0, 0, 1), Evening, false },
        { "clock set back a day", Evening, new DateTime(2025, 3, 4, 23, 50, 0), true },
        { "clock set back within the day", Evening, new DateTime(2025, 3, 5, 8, 0, 0), false },
    };

    [Theory]
    [MemberData(nameof(Returns))]
    public void A_start_on_another_calendar_date_runs_every_new_day_once(string what, DateTime left, DateTime back, bool newDay)
    {
        World.Now = left;
        World.Start(DataWorld.Unbuilt);
        // No time passes; the call only flushes the first run's record to the files.
        World.Pass(TimeSpan.Zero);
        World.Calls.Clear();
        World.Events.Clear();
        World.Now = back;

        World.Start(DataWorld.Unbuilt);

        // Comparing whole sequences shows that the modules were called once each and in slot
        // order.
        Assert.True((newDay ? EveryNextDay : []).SequenceEqual(NextDays), what);
        Assert.Equal(newDay ? 1 : 0, World.Events.Count(e => e == KW_EventType.FlushNextDay));
    }

    [Fact]
    public void A_game_left_running_checks_the_day_two_seconds_after_each_midnight()
    {
        World.Now = new DateTime(2025, 3, 5, 23, 59, 0);
        World.Start(DataWorld.Unbuilt);
        // 60 seconds remain until midnight, plus 2.
        Assert.Equal(62, World.Timer.Armed.Last());

        World.Pass(TimeSpan.FromSeconds(62));
        World.Timer.Fire();

        Assert.Equal(EveryNextDay, NextDays);
        // The clock now stands at 00:00:02, so a full day of 86400 seconds leads to the same
        // moment tomorrow.
        Assert.Equal(86400, World.Timer.Armed.Last());
    }

    [Fact]
    public void Running_the_start_up_checks_again_runs_the_new_day_at_most_once()
    {
        var data = World.Start(DataWorld.Unbuilt);
        World.Pass(TimeSpan.FromHours(1));

        // The first repeat finds the date changed, since the clock is now at 00:50. The second
        // must see that the day was already handled.
        data.CtorLastCheck();
        data.CtorLastCheck();

        Assert.Equal(EveryNextDay, NextDays);
    }

    [Fact]
    public void A_new_day_is_stored_whole_with_the_day_check_last_before_any_cache_flush()
    {
        World.Start(DataWorld.Unbuilt);
        World.Pass(TimeSpan.Zero);
        int day = PlayerData.GetDataForId<Qitiandenglu>(DataEnum.Qitiandenglu).GetCurDay();
        int writes = World.Storage.Writes.Count;
        World.Now = Evening.AddHours(1);

        // No flush follows: a program stopped now must find the new day and all it brought.
        World.Start(DataWorld.Unbuilt);

        var written = World.Storage.Writes.Skip(writes).ToList();
        // LoginTime must come last because it marks the day as done. If the program stopped after
        // an early mark, the next start would see no new day and the other modules would miss
        // theirs.
        Assert.Equal("LoginTime", written.Last());
        // IndexOf gives -1 when Qitiandenglu was not written at all, which fails here too.
        Assert.True(written.IndexOf("Qitiandenglu") is >= 0 and var at && at < written.Count - 1, string.Join(" ", written));
        World.Calls.Clear();
        World.Start(DataWorld.Unbuilt);
        Assert.Empty(NextDays);
        // One day more, not two, although the registry was started twice after midnight.
        Assert.Equal(day + 1, PlayerData.GetDataForId<Qitiandenglu>(DataEnum.Qitiandenglu).GetCurDay());
    }

    [Fact]
    public void The_previous_runs_last_heartbeat_is_the_moment_the_player_left()
    {
        World.Now = new DateTime(2025, 3, 5, 10, 0, 0);
        World.Start();
        World.Pass(TimeSpan.FromMinutes(1));
        var heartbeat = World.Now;
        var writes = World.Storage.Writes.Count;

        LoginTime.RefreshLastOnlineTime();

        // Written at once, so a program killed 30 s later, before any cache flush, still has it.
        Assert.Equal(["LoginTime"], World.Storage.Writes.Skip(writes));
        World.Now = new DateTime(2025, 3, 5, 12, 0, 0);
        World.Start();
        // The answer is 10:01, the last heartbeat, not the noon start.
        Assert.Equal(heartbeat, LoginTime.GetLastOnlineTime());
    }

    [Fact]
    public void A_heartbeat_before_the_start_up_check_writes_nothing()
    {
        // Build leaves out the start-up check. A heartbeat stored before it could replace the
        // leaving time that the check has yet to read.
        World.Build();
        World.Now += TimeSpan.FromMinutes(1);

        LoginTime.RefreshLastOnlineTime();

        Assert.DoesNotContain("LoginTime", World.Storage.Writes);
    }

    /// <summary>
    /// Some of these cultures write dates in another calendar: under th-TH the year 2025 appears as
    /// 2568. Stored text must not depend on that.
    /// </summary>
    [Theory]
    [InlineData("ar-SA", "de-DE")]
    [InlineData("fr-FR", "en-US")]
    [InlineData("th-TH", "zh-CN")]
    public void Stored_times_read_back_the_same_under_any_regional_format(string writing, string reading)
    {
        using (new CultureScope(writing))
        {
            World.Start(DataWorld.Unbuilt);
            // Flushes the record, then moves the clock a day on, so the second start must also
            // find a new day.
            World.Pass(TimeSpan.FromDays(1));
        }
        World.Calls.Clear();

        using (new CultureScope(reading))
        {
            World.Start(DataWorld.Unbuilt);
            Assert.Equal(Evening, LoginTime.GetLastOnlineTime());
        }
        Assert.Equal(EveryNextDay, NextDays);
    }

    [Fact]
    public void A_stored_time_that_is_no_time_reads_as_now_with_an_error_line()
    {
        // The unreadable preloginTime is taken as now, which is why no new day runs even though
        // curTime lies a day back. GetLastOnlineTime then answers with the stored curTime.
        World.Storage.Files["LoginTime"] = "{\"preloginTime\":\"yesterday\",\"lastOnlineTime\":\"\",\"curTime\":\"2025/3/4 0:00:00\"}";
        using var log = Log.Capture();

        World.Start(DataWorld.Unbuilt);

        Assert.Empty(NextDays);
        Assert.Contains(log.Errors, e => e.Contains("yesterday"));
        Assert.Equal(new DateTime(2025, 3, 4), LoginTime.GetLastOnlineTime());
    }
}
