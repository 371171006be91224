/*
 * Checks the duel screen's two pages by tapping controls or calling their handlers, then comparing
 * the open panels, the duel record and the held currency. The start button tests vary the stored
 * allowance or the player's power and look at which panel stands afterwards. The exchange tests
 * follow one good, shop id 101, through buying and giving back. Steps between a tap and a check
 * are needed because panels open and close as the game advances.
 */
using Engine.Objects;
using Engine.UI;
using Game.Core;
using Game.Data;
using Game.Modes;
using Game.Tests.Startup;
using Game.UI;

namespace Game.Tests.Modes;

/// <summary>The duel screen in the real game: what the start button does for each allowance, and the exchange page's trades.</summary>
[Collection(StartupCollection.Name)]
public sealed class DuelScreenTests : IDisposable
{
    private readonly DuelRig duel = new();

    public void Dispose() => duel.Dispose();

    private static CurrencyEnum YanWu => CurrencyEnum.YanWuLing;

    private static long Held => (long)PlayerData.GetCurrency().GetValue(YanWu);

    /// <summary>
    /// A message may still wait in a queue or already stand on a visible label, so both places are
    /// gathered.
    /// </summary>
    private string[] Toasts()
    {
        var toasts = duel.Rig.World.Scenes.FindObjectsOfType<UIMorePiaoZiAddin>().SelectMany(t => t.tipQue).ToList();
        var shown = duel.Rig.World.Scenes.FindObjectsOfType<Label>().Where(l => l.GameObject.ActiveInHierarchy).Select(l => l.Text);
        return toasts.Concat(shown).ToArray();
    }

    [Theory]
    [InlineData(5, 3, true, false)]
    [InlineData(0, 3, false, true)]
    [InlineData(0, 0, false, false)]
    public void The_start_button_opens_the_match_asks_for_an_advertisement_or_is_gone(int free, int ads, bool match, bool offer)
    {
        // The extra count is set to 0 so that the free and advertisement counts alone decide the
        // row.
        duel.ReadyPlayer(free: free, ads: ads, extra: 0);
        var screen = duel.OpenDuelScreen();
        var start = DuelRig.Child(screen, "btnStartFight")!;
        bool none = free == 0 && ads == 0;
        Assert.Equal((!none, none), (start.ActiveSelf, DuelRig.Child(screen, "DoneFlag")!.ActiveSelf));

        // Tap invokes the click directly, even on a hidden button. In the row without any
        // allowance this shows that the handler itself opens neither the match nor an offer.
        DuelRig.Tap(start);
        duel.Rig.Step(3);

        Assert.Equal(match, duel.Shown(UIDuiJueFightPanel.PanelName) is not null);
        Assert.Equal(offer, duel.Shown(AdsOffers.PanelName) is not null);
        // The duel screen stays open only when the tap led nowhere; both the match and the offer
        // replace it.
        Assert.Equal(!match && !offer, duel.Shown(UIDuiJuePanel.PanelName) is not null);
    }

    [Fact]
    public void An_advertisement_duel_starts_only_once_the_advertisement_pays_and_is_taken_when_the_opponent_shows()
    {
        duel.ReadyPlayer(free: 0, ads: 2, extra: 0);
        DuelRig.Tap(DuelRig.Child(duel.OpenDuelScreen(), "btnStartFight"));
        duel.Rig.Step(3);
        Assert.Null(duel.Shown(UIDuiJueFightPanel.PanelName));

        duel.Shown(AdsOffers.PanelName)!.GetComponentInChildren<UIAdsButton>(includeInactive: true)!.OnAdsClick();
        duel.Rig.Step(3);

        var match = duel.Shown(UIDuiJueFightPanel.PanelName)!.GetComponent<UIDuiJueFightPanel>()!;
        // The match is already open, yet the count is still 2: the paid advertisement permits the
        // duel but does not book it.
        Assert.Equal(2, DuelRig.Record.GetReleaseAdsDuiJueCnt());
        // The booking comes with the opponent, so the wait ends there and the counts then read one
        // advertisement duel left and one duel fought.
        Assert.True(duel.Rig.StepUntil(() => match.enemy is not null, 4));
        Assert.Equal((1, 1), (DuelRig.Record.GetReleaseAdsDuiJueCnt(), DuelRig.Record.GetTotalCnt()));
    }

    [Fact]
    public void A_player_below_the_power_gate_is_told_so_and_no_duel_starts()
    {
        duel.ReadyPlayer(strong: false);
        DuelRig.Tap(DuelRig.Child(duel.OpenDuelScreen(), "btnStartFight"));
        duel.Rig.Step(3);

        Assert.Null(duel.Shown(UIDuiJueFightPanel.PanelName));
        Assert.Contains(UiText.GetLang1("duijue_enter_condition_desc"), Toasts());
    }

    [Fact]
    public void A_good_bought_shows_its_give_back_and_the_give_back_refunds_half_its_price_once()
    {
        duel.ReadyPlayer();
        PlayerData.GetCurrency().AddValue(YanWu, 100, true);
        var screen = duel.OpenDuelScreen();
        DuelRig.Tap(DuelRig.Child(screen, "Tab1"));
        // The exchange page gets half a second after the tab is tapped before its rows are read.
        duel.Rig.StepSeconds(0.5);
        var row = DuelRig.Child(screen, "UIDuiJue_YanWuPanel")!.GetComponent<UIDuiJue_YanWuPanel>()!.itemList.First(r => r.ShopId == 101);
        // Read from the shipped table, so the expected amounts follow the price if it changes.
        long price = Game.Data.DataLinks.Table<Game.Config.YanWuShopHelper>().GetPriceByShopId(101);

        row.OnClick();
        duel.Rig.Step(3);
        duel.Shown(UICommonBuyItemPanel.PanelName)!.GetComponent<UICommonBuyItemPanel>()!.OnBuyClick();
        duel.Rig.Step(2);
        Assert.Equal((100 - price, true, false), (Held, row.btnHuiShou!.ActiveSelf, row.Price!.ActiveSelf));

        row.OnHuiShouClick();
        duel.Rig.Step(3);
        var sell = duel.Shown(UICommonSellTipPanel.PanelName)!.GetComponent<UICommonSellTipPanel>()!;
        Assert.Equal(price * 50 / 100, sell.price);
        sell.OnConfirmClick();
        // The second confirmation goes to the same panel at once, before a step can pass; the
        // balance below allows for one refund only.
        sell.OnConfirmClick();
        duel.Rig.Step(2);

        // Halves are whole-number divisions: a price of 25 would refund 12 and leave 100 - 25 + 12
        // = 87.
        Assert.Equal((100 - price + price / 2, false, true), (Held, row.btnHuiShou.ActiveSelf, row.Price.ActiveSelf));
        row.OnHuiShouClick();
        duel.Rig.Step(3);
        // With the good given back, the handler must not open the panel again, even when called
        // directly.
        Assert.Null(duel.Shown(UICommonSellTipPanel.PanelName));
    }

    [Fact]
    public void A_give_back_confirmed_after_the_good_is_gone_pays_nothing()
    {
        duel.ReadyPlayer();
        int item = Game.Data.DataLinks.Table<Game.Config.YanWuShopHelper>().GetItemIdByShopId(101);
        // The good is granted directly, so the player can give it back without having bought it
        // and holds no duel currency.
        PlayerData.GetCurrency().AddValue(item, 1, true);
        var screen = duel.OpenDuelScreen();
        DuelRig.Tap(DuelRig.Child(screen, "Tab1"));
        duel.Rig.StepSeconds(0.5);
        var row = DuelRig.Child(screen, "UIDuiJue_YanWuPanel")!.GetComponent<UIDuiJue_YanWuPanel>()!.itemList.First(r => r.ShopId == 101);
        row.OnHuiShouClick();
        duel.Rig.Step(3);
        var sell = duel.Shown(UICommonSellTipPanel.PanelName)!.GetComponent<UICommonSellTipPanel>()!;

        // Takes the good while the panel is still open. The call pays nothing itself, so a balance
        // of 0 after the confirmation covers both steps.
        Assert.True(DuelRig.Record.HuiShouYanWuShop(101));
        sell.OnConfirmClick();

        Assert.Equal(0, Held);
    }
}
