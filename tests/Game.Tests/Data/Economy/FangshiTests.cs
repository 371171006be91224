/*
 * Checks the market properties from opening to payout. Tests give silver and herbs, act on
 * Fangshi, and read back levels, holdings, toasts and events. Payouts come from moving World.Now
 * and then calling TimeSToCall, which pays for the time passed since the previous call. Tests of
 * saving flush with Close before they call Start, because a new run sees only what reached the
 * files.
 */
using Engine.Diagnostics;
using Game.Config;
using Game.Core;
using Game.Data;
using static Game.Tests.Data.Economy.EconomyTables;

namespace Game.Tests.Data.Economy;

/// <summary>The market properties: opening, levelling with materials, the payout every second.</summary>
[Collection(PlayerDataCollection.Name)]
public sealed class FangshiTests : EconomyTest
{
    public FangshiTests() => Start();

    /// <summary>
    /// 6000 is exactly the two prices, 1000 + 5000, so the silver is back at 0 and later equals the
    /// payout alone.
    /// </summary>
    private void OpenFirstTwo()
    {
        Give(CurrencyEnum.YinLiang, 6000);
        Assert.True(Fangshi.OpenFangshi(1));
        Assert.True(Fangshi.OpenFangshi(2));
    }

    /// <summary>
    /// Makes one call for each second. Tests of a gap move the clock themselves and call once.
    /// </summary>
    private void PaySeconds(int seconds)
    {
        for (int i = 0; i < seconds; i++)
        {
            World.Now += TimeSpan.FromSeconds(1);
            World.Data.TimeSToCall();
        }
    }

    [Fact]
    public void Properties_paying_10_and_25_with_a_fifth_more_pay_42_each_second()
    {
        OpenFirstTwo();
        Hall.BuyShenQi(Abacus, true);
        TakeRaised();

        PaySeconds(1);

        // (10 + 25) x 1.2 = 42; Abacus adds the 20 %.
        Assert.Equal((42, 42), (Fangshi.GetAllAwardCnt(), (int)Silver));
        Assert.Equal(["FlushFangshiTimeAward"], TakeRaised());
    }

    [Fact]
    public void Without_an_open_property_the_payout_adds_nothing_and_still_announces_itself()
    {
        TakeRaised();

        PaySeconds(3);

        Assert.Equal(0, (int)Silver);
        Assert.Equal(3, TakeRaised().Count(e => e == "FlushFangshiTimeAward"));
    }

    // 100 a second over 30 000 000 s is 3 000 000 000, beyond a 32-bit product.
    [Fact]
    public void A_long_gap_is_paid_in_full_without_wrapping()
    {
        // The exact price of property 3, which leaves 0 silver before the gap.
        Give(CurrencyEnum.YinLiang, 20000);
        Fangshi.OpenFangshi(3);

        World.Now += TimeSpan.FromSeconds(30_000_000);
        World.Data.TimeSToCall();

        // Compared as long, since the sum is above the int limit of 2,147,483,647.
        Assert.Equal(3_000_000_000, (long)Silver);
    }

    [Fact]
    public void A_clock_moved_back_pays_nothing_and_moved_forward_again_pays_only_the_new_time()
    {
        Give(CurrencyEnum.YinLiang, 20000);
        Fangshi.OpenFangshi(3);
        PaySeconds(1);
        var paid = (long)Silver;

        World.Now -= TimeSpan.FromHours(1);
        // Pays nothing, but the set-back time becomes the new starting point for the next payout.
        World.Data.TimeSToCall();
        Assert.Equal(paid, (long)Silver);
        World.Now += TimeSpan.FromHours(1) + TimeSpan.FromSeconds(10);
        World.Data.TimeSToCall();

        // From the set-back time the clock went forward 3600 + 10 seconds, at 100 each.
        Assert.Equal(paid + 100 * 3610, (long)Silver);
    }

    [Fact]
    public void Opening_takes_the_price_once_and_is_stored_with_the_spend()
    {
        // Enough for property 1 at 1000, but the 500 left cannot pay 5000 for property 2.
        Give(CurrencyEnum.YinLiang, 1500);
        Close();
        TakeToasts();
        TakeRaised();

        Assert.True(Fangshi.OpenFangshi(1));
        Assert.False(Fangshi.OpenFangshi(1));
        Assert.False(Fangshi.OpenFangshi(2));
        Close();

        // One toast for two refusals: opening property 1 again is refused silently, and only the
        // lack of silver is told.
        Assert.Equal(["yin_liang_lack"], TakeToasts());
        Assert.Equal(["FangShiUpgrade(1)"], TakeRaised());
        Start();
        // Level and silver are both read from the files, so a level saved without its spend would
        // show here.
        Assert.Equal((1, 0, 500), (Fangshi.GetLv(1), Fangshi.GetLv(2), (int)Silver));
    }

    [Fact]
    public void A_level_up_takes_its_materials_and_tells_the_gain_in_income()
    {
        Give(CurrencyEnum.YinLiang, 1000);
        Fangshi.OpenFangshi(1);
        Give(Herb, 3);
        TakeToasts();
        TakeRaised();

        Assert.True(Fangshi.LvupFangshi(1));

        Assert.Equal((2, 1), (Fangshi.GetLv(1), Held.GetValue(Herb)));
        // Income goes from 10 at level 1 to 25 at level 2, a gain of 15.
        var gain = string.Format(System.Globalization.CultureInfo.InvariantCulture, "+" + HelperMgr.GetLang2("shouyi"), "15");
        Assert.Equal(
            [Format(HelperMgr.GetLang2("shengjichenggong"), "kezhan", "2"), Format(HelperMgr.GetLang2("fangshishourutisheng"), gain)],
            TakeToasts());
        Assert.Equal(["FlushFangshiState", "FangShiUpgrade(1)"], TakeRaised());
    }

    [Fact]
    public void A_level_up_short_of_materials_says_so_and_takes_nothing()
    {
        Give(CurrencyEnum.YinLiang, 1000);
        Fangshi.OpenFangshi(1);
        // One herb where level 2 needs two.
        Give(Herb);
        TakeToasts();

        Assert.False(Fangshi.IsLvupReady(1));
        Assert.False(Fangshi.LvupFangshi(1));

        Assert.Equal(["bag_combine_not_enough"], TakeToasts());
        Assert.Equal((1, 1), (Fangshi.GetLv(1), Held.GetValue(Herb)));
    }

    [Fact]
    public void A_material_counted_0_is_not_needed()
    {
        Give(CurrencyEnum.YinLiang, 5000);
        Fangshi.OpenFangshi(2);
        // No ore is given, although property 2 names it as its second material.
        Give(Herb);

        Assert.True(Fangshi.IsLvupReady(2));
        Assert.True(Fangshi.LvupFangshi(2));

        Assert.Equal((2, 0), (Fangshi.GetLv(2), Held.GetValue(Herb)));
    }

    [Fact]
    public void An_unopened_property_or_one_at_its_top_level_cannot_be_raised()
    {
        Give(Herb, 10);
        Give(Ore, 10);
        TakeToasts();

        // Herbs are plentiful, so the refusal is due to the property being unopened.
        Assert.False(Fangshi.LvupFangshi(1));
        Give(CurrencyEnum.YinLiang, 20000);
        Fangshi.OpenFangshi(3);
        // Property 3 has a single level in the table, and property 4 in the next call has no row
        // at all.
        Assert.False(Fangshi.LvupFangshi(3));
        Assert.False(Fangshi.LvupFangshi(4));

        Assert.Equal((0, 1, 10, 10), (Fangshi.GetLv(1), Fangshi.GetLv(3), Held.GetValue(Herb), Held.GetValue(Ore)));
        Assert.Empty(TakeToasts());
    }

    [Theory]
    [InlineData(999, false, 0, false)]
    [InlineData(1000, false, 0, true)]
    [InlineData(0, true, 1, false)]
    [InlineData(0, true, 2, true)]
    public void The_dot_shows_a_property_that_can_be_opened_or_raised_now(int silver, bool opened, int herbs, bool red)
    {
        // Opening uses up the whole 1000, so in these rows the dot depends on the herbs alone: one
        // is too few, two are enough.
        if (opened)
        {
            Give(CurrencyEnum.YinLiang, 1000);
            Fangshi.OpenFangshi(1);
        }
        Give(CurrencyEnum.YinLiang, silver);
        Give(Herb, herbs);

        Assert.Equal(red, Fangshi.CheckRed(""));
    }

    [Theory]
    [InlineData("{\"data\":[{\"id\":1,\"lv\":2}]}", 2, 0, 0)]
    [InlineData("{\"data\":[{\"id\":7,\"lv\":0},{\"id\":0,\"lv\":3},{\"id\":3,\"lv\":9},{\"id\":1,\"lv\":1}]}", 1, 0, 1)]
    [InlineData("{\"data\":null}", 0, 0, 0)]
    public void A_stored_record_of_the_wrong_shape_is_mended_and_logged(string stored, int lv1, int lv2, int lv3)
    {
        World.Storage.Files["Fangshi"] = stored;
        // Capture begins before Start because the mending, and its log entries, happen while the
        // record loads.
        using var log = Log.Capture();

        Start();

        // In the second case ids 7 and 0 match no property, and level 9 of property 3 is cut to
        // its top level, 1. Properties missing from the record, or a null list, read as level 0.
        Assert.Equal((lv1, lv2, lv3), (Fangshi.GetLv(1), Fangshi.GetLv(2), Fangshi.GetLv(3)));
        Assert.NotEmpty(log.Errors);
    }

    /// <summary>
    /// The invariant culture keeps the expected text the same on each machine.
    /// </summary>
    private static string Format(string template, params object[] args) => string.Format(System.Globalization.CultureInfo.InvariantCulture, template, args);
}
