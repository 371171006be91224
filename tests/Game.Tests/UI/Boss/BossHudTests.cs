/*
 * Plays boss fights on the simulated clock and checks the countdown, surrender, health bar and
 * burst button of the HUD. The constructor sets a 30 s limit, builds the HUD on the fight's root
 * panel and replaces the confirm dialog with one that records its confirm action. A test can thus
 * answer the dialog whenever it likes, even after the fight is over. Results are read from the
 * HUD's texts and from OpenScreens.
 */
using Engine.Objects;
using Game.Data;
using Game.Fight;
using Game.Tests.Data;
using Game.Tests.Fight.Boss;
using Game.UI;

namespace Game.Tests.UI.Boss;

/// <summary>The real HUD on the fight's boss panel, with a boss of a 30 s limit and a dialog the test answers.</summary>
[Collection(PlayerDataCollection.Name)]
public sealed class BossHudTests : BossFightTest
{
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the previous dialog;
    /// Cleanup puts it back because the link is static.
    /// </summary>
    private readonly Action<string, string, Action> dialogBefore = BossLinks.ShowConfirm;
    private readonly UIBossPanel hud;
    private readonly List<(Action Confirm, GameObject Dialog)> asked = new();

    public BossHudTests()
    {
        DataLinks.Table<Game.Config.LevelEnemyHelper>().Init(Enemies.Replace("\"zhanhun_exp\":3", "\"zhanhun_exp\":3,\"limit_time\":30"));
        var lang = Game.Core.LangLookup.Lang1;
        // The old lookup is kept in a local first; calling Lang1 inside the lambda would make it
        // call itself without end.
        Game.Core.LangLookup.Lang1 = key => key == "dao_ji_shi_desc" ? "{0}s" : lang(key);
        hud = BossScreens.BuildHud(RootPanel, Fight);
        // Nothing is confirmed here. The action is stored beside a real panel object, so tests can
        // also see whether the HUD destroys the dialog.
        BossLinks.ShowConfirm = (_, _, confirm) => asked.Add((confirm, Engine.UI.UiFactory.Panel(RootPanel.Parent!, Game.UI.UIDailogPanel.PanelName)));
    }

    protected override void Cleanup() => BossLinks.ShowConfirm = dialogBefore;

    private string TimeText => hud.txtTime!.Text;

    /// <summary>
    /// The bonus is added to the limit in seconds: 30 + 15 shows 45.0. Without a bonus the tip
    /// stays hidden.
    /// </summary>
    [Theory]
    [InlineData(15, "45.0", true)]
    [InlineData(0, "30.0", false)]
    public void The_artefact_time_bonus_lengthens_the_limit_and_shows_its_tip(int added, string shown, bool tip)
    {
        Later.Effects[EShenQiEffectType.LevelBossChallengeTimeAdd] = added;
        StartStage();
        Fight.StartBoss(BoarKing);
        // Short enough that the countdown has not begun, so the full limit is still shown.
        StepFor(0.3);

        Assert.Equal(shown + "s", TimeText);
        Assert.Equal(tip, hud.shenqiAddTip!.ActiveSelf);
    }

    [Fact]
    public void The_limit_counts_from_the_platform_s_arrival_and_its_end_loses_the_fight()
    {
        StartStage();
        Fight.StartBoss(BoarKing);
        StepFor(0.4);
        Assert.Equal("30.0s", TimeText);

        // Starting from 30.0, a further 10.2 s leaves about 19.8. The next 20.5 s bring the total
        // to 30.7, just past the limit.
        StepFor(10.2);
        Assert.StartsWith("19.", TimeText);
        StepFor(20.5);

        Assert.Equal([FightMgr.BossFailPanelName], OpenScreens);
        Assert.False(hud.btnTouXiang!.ActiveSelf);
        Assert.Equal(1, Level.GetCurLevel());
    }

    [Fact]
    public void A_cancelled_surrender_keeps_the_countdown_and_a_confirmed_one_loses_the_fight()
    {
        StartBossFight();
        // This only asks for confirmation; the fight goes on and the time keeps running until the
        // stored action is called.
        hud.FightFail();
        StepFor(2);
        Assert.StartsWith("27.", TimeText);
        Assert.True(Fight.IsBossFightRunning);

        asked[0].Confirm();
        StepFor(1);
        Assert.Equal([FightMgr.BossFailPanelName], OpenScreens);
        Assert.False(asked[0].Dialog.IsAlive);
    }

    [Fact]
    public void The_kill_stops_the_countdown_hides_surrender_and_closes_its_open_dialog_so_a_late_yes_does_nothing()
    {
        StartBossFight();
        hud.FightFail();
        // The damage far exceeds the boss's health, so it dies while the surrender dialog is still
        // open.
        Creator.Hurt(1e6f, false);
        StepFor(0.1);
        Assert.False(asked[0].Dialog.IsAlive);
        Assert.False(hud.btnTouXiang!.ActiveSelf);

        // The stored action outlives its dialog. Calling it after the kill must leave the win
        // screen as the only one opened.
        asked[0].Confirm();
        StepFor(4.5);
        Assert.Equal([FightMgr.BossWinPanelName], OpenScreens);
    }

    [Fact]
    public void The_hp_bar_follows_the_boss_and_the_burst_button_goes_once_used()
    {
        YuQiModule.Unlock();
        var boss = StartBossFight();
        Assert.True(hud.baofaBtn!.ActiveSelf);
        // A quarter of the maximum is taken, so text and bar must both show three quarters.
        Creator.Hurt(boss.MaxHp / 4f, false);
        StepFor(0.05);

        Assert.Equal("75.0%", hud.txtHp!.Text);
        Assert.Equal(0.75f, hud.hpBar!.Ratio, 3);
        hud.Baofa();
        Assert.True(YuQiModule.IsInBursting());
        Assert.False(hud.baofaBtn.ActiveSelf);
    }

    private static YuQi YuQiModule => PlayerData.GetDataForId<YuQi>(DataEnum.YuQi);
}
