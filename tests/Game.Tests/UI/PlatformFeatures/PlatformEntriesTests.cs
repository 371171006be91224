/*
 * Starts the game against an adapter whose answers the test controls, then checks which entries
 * show and what their screens pay or save. Offers is set before the start, because the entries are
 * chosen as the main screen comes up. Rewards are read from the player's data and not just from
 * the screen. Tests that start the game twice rely on the first run having saved its progress
 * before the second loads it.
 */
using Engine.Objects;
using Engine.UI;
using Game.Core;
using Game.Data;
using Game.Platform;
using Game.Startup;
using Game.Tests.Startup;

namespace Game.Tests.UI.PlatformFeatures;

/// <summary>
/// The platform-feature entries and screens in the running game, against a platform that offers
/// every feature and one that, like the desktop, offers none.
/// </summary>
[Collection(StartupCollection.Name)]
public sealed class PlatformEntriesTests : RunningGame
{
    /// <summary>
    /// In the order of the children under the main panel, since the comparison with ShownEntries is
    /// ordered.
    /// </summary>
    private static readonly string[] Every = ["UICebianlanBtn", "UITianjiazhuomianBtn", "UIGameClubBtn", "TuiguangBtn", "UIYaoQingRewardBtn", "UIGonggaoBtn", "SetupBtn"];

    /// <summary>
    /// Skips entries that are destroyed as well as those merely switched off, since either way the
    /// player sees nothing.
    /// </summary>
    private static string[] ShownEntries(StartupRig rig) =>
        rig.World.Scenes.Find(MainScene.MainPanelPath + "/P")!.Children.Where(e => e.IsAlive && e.ActiveSelf).Select(e => e.Name).ToArray();

    /// <summary>
    /// Raises the level five times in one run and returns a second run that starts with the saved
    /// levels. Dispose ends the first before the second begins.
    /// </summary>
    private StartupRig StartedWithClubLevels()
    {
        using (var first = Started())
        {
            for (int i = 0; i < 5; i++) PlayerData.GetDataForId<Level>(DataEnum.Level).NextLevel();
            first.Step(10); // past the save debounce
        }
        return Started();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_platform_shows_the_entries_of_the_features_it_offers_and_the_announcements_and_settings_always(bool offered)
    {
        adapter.Offers = offered;
        using var rig = StartedWithClubLevels();
        rig.Step(2);

        Assert.Equal(offered ? Every : ["UIGonggaoBtn", "SetupBtn"], ShownEntries(rig));
    }

    /// <summary>
    /// GetAward is called directly in both cases, so the rule must hold in the claim and not only
    /// in which button is visible. The balance is compared after two claims: 100000 once from the
    /// sidebar, 0 otherwise.
    /// </summary>
    [Theory]
    [InlineData(true, "AwardBtn", 100000)]
    [InlineData(false, "SkipBtn", 0)]
    public void The_sidebar_reward_is_paid_once_a_day_and_only_after_a_launch_from_the_sidebar(bool launchedThere, string shown, int paid)
    {
        adapter.Offers = true;
        adapter.CameFromSidebar = launchedThere;
        using var rig = Started();
        var before = PlayerData.GetCurrency().GetValue(CurrencyEnum.YinLiang);

        var panel = Open<UICebianlanPanel>(rig, UICebianlanPanel.PanelName);
        Assert.Equal([shown], new[] { panel.SkipBtn!, panel.AwardBtn!, panel.useOk! }.Where(b => b.ActiveSelf).Select(b => b.Name));
        panel.GetAward();
        rig.Step(2);
        // The claim closes the screen whether or not it paid, so the second try needs a newly
        // opened one.
        Assert.Null(Screen<UICebianlanPanel>(rig, UICebianlanPanel.PanelName));
        var again = Open<UICebianlanPanel>(rig, UICebianlanPanel.PanelName);
        again.GetAward();

        Assert.Equal(before + paid, PlayerData.GetCurrency().GetValue(CurrencyEnum.YinLiang));
        // The "already claimed" mark appears only where the first claim really paid.
        Assert.Equal(launchedThere, again.useOk!.ActiveSelf);
    }

    [Fact]
    public void Invitations_count_toward_each_stage_which_is_claimed_once_and_the_screen_and_entry_go_after_the_last()
    {
        adapter.Offers = true;
        using var rig = Started();
        var panel = Open<UIYaoQingRewardPanel>(rig, UIYaoQingRewardPanel.PanelName);
        Assert.True(panel.loading!.ActiveSelf);
        // An empty answer is still an answer: it ends the loading state and leaves the first stage
        // at 0 of 1.
        adapter.AnswerInvites([]);
        rig.Step();
        Assert.False(panel.loading.ActiveSelf);
        Assert.Equal(("<#f00000>0</color>/1", LangLookup.Lang1("invite_friend")), (panel.txtProcess!.Text, panel.txtBtn!.Text));

        var record = PlayerData.GetDataForId<YaoQingReward>(DataEnum.YaoQingReward);
        var stages = Game.Data.DataLinks.Table<Game.Config.YaoQingRewardHelper>();
        int invited = 0;
        // Goes through every stage in the table, whatever their number, so added stages are
        // covered too.
        while (!record.CheckAllFinish())
        {
            int stage = record.GetCurStage(), need = stages.GetNeedProcess(stage);
            panel.OnRefreshClick();
            // The ids carry on from the friends already used, so each stage gets exactly the new
            // people it needs. If 1 was used and 3 are needed, the answer holds ids 2 to 4.
            adapter.AnswerInvites(Enumerable.Range(invited + 1, need).Select(id => new Game.Data.YaoQingInfo { id = id }).ToList());
            invited += need;
            rig.Step();
            Assert.Equal(LangLookup.Lang1("get_reward_btn"), panel.txtBtn.Text);
            panel.OnInviteOrGetClick();
            rig.Step();
            Assert.Equal(stage + 1, record.GetCurStage());
            // Claiming the last stage closes the screen, so the extra click below is made only
            // between stages.
            if (record.CheckAllFinish()) break;
            panel.OnInviteOrGetClick(); // nobody new: it shares instead of claiming again
            Assert.Equal(stage + 1, record.GetCurStage());
        }
        rig.Step(2);

        Assert.Null(Screen<UIYaoQingRewardPanel>(rig, UIYaoQingRewardPanel.PanelName));
        Assert.DoesNotContain("UIYaoQingRewardBtn", ShownEntries(rig));
    }

    [Fact]
    public void The_announcement_dot_goes_after_one_look_and_stays_gone_on_the_next_start()
    {
        using (var rig = Started())
        {
            var entry = rig.World.Scenes.Find(MainScene.MainPanelPath + "/P/UIGonggaoBtn")!;
            Assert.True(entry.Find("Red")!.ActiveSelf);
            Tap(entry);
            // Gives the screen time to open and the dot time to clear before both are read.
            rig.Step(40);
            Assert.False(entry.Find("Red")!.ActiveSelf);
            Assert.NotEqual("", Screen<UIGonggaoPannel>(rig, UIGonggaoPannel.PanelName)!.content!.Text);
        }
        // The first run has been disposed, so a dot that is still gone must come from what was
        // saved.
        using var again = Started();
        Assert.False(again.World.Scenes.Find(MainScene.MainPanelPath + "/P/UIGonggaoBtn/Red")!.ActiveSelf);
    }
}
