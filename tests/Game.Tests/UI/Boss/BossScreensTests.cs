/*
 * Plays boss fights on a started stage and checks the screens that the fight opens. The
 * constructor registers a builder for each boss panel before a test starts its fight, and listens
 * for main tab switches; Cleanup undoes the static changes. A test then drives the fight through
 * Creator, Fight and StepFor, takes the open panel with Shown, and calls the panel's own click
 * handlers. Time moves on only through StepFor, so a screen is read after a step, not right after
 * the call that causes it.
 */
using Engine.Objects;
using Game.Core;
using Game.Data;
using Game.Fight;
using Game.Tests.Data;
using Game.Tests.Fight.Boss;
using Game.UI;

namespace Game.Tests.UI.Boss;

/// <summary>The boss screens as built in code, opened by the fight over a started stage.</summary>
[Collection(PlayerDataCollection.Name)]
public sealed class BossScreensTests : BossFightTest
{
    /// <summary>
    /// Read when the test object is built, before a test body can swap the static delegate, so
    /// Cleanup has the earlier value to put back.
    /// </summary>
    private readonly Func<ESystemType, bool> openBefore = UIBossFightFailPanel.IsSystemOpen;
    private readonly List<string> tabs = new();
    /// <summary>
    /// Held in a field because removing a listener needs the same delegate that was added; a second
    /// lambda with the same body would not match it.
    /// </summary>
    private readonly Action<string, string, string> onTab;

    public BossScreensTests()
    {
        foreach (var name in new[] { BossScreens.DetailPanelName, BossScreens.WinPanelName, BossScreens.PassLevelPanelName, BossScreens.FailPanelName, BossScreens.AllPassTipsPanelName })
            PanelCatalog.Register(Host.World, name, Builder(name));
        onTab = (index, _, _) => tabs.Add(index);
        EventManager.Instance().AddEventListener(KW_EventType.SwitchMainTap, onTab);
    }

    protected override void Cleanup()
    {
        UIBossFightFailPanel.IsSystemOpen = openBefore;
        EventManager.Instance().RemoveEventListener(KW_EventType.SwitchMainTap, onTab);
    }

    /// <summary>
    /// The last arm takes every name without an arm of its own, so a panel added to the
    /// constructor's list but not here would be built as the all-pass panel.
    /// </summary>
    private static Func<GameObject> Builder(string name) => name switch
    {
        BossScreens.DetailPanelName => BossScreens.BuildDetailPanel,
        BossScreens.WinPanelName => BossScreens.BuildWinPanel,
        BossScreens.PassLevelPanelName => BossScreens.BuildPassLevelPanel,
        BossScreens.FailPanelName => BossScreens.BuildFailPanel,
        _ => BossScreens.BuildAllPassTipsPanel,
    };

    /// <summary>
    /// Single throws when no T or more than one is found, so the lookup itself checks that the
    /// screen is open exactly once.
    /// </summary>
    private T Shown<T>() where T : class => Panels.GameObject.GetComponentsInChildren<T>().Single();

    [Fact]
    public void Closing_the_win_screen_opens_the_level_passed_screen_whose_close_brings_the_next_level_s_minion()
    {
        StartBossFight();
        // A million damage kills the boss in one blow; the win screen is looked up 4.5 seconds
        // later.
        Creator.Hurt(1e6f, false);
        StepFor(4.5);

        var win = Shown<UIBossFightWinPanel>();
        Assert.Equal((BoarKing, 1), (win.bossId, win.lv));
        var rewards = win.rewardParent!.GetComponentsInChildren<UIItem>().Select(s => (s.itemId, s.cnt));
        // Item 3 comes from the boss row's zhanhun_exp of 3. No extra experience effect is set
        // here, so no third slot follows.
        Assert.Equal([(1, 900L), (3, 3L)], rewards);
        Assert.False(win.txtTip!.GameObject.ActiveSelf);
        win.OnClose();
        StepFor(1);
        var pass = Shown<UIPassLevelPanel>();
        Assert.Equal([BossScreens.PassLevelPanelName], OpenScreens);

        pass.OnClose();
        StepFor(1);
        Assert.Empty(OpenScreens);
        // Guard is the next level's minion. After a lost fight the stage shows Boar instead, so
        // this tells a passed level from a repeated one.
        Assert.Equal(Guard, Enemy.ConfigId);
        Assert.False(Fight.IsInBossFight);
    }

    [Theory]
    [InlineData(true, true, true)]
    [InlineData(false, true, false)]
    [InlineData(false, false, false)]
    public void The_fail_screen_shows_only_the_hints_of_open_systems(bool wuXue, bool shop, bool bag)
    {
        // Any system other than WuXue and Shop gets the bag's answer.
        UIBossFightFailPanel.IsSystemOpen = system => system switch
        {
            ESystemType.WuXue => wuXue,
            ESystemType.Shop => shop,
            _ => bag,
        };
        StartBossFight();
        // Reports the loss directly instead of playing the fight until the hero falls.
        Fight.OnBossFightFinish(false);
        StepFor(1);

        var fail = Shown<UIBossFightFailPanel>();
        Assert.Equal((wuXue, shop, bag), (fail.WuXueItem!.ActiveSelf, fail.ShopItem!.ActiveSelf, fail.BagItem!.ActiveSelf));
        int hidden = new[] { wuXue, shop, bag }.Count(open => !open);
        // The card shrinks by one hintStep for each hidden hint: with only the shop open, two are
        // hidden and the height is FailCardSize.Y - 2 * hintStep, compared to one decimal.
        Assert.Equal(BossScreens.FailCardSize.Y - hidden * fail.hintStep, fail.card!.SizeDelta.Y, 1);
    }

    [Fact]
    public void A_fail_hint_switches_the_main_tab_and_sends_the_stage_back_to_the_same_level()
    {
        StartBossFight();
        Fight.OnBossFightFinish(false);
        StepFor(1);

        Shown<UIBossFightFailPanel>().SwitchMainTap(3);
        StepFor(1);

        // The tab number 3 travels through the event as text.
        Assert.Equal(["3"], tabs);
        Assert.Empty(OpenScreens);
        Assert.Equal(Boar, Enemy.ConfigId);
    }

    [Fact]
    public void After_the_last_level_the_boss_button_hides_and_the_all_pass_button_shows()
    {
        // The stage starts at level 1, so two calls bring it to level 3, the last one.
        Level.NextLevel();
        Level.NextLevel();
        var enter = BossScreens.BuildEnterButton(RootPanel);
        var allPass = BossScreens.BuildAllPassButton(RootPanel);
        Later.PassLvCnt = 1;
        StartBossFight();
        // Checked before the kill as well, so that the swap below can only come from the win.
        Assert.True(enter.button!.ActiveSelf);
        Assert.False(allPass.button!.ActiveSelf);

        Creator.Hurt(1e6f, false);
        StepFor(4.5);

        Assert.False(enter.button.ActiveSelf);
        Assert.True(allPass.button.ActiveSelf);
    }

    [Fact]
    public void The_detail_screen_shows_the_boss_s_defences_as_the_artefacts_lower_them_and_its_fight_button_starts_the_fight()
    {
        Later.Effects[EShenQiEffectType.EnemyJianDefendSubRatio] = 20;
        // Raises the experience to 10 and adds defences of 25% and 10% to the enemy rows. Replace
        // leaves the text unchanged when the pattern is absent, so the fixture must keep this
        // exact spelling of zhanhun_exp.
        DataLinks.Table<Game.Config.LevelEnemyHelper>().Init(Enemies.Replace("\"zhanhun_exp\":3", "\"zhanhun_exp\":10,\"jian_defend\":2500,\"dao_defend\":1000"));
        Later.Effects[EShenQiEffectType.YuQiExpAdd] = 25;
        StartStage();
        Panels.OpenPanel(BossScreens.DetailPanelName);
        StepFor(1);

        var detail = Shown<UIBossDetailPanel>();
        static string Text(GameObject row, string path) => row.Find(path)!.GetComponent<Engine.UI.Label>()!.Text;
        // The table's 2500 is 25%, and the artefact's 20 takes a fifth of it away: 25% x 0.8 =
        // 20%.
        Assert.Equal(("25.0%", "20.0%"), (Text(detail.JianDefend!, "txtDefend"), Text(detail.JianDefend!, "txtReal")));
        Assert.True(detail.JianDefend!.Find("txtDefend/sub")!.ActiveSelf);
        Assert.Equal("10.0%", Text(detail.DaoDefend!, "txtDefend"));
        // No effect lowers the dao defence, so the second figure stays hidden.
        Assert.False(detail.DaoDefend!.Find("txtReal")!.ActiveSelf);
        var slots = detail.rewardParent!.Children.Select(c => c.GetComponent<UIItem>()!).ToArray();
        // The last slot is the bonus: 25% of 10 is 2.5, truncated to 2. It has the same item id as
        // the base experience, so the next check tells it apart by its object name.
        Assert.Equal([(1, 900L), (3, 10L), (3, 2L)], slots.Select(s => (s.itemId, s.cnt)));
        Assert.Equal(BossRewards.ExtraExpName, slots[^1].GameObject.Name);
        Assert.All(slots, s => Assert.False(s.isCanShowItemDetail));

        detail.OnFightClick();
        StepFor(0.7);
        Assert.Empty(OpenScreens);
        Assert.Equal(BoarKing, Enemy.ConfigId);
        Assert.True(Fight.IsBossFightRunning);
    }
}
