/*
 * Checks the shop tab and the dialogs it opens against the shop record behind them. Each test
 * seeds a ShopRig with slots, counts and GuiBin state, opens the tab, calls the click handlers
 * directly and compares tiles, panels and toasts with the record. Settle follows a click that
 * opens or closes a panel or rebuilds the list, because that work is spread over later frames.
 */
using Game.Config;
using Game.Core;
using Game.Data;
using Game.UI;
using static Game.Tests.Data.Economy.EconomyTables;

namespace Game.Tests.UI.Shop;

/// <summary>The shop tab: what the stock shows, the refresh with its wish warning and its advertisement offer, and the counts.</summary>
[Collection(UiCollection.Name)]
public sealed class ShopScreenTests
{
    [Theory]
    [InlineData(true, "48", true)]
    [InlineData(false, "", false)]
    public void With_GuiBin_closed_the_entry_shows_the_full_price_while_the_detail_charges_the_discount(bool open, string shownDiscount, bool discountShown)
    {
        // GuiBin level 1 carries a factor of 80 percent, so the herb's 60 becomes 48. The closed
        // gate hides that discount on the tile, yet the detail shows 48 in both rows.
        using var rig = new ShopRig(guibinLv: 1, guiBinOpen: open, slots: [(7, HerbGood)]);
        rig.Open();

        var tile = Assert.Single(rig.Tiles);
        Assert.Equal(("60", discountShown, discountShown), (tile.txtPrice!.Text, tile.zheKouObj!.ActiveSelf, tile.zheKouLine!.ActiveSelf));
        if (discountShown) Assert.Equal(shownDiscount, tile.txtZheKouPrice!.Text);

        tile.OnClick();
        rig.Settle();
        var detail = rig.Panel<UIShopItemDetailPanel>()!;
        Assert.Equal("48", detail.resumeBtn!.txtResume!.GetComponent<Engine.UI.Label>()!.Text);
        var title = detail.GameObject.Find("animaNode/BG/Title")!;
        Assert.True(title.ActiveSelf, "the good's detail has no title");
        Assert.Equal(Game.UI.UiText.GetLang1("shop_detail_title"), title.GetComponent<Engine.UI.Label>()!.Text);
    }

    [Theory]
    [InlineData(new[] { HerbGood, 0, OreGood }, new[] { HerbGood, OreGood })]
    [InlineData(new[] { HerbGood, 0 }, new[] { HerbGood })]
    [InlineData(new[] { 0, 0, OreGood }, new[] { OreGood })]
    public void Empty_slots_are_dropped_from_the_stock_and_never_shown(int[] poolIds, int[] shown)
    {
        // Each id gets its own slot index from 10 up, and id 0 makes an empty slot: { HerbGood, 0,
        // OreGood } fills slots 10, 11 and 12, of which 11 must disappear.
        var slots = poolIds.Select((id, i) => (Index: 10 + i, PoolId: id)).ToArray();
        using var rig = new ShopRig(slots: slots);
        rig.Open();

        Assert.Equal(shown, rig.Tiles.Select(t => t.data!.id));
        Assert.Equal(shown, ShopRig.Shop.GetShopItems().Select(s => s.id));
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_wished_good_in_an_unlocked_slot_stops_the_refresh_with_the_warning(bool locked, bool warned)
    {
        using var rig = new ShopRig(counts: 5, slots: [(7, HerbGood), (8, OreGood)]);
        ShopRig.Shop.AddYuGouItem(Herb);
        // The lock goes by slot index, here the 7 that holds the wished good, while the wish goes
        // by item id.
        if (locked) ShopRig.Shop.AddLockItem(7);
        var screen = rig.Open();

        screen.OnRefreshClick();
        rig.Settle();

        var warning = rig.Panel<UIShopYuGouSuccessPanel>();
        Assert.Equal(warned, warning is not null);
        // A stopped refresh costs nothing and keeps the 5 counts; one that runs takes 1 and leaves
        // 4.
        Assert.Equal(warned ? 5 : 4, ShopRig.Shop.GetReleaseRefreshCnt());
        if (warned) Assert.Equal([Herb], warning!.items.Where(i => i.GameObject.ActiveSelf).Select(i => i.itemId));
    }

    [Fact]
    public void Continuing_past_the_warning_refreshes_once_however_often_it_is_pressed()
    {
        using var rig = new ShopRig(counts: 5, slots: [(7, HerbGood)]);
        ShopRig.Shop.AddYuGouItem(Herb);
        var screen = rig.Open();
        screen.OnRefreshClick();
        rig.Settle();

        var warning = rig.Panel<UIShopYuGouSuccessPanel>()!;
        warning.OnContinueClick();
        // The second press comes before any frame has run; if it refreshed again, 3 counts would
        // be left instead of 4.
        warning.OnContinueClick();
        rig.Settle();

        Assert.Equal(4, ShopRig.Shop.GetReleaseRefreshCnt());
        Assert.Null(rig.Panel<UIShopYuGouSuccessPanel>());
        // The tiles must follow the new stock in its order, not the one drawn before the refresh.
        Assert.Equal(ShopRig.Shop.GetShopItems().Select(s => s.index), rig.Tiles.Select(t => t.data!.index));
    }

    [Fact]
    public void A_refresh_without_counts_offers_the_advertisement_whose_reward_adds_counts_and_reputation()
    {
        // Level 1 of GuiBin gives 7 reputation per advertisement.
        using var rig = new ShopRig(counts: 0, guibinLv: 1, tables: (type, json) => type == typeof(GuiBinLingHelper)
            ? json.Replace("\"item_zhekou\":80,", "\"item_zhekou\":80,\"add_shengwang\":7,", StringComparison.Ordinal) : json,
            slots: [(7, HerbGood)]);
        var screen = rig.Open();
        var stock = ShopRig.Shop.GetShopItems().Select(s => s.index).ToArray();

        screen.OnRefreshClick();
        rig.Settle();

        var offer = rig.Offer!;
        Assert.Equal((UIShopPanel.AdsName, "guankanshipinshuaxin"), (offer.AdsName, offer.Content));
        Assert.Equal(stock, ShopRig.Shop.GetShopItems().Select(s => s.index));
        // The reward is run by hand, as the spy only keeps the offer. At GuiBin level 1 it takes
        // the counts from 0 to 4 and the reputation to 7.
        offer.OnReward();
        Assert.Equal(4, ShopRig.Shop.GetReleaseRefreshCnt());
        Assert.Equal(7, (int)PlayerData.GetCurrency().GetValue(CurrencyEnum.ShengWang));
        Assert.Equal("4cnt", screen.txtRefreshCnt!.Text);
    }

    [Theory]
    [InlineData(4, false)]
    [InlineData(3, true)]
    public void After_an_advertisement_the_button_cools_down_only_while_counts_are_plenty(int countsBefore, bool adsStillShown)
    {
        // GuiBin level 0 adds 3 counts per advertisement; the cooldown starts above 3 held.
        using var rig = new ShopRig(counts: countsBefore - 3, slots: [(7, HerbGood)]);
        // The row with 4 starts at 1 count and the advertisement brings it to 4, above 3, so the
        // timer replaces the button. The row with 3 starts at 0 and ends at 3, where the button
        // stays.
        var screen = rig.Open();

        screen.OnAdsFinish();
        rig.Settle();

        Assert.Equal((adsStillShown, !adsStillShown), (screen.AdsButton!.ActiveSelf, screen.txtCdTime!.GameObject.ActiveSelf));
    }

    [Fact]
    public void The_recovery_countdown_shows_only_below_the_limit_and_runs_down_between_refreshes()
    {
        using var rig = new ShopRig(counts: 2, slots: [(7, HerbGood)]);
        var screen = rig.Open();
        screen.OnRefreshClick();
        rig.Settle();
        Assert.True(screen.txtRefreshTime!.GameObject.ActiveSelf);
        var before = screen.recoverTimer;

        rig.Host.StepFrames(60, 1.0 / 60);

        // Sixty frames of 1/60 second make one second; a tenth either way is tolerated.
        Assert.InRange(before - screen.recoverTimer, 0.9f, 1.1f);

        // At the limit nothing is left to recover, so the countdown stays hidden.
        using var full = new ShopRig(counts: RecoverMax, slots: [(7, HerbGood)]);
        Assert.False(full.Open().txtRefreshTime!.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_purchase_closes_the_details_and_rebuilds_the_stock_a_refused_one_keeps_them_open()
    {
        using var rig = new ShopRig(slots: [(7, HerbGood), (8, OreGood)]);
        PlayerData.GetCurrency().AddValue(CurrencyEnum.YinLiang, 100, true);
        rig.Open();

        // With the same 100 YinLiang in hand, the ore purchase is refused and the herb purchase
        // below goes through.
        rig.Tiles.Single(t => t.data!.id == OreGood).OnClick();
        rig.Settle();
        rig.Panel<UIShopItemDetailPanel>()!.OnBuyClick();
        rig.Settle();
        Assert.NotNull(rig.Panel<UIShopItemDetailPanel>());

        // The refused detail is removed first, since Panel returns the first match and could
        // otherwise find the ore's dialog again.
        rig.Panel<UIShopItemDetailPanel>()!.GameObject.Destroy();
        rig.Settle();
        rig.Tiles.Single(t => t.data!.id == HerbGood).OnClick();
        rig.Settle();
        rig.Panel<UIShopItemDetailPanel>()!.OnBuyClick();
        rig.Settle();

        Assert.Null(rig.Panel<UIShopItemDetailPanel>());
        Assert.Equal([OreGood], rig.Tiles.Select(t => t.data!.id));
    }

    [Fact]
    public void Locking_from_the_details_marks_the_tile_and_swaps_the_toggle()
    {
        using var rig = new ShopRig(slots: [(7, HerbGood)]);
        rig.Open();
        var tile = Assert.Single(rig.Tiles);
        tile.OnClick();
        rig.Settle();
        var detail = rig.Panel<UIShopItemDetailPanel>()!;
        Assert.Equal((false, true), (detail.Lock!.ActiveSelf, detail.Unlock!.ActiveSelf));

        // The handlers are named after the object pressed: Unlock is shown while the good is free
        // and pressing it locks the good, and pressing Lock frees it. The tile must change at
        // once, with no frame in between.
        detail.OnUnlockClick();
        Assert.Equal((true, false, true), (detail.Lock.ActiveSelf, detail.Unlock.ActiveSelf, tile.Lock!.ActiveSelf));
        Assert.Equal(["lock_shop_tip" + ShopGoods.ColorName(Herb)], rig.TakeToasts());

        detail.OnLockClick();
        Assert.Equal((false, true, false), (detail.Lock.ActiveSelf, detail.Unlock.ActiveSelf, tile.Lock.ActiveSelf));
    }

    [Fact]
    public void Entries_come_back_from_the_pool_when_the_stock_is_rebuilt()
    {
        using var rig = new ShopRig(counts: 5, slots: [(7, HerbGood), (8, OreGood)]);
        var screen = rig.Open();
        // The set holds the entry objects themselves, not their goods, so the superset check
        // passes only when those same objects are in use again after the refresh.
        var first = rig.Tiles.Select(t => t.GameObject).ToHashSet();

        screen.OnRefreshClick();
        rig.Settle();

        Assert.Equal(ShopRig.Shop.GetShopItems().Count, rig.Tiles.Length);
        Assert.Superset(first, rig.Tiles.Select(t => t.GameObject).ToHashSet());
    }
}
