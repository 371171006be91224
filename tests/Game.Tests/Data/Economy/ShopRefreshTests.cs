/*
 * Follows the refresh counts as they are spent, recovered and added to. The stored stamp is the
 * moment the next count falls due: while the game runs, ticks grant it, and after a closure Start
 * grants the counts that were missed. Reaching the limit by recovery or by advertisement stops the
 * countdown, and a refresh that takes the counts below it starts it again. TickShop lets time pass
 * in a running game, while moving World.Now between Close and Start lets it pass in a closed one.
 */
using Game.Data;
using static Game.Tests.Data.Economy.EconomyTables;

namespace Game.Tests.Data.Economy;

/// <summary>Refresh counts: spent by refreshes, recovered one per period while running and caught up at start-up.</summary>
[Collection(PlayerDataCollection.Name)]
public sealed class ShopRefreshTests : EconomyTest
{
    [Fact]
    public void A_first_start_draws_a_stock_and_fills_the_counts_with_the_countdown_stopped()
    {
        Start();

        Assert.Equal(GoodsPerRefresh, Shop.GetShopItems().Count);
        Assert.Equal((RecoverMax, 0), (Shop.GetReleaseRefreshCnt(), Shop.GetRecoverReleaseTime()));
    }

    // Counts fall due at the stamp and every 600 s after it, never beyond 5.
    [Theory]
    [InlineData(1, 0, 2, 600)]
    [InlineData(1, 100, 2, 500)]
    [InlineData(1, 1300, 4, 500)]
    [InlineData(3, 1300, 5, 0)]
    [InlineData(5, 99999, 5, 0)]
    [InlineData(1, -200, 1, 200)]
    [InlineData(1, -5000, 1, 600)]
    public void The_start_up_check_catches_up_the_counts_that_fell_due_while_closed(int held, long stampAgo, int counts, int countdown)
    {
        World.Storage.Files["Shop"] = ShopRecord.Json(World.Now, held, stampAgo);

        Start();

        // A stamp 1300 seconds old has counts due at 0, 600 and 1200, so 1 becomes 4 and the next
        // is 500 away. From 3 the limit of 5 cuts the gain and stops the countdown. A stamp 5000
        // seconds ahead is pulled back to one period, 600.
        Assert.Equal((counts, countdown), (Shop.GetReleaseRefreshCnt(), Shop.GetRecoverReleaseTime()));
    }

    // All five spent at once; counts come back at +600, +1200, +1800 and +2400, the next due at +3000.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_game_closed_for_a_while_recovers_the_same_counts_as_one_left_running(bool closedInBetween)
    {
        Start();
        for (int i = 0; i < RecoverMax; i++) Assert.True(Shop.ExecuteRefresh());
        // The sixth refresh finds no count left and is refused.
        Assert.False(Shop.ExecuteRefresh());
        TickShop(1000);
        Assert.Equal((1, 200), (Shop.GetReleaseRefreshCnt(), Shop.GetRecoverReleaseTime()));

        if (closedInBetween)
        {
            Close();
            World.Now += TimeSpan.FromSeconds(1500);
            Start();
        }
        else TickShop(1500);

        // Both ways stand at 2500 seconds: four counts have fallen due, and the next at 3000 is
        // 500 away. The last 500 seconds fill the limit, after which an hour adds nothing.
        Assert.Equal((4, 500), (Shop.GetReleaseRefreshCnt(), Shop.GetRecoverReleaseTime()));
        TickShop(500);
        Assert.Equal((5, 0), (Shop.GetReleaseRefreshCnt(), Shop.GetRecoverReleaseTime()));
        TickShop(3600);
        Assert.Equal(5, Shop.GetReleaseRefreshCnt());
    }

    /// <summary>
    /// Two refreshes leave 3 counts, and in 1300 seconds counts fall due at 600 and 1200, so
    /// exactly two events are raised.
    /// </summary>
    [Fact]
    public void Each_recovered_count_is_announced_once()
    {
        Start();
        Shop.ExecuteRefresh();
        Shop.ExecuteRefresh();
        TakeRaised();

        TickShop(1300);

        Assert.Equal(["RecoverShopRefreshCnt", "RecoverShopRefreshCnt"], TakeRaised().Where(e => e.StartsWith("Recover", StringComparison.Ordinal)));
    }

    /// <summary>
    /// 3 + 2 reaches the limit of 5, so the countdown must stop; if it ran on, the following 1200
    /// seconds would add counts beyond the limit.
    /// </summary>
    [Fact]
    public void Counts_an_advertisement_brings_up_to_the_limit_stop_the_countdown()
    {
        Start();
        Shop.ExecuteRefresh();
        Shop.ExecuteRefresh();
        TakeToasts();

        Shop.AddAdsRefreshCnt(2);

        Assert.Equal((5, 0), (Shop.GetReleaseRefreshCnt(), Shop.GetRecoverReleaseTime()));
        Assert.Equal(["add_refresh_tip 2"], TakeToasts());
        TickShop(1200);
        Assert.Equal(5, Shop.GetReleaseRefreshCnt());
    }

    /// <summary>
    /// Unlike the advertisement, the level up takes 3 counts to 6 and leaves the countdown at 600.
    /// That countdown still pays its count, giving 7, and then stops because the limit is passed.
    /// </summary>
    [Fact]
    public void Counts_of_a_shop_level_up_leave_a_running_countdown_to_add_one_more_and_stop()
    {
        Start();
        Shop.ExecuteRefresh();
        Shop.ExecuteRefresh();
        Give(CurrencyEnum.YinLiang, 1000);

        Assert.True(Shop.Upgrade());
        Assert.Equal((6, 600), (Shop.GetReleaseRefreshCnt(), Shop.GetRecoverReleaseTime()));

        TickShop(1200);
        Assert.Equal((7, 0), (Shop.GetReleaseRefreshCnt(), Shop.GetRecoverReleaseTime()));
    }

    /// <summary>
    /// Zero and negative amounts are ignored without a toast; adding -3 as it stands would take
    /// counts away.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-3)]
    public void No_counts_to_add_adds_nothing(int cnt)
    {
        Start();
        Shop.ExecuteRefresh();

        Shop.AddAdsRefreshCnt(cnt);

        Assert.Equal(4, Shop.GetReleaseRefreshCnt());
        Assert.Empty(TakeToasts());
    }

    [Fact]
    public void A_refresh_without_counts_changes_nothing()
    {
        // The stamp lies 300 seconds ahead, so the start grants nothing. The refused refresh must
        // leave both the stock and the countdown as they were.
        World.Storage.Files["Shop"] = ShopRecord.Json(World.Now, counts: 0, stampAgo: -300, slots: [(3, HerbGood), (4, OreGood)]);
        Start();

        Assert.False(Shop.ExecuteRefresh());

        Assert.Equal([3, 4], Shop.GetShopItems().Select(s => s.index));
        Assert.Equal((0, 300), (Shop.GetReleaseRefreshCnt(), Shop.GetRecoverReleaseTime()));
    }

    [Fact]
    public void The_free_refresh_artefact_at_a_ratio_of_one_makes_every_refresh_free()
    {
        Start();
        Hall.BuyShenQi(Oracle, true);
        TakeToasts();

        // Eight refreshes are more than the five counts held, so they can only succeed if none is
        // spent.
        for (int i = 0; i < 8; i++) Assert.True(Shop.ExecuteRefresh());

        Assert.Equal(RecoverMax, Shop.GetReleaseRefreshCnt());
        Assert.Equal(Enumerable.Repeat("shenqi_free_refresh_shop", 8), TakeToasts());
    }

    // Talent 2 raises the limit by 3; talent 3 adds 2 counts per advertisement to the GuiBin level's 3.
    [Theory]
    [InlineData(0, 5, 3)]
    [InlineData(2, 8, 3)]
    [InlineData(3, 5, 5)]
    public void Talents_raise_the_recovery_limit_and_the_counts_per_advertisement(int talent, int limit, int perAdvert)
    {
        // The talent is stored before the start, because a fresh shop fills its counts to the
        // limit in force: 5 + 3 = 8 with talent 2.
        World.Storage.Files["Talent"] = "{\"curTalentId\":" + talent + "}";

        Start();

        Assert.Equal((limit, limit, perAdvert), (Shop.GetRecoverCntMax(), Shop.GetReleaseRefreshCnt(), Shop.GetAdsAddRefreshCnt()));
    }

    [Fact]
    public void The_advertisement_cooldown_starts_only_while_counts_are_plenty_and_runs_down_each_second()
    {
        Start();

        Assert.Equal(300, Shop.SetAdsCDTime());
        TickShop(100);
        Assert.Equal(200, Shop.GetAdsCDTime());

        // These seconds run out the first cooldown, so a zero below is not a leftover. Two
        // refreshes then leave 3 counts, too few for a new cooldown, while the full 5 started one
        // of 300.
        TickShop(200);
        Shop.ExecuteRefresh();
        Shop.ExecuteRefresh();
        Assert.Equal(0, Shop.SetAdsCDTime());
    }
}
