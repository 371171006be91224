/*
 * Buys from a prepared two-slot shop and compares silver, holdings, stock, toasts and events
 * afterwards. StartWithSlot stores the shop record, starts the game and empties the lists of shown
 * views and raised events; the tests then give silver and call Shop.BuyShop with an item id and a
 * slot index. The index alone decides what is sold. Refusals are set up by Arrange and must leave
 * both the holdings and the shop record as they were.
 */
using Engine.Diagnostics;
using Game.Data;
using static Game.Tests.Data.Economy.EconomyTables;

namespace Game.Tests.Data.Economy;

/// <summary>Buying a slot: the discounted charge, the refusals and what the purchase leaves behind.</summary>
[Collection(PlayerDataCollection.Name)]
public sealed class ShopBuyTests : EconomyTest
{
    private const int Slot = 7;

    /// <summary>
    /// The record is stored first because Start reads it. The good under test sits in slot 7, and a
    /// herb in slot 8 serves as the neighbour that a purchase must leave alone.
    /// </summary>
    private void StartWithSlot(int poolId, int guibinLv = 0)
    {
        World.Storage.Files["Shop"] = ShopRecord.Json(World.Now, shopLv: 1, guibinLv: guibinLv, slots: [(Slot, poolId), (Slot + 1, HerbGood)]);
        Start();
        World.Views.Shown.Clear();
        TakeRaised();
    }

    // The factor is item_zhekou × 0.01 in single precision (0.8 is 0.79999995); the product is
    // quantised to 1/1024 and truncated, so 60 at 80 % costs 48 where a plain cut would give 47.
    [Theory]
    [InlineData(1, HerbGood, 48)]
    [InlineData(1, OreGood, 800)]
    [InlineData(2, HerbGood, 51)]
    [InlineData(2, OreGood, 850)]
    [InlineData(2, JadeGood, 849)]
    [InlineData(3, TokenGood, 245)]
    [InlineData(3, HerbGood, 58)]
    [InlineData(0, OreGood, 1000)]
    [InlineData(4, OreGood, 1000)]
    public void The_GuiBin_discount_is_quantised_to_a_1024th_and_truncated(int guibinLv, int poolId, long charge)
    {
        StartWithSlot(poolId, guibinLv);
        Give(CurrencyEnum.YinLiang, 5000);

        // The first item is the slot under test. At level 2 the jade costs 999 × 0.85 = 849.15,
        // cut to 849. Levels 0 and 4 pay the full price.
        Assert.Equal(charge, Shop.GetCharge(Shop.GetShopItems()[0]));
        Assert.True(Shop.BuyShop(0, Slot));

        Assert.Equal(5000 - charge, (long)Silver);
    }

    /// <summary>
    /// 0.9999 is 1023.9 parts of 1024, rounds to 1024 and so charges 1, while 1.5 is exact in
    /// 1024ths and is cut to 1. A factor of zero or less leaves the price whole. The largest price
    /// checks an amount whose 1024ths do not fit in 32 bits.
    /// </summary>
    [Theory]
    [InlineData(1000, 0.85f, 850)]
    [InlineData(999, 0.85f, 849)]
    [InlineData(3, 0.5f, 1)]
    [InlineData(1, 0.9999f, 1)]
    [InlineData(2000000000, 0.85f, 1700000000)]
    [InlineData(777, 0f, 777)]
    [InlineData(777, -0.5f, 777)]
    public void The_charge_rounds_to_1024ths_before_it_truncates(long price, float factor, long charge)
        => Assert.Equal(charge, ShopCharge.Of(price, factor));

    [Fact]
    public void A_purchase_takes_the_charge_removes_the_slot_shows_the_float_and_grants_the_slot_s_good()
    {
        StartWithSlot(JadeGood, guibinLv: 2);
        Give(CurrencyEnum.YinLiang, 1000);

        Assert.True(Shop.BuyShop(Jade, Slot));

        // The jade at level 2 is charged 849, which leaves 151 of the 1000.
        Assert.Equal((151, 1), ((int)Silver, Held.GetValue(Jade)));
        Assert.Equal([Slot + 1], Shop.GetShopItems().Select(s => s.index));
        Assert.Equal(["item 2101 x1"], World.Views.Shown);
        Assert.Equal(["ShopItemChange"], TakeRaised());
    }

    /// <summary>
    /// The token costs 250, exactly the silver held, so an equal amount is enough and leaves zero.
    /// The good lands among the currencies, not among the items.
    /// </summary>
    [Fact]
    public void A_currency_good_adds_to_its_amount()
    {
        StartWithSlot(TokenGood);
        Give(CurrencyEnum.YinLiang, 250);

        Assert.True(Shop.BuyShop((int)CurrencyEnum.ZhenWuFu, Slot));

        Assert.Equal((0, 1), ((int)Silver, (int)Held.GetValue(CurrencyEnum.ZhenWuFu)));
    }

    /// <summary>
    /// The call names ore, but the slot holds a herb at 60, so a herb is granted and 5000 - 60 =
    /// 4940 is left.
    /// </summary>
    [Fact]
    public void The_good_bought_is_the_slot_s_whatever_item_the_caller_names()
    {
        StartWithSlot(HerbGood);
        Give(CurrencyEnum.YinLiang, 5000);

        Assert.True(Shop.BuyShop(Ore, Slot));

        Assert.Equal((1, 0, 4940), (Held.GetValue(Herb), Held.GetValue(Ore), (int)Silver));
    }

    /// <summary>
    /// Brings the player into the state named by the case. The jade costs 999, so 998 is one short,
    /// and six herbs fill the bag. An unknown name throws, so a mistyped case fails instead of
    /// testing nothing.
    /// </summary>
    private void Arrange(string refusal)
    {
        switch (refusal)
        {
            case "short of silver":
                Give(CurrencyEnum.YinLiang, 998);
                break;
            case "full bag":
                Give(CurrencyEnum.YinLiang, 5000);
                Give(Herb, 6);
                break;
            case "full bag and short of silver":
                Give(CurrencyEnum.YinLiang, 998);
                Give(Herb, 6);
                break;
            case "unique held":
                Give(CurrencyEnum.YinLiang, 5000);
                Give(Jade);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(refusal));
        }
    }

    /// <summary>
    /// The case with both obstacles fixes the order of the checks: silver is looked at before the
    /// bag, and only the first reason is toasted.
    /// </summary>
    [Theory]
    [InlineData("short of silver", "gao_qian")]
    [InlineData("full bag", "bag_max_tip")]
    [InlineData("full bag and short of silver", "gao_qian")]
    [InlineData("unique held", "shop_buy_unique_tip")]
    public void A_refusal_toasts_why_and_spends_and_grants_nothing(string refusal, string key)
    {
        StartWithSlot(JadeGood);
        Arrange(refusal);
        // The snapshots are taken after the setup, and the lists are emptied too, so a difference
        // can only come from the refused purchase.
        var held = Held.GetCurData();
        var shop = Shop.GetCurData();
        World.Views.Shown.Clear();
        TakeRaised();

        Assert.False(Shop.BuyShop(Jade, Slot));

        Assert.Equal(["toast " + key], World.Views.Shown);
        Assert.Equal((held, shop), (Held.GetCurData(), Shop.GetCurData()));
        Assert.Empty(TakeRaised());
    }

    /// <summary>
    /// The player sees no toast for an unknown index; the log line carries the index and the item
    /// id that were asked for.
    /// </summary>
    [Fact]
    public void A_slot_that_is_not_there_is_only_logged()
    {
        StartWithSlot(HerbGood);
        Give(CurrencyEnum.YinLiang, 5000);
        using var log = Log.Capture();

        Assert.False(Shop.BuyShop(Herb, 42));

        Assert.True(log.Contains("购买失败，商店中不存在商品index：42的商品，itemid：2001"));
        Assert.Empty(TakeToasts());
        Assert.Equal(5000, (int)Silver);
    }

    /// <summary>
    /// Pool ids 0 and 77 have no row, so the slot exists but its good cannot be resolved. The
    /// purchase fails with a logged error and costs nothing.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(77)]
    public void A_slot_of_a_good_no_table_knows_sells_nothing(int poolId)
    {
        StartWithSlot(poolId);
        Give(CurrencyEnum.YinLiang, 5000);
        using var log = Log.Capture();

        Assert.False(Shop.BuyShop(Herb, Slot));

        Assert.NotEmpty(log.Errors);
        Assert.Equal(5000, (int)Silver);
    }

    [Fact]
    public void The_spend_and_the_good_are_both_stored_when_the_game_closes_right_after()
    {
        StartWithSlot(OreGood, guibinLv: 1);
        Give(CurrencyEnum.YinLiang, 5000);
        // This close settles the setup, so the next one has to store the purchase itself: 5000 -
        // 800 = 4200 and one ore.
        Close();

        Shop.BuyShop(Ore, Slot);
        Close();
        Start();

        Assert.Equal((4200, 1), ((int)Silver, Held.GetValue(Ore)));
        Assert.DoesNotContain(Shop.GetShopItems(), s => s.index == Slot);
    }
}
