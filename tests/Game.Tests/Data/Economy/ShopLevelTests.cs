/*
 * Covers the two levels of the shop. The shop level rises when Shop.Upgrade or
 * Shop.UpgradeNoYingliang is called and paid in silver; the GuiBin level rises by itself as soon
 * as reputation is given, and the GuestSeal artefact keeps it at 3 or more. The constructor starts
 * a fresh shop, and a test that needs other levels replaces the stored record and starts again.
 */
using Game.Data;
using static Game.Tests.Data.Economy.EconomyTables;

namespace Game.Tests.Data.Economy;

/// <summary>The shop level bought with silver and the GuiBin level bought with reputation.</summary>
[Collection(PlayerDataCollection.Name)]
public sealed class ShopLevelTests : EconomyTest
{
    /// <summary>
    /// xUnit creates a new instance for each case, so this start runs before every test body. A
    /// record stored later has no effect until another Start.
    /// </summary>
    public ShopLevelTests() => Start();

    /// <summary>
    /// The first level costs 1000 and grants 3 counts: 1500 - 1000 = 500 silver, and 5 + 3 = 8
    /// counts, which goes above the recovery limit of 5.
    /// </summary>
    [Fact]
    public void A_level_up_pays_its_cost_grants_its_counts_and_is_stored_with_the_spend()
    {
        Give(CurrencyEnum.YinLiang, 1500);
        Close();
        TakeToasts();

        Assert.True(Shop.Upgrade());
        Close();

        Assert.Equal(["shop_upgrade_tip", "add_refresh_tip 3"], TakeToasts());
        Assert.Contains("ShopUpgrade", TakeRaised());
        Start();
        Assert.Equal((1, 8, 500), (Shop.GetShopLv(), Shop.GetReleaseRefreshCnt(), (int)Silver));
    }

    [Fact]
    public void A_level_up_short_of_silver_says_so_and_at_the_top_says_nothing()
    {
        Give(CurrencyEnum.YinLiang, 999);
        TakeToasts();

        Assert.False(Shop.Upgrade());
        Assert.Equal(["gao_qian"], TakeToasts());

        // Level 2 is the top in these tables. Both ways of upgrading then return false without a
        // toast and leave the million untouched.
        World.Storage.Files["Shop"] = ShopRecord.Json(World.Now, shopLv: 2);
        Start();
        Give(CurrencyEnum.YinLiang, 1_000_000);
        TakeToasts();
        Assert.False(Shop.Upgrade());
        Assert.False(Shop.UpgradeNoYingliang());
        Assert.Empty(TakeToasts());
        Assert.Equal(1_000_000, (int)Silver);
    }

    // Level 2 costs 300000: a shortfall of up to 200000 is forgiven for all the silver held.
    [Theory]
    [InlineData(100000, true, 0)]
    [InlineData(99999, false, 99999)]
    [InlineData(300000, true, 0)]
    [InlineData(450000, true, 150000)]
    public void The_advertisement_level_up_forgives_a_shortfall_up_to_its_limit(int silver, bool upgraded, int left)
    {
        World.Storage.Files["Shop"] = ShopRecord.Json(World.Now, shopLv: 1);
        Start();
        Give(CurrencyEnum.YinLiang, silver);

        // At 100000 the shortfall is exactly 200000 and all the silver is taken; at 99999 it is
        // one too many, and nothing is spent. With 450000 there is no shortfall, so the normal
        // price leaves 150000.
        Assert.Equal(upgraded, Shop.UpgradeNoYingliang());

        Assert.Equal((upgraded ? 2 : 1, left), (Shop.GetShopLv(), (int)Silver));
    }

    /// <summary>
    /// Only the kind "upgrade" lights the dot; any other name stays dark even with enough silver.
    /// </summary>
    [Theory]
    [InlineData("upgrade", 1000, true)]
    [InlineData("upgrade", 999, false)]
    [InlineData("other", 1000, false)]
    public void The_upgrade_dot_shows_when_the_next_level_is_affordable(string kind, int silver, bool red)
    {
        Give(CurrencyEnum.YinLiang, silver);

        Assert.Equal(red, Shop.CheckRed(kind));
    }

    // Levels cost 20, 50, 100 and 1000 reputation.
    [Theory]
    [InlineData(19, 0, 19, 0)]
    [InlineData(20, 1, 0, 1)]
    [InlineData(70, 2, 0, 1)]
    [InlineData(169, 2, 99, 1)]
    [InlineData(170, 3, 0, 1)]
    [InlineData(5000, 4, 3830, 1)]
    public void A_reputation_gain_buys_every_GuiBin_level_it_covers_at_once(int reputation, int lv, int left, int announced)
    {
        TakeToasts();
        TakeRaised();

        Give(CurrencyEnum.ShengWang, reputation);

        // A gain of 169 buys levels 1 and 2 for 70 and keeps 99, one short of the next 100. A gain
        // of 5000 pays 1170 for all four and keeps 3830. However many levels are bought, one event
        // and one toast name the last.
        Assert.Equal((lv, left), (Shop.GetGuiBinLv(), (int)Held.GetValue(CurrencyEnum.ShengWang)));
        Assert.Equal(announced, TakeRaised().Count(e => e == "GuiBinUpgrade"));
        Assert.Equal(announced == 0 ? [] : ["gui_bin_upgrade_tip " + lv], TakeToasts());
    }

    [Fact]
    public void The_GuiBin_levels_and_the_reputation_they_took_are_stored_together()
    {
        Close();
        Give(CurrencyEnum.ShengWang, 70);
        Close();

        Start();

        Assert.Equal((2, 0), (Shop.GetGuiBinLv(), (int)Held.GetValue(CurrencyEnum.ShengWang)));
    }

    /// <summary>
    /// The artefact sets a floor of 3 and not a fixed level: 0 is raised to 3, while 4 stays.
    /// </summary>
    [Theory]
    [InlineData(0, 3)]
    [InlineData(4, 4)]
    public void The_GuiBin_artefact_raises_a_lower_level_at_once_and_keeps_a_higher_one(int before, int after)
    {
        World.Storage.Files["Shop"] = ShopRecord.Json(World.Now, guibinLv: before);
        Start();

        Hall.BuyShenQi(GuestSeal, true);

        Assert.Equal(after, Shop.GetGuiBinLv());
    }

    // Also when the counts are full or the countdown still runs, not only on the catch-up path.
    [Theory]
    [InlineData(RecoverMax, 0)]
    [InlineData(1, -300)]
    [InlineData(1, 300)]
    public void Every_start_up_applies_the_artefact_GuiBin_level(int counts, long stampAgo)
    {
        // The artefact is stored by the close, then the shop record is replaced by one at GuiBin
        // level 0. Level 3 after the start can therefore only come from the artefact. A stamp of
        // -300 lies ahead and means a running countdown.
        Hall.BuyShenQi(GuestSeal, true);
        Close();
        World.Storage.Files["Shop"] = ShopRecord.Json(World.Now, counts, stampAgo);

        Start();

        Assert.Equal(3, Shop.GetGuiBinLv());
    }
}
