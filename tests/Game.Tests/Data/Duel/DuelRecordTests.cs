/*
 * Checks the DuiJue record against the world that EconomyTest sets up. The constructor installs
 * the extended tables and starts a run; a test then either uses that fresh record or calls Stored,
 * which writes a saved one and starts again. Every step after that acts on the running modules, so
 * saved state has to be written first. Toasts and raised events pile up in shared lists, which is
 * why tests empty them just before the call under test.
 */
using Game.Config;
using Game.Core;
using Game.Data;
using Game.Tests.Data.Economy;
using static Game.Tests.Data.Economy.EconomyTables;

namespace Game.Tests.Data.Duel;

/// <summary>
/// The duel record on the economy's small tables: five free and three advertisement duels a day,
/// a win pays 10 YanWuLing, two artefacts that always fire (a free duel, a doubled reward) and a
/// talent of two extra advertisement duels.
/// </summary>
[Collection(PlayerDataCollection.Name)]
public sealed class DuelRecordTests : EconomyTest
{
    /// <summary>
    /// Must equal the shenqi_id values that Tables adds. EconomyTables already uses 1 to 6.
    /// </summary>
    private const int FreeDuel = 7;
    private const int DoubleReward = 8;

    /// <summary>
    /// The base constructor installs the tables before the body runs, so Start already reads the
    /// duel rows.
    /// </summary>
    public DuelRecordTests() : base(Tables) => Start();

    /// <summary>
    /// Adds rows by replacing the closing "]}" with a leading comma, the rows and a new "]}".
    /// Replace acts on each match, so this relies on "]}" occurring once in the base text. The
    /// talent table is replaced outright, which leaves tf_duel as the one talent a draw can give.
    /// </summary>
    private static string Tables(Type reader, string json) => reader.Name switch
    {
        nameof(CanshuHelper) => json.Replace("]}", """
            ,{"key":"free_duijue_cnt_everyday","value":"5"},{"key":"ads_duijue_cnt_everyday","value":"3"},
            {"key":"duijue_win_reward_item_id_everytime","value":"5"},{"key":"duijue_win_reward_item_cnt_everytime","value":"10"},
            {"key":"duijue_allow_enter_power","value":"100"},{"key":"yanwu_huishou_price_percent","value":"50"}]}
            """),
        nameof(ShenQiHelper) => json.Replace("]}", """
            ,{"shenqi_id":7,"name":"free_duel","price":1,"effect_type1":11,"effect_value1":100},
            {"shenqi_id":8,"name":"double_reward","price":1,"effect_type1":12,"effect_value1":100}]}
            """),
        nameof(TalentHelper) => """{"root":[{"talent_id":4,"type_id":4,"name":"tf_duel","arg":2,"weight":10}]}""",
        nameof(YanWuShopHelper) => """
            {"root":[{"shop_id":101,"item_id":2001,"price":99,"is_jueshi":false},
                     {"shop_id":102,"item_id":2101,"price":100,"is_jueshi":true}]}
            """,
        _ => json,
    };

    /// <summary>
    /// Looked up at each use, because a reference kept across Start would belong to the previous
    /// run.
    /// </summary>
    private static DuiJue Duel => PlayerData.GetDataForId<DuiJue>(DataEnum.DuiJue);

    /// <summary>
    /// Starts again because the constructor's run has already loaded its record. An extra of -1
    /// means the extra duels are not worked out yet.
    /// </summary>
    private void Stored(int free, int extra, int ads, int total = 0, int wins = 0, int streak = 0)
    {
        World.Storage.Files["DuiJue"] = $$"""
            {"totalCnt":{{total}},"winCnt":{{wins}},"releaseDuiJueCnt":{{free}},"releaseAdsDuiJueCnt":{{ads}},"releaseCHAddCnt":{{extra}},"continueFailCnt":{{streak}}}
            """;
        Start();
    }

    private static void FullClears(int count)
    {
        for (int i = 0; i < count; i++) Hall.PassLevel();
    }

    /// <summary>
    /// In the order in which the pools are spent: free, extra, advertisement.
    /// </summary>
    private static (int Free, int Extra, int Ads) Counts() => (Duel.GetReleaseFreeDuiJueCnt(), Duel.GetReleaseCHAddCnt(), Duel.GetReleaseAdsDuiJueCnt());

    [Fact]
    public void A_fresh_record_has_the_day_s_free_and_advertisement_duels_and_its_extra_duels_from_the_full_clears()
    {
        Assert.Equal((5, 0, 3), Counts());
        // With no duel fought the ratio is 0, not the result of dividing 0 by 0.
        Assert.Equal((0, 0f, "0.0"), (Duel.GetTotalCnt(), Duel.GetWinRatio(), Duel.GetWinRatioShowNumber()));
    }

    // Free first, then extra, then advertisement; the free-duel artefact gives a free duel back whichever paid.
    [Theory]
    [InlineData(2, 4, 1, false, true, 1, 4, 1)]
    [InlineData(0, 4, 1, false, true, 0, 3, 1)]
    [InlineData(0, 0, 1, false, true, 0, 0, 0)]
    [InlineData(0, 0, 1, true, true, 1, 0, 0)]
    [InlineData(2, 0, 0, true, true, 2, 0, 0)]
    [InlineData(0, 0, 0, false, false, 0, 0, 0)]
    public void A_duel_is_taken_from_the_first_pool_that_has_one(int free, int extra, int ads, bool artefact, bool taken, int freeAfter, int extraAfter, int adsAfter)
    {
        Stored(free, extra, ads, total: 4);
        if (artefact) Assert.True(Hall.BuyShenQi(FreeDuel, true));
        // Drops what the purchase showed, so the last assertion sees the toasts of ExecuteDuiJue
        // alone.
        TakeToasts();

        Assert.Equal(taken, Duel.ExecuteDuiJue());

        // For 0, 0, 1 with the artefact, the advertisement duel is spent and a free one comes
        // back: 1, 0, 0. For 2, 0, 0 the free pool goes to 1 and returns to 2.
        Assert.Equal((freeAfter, extraAfter, adsAfter), Counts());
        // A refunded duel still counts in the total; a refused one does not.
        Assert.Equal(taken ? 5 : 4, Duel.GetTotalCnt());
        Assert.Equal(artefact ? ["shenqi_no_resume_duijue_cnt_tip"] : [], TakeToasts());
    }

    [Fact]
    public void Extra_duels_not_yet_worked_out_come_from_the_full_clears_when_first_asked()
    {
        Stored(0, -1, 0);
        World.Storage.Files["ZhenWuDian"] = """{"passLvCnt":3}""";
        // The hall's file was written after the start inside Stored, so another start is needed to
        // load it.
        Start();

        // Free and advertisement duels are both 0, so only the extra ones can make this false.
        // Three clears give 9, and the duel below leaves 8.
        Assert.False(Duel.IsNoAnyCnt());
        Assert.True(Duel.ExecuteDuiJue());
        Assert.Equal((0, 8, 0), Counts());
    }

    [Fact]
    public void A_full_clear_adds_three_extra_duels_to_today_s()
    {
        Stored(0, 1, 0);

        FullClears(1);

        Assert.Equal(4, Duel.GetReleaseCHAddCnt());
        // Flushes the queued save; without it the next run could read the old count of 1.
        Close();
        Start();
        Assert.Equal(4, Duel.GetReleaseCHAddCnt());
    }

    // The talent's two extra advertisement duels count on each new day; extra refills to three per full clear, also from above.
    [Theory]
    [InlineData(false, 3)]
    [InlineData(true, 5)]
    public void A_new_day_refills_the_allowance_and_keeps_the_record(bool talent, int ads)
    {
        // 20 lies above the refill of 2 x 3 = 6, so the result shows that the new day sets the
        // count and does not merely top it up.
        Stored(0, 20, 0, total: 9, wins: 4, streak: 2);
        FullClears(2);
        if (talent) PlayerData.GetDataForId<Talent>(DataEnum.Talent).RefreshTalentId();

        Duel.NextDay();

        Assert.Equal((5, 6, ads), Counts());
        Assert.Equal((9, 4, 2), (Duel.GetTotalCnt(), Duel.GetWinCnt(), Duel.GetContinueFailCnt()));
    }

    [Fact]
    public void A_newly_drawn_duel_talent_adds_its_advertisement_duels_to_today_s_once()
    {
        var talent = PlayerData.GetDataForId<Talent>(DataEnum.Talent);
        talent.RefreshTalentId();

        // The second call must not add again: 3 + 2 = 5, not 7.
        talent.InitTalent();
        talent.InitTalent();

        Assert.Equal(5, Duel.GetReleaseAdsDuiJueCnt());
    }

    [Fact]
    public void Results_keep_the_wins_and_the_streak_and_a_win_pays_YanWuLing_doubled_by_the_artefact()
    {
        Stored(5, 0, 3, total: 3, wins: 2);
        TakeToasts();

        Duel.FinishOnceDuiJue(false);
        // Two wins out of the stored total of 3 give 66.7. Finishing a duel leaves the total
        // alone; ExecuteDuiJue is what raises it.
        Assert.Equal((2, 1, "66.7"), (Duel.GetWinCnt(), Duel.GetContinueFailCnt(), Duel.GetWinRatioShowNumber()));

        Duel.FinishOnceDuiJue(true);
        Assert.Equal((3, 0, 10), (Duel.GetWinCnt(), Duel.GetContinueFailCnt(), (int)Held.GetValue(CurrencyEnum.YanWuLing)));
        Assert.False(Duel.IsDoubleReward());

        Assert.True(Hall.BuyShenQi(DoubleReward, true));
        TakeToasts();
        Duel.FinishOnceDuiJue(true);
        // 10 from the first win plus a doubled 20 make 30.
        Assert.Equal((30, true, 3), ((int)Held.GetValue(CurrencyEnum.YanWuLing), Duel.IsDoubleReward(), Duel.GetTotalCnt()));
        Assert.Equal(["shenqi_double_yanwu_tip"], TakeToasts());
    }

    [Theory]
    [InlineData(100, 5, 0, true)]
    [InlineData(100, 0, 2, true)]
    [InlineData(100, 0, 0, false)]
    [InlineData(99, 5, 0, false)]
    public void The_red_dot_shows_free_or_extra_duels_to_a_player_strong_enough(long power, int free, int extra, bool red)
    {
        // The limit is duijue_allow_enter_power, 100: a power of 100 passes and 99 does not.
        Totals.Values[EAttribute.Power] = power;
        // Advertisement duels stay at 3 in each case, so the third row proves that they alone do
        // not light the dot.
        Stored(free, extra, 3);

        Assert.Equal(red, Duel.CheckRed(""));
    }

    [Fact]
    public void Once_seen_the_red_dot_stays_off_until_the_next_start()
    {
        Totals.Values[EAttribute.Power] = 100;
        Assert.True(Duel.CheckRed(""));
        World.Events.Clear();

        Duel.RunRed("");

        Assert.Equal([KW_EventType.FlushRed], World.Events);
        // The free duels are still unspent, so the dot is off only because RunRed marked it as
        // seen.
        Assert.False(Duel.CheckRed(""));
        Start();
        Assert.True(Duel.CheckRed(""));
    }

    [Fact]
    public void A_good_is_bought_once_with_YanWuLing_and_a_rare_one_is_announced()
    {
        var lines = new List<string>();
        // Collects the announcements; only the good with is_jueshi set, jade, should add one.
        DataLinks.Marquee = lines.Add;
        Give(CurrencyEnum.YanWuLing, 250);
        TakeToasts();
        TakeRaised();

        Assert.True(Duel.BuyShop(Herb, 101));
        // 151 YanWuLing are left, enough for the price of 99, so this refusal comes from the
        // earlier purchase.
        Assert.False(Duel.BuyShop(Herb, 101));
        Assert.True(Duel.BuyShop(Jade, 102));

        // 250 - 99 - 100 = 51.
        Assert.Equal((51, 1, 1), ((int)Held.GetValue(CurrencyEnum.YanWuLing), Held.GetValue(Herb), Held.GetValue(Jade)));
        Assert.True(Duel.ContainYanWuId(101));
        Assert.Equal(["piaozi2"], lines);
        Assert.Equal(["item 2001 x1", "item 2101 x1"], World.Views.Shown.Where(s => s.StartsWith("item ", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData(98, 0, "buzu_desc")]
    [InlineData(500, 6, "bag_max_tip")]
    public void A_refused_purchase_says_why_and_spends_nothing(int yanWu, int oreHeld, string toast)
    {
        // 98 is one short of the price. The other case has money to spare, but six ore fill the
        // bag's capacity of 6.
        Give(CurrencyEnum.YanWuLing, yanWu);
        if (oreHeld > 0) Give(Ore, oreHeld);
        TakeToasts();

        Assert.False(Duel.BuyShop(Herb, 101));

        Assert.Equal([toast], TakeToasts());
        Assert.Equal((yanWu, 0), ((int)Held.GetValue(CurrencyEnum.YanWuLing), Held.GetValue(Herb)));
    }

    [Fact]
    public void A_good_goes_back_only_when_held_and_its_refund_is_half_its_price_in_whole_YanWuLing()
    {
        Assert.False(Duel.HuiShouYanWuShop(101));
        // Handed over without a purchase: holding the item is enough for it to go back.
        Give(Herb);
        TakeRaised();

        Assert.True(Duel.HuiShouYanWuShop(101));

        Assert.Equal((0, false), (Held.GetValue(Herb), Duel.ContainYanWuId(101)));
        Assert.False(Duel.HuiShouYanWuShop(101));
        // Half of 99 is 49.5, cut down to 49; half of 100 is exactly 50.
        Assert.Equal((49L, 50L), (DuiJue.GetHuiShouPrice(101), DuiJue.GetHuiShouPrice(102)));
    }
}
