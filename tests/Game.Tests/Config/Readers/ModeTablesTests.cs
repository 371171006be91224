/*
 * Covers the tables behind the game's modes: rivals, rank rewards, shops, regions, trial bosses
 * and their dialogs. Table.Load turns a JSON text into a reader, and each test then compares
 * lookups by id, by position or by range, including what comes back when nothing matches. Readers
 * differ in that last point, some giving a fallback value and others throwing, so the expected
 * values record which does which. Tests that check displayed text hold a MarkedLookups for their
 * duration, which puts looked-up text in angle brackets.
 */
using Engine.Randomness;
using Game.Config;
using Game.Data;

namespace Game.Tests.Config.Readers;

/// <summary>
/// These readers get no text lookup as an argument, so MarkedLookups has to work through shared
/// state. xUnit does not run tests of one collection in parallel with each other, which keeps the
/// marked lookups out of other tests in it.
/// </summary>
[Collection(TextLookupCollection.Name)]
public class ModeTablesTests
{
    /// <summary>
    /// Positions start at 0, so GeItem(1) is the second rival. Its score is still 80 after the
    /// first returned object was set to 0.
    /// </summary>
    [Fact]
    public void RivalsByPositionAsCopies()
    {
        var rivals = Table.Load<RankListHelper>("""
            { "root": [ { "name": "rival_a", "score": 100, "add_ex": 5 }, { "name": "rival_b", "score": 80, "add_ex": 3 } ] }
            """);
        rivals.GeItem(1).score = 0;
        var second = rivals.GeItem(1);
        Assert.Equal((2, "rival_b", 80, 3), (rivals.GeLen(), second.name, second.score, second.add_ex));
    }

    // Bands {1-1}, {2-3}, {4-10}, identified by their first reward item.
    private const string RankBands = """
        { "root": [
          { "id": 1, "rank_down": 1, "rank_up": 1,  "reward_item1": 101, "reward_item_cnt1": 9 },
          { "id": 2, "rank_down": 2, "rank_up": 3,  "reward_item1": 102, "reward_item_cnt1": 5 },
          { "id": 3, "rank_down": 4, "rank_up": 10, "reward_item1": 103, "reward_item_cnt1": 1 }
        ] }
        """;

    /// <summary>
    /// A rank takes the first band whose upper end reaches it, so rank 0 gets the first band
    /// although it lies below it, and ranks past 10 get the last. A band alone thus does not mean a
    /// reward; IsHaveReward is true only for ranks 1 to 10.
    /// </summary>
    [Theory]
    [InlineData(0, 101, false)]
    [InlineData(1, 101, true)]
    [InlineData(2, 102, true)]
    [InlineData(3, 102, true)]
    [InlineData(4, 103, true)]
    [InlineData(10, 103, true)]
    [InlineData(11, 103, false)]
    [InlineData(50, 103, false)]
    public void RankFallsInTheFirstBandHoldingItElseTheLast(int rank, int rewardItem, bool rewarded)
    {
        var bands = Table.Load<RankRewardHelper>(RankBands);
        Assert.Equal((rewardItem, rewarded), (bands.GetConfigByRank(rank).reward_item1, bands.IsHaveReward(rank)));
    }

    /// <summary>
    /// Position 1 and rank 2 lead to the same band, {2-3}. Were either result shared with the
    /// table, the count of 5 would be lost or rank 3 would no longer find its band.
    /// </summary>
    [Fact]
    public void RankBandsAreCopies()
    {
        var bands = Table.Load<RankRewardHelper>(RankBands);
        bands.GetConfigByRank(2).reward_item_cnt1 = 0;
        bands.GetRewardByIndex(1).rank_up = 0;
        Assert.Equal((3, 5, 3), (bands.GetLen(), bands.GetRewardByIndex(1).reward_item_cnt1, bands.GetConfigByRank(3).rank_up));
    }

    /// <summary>
    /// The two methods fail with different exception types on an empty table, and Assert.Throws
    /// matches the exact type.
    /// </summary>
    [Fact]
    public void RankOfAnEmptyBandTableIsAnError()
    {
        var bands = Table.Load<RankRewardHelper>(Table.Empty);
        Assert.Throws<ArgumentOutOfRangeException>(() => bands.GetConfigByRank(1));
        Assert.Throws<IndexOutOfRangeException>(() => bands.IsHaveReward(1));
    }

    /// <summary>
    /// The second row leaves out is_jueshi, which then reads as false.
    /// </summary>
    private const string DuelShop = """
        { "root": [
          { "id": 1, "shop_id": 31, "item_id": 6001, "price": 200, "is_jueshi": true },
          { "id": 2, "shop_id": 32, "item_id": 6002, "price": 50 },
          { "id": 3, "shop_id": 33, "item_id": 6003, "price": 900, "is_jueshi": true }
        ] }
        """;

    /// <summary>
    /// An unknown shop id does not throw. It gets the price 999999999 and item 1, so a caller
    /// cannot rely on an exception to notice a wrong id.
    /// </summary>
    [Theory]
    [InlineData(32, 50, 6002)]
    [InlineData(99, 999999999, 1)]
    public void DuelShopEntryOrItsFallbacks(int shopId, int price, int itemId)
    {
        var shop = Table.Load<YanWuShopHelper>(DuelShop);
        Assert.Equal((price, itemId), (shop.GetPriceByShopId(shopId), shop.GetItemIdByShopId(shopId)));
    }

    /// <summary>
    /// For IsJueShiByItemId, false covers both an ordinary entry (6002) and an item not sold at all
    /// (7000). Only the shop id of 0 tells the second case apart.
    /// </summary>
    [Theory]
    [InlineData(6001, 31, true)]
    [InlineData(6002, 32, false)]
    [InlineData(6003, 33, true)]
    [InlineData(7000, 0, false)]
    public void DuelShopByItem(int itemId, int shopId, bool peerless)
    {
        var shop = Table.Load<YanWuShopHelper>(DuelShop);
        Assert.Equal((shopId, peerless), (shop.GetShopIdByItemId(itemId), shop.IsJueShiByItemId(itemId)));
    }

    [Fact]
    public void DuelShopInDisplayOrder()
    {
        var shop = Table.Load<YanWuShopHelper>(DuelShop);
        Assert.Equal((3, 31, 33), (shop.GetLen(), shop.GetShopIdByIndex(0), shop.GetShopIdByIndex(2)));
    }

    private const string Regions = """
        { "root": [
          { "id": 1, "name": "北京", "nick": "nick_bj" },
          { "id": 2, "name": "上海", "nick": "nick_sh" },
          { "id": 3, "name": "上海", "nick": "nick_sh2" }
        ] }
        """;

    /// <summary>
    /// The match is against the raw name cell: the marked form "&lt;北京&gt;", which is what the
    /// player would be shown here, finds nothing. Two rows are named 上海 and the later one wins,
    /// hence 3. An unknown or null name gives 0.
    /// </summary>
    [Theory]
    [InlineData("北京", 1)]
    [InlineData("上海", 3)]
    [InlineData("<北京>", 0)]
    [InlineData("火星", 0)]
    [InlineData(null, 0)]
    public void ProvinceMatchesTheStoredName(string? province, int id)
    {
        using var _ = new MarkedLookups();
        Assert.Equal(id, Table.Load<DiQuHelper>(Regions).GetIdByProvince(province));
    }

    /// <summary>
    /// Both name and nick are translated on the way out, in contrast to the search by province,
    /// which uses the stored name.
    /// </summary>
    [Fact]
    public void RegionTextsGoThroughTheLookup()
    {
        using var _ = new MarkedLookups();
        var regions = Table.Load<DiQuHelper>(Regions);
        Assert.Equal((3, "<北京>", "<nick_sh>"), (regions.GetLen(), regions.GetNameById(1), regions.GetNickById(2)));
    }

    // JianZun bands at positions 0, 2, 3 and one DaoZun band at 1; QiangZun has none.
    private const string HurtBands = """
        { "root": [
          { "id": 1, "bang_id": 1, "rank_down": 1, "rank_up": 1,  "reward_item_id1": 11 },
          { "id": 2, "bang_id": 2, "rank_down": 1, "rank_up": 20, "reward_item_id1": 21 },
          { "id": 3, "bang_id": 1, "rank_down": 2, "rank_up": 5,  "reward_item_id1": 12 },
          { "id": 4, "bang_id": 1, "rank_down": 6, "rank_up": 10, "reward_item_id1": 13 }
        ] }
        """;

    /// <summary>
    /// Each read of this property loads the table anew, so a test that changes a result and reads
    /// again must keep one reader in a local.
    /// </summary>
    private static HurtRankRewardHelper Hurt => Table.Load<HurtRankRewardHelper>(HurtBands);

    /// <summary>
    /// The bounds are positions in the whole table, both inclusive. JianZun spans 0 to 3 even
    /// though position 1 belongs to DaoZun, so code walking the range must skip foreign rows. None
    /// gives (0, 0) without having any band.
    /// </summary>
    [Theory]
    [InlineData(EZJShiLianBangType.JianZun, 0, 3)]
    [InlineData(EZJShiLianBangType.DaoZun, 1, 1)]
    [InlineData(EZJShiLianBangType.None, 0, 0)]
    public void DamageRankListBounds(EZJShiLianBangType bang, int start, int end)
        => Assert.Equal((start, end), (Hurt.GetStartIndex(bang), Hurt.GetEndIndex(bang)));

    /// <summary>
    /// Rank 7 shows the separation: it lies within DaoZun's band 1-20 at position 1, but for
    /// JianZun that row is passed over and 6-10 at position 3 applies. Past the end, each list
    /// falls back to its own last band, unrewarded.
    /// </summary>
    [Theory]
    [InlineData(EZJShiLianBangType.JianZun, 1, 11, true)]
    [InlineData(EZJShiLianBangType.JianZun, 4, 12, true)]
    [InlineData(EZJShiLianBangType.JianZun, 7, 13, true)]
    [InlineData(EZJShiLianBangType.JianZun, 30, 13, false)]
    [InlineData(EZJShiLianBangType.DaoZun, 7, 21, true)]
    [InlineData(EZJShiLianBangType.DaoZun, 21, 21, false)]
    public void DamageRankFallsInItsOwnListsBands(EZJShiLianBangType bang, int rank, int rewardItem, bool rewarded)
    {
        var hurt = Hurt;
        // The two methods take their arguments in opposite order: list then rank, and rank then
        // list.
        Assert.Equal((rewardItem, rewarded), (hurt.GetConfigByRank(bang, rank).reward_item_id1, hurt.IsHaveReward(rank, bang)));
    }

    /// <summary>
    /// None and QiangZun both lack bands but behave differently: None answers false, while QiangZun
    /// throws from both methods.
    /// </summary>
    [Fact]
    public void DamageRankListWithoutBands()
    {
        var hurt = Hurt;
        Assert.False(hurt.IsHaveReward(5, EZJShiLianBangType.None));
        Assert.Throws<KeyNotFoundException>(() => hurt.GetStartIndex(EZJShiLianBangType.QiangZun));
        Assert.Throws<KeyNotFoundException>(() => hurt.IsHaveReward(1, EZJShiLianBangType.QiangZun));
    }

    [Fact]
    public void DamageBandByPositionIsACopy()
    {
        var hurt = Hurt;
        hurt.GetRewardByIndex(2).reward_item_id1 = 0;
        Assert.Equal(12, hurt.GetRewardByIndex(2).reward_item_id1);
    }

    /// <summary>
    /// Entries keep their file order, 41 before 40, and are found by shop_id. Asking for 1 fails
    /// although a row with id 1 exists.
    /// </summary>
    [Fact]
    public void TrialShopByEntryId()
    {
        var shop = Table.Load<CangJingGeHelper>("""
            { "root": [
              { "id": 1, "shop_id": 41, "duihuan_item": 7001, "resume_item": 6, "price": 30 },
              { "id": 2, "shop_id": 40, "duihuan_item": 7002, "resume_item": 7, "price": 45 }
            ] }
            """);
        Assert.Equal((2, 41, 40), (shop.GetLen(), shop.GetShopIdByIndex(0), shop.GetShopIdByIndex(1)));
        Assert.Equal((7002, 7, 45), (shop.GetDuiHuanItemIdByShopId(40), shop.GetResumeItemIdByShopId(40), shop.GetPriceByShopId(40)));
        Assert.Throws<KeyNotFoundException>(() => shop.GetPriceByShopId(1));
    }

    // Boss 10010 has three bonus rows (another boss's row in between), boss 20010 none.
    private const string ClearBonus = """
        { "root": [
          { "id": 1, "boss_id": 10010, "hurt_add_ratio": 500,  "reward_item": 6, "extra_add": 1 },
          { "id": 2, "boss_id": 30010, "hurt_add_ratio": 9999, "reward_item": 8, "extra_add": 9 },
          { "id": 3, "boss_id": 10010, "hurt_add_ratio": 1000, "reward_item": 6, "extra_add": 2 },
          { "id": 4, "boss_id": 10010, "hurt_add_ratio": 1500, "reward_item": 6, "extra_add": 3 }
        ] }
        """;

    /// <summary>
    /// The number of clears counts only the boss's own rows: 2 clears give row 3, since row 2
    /// belongs to another boss. Five clears stay at the third row. Zero, a negative count or a boss
    /// without rows give a config whose cells are all 0, not null.
    /// </summary>
    [Theory]
    [InlineData(10010, 1, 1, 0.05f, 5f, 1)]
    [InlineData(10010, 2, 3, 0.1f, 10f, 2)]
    [InlineData(10010, 3, 4, 0.15f, 15f, 3)]
    [InlineData(10010, 5, 4, 0.15f, 15f, 3)]
    [InlineData(10010, 0, 0, 0f, 0f, 0)]
    [InlineData(10010, -2, 0, 0f, 0f, 0)]
    [InlineData(20010, 1, 0, 0f, 0f, 0)]
    public void ClearBonusRowByFullClearsClampedToTheLast(int bossId, int clears, int rowId, float ratio, float percent, int extra)
    {
        var bonus = Table.Load<ShiLianAllPassAddHelper>(ClearBonus);
        Assert.Equal(rowId, bonus.GetConfig(clears, bossId).id);
        // The cell is in units of 1/10000: 500 becomes the ratio 0.05 and, for display, 5 percent.
        // The last argument is the number of decimals compared, which absorbs float rounding.
        Assert.Equal(ratio, bonus.GetHurtAddRatio(clears, bossId), 6);
        Assert.Equal(percent, bonus.GetHurtAddRatioShow(clears, bossId), 4);
        Assert.Equal(extra, bonus.GetExtraAdd(clears, bossId));
    }

    // Bosses on Monday (1), Wednesday (3) and Friday (5).
    private const string Bosses = """
        { "root": [
          { "id": 1, "boss_id": 10010, "name": "boss_a", "desc": "boss_a_desc", "weapon_type": 1, "head_icon": "Texture/a", "spine_path": "Spine/a",
            "limit_time": 60, "window_dialog": 1, "fight_dialog": 2, "da_zhao_dialog": 3, "open_week": 1, "bang_id": 1,
            "bg_path": "Bg/a", "da_zhao_sound": "dz_a", "chu_chang_sound": "cc_a", "shan_bi_sound": "sb_a" },
          { "id": 2, "boss_id": 20010, "name": "boss_b", "head_icon": "Texture/b", "limit_time": 90, "open_week": 3, "weapon_type": 3, "bang_id": 2 },
          { "id": 3, "boss_id": 30010, "name": "boss_c", "open_week": 5, "weapon_type": 2, "bang_id": 3 }
        ] }
        """;

    private static ShiLianBossHelper Schedule => Table.Load<ShiLianBossHelper>(Bosses);

    /// <summary>
    /// Days count from Sunday as 0. GetBossId gives the boss open today or the next one to open,
    /// wrapping past the week's end: Saturday (6) leads to Monday's boss. GetRewardBossId looks
    /// only at the day before, so Tuesday (2) gives Monday's boss and a day after a closed one
    /// gives -1.
    /// </summary>
    [Theory]
    [InlineData(0, 10010, -1)]
    [InlineData(1, 10010, -1)]
    [InlineData(2, 20010, 10010)]
    [InlineData(3, 20010, -1)]
    [InlineData(4, 30010, 20010)]
    [InlineData(5, 30010, -1)]
    [InlineData(6, 10010, 30010)]
    public void WeeklyBossAndYesterdaysRewardBoss(int week, int boss, int rewardBoss)
    {
        var schedule = Schedule;
        Assert.Equal((boss, rewardBoss), (schedule.GetBossId(week), schedule.GetRewardBossId(week)));
    }

    /// <summary>
    /// The day before Sunday (0) must wrap to 6; a plain subtraction would look for day -1 and miss
    /// this boss.
    /// </summary>
    [Fact]
    public void SaturdayBossRewardsOnSunday()
        => Assert.Equal(7, Table.Load<ShiLianBossHelper>("""{ "root": [ { "boss_id": 7, "open_week": 6 } ] }""").GetRewardBossId(0));

    /// <summary>
    /// On day 4, boss 1 waits two days and bosses 2 and 3 one day each. The shortest wait comes
    /// first, and only a tie is settled by row order, giving 2.
    /// </summary>
    [Fact]
    public void EqualWaitGoesToTheEarlierRow()
    {
        var schedule = Table.Load<ShiLianBossHelper>("""
            { "root": [ { "boss_id": 1, "open_week": 6 }, { "boss_id": 2, "open_week": 5 }, { "boss_id": 3, "open_week": 5 } ] }
            """);
        Assert.Equal(2, schedule.GetBossId(4));
    }

    /// <summary>
    /// No boss is 0 from one method and -1 from the other, so callers must not test both results
    /// for the same value.
    /// </summary>
    [Fact]
    public void EmptyScheduleHasNoBoss()
    {
        var schedule = Table.Load<ShiLianBossHelper>(Table.Empty);
        Assert.Equal((0, -1), (schedule.GetBossId(2), schedule.GetRewardBossId(2)));
    }

    [Fact]
    public void BossCellsAndTheirFallbacks()
    {
        using var _ = new MarkedLookups();
        var b = Schedule;
        // An id that is not a boss, here 1, gives an empty name and description, without the marks
        // of a lookup.
        Assert.Equal(("<boss_b>", "<boss_a_desc>", "", ""), (b.GetName(20010), b.GetDesc(10010), b.GetName(1), b.GetDesc(1)));
        Assert.Equal(("Texture/b", 90), (b.GetHeadIcon(20010), b.GetLimitTime(20010)));
        // For the same unknown id, the icon, spine path, time limit and dialogs come from the
        // first row instead, so plausible values do not show that the boss exists.
        Assert.Equal(("Texture/a", "Spine/a", 60, 1, 2, 3),
            (b.GetHeadIcon(1), b.GetSpinePath(1), b.GetLimitTime(1), b.GetWindowDialog(1), b.GetFightDialog(1), b.GetDaZhaoDialog(1)));
        Assert.Equal((1, EWeaponType.Jian, EZJShiLianBangType.JianZun, "Bg/a", "dz_a", "cc_a", "sb_a"),
            (b.GetOpenWeek(10010), b.GetWeaponType(10010), b.GetBangType(10010), b.GetBGPath(10010),
             b.GetDaZhaoSound(10010), b.GetChuChangSound(10010), b.GetShanBiSound(10010)));
        // The opening day has no fallback and throws for the id that the getters above accepted.
        Assert.Throws<KeyNotFoundException>(() => b.GetOpenWeek(1));
        Assert.Equal((3, 30010), (b.GetLen(), b.GetBossIdByConfigIndex(2)));
    }

    private const string Dialogs = """
        { "root": [
          { "id": 1, "dialog_id": 5, "dialog": "line_a" },
          { "id": 2, "dialog_id": 6, "dialog": "other" },
          { "id": 3, "dialog_id": 5, "dialog": "line_b" },
          { "id": 4, "dialog_id": 5, "dialog": "line_c" }
        ] }
        """;

    /// <summary>
    /// Each of the 200 seeds makes its own source and draws once. The set must hold all three lines
    /// of group 5 and not the line of group 6 that stands between them.
    /// </summary>
    [Fact]
    public void DialogLineIsAnyLineOfItsGroup()
    {
        using var _ = new MarkedLookups();
        var dialogs = Table.Load<ShiLianDialogHelper>(Dialogs);
        var seen = Enumerable.Range(0, 200).Select(seed => dialogs.GetDialog(5, new RandomSource(seed))).ToHashSet();
        Assert.Equal(new HashSet<string> { "<line_a>", "<line_b>", "<line_c>" }, seen);
    }

    /// <summary>
    /// A group without lines gives the empty text before any line is picked, so callers need no
    /// check of their own.
    /// </summary>
    [Fact]
    public void DialogOfAGroupWithoutLinesIsEmpty()
        => Assert.Equal("", Table.Load<ShiLianDialogHelper>(Dialogs).GetDialog(7, new RandomSource(1)));
}
