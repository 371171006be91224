/*
 * Opens the shop's dialogs on a ShopRig and checks what they show and what they change in the
 * player's data. A test chooses the shop or GuiBin level, may edit a table's JSON on its way in,
 * opens a panel by name and settles the rig before reading it. Results are read from the panel,
 * from ShopRig.Shop and from the toasts, which TakeToasts returns in order. The test that needs a
 * half-built list uses WaitFor in place of Settle, which would finish the list.
 */
using Game.Core;
using Game.Data;
using Game.UI;
using static Game.Tests.Data.Economy.EconomyTables;

namespace Game.Tests.UI.Shop;

/// <summary>The shop's dialogs: the level-up with its shortfall offer, the GuiBin level, and the wish list.</summary>
[Collection(UiCollection.Name)]
public sealed class ShopDialogTests
{
    // Level 2 costs 300000 silver.
    [Theory]
    [InlineData(100000, true)]
    [InlineData(99999, false)]
    [InlineData(300000, false)]
    public void A_level_up_short_of_silver_by_200000_at_most_offers_the_advertisement(long silver, bool offered)
    {
        // With 100000 silver exactly 200000 are missing and the offer comes. With 99999 it is
        // 200001, one too many, and with 300000 nothing is missing and the level is bought at
        // once.
        using var rig = new ShopRig(shopLv: 1, slots: [(7, HerbGood)]);
        PlayerData.GetCurrency().AddValue(CurrencyEnum.YinLiang, silver, true);
        rig.Open();
        rig.Panels.NoBlurOpenPanelCall(UIShopUpgradePanel.PanelName);
        rig.Settle();

        rig.Panel<UIShopUpgradePanel>()!.OnUpgadeClick();
        rig.Settle();

        Assert.Equal(offered, rig.Offer is not null);
        if (offered)
        {
            Assert.Equal(UIShopUpgradePanel.AdsName, rig.Offer!.AdsName);
            // Stands for a finished advertisement. The level then rises without another click on
            // the upgrade button.
            rig.Offer.OnReward();
            rig.Settle();
        }
        bool levelled = silver >= 300000 || offered;
        // The panel closes after a level-up. If the player is too short for an offer it stays open
        // and the level remains 1.
        Assert.Equal((levelled ? 2 : 1, !levelled), (ShopRig.Shop.GetShopLv(), rig.Panel<UIShopUpgradePanel>() is not null));
    }

    [Fact]
    public void The_level_up_lists_the_goods_the_next_level_adds()
    {
        // The shop starts at level 0, so the goods added to the row of level 1 are those the
        // dialog lists. Replace leaves the JSON as it is when the text is not found, so this
        // depends on the exact start of that row.
        using var rig = new ShopRig(shopLv: 0, tables: (type, json) => type == typeof(Game.Config.ShopLvHelper)
            ? json.Replace("\"lv\":1,\"resume\":1000,", "\"lv\":1,\"resume\":1000,\"unlock1\":3,\"unlock2\":2,", StringComparison.Ordinal) : json,
            slots: [(7, HerbGood)]);
        rig.Panels.NoBlurOpenPanelCall(UIShopUpgradePanel.PanelName);
        rig.Settle();

        var view = rig.Panel<UIShopUpgradePanel>()!.itemView!;
        Assert.Equal([Jade, Ore], view.GetComponentsInChildren<Game.UI.UIItem>().Select(i => i.itemId));
    }

    /// <summary>
    /// The bar is reputation divided by the need of the next level: 30 of 50 gives 0.6 and 99 of
    /// 100 gives 0.99. Level 0 has no discount yet, so its mark for none is shown.
    /// </summary>
    [Theory]
    [InlineData(1, 30, true, "30/50", 0.6f)]
    [InlineData(2, 99, true, "99/100", 0.99f)]
    [InlineData(0, 0, false, "0/20", 0f)]
    public void The_GuiBin_panel_shows_the_discount_and_the_reputation_towards_the_next_level(int lv, int reputation, bool discount, string progress, float filled)
    {
        using var rig = new ShopRig(guibinLv: lv, slots: [(7, HerbGood)]);
        PlayerData.GetCurrency().AddValue(CurrencyEnum.ShengWang, reputation, false);
        rig.Panels.OpenPanel(UIGuiBinPanel.PanelName);
        rig.Settle();

        var panel = rig.Panel<UIGuiBinPanel>()!;
        Assert.Equal((discount, !discount, progress, filled), (panel.zheKouShow!.ActiveSelf, panel.noZheKouFlag!.ActiveSelf, panel.txtShengWang!.Text, panel.rectSW!.Ratio));
        Assert.False(panel.maxFlag!.ActiveSelf);
    }

    [Fact]
    public void A_next_level_that_needs_no_reputation_shows_a_full_bar_rather_than_failing()
    {
        // Sets the need of the next level to 0, so the ratio would be 0 divided by 0. The bar must
        // show 1, not an undefined number.
        using var rig = new ShopRig(guibinLv: 0, tables: (type, json) => type == typeof(Game.Config.GuiBinLingHelper)
            ? json.Replace("\"need_shengwang\":20,", "\"need_shengwang\":0,", StringComparison.Ordinal) : json,
            slots: [(7, HerbGood)]);
        rig.Panels.OpenPanel(UIGuiBinPanel.PanelName);
        rig.Settle();

        var panel = rig.Panel<UIGuiBinPanel>()!;
        Assert.Equal(("0/0", 1f), (panel.txtShengWang!.Text, panel.rectSW!.Ratio));
    }

    [Fact]
    public void At_the_top_GuiBin_level_only_the_top_mark_shows()
    {
        // Level 4 is the last one, so there is no next level to show progress towards, and both
        // the progress and the tip are hidden.
        using var rig = new ShopRig(guibinLv: 4, slots: [(7, HerbGood)]);
        rig.Panels.OpenPanel(UIGuiBinPanel.PanelName);
        rig.Settle();

        var panel = rig.Panel<UIGuiBinPanel>()!;
        Assert.Equal((true, false, false), (panel.maxFlag!.ActiveSelf, panel.swState!.ActiveSelf, panel.tipObj!.ActiveSelf));
    }

    /// <summary>
    /// Blanks alone count as no name and give the same toast as an empty field. A name that matches
    /// nothing has its own toast, and in neither case does the result panel open.
    /// </summary>
    [Theory]
    [InlineData("   ", "shop_input_empty_tip")]
    [InlineData("", "shop_input_empty_tip")]
    [InlineData("zzzzzz", "shop_input_error_tip")]
    public void A_search_without_a_name_or_without_hits_only_toasts(string typed, string toast)
    {
        using var rig = new ShopRig(slots: [(7, HerbGood)]);
        rig.Panels.OpenPanel(UIShopYuGouPanel.PanelName);
        rig.Settle();
        var search = rig.Panel<UIShopYuGouPanel>()!;
        search.inputField!.Text = typed;

        search.OnSearchClick();
        rig.Settle();

        Assert.Equal([toast], rig.TakeToasts());
        Assert.Null(rig.Panel<UIShopYuGouDetailPanel>());
    }

    [Fact]
    public void A_search_lists_its_hits_and_an_entry_wishes_and_unwishes()
    {
        using var rig = new ShopRig(slots: [(7, HerbGood)]);
        rig.Panels.OpenPanel(UIShopYuGouPanel.PanelName);
        rig.Settle();
        var search = rig.Panel<UIShopYuGouPanel>()!;
        // The blanks around the word must not keep the search from finding the herb.
        search.inputField!.Text = " herb ";

        search.OnSearchClick();
        rig.Settle();

        var list = rig.Panel<UIShopYuGouDetailPanel>()!;
        Assert.Equal("search_result", list.txtTitle!.Text);
        var entry = list.itemView!.GetComponentsInChildren<UIShopYuGouItem>().First(e => e.itemId == Herb);
        Assert.Equal((true, false), (entry.yuGouBtn!.ActiveSelf, entry.cancelBtn!.ActiveSelf));
        // The same click handler adds and removes the wish, depending on whether the item is on
        // the list. The first click swaps the button for the mark, the second takes the wish back,
        // and each one toasts.
        entry.OnClick();
        Assert.Equal((true, false, true), (ShopRig.Shop.IsYuGouItem(Herb), entry.yuGouBtn.ActiveSelf, entry.Flag!.ActiveSelf));
        entry.OnClick();
        Assert.False(ShopRig.Shop.IsYuGouItem(Herb));
        Assert.Equal(["already_yugou_tip", "cancel_yugou_tip"], rig.TakeToasts());
    }

    [Fact]
    public void Cancelling_wishes_while_the_wish_list_is_still_being_built_shows_each_wish_once()
    {
        using var rig = new ShopRig(slots: [(7, HerbGood)]);
        foreach (var item in new[] { Herb, Ore, Jade }) ShopRig.Shop.AddYuGouItem(item);
        rig.Panels.OpenPanel(UIShopYuGouDetailPanel.PanelName, panel => panel.GetComponent<UIShopYuGouDetailPanel>()!.InitWithAlreadyYuGouItem());
        // Stops as soon as the first entry is built. Single below relies on this and fails if a
        // second one is already there.
        var list = WaitFor(rig, () => rig.Panel<UIShopYuGouDetailPanel>() is { } l && l.loadIndex >= 1 ? l : null);

        // Cancels Herb while Ore and Jade are still to be built. A builder that read the live wish
        // list by index would find Ore moved to place 0 and go on with Jade at place 1, leaving
        // Ore out.
        list.itemView!.GetComponentsInChildren<UIShopYuGouItem>().Single().OnClick();
        rig.Settle();

        // The view keeps the cancelled entry, so it can be wished for again, while the stored list
        // has already dropped it.
        Assert.Equal([Herb, Ore, Jade], list.itemView.GetComponentsInChildren<UIShopYuGouItem>().Select(e => e.itemId));
        Assert.Equal([Ore, Jade], ShopRig.Shop.GetYuGouList());
    }

    [Fact]
    public void An_empty_wish_list_says_so()
    {
        using var rig = new ShopRig(slots: [(7, HerbGood)]);
        rig.Panels.OpenPanel(UIShopYuGouDetailPanel.PanelName, panel => panel.GetComponent<UIShopYuGouDetailPanel>()!.InitWithAlreadyYuGouItem());
        rig.Settle();

        var list = rig.Panel<UIShopYuGouDetailPanel>()!;
        // The title is that of the wish list, not of a search result, and the empty mark takes the
        // place of entries.
        Assert.Equal(("yugou_ing_shop", true), (list.txtTitle!.Text, list.emptyFlag!.ActiveSelf));
    }

    // One frame at a time until the condition holds: the list builds one entry per step.
    private static T WaitFor<T>(ShopRig rig, Func<T?> found) where T : class
    {
        // Gives up after 120 frames, two seconds of game time. The condition is checked before
        // each step, so the state is returned as first seen, with no further frame run.
        for (int i = 0; i < 120; i++)
        {
            if (found() is { } value) return value;
            rig.Host.StepFrames(1, 1.0 / 60);
        }
        throw new InvalidOperationException("never came");
    }
}
