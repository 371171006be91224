/*
 * Starts the shop from damaged records and broken parameters, with the log captured before Start
 * because the repairs happen there. A record that can still be parsed is mended field by field, an
 * unreadable one gives way to a fresh shop, and a bad recovery parameter switches recovery off.
 * Each test also uses or reads the shop afterwards and requires a logged error.
 */
using Engine.Diagnostics;
using Game.Config;
using Game.Data;
using static Game.Tests.Data.Economy.EconomyTables;

namespace Game.Tests.Data.Economy;

/// <summary>Damaged shop records and broken parameters start safely and say what was wrong.</summary>
[Collection(PlayerDataCollection.Name)]
public sealed class ShopRecordTests : EconomyTest
{
    [Fact]
    public void A_damaged_record_is_mended_and_the_shop_works_on()
    {
        World.Storage.Files["Shop"] = """
            {"shopItems":[{"index":3,"id":1},null,{"index":3,"id":2},{"index":5,"id":2,"isLock":true}],
             "lockShopIndex":[5,5,9],"shopLv":99,"guibinLv":-4,"releaseRefreshCnt":-7,"recoverTimeStamp":-100,
             "curCreateIndex":1,"yuGouItems":null}
            """;
        using var log = Log.Capture();

        Start();

        Assert.Contains(log.Errors, e => e.StartsWith("Shop: mended", StringComparison.Ordinal));
        // Of the two slots with index 3 the first is kept, and the null is dropped. The levels are
        // brought into range, 99 to 2 and -4 to 0, and the negative counts become a full set with
        // the countdown stopped.
        Assert.Equal([(3, 1, false), (5, 2, true)], Shop.GetShopItems().Select(s => (s.index, s.id, s.isLock)));
        Assert.Equal((2, 0), (Shop.GetShopLv(), Shop.GetGuiBinLv()));
        Assert.Equal((RecoverMax, 0), (Shop.GetReleaseRefreshCnt(), Shop.GetRecoverReleaseTime()));
        // The locked slot 5 outlives the refresh and moves to the end. New slots must start at 6:
        // the stored next index of 1 would sooner or later repeat an index in use.
        Shop.ExecuteRefresh();
        var stock = Shop.GetShopItems();
        Assert.Equal((5, true), (stock[^1].index, stock[^1].isLock));
        Assert.All(stock.SkipLast(1), s => Assert.True(s.index >= 6));
    }

    [Theory]
    [InlineData("not json at all")]
    [InlineData("{\"shopItems\":7}")]
    public void An_unreadable_record_starts_a_fresh_shop(string stored)
    {
        World.Storage.Files["Shop"] = stored;
        using var log = Log.Capture();

        Start();

        Assert.Equal((GoodsPerRefresh, RecoverMax), (Shop.GetShopItems().Count, Shop.GetReleaseRefreshCnt()));
        Assert.NotEmpty(log.Errors);
    }

    [Theory]
    [InlineData("refresh_cnt_recover_time", "0")]
    [InlineData("refresh_cnt_recover_time", "ten")]
    [InlineData("refresh_cnt_recover_max", null)]
    public void A_broken_recovery_parameter_stops_recovery_and_is_reported_once(string key, string? value)
    {
        // For null the key is renamed, so the parameter is missing. Otherwise the bad value goes
        // in front and the old one is kept under "was", which leaves the JSON valid.
        World.UseTables(EconomyTables.Build((type, json) => type != typeof(CanshuHelper) ? json
            : value == null ? json.Replace("\"" + key + "\"", "\"unused\"") : json.Replace("{\"key\":\"" + key + "\",\"value\":\"", "{\"key\":\"" + key + "\",\"value\":\"" + value + "\",\"was\":\"")));
        World.Storage.Files["Shop"] = ShopRecord.Json(World.Now, counts: 1, stampAgo: 5000);
        using var log = Log.Capture();

        Start();
        // With working parameters the old stamp and these seconds would bring counts back. Here
        // the single count is spent and stays at 0, and the repeated ticks must not log the error
        // again.
        TickShop(1200);
        Shop.ExecuteRefresh();
        TickShop(1200);

        Assert.Equal(0, Shop.GetRecoverReleaseTime());
        Assert.Equal(0, Shop.GetReleaseRefreshCnt());
        Assert.Single(log.Errors, e => e.Contains(key, StringComparison.Ordinal));
    }
}
