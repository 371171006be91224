/*
 * Checks the shop level, goods pool, luck weight and guest-token readers against small inline
 * tables. Each test loads a fresh reader through Table.Load and asks it at the first, last and
 * missing levels. The readers differ in how they find a row: shop costs go by position, pool cells
 * by pool id and guest tokens by the lv cell, and so they also fail differently. Tests that read
 * the discount label first swap the static text lookups with MarkedLookups, which restores them on
 * disposal.
 */
using Game.Config;
using Game.Data;

namespace Game.Tests.Config.Readers;

/// <summary>
/// The discount tests swap static lookups, so this class must stay in the collection that does not
/// run in parallel.
/// </summary>
[Collection(TextLookupCollection.Name)]
public class ShopTablesTests
{
    // Five shop levels 0..4; level 1 unlocks pool ids in cells 1, 3 and 12 with gaps between.
    private const string FiveLevels = """
        { "root": [
          { "id": 1, "lv": 0, "resume": 0,    "reward_refresh_cnt": 1, "unlock1": 11 },
          { "id": 2, "lv": 1, "resume": 100,  "reward_refresh_cnt": 2, "unlock1": 21, "unlock2": 0, "unlock3": 23, "unlock12": 32 },
          { "id": 3, "lv": 2, "resume": 200,  "reward_refresh_cnt": 3, "unlock1": 41 },
          { "id": 4, "lv": 3, "resume": 400,  "reward_refresh_cnt": 4, "unlock1": 51 },
          { "id": 5, "lv": 4, "resume": 800,  "reward_refresh_cnt": 5, "unlock1": 61 }
        ] }
        """;

    /// <summary>
    /// Each access parses the table again, so a test that needs two calls on the same reader must
    /// keep it in a local.
    /// </summary>
    private static ShopLvHelper Levels => Table.Load<ShopLvHelper>(FiveLevels);

    /// <summary>
    /// The top level is 4. Levels above it, such as 7, also count as max and do not fail.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(3, false)]
    [InlineData(4, true)]
    [InlineData(7, true)]
    public void ShopLevelIsMaxFromTheLastRow(int lv, bool max) => Assert.Equal(max, Levels.CheckMax(lv));

    [Fact]
    public void NextUnlocksSkipEmptyCellsInColumnOrder()
    {
        // Asked from level 0, the reader answers for level 1. Cell 2 holds 0 and cells 4 to 11 are
        // absent, and both kinds of gap are dropped.
        Assert.Equal([21, 23, 32], Levels.GetNextUnlockItems(0));
        // Past the top level the answer is null, not an empty list.
        Assert.Null(Levels.GetNextUnlockItems(4));
    }

    [Fact]
    public void NextUnlocksCannotBeChangedByTheCaller()
    {
        var levels = Levels;
        var list = levels.GetNextUnlockItems(0)!;
        // The cast succeeds but Add throws; the second read then shows that the reader's own list
        // is unchanged.
        Assert.Throws<NotSupportedException>(() => ((ICollection<int>)list).Add(99));
        Assert.Equal([21, 23, 32], levels.GetNextUnlockItems(0));
    }

    [Fact]
    public void RowsSharingALevelAddToOneUnlockListAndAMissingLevelGivesNone()
    {
        var levels = Table.Load<ShopLvHelper>("""
            { "root": [
              { "lv": 0 },
              { "lv": 1, "unlock1": 5, "unlock2": 6 },
              { "lv": 1, "unlock4": 7 },
              { "lv": 3, "unlock1": 8 }
            ] }
            """);
        Assert.Equal([5, 6, 7], levels.GetNextUnlockItems(0));
        // The next level is exactly lv + 1. Level 2 has no row, so the answer is null although
        // level 3 exists.
        Assert.Null(levels.GetNextUnlockItems(1));
    }

    [Theory]
    [InlineData(0, 100, 1)]
    [InlineData(3, 800, 4)]
    public void CostsAndRefreshesArePositional(int lv, int nextResume, int refreshes)
    {
        // The cost is taken from the row after lv, so level 0 gives the 100 of level 1, while the
        // refresh count comes from the row of lv itself.
        Assert.Equal(nextResume, Levels.GetNextResume(lv));
        Assert.Equal(refreshes, Levels.GetRewardRefreshCnt(lv));
    }

    /// <summary>
    /// Level 4 is the fifth and last row, so there is no following row to take a cost from.
    /// </summary>
    [Fact]
    public void NoCostPastTheTopLevel() => Assert.Throws<IndexOutOfRangeException>(() => Levels.GetNextResume(4));

    [Fact]
    public void FirstLevelIsTheFirstRowsLevel()
    {
        Assert.Equal(0, Levels.GetFirstLv());
        // A table starting at 3 shows that the level is read from the cell and is not assumed to
        // be 0.
        Assert.Equal(3, Table.Load<ShopLvHelper>("""{ "root": [ { "lv": 3 }, { "lv": 4 } ] }""").GetFirstLv());
    }

    // Pool ids 11..14 unlocking at levels 0, 2, 1, 2; items 501 and 502 are each sold twice.
    private const string Pool = """
        { "root": [
          { "shop_id": 11, "item_id": 501, "sell_price": 10, "init_weight": 100, "add_weight": 5, "unlock_lv": 0 },
          { "shop_id": 12, "item_id": 502, "sell_price": 20, "init_weight": 200, "add_weight": 6, "unlock_lv": 2 },
          { "shop_id": 13, "item_id": 501, "sell_price": 30, "init_weight": 300, "add_weight": 7, "unlock_lv": 1 },
          { "shop_id": 14, "item_id": 503, "sell_price": 40, "init_weight": 400, "add_weight": 8, "unlock_lv": 2 }
        ] }
        """;

    private static ShopItemPoolHelper PoolTable => Table.Load<ShopItemPoolHelper>(Pool);

    /// <summary>
    /// Goods are grouped by unlock level, then kept in file order: 13 (level 1) comes before 12 and
    /// 14 (level 2). A level below 0 gives an empty list, and one above the top gives everything.
    /// </summary>
    [Theory]
    [InlineData(-1, new int[0])]
    [InlineData(0, new[] { 11 })]
    [InlineData(1, new[] { 11, 13 })]
    [InlineData(2, new[] { 11, 13, 12, 14 })]
    [InlineData(9, new[] { 11, 13, 12, 14 })]
    public void UnlockedGoodsComeLevelByLevel(int lv, int[] expected) => Assert.Equal(expected, PoolTable.GetUnlockItems(lv));

    [Fact]
    public void UnlockedGoodsAreANewListEachTime()
    {
        var pool = PoolTable;
        // Clearing the returned list would empty the next answer if the reader handed out a shared
        // one.
        pool.GetUnlockItems(2).Clear();
        Assert.Equal([11, 13, 12, 14], pool.GetUnlockItems(2));
    }

    [Fact]
    public void PoolEntryCellsByPoolId()
    {
        var pool = PoolTable;
        Assert.Equal((300, 7, 501, 30, 1),
            (pool.GetInitWeight(13), pool.GetAddWeight(13), pool.GetItemId(13), pool.GetPrice(13), pool.GetUnlockLv(13)));
        Assert.Throws<KeyNotFoundException>(() => pool.GetPrice(99));
    }

    /// <summary>
    /// Item 501 is sold as pool ids 11 and 13, and the later row wins. An item outside the pool
    /// gives 0 instead of an error.
    /// </summary>
    [Theory]
    [InlineData(501, 13)]
    [InlineData(503, 14)]
    [InlineData(777, 0)]
    public void PoolIdOfAnItemIsItsLastRow(int itemId, int shopId) => Assert.Equal(shopId, PoolTable.GetShopIdWithItemId(itemId));

    [Fact]
    public void SearchIndexKeepsGoodsUpToLevel100InFileOrderAndRebuildsWithoutDuplicates()
    {
        var pool = Table.Load<ShopItemPoolHelper>("""
            { "root": [
              { "shop_id": 1, "item_id": 601, "unlock_lv": 101 },
              { "shop_id": 2, "item_id": 602, "unlock_lv": 100 },
              { "shop_id": 3, "item_id": 603, "unlock_lv": 0 }
            ] }
            """);
        Func<int, string> name = id => "item" + id;

        // Built twice on purpose: a build that appended without clearing would list each item
        // twice.
        pool.BuildSearchIndex(name);
        pool.BuildSearchIndex(name);

        Assert.Equal([new ShopSearchName("item602", 602), new ShopSearchName("item603", 603)], pool.GetSearchIndexList());
    }

    /// <summary>
    /// The factor is quality_arg divided by 10, so Blue's 15 gives 1.5. Quality 5 is listed twice
    /// and the later 40 wins, giving 4.
    /// </summary>
    [Theory]
    [InlineData(EQuality.Blue, 1.5f)]
    [InlineData(EQuality.Orange, 4f)]
    [InlineData(EQuality.Red, 0f)]
    public void LuckFactorIsTenthsAndZeroWithoutARow(EQuality quality, float expected)
    {
        var weights = Table.Load<ShopItemFuYuanWeightHelper>("""
            { "root": [
              { "id": 1, "quality": 3, "quality_arg": 15 },
              { "id": 2, "quality": 5, "quality_arg": 7 },
              { "id": 3, "quality": 5, "quality_arg": 40 }
            ] }
            """);
        Assert.Equal(expected, weights.GetQualityArg(quality), 5);
    }

    // Guest-token levels listed out of order: lookups go by the lv cell, not by position.
    private const string GuestTokens = """
        { "root": [
          { "id": 1, "lv": 1, "need_shengwang": 50,  "item_zhekou": 85,  "ads_refresh_reward_cnt": 2, "add_shengwang": 6 },
          { "id": 2, "lv": 0, "need_shengwang": 0,   "item_zhekou": 100, "ads_refresh_reward_cnt": 1, "add_shengwang": 5 },
          { "id": 3, "lv": 2, "need_shengwang": 120, "item_zhekou": 80,  "ads_refresh_reward_cnt": 3, "add_shengwang": 7 },
          { "id": 4, "lv": 3, "need_shengwang": 300, "item_zhekou": 0,   "ads_refresh_reward_cnt": 4, "add_shengwang": 8 }
        ] }
        """;

    private static GuiBinLingHelper Tokens => Table.Load<GuiBinLingHelper>(GuestTokens);

    /// <summary>
    /// The cell is a percentage: 85 gives the factor 0.85 and the label 8.5. Only 100 counts as no
    /// discount here, so a cell of 0 is still flagged. Level -1 has an empty label, and its nulls
    /// skip the other two checks.
    /// </summary>
    [Theory]
    [InlineData(0, false, 1.0f, "10.0折")]
    [InlineData(1, true, 0.85f, "8.5折")]
    [InlineData(2, true, 0.8f, "8.0折")]
    [InlineData(3, true, 0f, "0.0折")]
    [InlineData(-1, null, null, "")]
    public void DiscountFactorFlagAndLabel(int lv, bool? discounted, float? factor, string label)
    {
        using var _ = new MarkedLookups();
        var tokens = Tokens;
        Assert.Equal(label, tokens.GetZheKouShow(lv));
        if (discounted is bool d) Assert.Equal(d, tokens.IsHaveZheKou(lv));
        if (factor is float f) Assert.Equal(f, tokens.GetZheKou(lv), 5);
    }

    [Fact]
    public void DiscountLabelUsesADotUnderAnyCulture()
    {
        using var _ = new MarkedLookups();
        var saved = System.Globalization.CultureInfo.CurrentCulture;
        // German writes 8,5 with a comma, so a label formatted with the current culture would fail
        // here. The finally block restores the culture even when the assertion throws.
        System.Globalization.CultureInfo.CurrentCulture = new System.Globalization.CultureInfo("de-DE");
        try { Assert.Equal("8.5折", Tokens.GetZheKouShow(1)); }
        finally { System.Globalization.CultureInfo.CurrentCulture = saved; }
    }

    /// <summary>
    /// The next need comes from the row of level lv + 1: level 2 gives 300. Level 3 is the top, so
    /// its null stands for an expected KeyNotFoundException.
    /// </summary>
    [Theory]
    [InlineData(0, 50, 1, 5, false)]
    [InlineData(2, 300, 3, 7, false)]
    [InlineData(3, null, 4, 8, true)]
    public void GuestTokenLevelCells(int lv, int? nextNeed, int adsRefresh, int shengWang, bool max)
    {
        var tokens = Tokens;
        Assert.Equal((adsRefresh, shengWang, max), (tokens.GetAddAdsRefreshCnt(lv), tokens.GetAddShengWang(lv), tokens.CheckMax(lv)));
        if (nextNeed is int need) Assert.Equal(need, tokens.GetNextNeedSW(lv));
        else Assert.Throws<KeyNotFoundException>(() => tokens.GetNextNeedSW(lv));
    }

    /// <summary>
    /// Unlike level -1, which has an empty label, a level of 9 without a row throws.
    /// </summary>
    [Fact]
    public void UnknownGuestTokenLevelIsAnError() => Assert.Throws<KeyNotFoundException>(() => Tokens.GetZheKouShow(9));
}
