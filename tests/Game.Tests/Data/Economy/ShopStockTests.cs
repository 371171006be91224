/*
 * Checks what the shop offers after draws, refreshes, locks, sales and a restart. The tests call
 * Start, act through Shop and read the slots back with GetShopItems, while toasts and events are
 * compared as exact lists. Slots are followed by index rather than by good, because one good can
 * fill several slots of the same draw. Refresh order matters too: drawn slots come first and kept
 * locked slots stand at the end of the list.
 */
using Game.Data;
using static Game.Tests.Data.Economy.EconomyTables;

namespace Game.Tests.Data.Economy;

/// <summary>The stock: goods drawn by their luck weights, locked slots kept through a refresh, slots of sold items.</summary>
[Collection(PlayerDataCollection.Name)]
public sealed class ShopStockTests : EconomyTest
{
    // FuYuan 7 at shop level 1: herb 50 + 10 + 0.5 × 7 = 63.5 → 63, ore 30 + 7 = 37, jade 20 + 14 = 34;
    // at level 0 the herb weighs 53.5 → 53 and the jade is not unlocked. The token weighs 0.
    public static TheoryData<int, Dictionary<int, int>> Weights => new()
    {
        { 0, new() { [HerbGood] = 53, [OreGood] = 37 } },
        { 1, new() { [HerbGood] = 63, [OreGood] = 37, [JadeGood] = 34 } },
    };

    [Theory]
    [MemberData(nameof(Weights))]
    public void A_seeded_draw_offers_the_unlocked_goods_in_proportion_to_their_luck_weights(int shopLv, Dictionary<int, int> weights)
    {
        // The stored record has to be in place before Start, which loads it; the seed is set after
        // Start so that the 500 draws begin from a known state.
        World.Storage.Files["Shop"] = ShopRecord.Json(World.Now, shopLv: shopLv);
        Totals.Values[EAttribute.FuYuan] = 7;
        Start();
        Seed(7);
        var drawn = new Dictionary<int, int>();

        for (int i = 0; i < 500; i++)
        {
            Shop.OnRestart();
            Assert.Equal(GoodsPerRefresh, Shop.GetShopItems().Count);
            foreach (var slot in Shop.GetShopItems())
            {
                Assert.Equal(weights[slot.id], slot.weight);
                drawn[slot.id] = drawn.GetValueOrDefault(slot.id) + 1;
            }
        }

        var total = weights.Values.Sum();
        // Comparing the ids shows that nothing outside the table was drawn, so at level 0 the jade
        // must be absent, and that each listed good turned up at least once.
        Assert.Equal(weights.Keys.Order(), drawn.Keys.Order());
        // 500 draws of 4 slots make the 2000. At level 0 the herb's share is 53 / 90 = 0.589, so
        // anything from 0.559 to 0.619 passes.
        foreach (var (id, weight) in weights) Assert.InRange(drawn[id] / 2000.0, (double)weight / total - 0.03, (double)weight / total + 0.03);
    }

    // Fewer than three locks draw 4 (plus the artefact's 3); three or more fill up to 7 (plus 1 with the artefact).
    [Theory]
    [InlineData(0, false, 4)]
    [InlineData(1, false, 4)]
    [InlineData(3, false, 4)]
    [InlineData(1, true, 7)]
    [InlineData(3, true, 5)]
    public void A_refresh_draws_by_the_number_of_locks_and_keeps_the_locked_slots_latest_lock_last_drawn_first(int locks, bool bigCart, int drawn)
    {
        Start();
        if (bigCart) Hall.BuyShenQi(BigCart, true);
        var locked = Shop.GetShopItems().Take(locks).Select(s => s.index).ToArray();
        foreach (var index in locked) Assert.True(Shop.AddLockItem(index));

        Assert.True(Shop.ExecuteRefresh());

        var stock = Shop.GetShopItems();
        // With three locks and no artefact, 7 - 3 = 4 are drawn and the stock holds 7; with the
        // artefact, 4 + 1 = 5 are drawn and it holds 8.
        Assert.Equal(drawn + locks, stock.Count);
        Assert.All(stock.Take(drawn), s => Assert.False(s.isLock));
        Assert.Equal(locked.Reverse(), stock.Skip(drawn).Select(s => s.index));
    }

    [Fact]
    public void A_locked_slot_left_empty_is_dropped_with_its_lock_at_the_next_refresh()
    {
        Start();
        var first = Shop.GetShopItems()[0].index;
        var second = Shop.GetShopItems()[1].index;
        Shop.AddLockItem(first);
        Shop.AddLockItem(second);

        // This empties the slot locked first; its lock must go with it, while the second lock
        // survives the refresh.
        Shop.GM_AddEmptyId();
        Shop.ExecuteRefresh();

        Assert.False(Shop.IsLockItem(first));
        Assert.DoesNotContain(Shop.GetShopItems(), s => s.index == first);
        Assert.Equal(second, Shop.GetShopItems()[^1].index);
    }

    [Fact]
    public void Locks_stop_at_the_limit_and_say_so()
    {
        Start();
        var stock = Shop.GetShopItems().Select(s => s.index).ToArray();
        for (int i = 0; i < 3; i++) Shop.AddLockItem(stock[i]);
        // Clears what the start and the three locks recorded, so the lists below hold only what
        // the fourth lock causes.
        TakeToasts();
        TakeRaised();

        Assert.False(Shop.AddLockItem(stock[3]));

        Assert.Equal(["shop_lock_max_tip"], TakeToasts());
        Assert.Empty(TakeRaised());
        // Releasing one lock frees a place under the limit, so the slot refused above is now
        // accepted.
        Assert.True(Shop.RemoveLockItem(stock[0]));
        Assert.True(Shop.AddLockItem(stock[3]));
        Assert.Equal(["ShopItemLockChange(" + stock[0] + ")", "ShopItemLockChange(" + stock[3] + ")"], TakeRaised());
    }

    [Fact]
    public void Unlocking_or_removing_what_is_not_there_changes_nothing()
    {
        Start();
        var before = Shop.GetCurData();

        Assert.False(Shop.RemoveLockItem(Shop.GetShopItems()[0].index));
        Assert.False(Shop.AddLockItem(999));
        Shop.RemoveItem(999);

        // Comparing the whole saved text catches a change in any stored field, not just in the
        // slots.
        Assert.Equal(before, Shop.GetCurData());
    }

    [Theory]
    [InlineData(Herb, HerbGood)]
    [InlineData(Jade, JadeGood)]
    [InlineData(9999, 0)]
    public void A_sold_item_comes_back_as_a_new_unlocked_slot_an_unsold_one_as_an_empty_slot(int itemId, int poolId)
    {
        Start();
        TakeRaised();

        Shop.AddShopItemWithItemId(itemId);

        var slot = Shop.GetShopItems()[^1];
        // The new index equals GoodsPerRefresh, the next number after the opening draw. The weight
        // is 0 because no draw chose this slot, and pool id 0 marks the empty one.
        Assert.Equal((GoodsPerRefresh, poolId, false, 0), (slot.index, slot.id, slot.isLock, slot.weight));
        Assert.Equal(["ShopItemChange"], TakeRaised());
    }

    [Fact]
    public void The_stock_locks_and_wish_list_come_back_after_a_restart()
    {
        Start();
        var locked = Shop.GetShopItems()[2].index;
        Shop.AddLockItem(locked);
        Shop.AddYuGouItem(Jade);
        // Wishing for the same item twice must leave a single entry, as the list after the restart
        // shows.
        Shop.AddYuGouItem(Jade);
        var stock = Shop.GetShopItems().Select(s => (s.index, s.id, s.isLock)).ToArray();
        Close();

        Start();

        Assert.Equal(stock, Shop.GetShopItems().Select(s => (s.index, s.id, s.isLock)));
        Assert.True(Shop.IsLockItem(locked));
        Assert.Equal([Jade], Shop.GetYuGouList());
    }
}
