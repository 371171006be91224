/*
 * Each test first puts the player's records into the wanted state through FangshiRig, then opens
 * the tab and reads a card by its property id. Two tests change something after opening, the
 * silver or a payout, and run frames until the card follows. Tests that compare toasts empty the
 * lists just before they act, so only what the action caused is compared.
 */
using Engine.Objects;
using Game.Core;
using Game.Data;
using Game.Tests.Data;
using Game.Tests.Data.Economy;
using Game.UI;
using static Game.Tests.UI.Fangshi.FangshiRig;

namespace Game.Tests.UI.Fangshi;

/// <summary>The market tab's cards: what each shows for its property's state, and what their buttons do.</summary>
[Collection(PlayerDataCollection.Name)]
public sealed class FangshiScreenTests : IDisposable
{
    private readonly FangshiRig rig = new();

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// ActiveInHierarchy counts a part as hidden when any parent is, so a part inside a
    /// switched-off group need not be off itself.
    /// </summary>
    private static bool Shown(GameObject? part) => part!.ActiveInHierarchy;

    /// <summary>
    /// The dot of a hidden button counts as not shown, for the same reason.
    /// </summary>
    private static bool Dot(GameObject? button) => button!.Find("RedPoint")!.ActiveInHierarchy;

    // Shown: open button, price, next-level gain, level-up button, top flag; and the level text.
    [Theory]
    [InlineData(0, true, true, false, false, false, null)]
    [InlineData(1, false, false, true, true, false, "LV.1")]
    [InlineData(4, false, false, false, false, true, "LV.4")]
    public void A_card_shows_the_closed_the_opened_or_the_top_look(int lv, bool open, bool price, bool next, bool lvup, bool max, string? lvText)
    {
        // Level 0 stands for a property never opened. RaiseInn(1) only buys it, as its level loop
        // starts at 1 and does not run.
        if (lv > 0) RaiseInn(lv);

        rig.Open();
        var card = rig.Card(1);

        Assert.Equal((open, price, next, lvup, max),
            (Shown(card.OpenBtn), Shown(card.OpenPsPanel), Shown(card.NextLvPsPanel), Shown(card.LvupBtn), Shown(card.MaxShow)));
        Assert.Equal("kezhan", card.NameShow!.Text);
        // Only the closed case has no level text, and there the price is checked instead.
        if (lvText != null) Assert.Equal(lvText, card.LvShow!.Text);
        else Assert.Equal(GlobalFunc.FormatNum(InnPrice), card.jinbiShow!.Text);
    }

    [Fact]
    public void An_opened_card_shows_its_income_and_the_next_level_s_gain_and_an_artefact_s_factor()
    {
        RaiseInn(2);
        Hall.BuyShenQi(EconomyTables.Abacus, true);

        rig.Open();
        var card = rig.Card(1);

        // Level 2 earns 25 and level 3 earns 60, so the gain reads 60 - 25 = 35. The artefact's
        // factor stands beside the income as x1.2 and is multiplied into neither number.
        Assert.Equal(("25/s<#A30000>x1.2</color>", "+35/s"), (card.XiaoYiFont!.Text, card.NextLvXiaoyiFont!.Text));
    }

    [Fact]
    public void The_price_turns_red_within_a_second_of_the_silver_dropping_below_it()
    {
        // Holding exactly the price is enough for the normal colour and the dot. Taking 1 away
        // leaves 999, which must change both.
        Held.AddValue(CurrencyEnum.YinLiang, InnPrice, true);
        rig.Open();
        var card = rig.Card(1);
        Assert.Equal((card.enoughColour, true), (card.jinbiShow!.Color, Dot(card.OpenBtn)));

        Held.SubValue(CurrencyEnum.YinLiang, 1, true);
        // This comes to 63 frames, just over a second, so a check made once a second has had its
        // turn.
        rig.Seconds(1.05);

        Assert.Equal((UIFangshiItem.Short, false), (card.jinbiShow.Color, Dot(card.OpenBtn)));
    }

    [Theory]
    [InlineData(InnPrice, true, "kaidianchenggong <color=#ff0000ff> kezhan</color>")]
    [InlineData(InnPrice - 1, false, "yin_liang_lack")]
    public void Opening_takes_the_silver_and_switches_the_card_or_refuses_with_a_toast(int silver, bool opens, string toast)
    {
        Held.AddValue(CurrencyEnum.YinLiang, silver, true);
        rig.Open();
        var card = rig.Card(1);
        // Drops any toast caused by adding the silver or opening the tab.
        rig.TakeToasts();

        rig.Press(card.OpenBtn!);

        // The two buttons swap, so after either outcome exactly one of them is shown.
        Assert.Equal((opens, !opens), (Shown(card.LvupBtn), Shown(card.OpenBtn)));
        Assert.Equal(opens ? 1 : 0, Market.GetLv(1));
        Assert.Equal([toast], rig.TakeToasts());
    }

    [Theory]
    [InlineData(false, "weijiesuo")]
    [InlineData(true, null)]
    public void Tapping_a_closed_card_says_it_is_locked(bool opened, string? toast)
    {
        if (opened) RaiseInn(1);
        rig.Open();
        rig.TakeToasts();

        rig.Card(1).ClickObj();

        // An opened card must stay silent, so its expected list is empty.
        Assert.Equal(toast is null ? [] : [toast], rig.TakeToasts());
    }

    /// <summary>
    /// Level 2 asks for two Herb, one Ore and one Jade. The second set is one Herb short, which is
    /// enough to hide the dot.
    /// </summary>
    [Theory]
    [InlineData(new[] { Herb, Herb, Ore, Jade }, true)]
    [InlineData(new[] { Herb, Ore, Jade }, false)]
    public void The_level_up_dot_shows_exactly_while_the_materials_are_held(int[] held, bool dot)
    {
        RaiseInn(1);
        foreach (var item in held) Held.AddValue(item, 1, true);

        rig.Open();

        Assert.Equal(dot, Dot(rig.Card(1).LvupBtn));
    }

    [Fact]
    public void Each_payout_raises_the_property_s_income_over_its_card_and_then_hides_it()
    {
        RaiseInn(1);
        rig.Open();
        var card = rig.Card(1);

        // The payout event is fired by hand, so the test need not wait for the market's own
        // timing.
        EventManager.Instance().EventTrigger(KW_EventType.FlushFangshiTimeAward, "", "", "");
        rig.Settle();

        // 10 is the income of level 1. The box must be up after the few frames of Settle and gone
        // 0.8 seconds later.
        Assert.Equal(("+10", true), (card.addawardBoxShow!.Text, Shown(card.GetBox)));
        rig.Seconds(0.8);
        Assert.False(Shown(card.GetBox));
        // Property 2 was never opened, so a payout must not show on its card.
        Assert.False(Shown(rig.Card(2).GetBox));
    }
}
