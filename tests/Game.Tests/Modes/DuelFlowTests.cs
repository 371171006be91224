using Engine.Objects;
using Engine.UI;
using Game.Core;
using Game.Data;
using Game.Fight;
using Game.Modes.Duel;
using Game.Startup;
using Game.Tests.Startup;
using Game.UI;

namespace Game.Tests.Modes;

/// <summary>
/// Whole duels in the real game on the headless host, from the main screen's entry to the result
/// and back to the duel screen: the shipped tables, a player whose duel is open, whose auto
/// attack is unlocked and whose power passes the gate.
/// </summary>
[Collection(StartupCollection.Name)]
public sealed class DuelFlowTests : IDisposable
{
    private const string Screens = "Canvas/OpenPanelMgr";

    private readonly StartupRig rig;

    public DuelFlowTests() => rig = new StartupRig(beforeStart: _ => GameBoot.ConnectParts());

    public void Dispose()
    {
        rig.Dispose();
        DataLinks.Reset();
        FightLinks.Reset();
    }

    private static DuiJue Record => PlayerData.GetDataForId<DuiJue>(DataEnum.DuiJue);

    /// <summary>The main screen with a player ready to duel; <paramref name="streak"/> lost duels in a row soften the opponent.</summary>
    private void ReadyPlayer(int streak = 0, int fullClears = 0)
    {
        Assert.True(rig.StepUntil(() => rig.MainSceneShown, 5));
        // Stored after the start, whose own saves would write over it.
        rig.Adapter.Stored["DuiJue"] = "{\"releaseDuiJueCnt\":5,\"releaseAdsDuiJueCnt\":3,\"releaseCHAddCnt\":-1,\"continueFailCnt\":" + streak + "}";
        // The rig builds the registry before the tables load; the player of this test is built over them.
        PlayerData.ResetAllInit().CtorLastCheck();
        rig.Step(5);
        PlayerData.GetDataForId<SystemOpen>(DataEnum.SystemOpen).OpenSystem((int)ESystemType.DuiJue);
        PlayerData.GetDataForId<YuQi>(DataEnum.YuQi).Unlock();
        var bag = PlayerData.GetDataForId<Bag>(DataEnum.Bag);
        bag.GM_AddJianYi(5000);
        bag.GM_AddQiangYi(5000);
        bag.GM_AddDaoYi(5000);
        for (int i = 0; i < fullClears; i++) PlayerData.GetDataForId<ZhenWuDian>(DataEnum.ZhenWuDian).PassLevel();
        Assert.True(DuiJue.HasEnterPower());
        rig.Step(2);
    }

    private GameObject? Shown(string name) => rig.World.Scenes.Find(Screens)?.Children.FirstOrDefault(c => c.Name == name && c.IsAlive);

    private static void Tap(GameObject? control)
    {
        Assert.NotNull(control);
        control!.GetComponent<Button>()!.OnClick.Invoke();
    }

    private static GameObject? Child(GameObject? root, string name) =>
        root is null ? null : root.Name == name ? root : root.Children.Select(c => Child(c, name)).FirstOrDefault(c => c is not null);

    /// <summary>From the entry through the start button to a running race.</summary>
    private UIDuiJueFightPanel StartDuel()
    {
        Tap(Child(rig.World.Scenes.Find(MainScene.MainPanelPath), DuelLinks.EntryName));
        Assert.True(rig.StepUntil(() => Shown(UIDuiJuePanel.PanelName) is not null, 2));
        rig.Step(3);
        Tap(Child(Shown(UIDuiJuePanel.PanelName), "btnStartFight"));
        rig.Step(3);
        Assert.Null(Shown(UIDuiJuePanel.PanelName));
        var match = Shown(UIDuiJueFightPanel.PanelName)!.GetComponent<UIDuiJueFightPanel>()!;
        Assert.True(rig.StepUntil(() => match.isStart, 10));
        return match;
    }

    /// <summary>The result closes: the match and its fighters go, the duel screen opens again and the hero is back.</summary>
    private void CloseResult(UIDuiJueFightPanel match)
    {
        var me = match.Me!;
        Tap(Child(Shown(UIDuiJueFightResultPanel.PanelName), "btnClose"));
        rig.Step(3);
        Assert.NotNull(Shown(UIDuiJuePanel.PanelName));
        Assert.Null(Shown(UIDuiJueFightResultPanel.PanelName));
        Assert.False(match.IsAlive);
        Assert.False(me.IsAlive);
    }

    [Fact]
    public void A_softened_opponent_loses_the_full_race_and_the_win_pays_once()
    {
        ReadyPlayer(streak: 3);
        var match = StartDuel();
        Assert.Equal((1, 4), (Record.GetTotalCnt(), Record.GetReleaseFreeDuiJueCnt()));
        Assert.NotNull(match.Me!.zhuJueSpine);
        Assert.NotNull(match.Enemy!.zhuJueSpine);
        rig.StepSeconds(4);
        Assert.False(match.JumpFightBtn!.ActiveSelf);

        Assert.True(rig.StepUntil(() => Shown(UIDuiJueFightResultPanel.PanelName) is not null, 40));
        rig.Step(5);

        Assert.True(match.Me.Damage > match.Enemy.Damage && match.Enemy.Damage > 0);
        Assert.Equal((1, 1, 0), (Record.GetTotalCnt(), Record.GetWinCnt(), Record.GetContinueFailCnt()));
        var paid = PlayerData.GetCurrency().GetValue(CurrencyEnum.YanWuLing);
        Assert.True(paid >= 10);
        match.StopFight(true);
        match.OnJumpFightClick();
        CloseResult(match);
        Assert.Equal((1, 1), (Record.GetTotalCnt(), Record.GetWinCnt()));
        Assert.Equal(paid, PlayerData.GetCurrency().GetValue(CurrencyEnum.YanWuLing));
    }

    [Fact]
    public void A_surrender_loses_at_once_whatever_the_damage()
    {
        ReadyPlayer(streak: 3);
        var match = StartDuel();
        rig.StepSeconds(2);

        match.FightFail();
        rig.Step(2);
        rig.World.Scenes.Find("Canvas/" + UIDailogPanel.PanelName)!.GetComponent<UIDailogPanel>()!.OkCall();

        Assert.True(rig.StepUntil(() => Shown(UIDuiJueFightResultPanel.PanelName) is not null, 2));
        Assert.Equal((1, 0, 4), (Record.GetTotalCnt(), Record.GetWinCnt(), Record.GetContinueFailCnt()));
        Assert.Equal(0, PlayerData.GetCurrency().GetValue(CurrencyEnum.YanWuLing));
        CloseResult(match);
    }

    [Fact]
    public void The_skip_shows_after_three_seconds_to_a_player_with_a_full_clear_and_ends_the_race_with_the_estimate()
    {
        ReadyPlayer(fullClears: 1);
        var match = StartDuel();
        rig.StepSeconds(1);
        Assert.False(match.JumpFightBtn!.ActiveSelf);
        rig.StepSeconds(2.5);
        Assert.True(match.JumpFightBtn.ActiveSelf);
        long before = match.Me!.Damage;

        Tap(match.JumpFightBtn);

        Assert.True(rig.StepUntil(() => Shown(UIDuiJueFightResultPanel.PanelName) is not null, 2));
        Assert.True(match.Me.Damage > before + (long)(match.Me.Power * 20));
        Assert.Equal(1, Record.GetTotalCnt());
        Assert.Equal(1, Record.GetWinCnt() + Record.GetContinueFailCnt());
        CloseResult(match);
    }

    [Fact]
    public void The_skip_goes_in_the_last_three_seconds()
    {
        ReadyPlayer(fullClears: 1);
        var match = StartDuel();
        rig.StepSeconds(4);
        Assert.True(match.JumpFightBtn!.ActiveSelf);

        Assert.True(rig.StepUntil(() => match.countTimer <= 2.9f, 40));

        Assert.False(match.JumpFightBtn.ActiveSelf);
    }

    [Fact]
    public void Cancelling_the_search_spends_no_duel()
    {
        ReadyPlayer();
        Tap(Child(rig.World.Scenes.Find(MainScene.MainPanelPath), DuelLinks.EntryName));
        Assert.True(rig.StepUntil(() => Shown(UIDuiJuePanel.PanelName) is not null, 2));
        rig.Step(3);
        Tap(Child(Shown(UIDuiJuePanel.PanelName), "btnStartFight"));
        rig.Step(3);

        Tap(Child(Shown(UIDuiJueFightPanel.PanelName), "btnCancel"));
        rig.StepSeconds(4);

        Assert.Null(Shown(UIDuiJueFightPanel.PanelName));
        Assert.Equal((0, 5), (Record.GetTotalCnt(), Record.GetReleaseFreeDuiJueCnt()));
    }
}
