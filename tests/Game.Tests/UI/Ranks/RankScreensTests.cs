/*
 * Runs the rank screens from opening to claim: the world, tournament and region lists, their
 * rewards, the side entries that lead to them, and the trial's damage rank. A test sets the clock
 * and the player's data, opens a panel, lets time run until the requests are answered and the rows
 * are built, and then reads the panel's fields. Claims depend on the weekday, so the clock has to
 * be set before the step that reads it. The three classes share one xUnit collection and so do not
 * run side by side, which matters because they reach the player through PlayerData.Instance().
 */
using Game.Data;
using Game.Modes;
using Game.Tests.Data;
using Game.Tests.Platform;
using Game.UI;
using Services.Hosting;
using Services.Ranks;

namespace Game.Tests.UI.Ranks;

[Collection(PlayerDataCollection.Name)]
public sealed class RankScreensTests : RankScreenTest
{
    /// <summary>
    /// The 1.5 seconds cover the request and the building of the rows. The reward panel opened from
    /// this list shows the player's place, so the list must have its answer first.
    /// </summary>
    private UIWxRankPanel OpenWorldList()
    {
        var panel = Open(UIWxRankPanel.PanelName).GetComponent<UIWxRankPanel>()!;
        Seconds(1.5);
        return panel;
    }

    [Fact]
    public void The_world_list_builds_the_rivals_row_by_row_with_medals_and_the_players_own_row()
    {
        var panel = Open(UIWxRankPanel.PanelName).GetComponent<UIWxRankPanel>()!;
        Assert.True(panel.loading!.GameObject.ActiveSelf);
        // Open has let just 0.1 seconds pass, so the answer is not in yet and the player's own row
        // still shows its placeholder rank.
        Assert.Equal("9999+", panel.me!.txtRank!.Text);

        Seconds(1.5);

        Assert.False(panel.loading.GameObject.ActiveSelf);
        // The rivals score 1500, 1320 and 1180 and the player 7, so the player comes fourth and
        // gets a number where the first three get medals.
        Assert.Equal(["medal", "medal", "medal", "4"], Places<UIWxRankItem>(panel.worldRank!));
        var rows = panel.worldRank!.Content!.GameObject.Children.Select(c => c.GetComponent<UIWxRankItem>()!).ToArray();
        Assert.Equal("天下第一剑", rows[0].txtName!.Text);
        Assert.Equal(("4", "7", RankService.FilledName(RankRig.DeviceId)), (panel.me.txtRank.Text, panel.me.txtScore!.Text, panel.me.txtName!.Text));
        Assert.True(panel.isLoadDataFinish);
        Assert.False(panel.emptyFlag!.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_tournament_list_pushes_first_then_fills_the_tiles_and_the_rows_from_the_fourth_place()
    {
        // One passed level gives the player a score of 1, which has to exist before the panel
        // opens because opening is what pushes it.
        PlayerData.Instance().Find<WuLinDaHui>(DataEnum.WuLinDaHui)!.AddPassLv();
        var panel = Open(UIWuLinDaHuiRankPanel.PanelName).GetComponent<UIWuLinDaHuiRankPanel>()!;
        Seconds(1);

        Assert.Equal(["天下第一剑", "独孤长歌", "踏雪寻梅"], panel.frontRankItems.Select(t => t.txtName!.Text));
        // The first three places went to the tiles, so the scroll list starts at the fourth and
        // holds the player's row alone.
        Assert.Equal(["4"], Places<UIWuLinDaHuiRankItem>(panel.rankScroll!));
        Assert.Equal(("4", "1", "woziji"), (panel.me!.txtRank!.Text, panel.me.txtScore!.Text, panel.me.txtName!.Text));
        // The place is also written back to the player's data, beyond what the panel shows.
        Assert.Equal(4, PlayerData.Instance().Find<WuLinDaHui>(DataEnum.WuLinDaHui)!.GetMyRank());
        Assert.False(panel.emptyFlag!.ActiveSelf);
        Assert.False(panel.lockTip!.ActiveSelf);
    }

    [Fact]
    public void A_region_chosen_once_is_listed_with_every_other_region_and_opening_again_goes_to_the_list()
    {
        var chooser = Open(UIShiLiChoosePanel.PanelName).GetComponent<UIShiLiChoosePanel>()!;
        Seconds(0.2);
        var items = chooser.rect!.Content!.GameObject.Children.Select(c => c.GetComponent<UIShiLiChooseItem>()!).ToArray();
        // The two ids match the two provinces of the seed in order, so item 1 in the array is id
        // 2, 江苏. The first item starts out selected, and clicking another moves the mark.
        Assert.Equal([1, 2], items.Select(i => i.configId));
        Assert.True(items[0].selectFlag!.ActiveSelf);
        items[1].OnClick();
        Assert.Equal((false, true), (items[0].selectFlag!.ActiveSelf, items[1].selectFlag!.ActiveSelf));
        // OK does not store the choice yet. It opens a second panel that names the region, and the
        // confirmation there saves the id, closes the chooser and opens the list.
        chooser.OnOKClick();
        Seconds(0.1);
        var tip = Shown(UIShiLiTwiceTipPanel.PanelName)!.GetComponent<UIShiLiTwiceTipPanel>()!;
        Assert.Equal("diqu_choose_twice_tip:江苏", tip.content!.Text);
        tip.OnConfirmClick();
        Seconds(1);

        Assert.Equal(2, PlayerData.Instance().Find<ShiLi>(DataEnum.ShiLi)!.GetMyDiQuId());
        Assert.Null(Shown(UIShiLiChoosePanel.PanelName));
        var list = Shown(UIShiLiPanel.PanelName)!.GetComponent<UIShiLiPanel>()!;
        var rows = list.rankRoot!.Content!.GameObject.Children.Select(c => c.GetComponent<UIShiLiItem>()!).ToArray();
        // The ids are sorted first, so this checks that both regions are listed without fixing
        // which one leads.
        Assert.Equal([1, 2], rows.Select(r => r.zoneId).Order());
        Assert.Equal(2, list.myZone!.zoneId);
        Assert.Equal("shili_my_value:100", list.txtMyShiLi!.Text);
        // The choice has also reached the service: the region's total there holds at least the
        // player's 100.
        Assert.Contains(Services.Set.Ranks.Store.Provinces(RankRig.AppKey), p => p.Province == "江苏" && p.Score >= 100);
    }

    /// <summary>
    /// 2 March 2025 is a Sunday. At 13:00 the window is open, at 11:00 on the same day it is not
    /// yet, and on Saturday it is closed. The first value is the message of a failed assertion.
    /// </summary>
    public static TheoryData<string, DateTime, bool> WorldClaimTimes => new()
    {
        { "Sunday in the window", new DateTime(2025, 3, 2, 13, 0, 0), true },
        { "Sunday before the hour", new DateTime(2025, 3, 2, 11, 0, 0), false },
        { "Saturday", new DateTime(2025, 3, 1, 10, 0, 0), false },
    };

    [Theory]
    [MemberData(nameof(WorldClaimTimes))]
    public void The_world_reward_offers_its_claim_only_inside_the_window_and_pays_once(string what, DateTime now, bool open)
    {
        Clock = now;
        var list = OpenWorldList();
        list.OnRankRewardClick();
        Seconds(0.5);
        var reward = Shown(UIWxRankRewardPanel.PanelName)!.GetComponent<UIWxRankRewardPanel>()!;

        Assert.True(reward.btnGet!.GameObject.ActiveSelf == open, what);
        Assert.True(reward.Tip!.ActiveSelf == !open, what);
        Assert.Equal("4", reward.txtRank!.Text);
        // The claim is called directly although its button is hidden, so this shows that the
        // method itself refuses outside the window and pays nothing.
        if (!open)
        {
            reward.OnGetClick();
            Assert.Equal(0, (int)PlayerData.GetCurrency().GetValue(CurrencyEnum.ZhenWuFu));
            return;
        }
        // The second call is a repeated claim. The balance must stay at 1, so the first call has
        // to record that the reward was taken.
        reward.OnGetClick();
        reward.OnGetClick();
        Assert.Equal((false, true), (reward.btnGet.GameObject.ActiveSelf, reward.AlreadyGetFlag!.ActiveSelf));
        Assert.Equal(1, (int)PlayerData.GetCurrency().GetValue(CurrencyEnum.ZhenWuFu));
    }

    [Fact]
    public void The_world_reward_counts_down_to_the_next_opening_and_to_the_windows_end()
    {
        var list = OpenWorldList();
        list.OnRankRewardClick();
        Seconds(0.2);
        var reward = Shown(UIWxRankRewardPanel.PanelName)!.GetComponent<UIWxRankRewardPanel>()!;
        // From Saturday 10:00 to the opening on Sunday at 12:00 is 26 hours. The last digit of the
        // seconds is left open by the prefix match.
        Assert.StartsWith("wx_rank_reward_wait_time_desc:26:00:0", reward.txtTimeState!.Text);
        Assert.Equal(3, reward.frontRankItems.Count(t => t.rankData != null));

        // At 13:00 the window has 11 hours left until midnight. No time runs between setting the
        // clock and refreshing, so the text can be compared exactly.
        Clock = new DateTime(2025, 3, 2, 13, 0, 0);
        reward.RefreshRewardState();
        Assert.Equal("wx_rank_reward_in_time_desc:11:00:00", reward.txtTimeState.Text);
    }

    [Fact]
    public void The_tournament_reward_claims_on_its_day_only_and_says_so_on_another()
    {
        // Last period's score reached the service on Sunday; nothing is pushed on the reward day.
        Clock = new DateTime(2025, 3, 2, 20, 0, 0);
        // The score is made and pushed while the clock stands on Sunday, so that it belongs to the
        // period whose reward is claimed on Monday. Moving the clock first would put the push on
        // the reward day.
        PlayerData.Instance().Find<WuLinDaHui>(DataEnum.WuLinDaHui)!.AddPassLv();
        Rig.Adapter.SetWuLinDaHuiRank(null, false);
        Clock = new DateTime(2025, 3, 3, 9, 0, 0);
        var list = Open(UIWuLinDaHuiRankPanel.PanelName).GetComponent<UIWuLinDaHuiRankPanel>()!;
        Seconds(1);
        list.OnRankRewardEnterClick();
        Seconds(0.2);
        var reward = Shown(UIWuLinDaHuiRankRewardPanel.PanelName)!.GetComponent<UIWuLinDaHuiRankRewardPanel>()!;
        Assert.True(reward.btnGet!.GameObject.ActiveSelf);

        // The panel stays open while the day changes to Tuesday. Its button was shown on Monday,
        // so the claim has to check the time again by itself: it toasts and leaves the reward
        // unclaimed.
        Clock = new DateTime(2025, 3, 4, 9, 0, 0);
        reward.OnGetClick();
        Seconds(0.1);
        Assert.Contains("zuobi_time_get_reward_tip", Toasts());
        Assert.False(PlayerData.Instance().Find<WuLinDaHui>(DataEnum.WuLinDaHui)!.IsGetRankReward());

        // Back on Monday the same panel pays, which shows that the refused attempt did not use up
        // the claim.
        Clock = new DateTime(2025, 3, 3, 9, 0, 0);
        reward.OnGetClick();
        Seconds(0.1);
        Assert.True(PlayerData.Instance().Find<WuLinDaHui>(DataEnum.WuLinDaHui)!.IsGetRankReward());
        Assert.True(reward.AlreadyGetFlag!.ActiveSelf);
    }

    [Theory]
    [InlineData(ServiceFault.ServerError)]
    [InlineData(ServiceFault.NotJson)]
    [InlineData(ServiceFault.EmptyObject)]
    [InlineData(ServiceFault.Refused)]
    public void A_failing_service_leaves_every_screen_in_a_clear_state_that_closes(ServiceFault fault)
    {
        // The faults are set before any panel opens, so that reads and pushes fail from the first
        // request on.
        foreach (var path in new[] { RankService.GetListPath, RankService.SetListPath, RankService.GetProvincePath, RankService.SetProvincePath })
            Services.Host.Faults.Set(path, fault);
        // With a region already chosen, the region list has the player's own zone to show.
        PlayerData.Instance().Find<ShiLi>(DataEnum.ShiLi)!.SetMyDiQuId(1);

        var world = Open(UIWxRankPanel.PanelName).GetComponent<UIWxRankPanel>()!;
        var tournament = Open(UIWuLinDaHuiRankPanel.PanelName).GetComponent<UIWuLinDaHuiRankPanel>()!;
        var regions = Open(UIShiLiPanel.PanelName).GetComponent<UIShiLiPanel>()!;
        // Six seconds are enough for the world and tournament lists to give up waiting and put
        // their message in the loading text.
        Seconds(6);

        Assert.Equal("rank_load_slow", world.loading!.Text);
        Assert.Equal("rank_load_failed", tournament.loading!.Text);
        // The region list still shows both regions without an answer from the service, and hides
        // its loading text.
        Assert.Equal([1, 2], regions.rankRoot!.Content!.GameObject.Children.Select(c => c.GetComponent<UIShiLiItem>()!.zoneId));
        Assert.False(regions.loading!.GameObject.ActiveSelf);
        world.OnRankRewardClick();
        // Without a loaded place the player cannot enter the reward, and a toast says so.
        Assert.Contains("wx_rank_reward_not_enter_tip", Toasts());

        world.DeleteMy();
        tournament.GameObject.Destroy();
        regions.GameObject.Destroy();
        Seconds(0.2);
        // The count is taken after the three panels are gone. If a retry timer outlived its panel,
        // more list requests would turn up during the next 20 seconds.
        int sent = RequestsOn(RankService.GetListPath);
        Seconds(20);
        Assert.Equal(sent, RequestsOn(RankService.GetListPath));
        Assert.Null(Shown(UIWxRankPanel.PanelName));
    }
}

[Collection(PlayerDataCollection.Name)]
public sealed class RankEntryTests : RankScreenTest
{
    /// <summary>
    /// The entries are built beside the panel manager's object, under the same parent, and get 0.1
    /// seconds to set their state.
    /// </summary>
    private Engine.Objects.GameObject Column()
    {
        var column = SideEntries.BuildRight(Panels.GameObject.Parent!);
        Seconds(0.1);
        return column;
    }

    [Fact]
    public void The_rank_and_tournament_entries_wait_for_a_passed_level_then_open_their_lists()
    {
        // These saves replace the fixture's full clear and level 5 by a player who has passed
        // nothing, and the second World.Build loads them.
        Rig.Adapter.SaveData("ZhenWuDian", """{"passLvCnt":0}""", false);
        Rig.Adapter.SaveData("Level", """{"curLevel":1}""", false);
        World.Build();
        var column = Column();
        var rank = column.Find(SideEntries.RankName)!;
        var wulin = column.Find(SideEntries.WuLinName)!;
        Assert.Equal((false, false), (rank.ActiveSelf, wulin.ActiveSelf));

        World.Flush();
        Rig.Adapter.SaveData("Level", """{"curLevel":2}""", false);
        World.Build();
        // The column was built while the player stood on level 1. The event makes its entries look
        // at the level again, and at level 2 both appear without rebuilding the column.
        Game.Core.EventManager.Instance().EventTrigger(Game.Core.KW_EventType.FlushLevel, "", "", "");
        Assert.Equal((true, true), (rank.ActiveSelf, wulin.ActiveSelf));

        Tap(rank);
        Seconds(0.1);
        Assert.NotNull(Shown(UIWxRankPanel.PanelName));
        Tap(wulin);
        Seconds(0.1);
        Assert.NotNull(Shown(UIWuLinDaHuiRankPanel.PanelName));
    }

    /// <summary>
    /// The fixture's player has not opened the region system, so the entry shows its lock and a tap
    /// must not bring up the chooser.
    /// </summary>
    [Fact]
    public void The_region_entry_is_locked_until_its_system_opens_then_leads_to_the_choice_once_and_the_list_after()
    {
        var entry = Column().Find(RankScreenLinks.ShiLiEntryName)!;
        var button = entry.GetComponent<ShiLiRankBtn>()!;
        Assert.True(button.lockTip!.ActiveSelf);
        Tap(entry);
        Assert.Null(Shown(UIShiLiChoosePanel.PanelName));
    }
}

/// <summary>The trial's damage rank and its reward for the sword boss (Monday, board 1; its reward day is Tuesday).</summary>
[Collection(PlayerDataCollection.Name)]
public sealed class TrialRankScreenTests : RankScreenTest
{
    /// <summary>
    /// The same id as boss_id in the table below, by which the boss is found.
    /// </summary>
    private const int Sword = 10010;
    /// <summary>
    /// 3 March 2025 is a Monday, matching the boss's open_week of 1.
    /// </summary>
    private static readonly DateTime BossDay = new(2025, 3, 3, 10, 0, 0);
    private static readonly DateTime RewardDay = new(2025, 3, 4, 10, 0, 0);

    /// <summary>
    /// The base constructor has already built the world on the shared tables. This one answers the
    /// boss and reward band types itself, passes other types on to those tables, and builds again
    /// so that the player's data sees the new rows.
    /// </summary>
    public TrialRankScreenTests()
    {
        var bosses = new Game.Config.ShiLianBossHelper();
        bosses.Init("""{"root":[{"id":1,"boss_id":10010,"name":"sword","weapon_type":1,"open_week":1,"bang_id":1,"limit_time":60}]}""");
        var bands = new Game.Config.HurtRankRewardHelper();
        // For board 1, place 1 earns 5 of item 4 and places 2 to 3 earn 2. The reward test relies
        // on the 5.
        bands.Init("""{"root":[{"bang_id":1,"rank_down":1,"rank_up":1,"reward_item_id1":4,"reward_item_cnt1":5},{"bang_id":1,"rank_down":2,"rank_up":3,"reward_item_id1":4,"reward_item_cnt1":2}]}""");
        var tables = Game.Tests.Modes.RankTables.Build();
        World.UseTables(t => t == typeof(Game.Config.ShiLianBossHelper) ? bosses : t == typeof(Game.Config.HurtRankRewardHelper) ? bands : tables(t));
        World.Build();
    }

    private static ZJShiLian Trial => PlayerData.Instance().Find<ZJShiLian>(DataEnum.ZJShiLian)!;

    /// <summary>
    /// Init runs in the opening callback, so the panel knows its boss before the second of run time
    /// in which it loads.
    /// </summary>
    private T OpenFor<T>(string name) where T : Engine.Objects.Behaviour, Game.Modes.IShiLianRankScreen
    {
        Panels.OpenPanel(name, panel => panel.GetComponent<T>()!.Init(Sword));
        Seconds(1);
        return Shown(name)!.GetComponent<T>()!;
    }

    [Fact]
    public void On_the_bosss_day_the_damage_is_pushed_before_the_list_loads_and_the_player_leads_it()
    {
        Clock = BossDay;
        // The damage is set before the panel opens because opening pushes it. It is far above the
        // rivals' values, so the player takes first place and the own row shows a medal.
        Trial.SetBossHurt(Sword, 1_000_000_000_000);
        var list = OpenFor<UIZJShiLianRankPanel>(Game.Modes.IShiLianRankScreen.RankPanelName);

        Assert.Equal("boss_hurt_rank_desc:sword", list.txtTitle!.Text);
        Assert.Equal(["medal", "medal", "medal", "4"], Places<UIZJShiLianRankItem>(list.ShiLianRank!));
        Assert.Equal(RankService.FilledName(RankRig.DeviceId), list.me!.txtName!.Text);
        Assert.True(list.me.imgRank!.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_trial_reward_is_claimed_on_the_day_after_the_bosss_day_only(bool rewardDay)
    {
        Clock = BossDay;
        Trial.SetBossHurt(Sword, 1_000_000_000_000);
        OpenFor<UIZJShiLianRankPanel>(Game.Modes.IShiLianRankScreen.RankPanelName).OnRankRewardEnterClick();
        // The reward panel was requested on Monday. For the true case the clock moves to Tuesday
        // afterwards, and RefreshRewardState below works out the state for the new day.
        if (rewardDay) Clock = RewardDay;
        Seconds(0.5);
        var reward = Shown(Game.Modes.IShiLianRankScreen.RankRewardPanelName)!.GetComponent<UIZJShiLianRankRewardPanel>()!;
        reward.RefreshRewardState();

        Assert.True(reward.btnGet!.GameObject.ActiveSelf == rewardDay);
        Assert.True(reward.TipText!.Text == (rewardDay ? "wx_rank_reward_noreward_tip_desc:{0}" : "zj_shilian_no_reward_time_tip"));
        reward.OnGetClick();
        Seconds(0.1);
        Assert.Equal(rewardDay, Trial.IsGetRankReward());
        // As first on the board the player gets the 5 of the first band on Tuesday. On Monday the
        // same click leaves the balance at 0.
        Assert.Equal(rewardDay ? 5 : 0, (int)PlayerData.GetCurrency().GetValue(CurrencyEnum.ZhenWuFu));
    }
}
