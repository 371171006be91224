/*
 * Runs the world reward, the tournament and the region over a simulated clock, with stored files,
 * a ranking platform held in memory and the small tables of RankTables. The constructor installs
 * all of these before World.Start, since the player data is built from them. Walk then moves time
 * on and runs the day change before the test's own action, so an action at midnight already sees
 * the new day. A test ends by comparing dates, points, currency or recorded views and pushes with
 * values worked out from the calendar.
 */
using Game.Data;
using Game.Modes;
using Game.Platform;
using Game.Tests.Data;
using Game.Tests.Data.Progress;

namespace Game.Tests.Modes;

/// <summary>
/// The world reward, the tournament and the home region on a clock walked hour by hour over two
/// weeks, from Saturday 2025-03-01. The day changes come at 00:00:02, as the midnight timer's do.
/// </summary>
[Collection(PlayerDataCollection.Name)]
public sealed class RankModulesTests : DataTest
{
    /// <summary>
    /// The two seconds past the hour carry through each hourly step, so midnight is met at 00:00:02
    /// and noon at 12:00:02. The first step lands on 11:00:02.
    /// </summary>
    private static readonly DateTime Start = new(2025, 3, 1, 10, 0, 2);

    private readonly RankedMemory _platform;
    private readonly List<string> _pushes = new();

    public RankModulesTests() : base(Start)
    {
        World.UseTables(RankTables.Build());
        _platform = new RankedMemory(World.Storage);
        PlatformMgr.Install(_platform);
        DataLinks.Ranks = new RecordingOutside(_pushes);
        // One full clear is stored before the start, which gives the player a strength in the
        // region test.
        World.Storage.Files["ZhenWuDian"] = """{"passLvCnt":1}""";
        World.Start();
    }

    private PlayerRank Rank => PlayerData.GetDataForId<PlayerRank>(DataEnum.PlayerRank);
    private WuLinDaHui Tournament => PlayerData.GetDataForId<WuLinDaHui>(DataEnum.WuLinDaHui);
    private ShiLi Region => PlayerData.GetDataForId<ShiLi>(DataEnum.ShiLi);
    private int ZhenWuFu => (int)World.Currency.GetValue(CurrencyEnum.ZhenWuFu);

    /// <summary>Walks the clock an hour at a time, running each day change, and does <paramref name="each"/> every hour.</summary>
    private void Walk(int hours, Action<DateTime> each)
    {
        for (int i = 0; i < hours; i++)
        {
            World.Pass(TimeSpan.FromHours(1));
            World.Data.CheckNextDay();
            each(World.Now);
        }
    }

    [Fact]
    public void The_world_reward_pays_once_in_each_weekly_window_and_never_outside_it()
    {
        // First place falls in the band paying three ZhenWuFu and two herbs, so two weekly
        // payments make the 6 checked below.
        _platform.WorldAnswer = RankedMemory.Placed(1);
        Rank.LoadWorldRankData(null);
        var paid = new List<DateTime>();

        Walk(14 * 24, now =>
        {
            if (Rank.ClaimInWindow()) paid.Add(now);
            // The immediate second claim must fail in each hour, whether the first was paid or the
            // window was shut.
            Assert.False(Rank.ClaimInWindow());
        });

        Assert.Equal([new DateTime(2025, 3, 2, 12, 0, 2), new DateTime(2025, 3, 9, 12, 0, 2)], paid);
        Assert.Equal(6, ZhenWuFu);
        Assert.Contains("currency ZhenWuFu x3", World.Views.Shown);
        Assert.Contains("item " + ItemTables.Herb + " x2", World.Views.Shown);
    }

    [Fact]
    public void The_tournament_counts_outside_its_window_rolls_over_at_the_reward_days_start_and_pays_once_inside()
    {
        Tournament.SetPlayer100Rank(RankedMemory.Placed(2));
        var log = new List<(DateTime Now, int Points, bool Open, bool Paid)>();

        Walk(14 * 24, now =>
        {
            // A clear is attempted every hour, the window included, so the log shows where clears
            // count and where they are ignored.
            Tournament.AddPassLv();
            bool paid = Tournament.ClaimInWindow();
            Assert.False(Tournament.ClaimInWindow());
            log.Add((now, Tournament.GetPassLv(), Tournament.CheckIsInRewardTime(), paid));
        });

        Assert.Equal([new DateTime(2025, 3, 3, 0, 0, 2), new DateTime(2025, 3, 10, 0, 0, 2)], log.Where(l => l.Paid).Select(l => l.Now));
        Assert.All(log.Where(l => l.Open), l => Assert.Equal(0, l.Points));
        // From 11:00 on Saturday to 23:00 on Sunday there are 37 hourly steps, each worth one
        // point.
        Assert.Equal(37, log.Single(l => l.Now == new DateTime(2025, 3, 2, 23, 0, 2)).Points);
        // The first hour after the window counts 1, so the clears made on Monday left nothing
        // behind.
        Assert.Equal(1, log.Single(l => l.Now == new DateTime(2025, 3, 4, 0, 0, 2)).Points);
        // A rank is pushed for each clear that counted, and for none made while the window was
        // open.
        Assert.Equal(log.Count(l => !l.Open), _pushes.Count(p => p == "Rank.SetWuLinDaHuiRank"));
        Assert.Equal(2, ZhenWuFu);
        Assert.Equal(TimeToUnix(new DateTime(2025, 3, 17)), Tournament.GetNextRewardTime());
    }

    [Fact]
    public void Without_an_own_row_both_places_read_9999_and_nothing_is_paid_inside_the_windows()
    {
        Rank.LoadWorldRankData(null);
        // Two days from Saturday morning reach Monday at 10:00, so both the world window and the
        // tournament window are visited.
        Walk(2 * 24, _ =>
        {
            Assert.False(Rank.ClaimInWindow());
            Assert.False(Tournament.ClaimInWindow());
        });

        Assert.Equal(RankReward.NoRank, Rank.GetMyRank());
        Assert.Equal(RankReward.NoRank, Tournament.GetMyRank());
        Assert.Equal(0, ZhenWuFu);
        Assert.Empty(World.Views.Shown);
    }

    [Fact]
    public void The_red_dots_light_on_their_reward_days_and_go_out_when_looked_at()
    {
        // Twenty-six hours lead to Sunday 12:00:02. The last day change was at midnight, twelve
        // hours before the window opened.
        Walk(26, _ => { });
        Assert.False(Rank.CheckRed(""), "the reward day's change came before the hour");
        Rank.RefreshRedLookState();
        Assert.True(Rank.CheckRed(""), "a full clear after the hour on the reward day lights the world dot");
        Rank.RunRed("");
        Assert.False(Rank.CheckRed(""));

        // Twelve more hours reach Monday 00:00:02, the day change that opens the tournament
        // window.
        Walk(12, _ => { });
        Assert.True(Tournament.CheckRed(""), "the tournament's day change lights its dot");
        Tournament.RunRed("");
        Assert.False(Tournament.CheckRed(""));
        // Another day change, now into Tuesday, must not light a dot that has been looked at.
        Walk(24, _ => { });
        Assert.False(Tournament.CheckRed(""));
    }

    [Theory]
    [InlineData(2025, 3, 3, 2025, 3, 3)]
    [InlineData(2025, 3, 4, 2025, 3, 10)]
    [InlineData(2025, 3, 9, 2025, 3, 10)]
    public void A_first_start_sets_the_next_reward_day_today_on_the_reward_weekday(int y, int m, int d, int ny, int nm, int nd)
    {
        // Without its stored record the tournament is built as on a first start, and picks its
        // reward day from the clock set below.
        World.Storage.Files.Remove("WuLinDaHui");
        World.Now = new DateTime(y, m, d, 9, 0, 0);
        World.Build();
        Assert.Equal(TimeToUnix(new DateTime(ny, nm, nd)), Tournament.GetNextRewardTime());
    }

    [Fact]
    public void Weeks_away_zero_the_points_once_and_set_the_next_reward_day_after_today()
    {
        Walk(5, _ => Tournament.AddPassLv());
        Assert.Equal(5, Tournament.GetPassLv());
        // Five hours and 23 days after the start it is Monday 24 March, itself a reward day. A
        // returning player gets the following Monday, the 31st, whereas a first start on a Monday
        // gets that same day.
        World.Pass(TimeSpan.FromDays(23));
        World.Start();

        Assert.Equal(0, Tournament.GetPassLv());
        Assert.Equal(TimeToUnix(new DateTime(2025, 3, 31)), Tournament.GetNextRewardTime());
    }

    [Fact]
    public void The_region_is_unchosen_until_set_and_the_strength_follows_the_full_clears()
    {
        Assert.Equal(0, Region.GetMyDiQuId());
        Assert.Equal(RankTables.ShiLiValue, Region.GetMyShiLiValue());
        Region.SetMyDiQuId(2);
        World.Pass(TimeSpan.Zero);
        // Only the full clears are rewritten before the restart, so the strength drops to 0 while
        // the chosen region must survive.
        World.Storage.Files["ZhenWuDian"] = """{"passLvCnt":0}""";
        World.Start();

        Assert.Equal(2, Region.GetMyDiQuId());
        Assert.Equal(0, Region.GetMyShiLiValue());
    }

    private static long TimeToUnix(DateTime local) => Game.Core.TimeTool.ConvertDateTimeToUtc_10(local);
}
