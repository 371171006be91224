/*
 * Drives the trial screens as a player would and compares their texts, visible parts and toasts
 * with values worked out from the clock and the small tables. Each test sets World.Now before
 * StartWithClears, so that the run begins on the wanted day, then opens a page with OpenTrial and
 * steps frames. Clicks are made by calling the handlers directly. The data side is read through
 * Trial, Held and Service, which share their state with the screens.
 */
using Engine.UI;
using Game.Data;
using Game.Modes;
using Game.Tests.Data;
using Game.UI;

namespace Game.Tests.Modes;

/// <summary>The trial screen's boss tab, its exchange tab and the main screen's trial entry.</summary>
[Collection(PlayerDataCollection.Name)]
public sealed class TrialScreenTests : ShiLianScreenTest
{
    // Days after Sunday, then each head's day line: sword (Monday), blade (Wednesday), spear (Saturday).
    [Theory]
    [InlineData(1, "today_shilian", "next_week_challenge_desc 周三", "next_week_challenge_desc 周六")]
    [InlineData(2, "get_reward_day", "next_week_challenge_desc 周三", "next_week_challenge_desc 周六")]
    [InlineData(0, "next_week_challenge_desc 周一", "next_week_challenge_desc 周三", "get_reward_day")]
    public void Each_head_tells_its_boss_s_day(int daysAfterSunday, string sword, string blade, string spear)
    {
        // The row values 1, 2 and 0 give Monday, Tuesday and Sunday. A boss's reward day is the
        // day after its own, so Tuesday belongs to the sword and Sunday to Saturday's spear.
        World.Now = Sunday.AddDays(daysAfterSunday);
        StartWithClears(1);

        var heads = BossTab(OpenTrial()).Heads;

        Assert.Equal([sword, blade, spear], heads.Select(h => h.txtDesc!.Text));
    }

    [Fact]
    public void On_its_day_the_boss_shows_its_hp_challengers_and_time_left_and_another_boss_its_wait()
    {
        // Monday 18:00 is three quarters through the day, so the hp is 0.8 × (1 - 0.75) = 20 %.
        // Six hours remain to midnight, and the release text counts two seconds beyond it.
        World.Now = Sunday.Date.AddDays(1).AddHours(18);
        StartWithClears(1);
        var tab = BossTab(OpenTrial());

        Assert.Equal((Sword, true, false, true), (tab.SelectedBoss, tab.HPBox!.ActiveSelf, tab.WaitInfo!.ActiveSelf, tab.btnChallenge!.ActiveSelf));
        Assert.Equal("challenge_release_time_desc 06:00:02", tab.txtReleaseTime!.Text);
        Assert.Equal("20.000%", tab.hpBar!.text!.Text);

        // The blade opens on Wednesday at 00:00, 30 hours after Monday 18:00. Its page swaps the
        // hp box and the challenge button for the wait.
        tab.SelectBossHead(tab.Heads[1]);
        Assert.Equal((false, true, false), (tab.HPBox.ActiveSelf, tab.WaitInfo.ActiveSelf, tab.btnChallenge.ActiveSelf));
        Assert.Equal("30:00:00", tab.waitReleaseTime!.Text);
        // Slightly over two seconds, so that two one-second steps of the countdown have surely
        // passed.
        Seconds(2.05);
        Assert.Equal("29:59:58", tab.waitReleaseTime.Text);
    }

    [Fact]
    public void The_bonuses_are_those_of_the_player_s_full_clears_and_the_rank_buttons_wait_for_their_screens()
    {
        World.Now = Sunday.AddDays(1);
        StartWithClears(2);

        var tab = BossTab(OpenTrial());

        // Two clears pick the second bonus row: 3000 in ten-thousandths is 30 %, and the extra is
        // 9. The first row would give 20 % and 5.
        Assert.Equal(("+30.0%", "+9"), (tab.txtHurtAdd!.Text, tab.txtRankReward!.Text));
        // The rank screens are registered once their builders are (the rank screens' start-up wiring).
        bool Has(string name) => tab.World.Templates.Contains(Game.UI.PanelCatalog.Address(name));
        // The expected values are taken from the template registry, so the test holds whether or
        // not the rank screens are registered: a button shows exactly when its screen can be
        // opened.
        Assert.Equal((Has(Game.Modes.IShiLianRankScreen.RankPanelName), Has(Game.Modes.IShiLianRankScreen.RankRewardPanelName)),
            (tab.btnRank!.ActiveSelf, tab.btnReward!.ActiveSelf));
    }

    [Theory]
    [InlineData(1, 0, null)]
    [InlineData(3, 1, "challenge_need_weapon_type_desc dao_lei")]
    public void A_challenge_with_the_boss_s_weapon_kind_leaves_the_screens_for_the_fight_and_another_kind_is_refused(int daysAfterSunday, int boss, string? toast)
    {
        World.Now = Sunday.AddDays(daysAfterSunday);
        StartWithClears(1);
        var tab = BossTab(OpenTrial());
        // Each row picks the boss whose day it is, so the weapon kind alone decides. On Monday the
        // sword fits; on Wednesday the blade does not, and its kind is named in the toast.
        tab.SelectBossHead(tab.Heads[boss]);

        tab.OnStartChallengeClick();
        Step(2);

        Assert.Equal(toast is null ? [] : [toast], TakeToasts());
        // An accepted challenge closes every open screen, while a refusal leaves them in place.
        Assert.Equal(toast is null, OpenScreens.Length == 0);
    }

    [Fact]
    public void Two_quick_presses_ask_the_server_time_once_and_a_late_answer_on_another_day_is_refused()
    {
        World.Now = Sunday.Date.AddDays(1).AddHours(23).AddMinutes(59);
        StartWithClears(1);
        var tab = BossTab(OpenTrial());
        // Held requests collect in BiTimeAsks without an answer, which keeps the first press
        // pending while the second one comes.
        Service.HoldBiTime = true;

        tab.OnStartChallengeClick();
        tab.OnStartChallengeClick();
        Seconds(2.1);
        Assert.Single(Service.BiTimeAsks);
        Assert.Equal(["web_buzy"], TakeToasts());

        // From Monday 23:59 this leads to Tuesday 00:01. The held answer then arrives when the
        // sword's day is over, so the day has to be checked at the answer and not only at the
        // press.
        World.Now = World.Now.AddMinutes(2);
        Service.BiTimeAsks[0]!();
        Assert.Equal(["can_not_challenge_time"], TakeToasts());
        Assert.NotEmpty(OpenScreens);
    }

    [Fact]
    public void The_exchange_builds_a_row_a_frame_and_a_held_manual_offers_its_give_back_for_sixty_percent()
    {
        StartWithClears(1);
        // The exact price is given, so the purchase leaves a balance of zero and one manual in
        // hand.
        Give(CurrencyEnum.JianXin, Price);
        Trial.BuyShop(Manual, ManualShop);
        var panel = OpenTrial();
        var exchange = panel.GameObject.GetComponentInChildren<UIZJShiLian_CangJingGePanel>(includeInactive: true)!;
        panel.tapGroup!.ChangeTapToIndex(1);
        Step(1);
        // Read after a single frame: at most one of the two rows may exist by then, which shows
        // that the list is not built all at once.
        int first = exchange.Items.Count;
        Step(5);

        Assert.InRange(first, 0, 1);
        Assert.Equal(2, exchange.Items.Count);
        // The first row is the bought manual, which offers its give-back in place of a price; the
        // second is still for sale at 1000.
        var held = exchange.Items[0];
        Assert.Equal((false, true, "huishou"), (held.Price!.ActiveSelf, held.btnHuiShou!.ActiveSelf, held.txtHuiShou!.Text));
        Assert.Equal("1000", exchange.Items[1].txtPrice!.Text);

        held.OnHuiShouClick();
        Step(2);
        var sell = UiScene.ChildNamed(Panels.GameObject, UICommonSellTipPanel.PanelName)!.GetComponent<UICommonSellTipPanel>()!;
        // 60 % of the 1000 price.
        Assert.Equal(600, sell.price);
    }

    [Fact]
    public void A_give_back_confirmed_after_the_manual_is_gone_pays_nothing()
    {
        StartWithClears(1);
        Give(CurrencyEnum.JianXin, Price);
        Trial.BuyShop(Manual, ManualShop);
        var panel = OpenTrial(tab: 1);
        var row = panel.GameObject.GetComponentInChildren<UIZJShiLian_CangJingGePanel>(includeInactive: true)!.Items[0];
        row.OnHuiShouClick();
        Step(2);
        var sell = UiScene.ChildNamed(Panels.GameObject, UICommonSellTipPanel.PanelName)!.GetComponent<UICommonSellTipPanel>()!;

        // Takes the manual away behind the open dialog, so the confirmation finds nothing left to
        // give back.
        Trial.HuiShouShop(ManualShop);
        sell.OnConfirmClick();
        Step(2);

        // The purchase had already brought the balance to zero, so any payment, from the direct
        // call or from the dialog, would show here.
        Assert.Equal(0, (int)Held.GetValue(CurrencyEnum.JianXin));
        Assert.Equal((true, false), (row.Price!.ActiveSelf, row.btnHuiShou!.ActiveSelf));
    }

    // Days after Sunday at noon, full clears, then whether the entry shows, the countdown or the boss's name, and the wait mark.
    [Theory]
    [InlineData(1, 0, false, "", false)]
    [InlineData(1, 1, true, "sword", false)]
    [InlineData(4, 1, true, "36:00:00", true)]
    [InlineData(6, 1, true, "spear", false)]
    public void The_main_screen_entry_shows_after_the_first_clear_with_today_s_boss_or_the_wait_for_the_next(int daysAfterSunday, int clears, bool shown, string text, bool waitMark)
    {
        // Thursday noon to Saturday 00:00 makes the 36 hours of the third row; Monday and Saturday
        // have a boss of their own and show its name.
        World.Now = Sunday.AddDays(daysAfterSunday);
        StartWithClears(clears);
        // The links are connected before the side entries are built and woken.
        ShiLianScreenLinks.Connect();
        // Built asleep and then woken, as a scene's objects are.
        var holder = Engine.Objects.GameObject.CreateUI("Main", Canvas);
        holder.SetActive(false);
        var entry = SideEntries.BuildRight(holder).Find(ShiLianScreenLinks.EntryName)!;
        holder.SetActive(true);
        Step(2);
        var btn = entry.GetComponent<ZJShiLianBtn>()!;

        Assert.Equal(shown, entry.ActiveSelf);
        // A hidden entry has no label worth comparing, so the case without a full clear ends here.
        if (!shown) return;
        var label = waitMark ? btn.txtTime! : btn.txtName!;
        Assert.Equal((text, true, waitMark), (label.Text, label.GameObject.ActiveSelf, btn.timeFlag!.ActiveSelf));
    }
}
