/*
 * Drives duels by tapping controls and stepping game time, then reads the outcome from the match
 * panel, the stored duel record and the currency. A test first calls ReadyPlayer, because the
 * record must be in place before the duel screen opens. It then either takes StartDuel to a
 * running race, or taps the start button itself when the search or the introduction is what
 * matters. The record, the currency and the stage are static state shared with the game, so the
 * rig is built for each test and disposed after it.
 */
using Engine.Objects;
using Engine.UI;
using Game.Core;
using Game.Data;
using Game.Fight;
using Game.Modes;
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
    private readonly DuelRig duel = new();

    public void Dispose() => duel.Dispose();

    private StartupRig Rig => duel.Rig;

    private static DuiJue Record => DuelRig.Record;

    private void ReadyPlayer(int streak = 0, int fullClears = 0) => duel.ReadyPlayer(streak, fullClears);

    private GameObject? Shown(string name) => duel.Shown(name);

    private static void Tap(GameObject? control) => DuelRig.Tap(control);

    private static GameObject? Child(GameObject? root, string name) => DuelRig.Child(root, name);

    private UIDuiJueFightPanel StartDuel() => duel.StartDuel();

    /// <summary>The result closes: the match and its fighters go, the duel screen opens again and the hero is back.</summary>
    private void CloseResult(UIDuiJueFightPanel match)
    {
        // The fighter is taken from the match before the tap, so that its end can be checked once
        // the match is gone.
        var me = match.Me!;
        Tap(Child(Shown(UIDuiJueFightResultPanel.PanelName), "btnClose"));
        Rig.Step(3);
        Assert.NotNull(Shown(UIDuiJuePanel.PanelName));
        Assert.Null(Shown(UIDuiJueFightResultPanel.PanelName));
        Assert.False(match.IsAlive);
        Assert.False(me.IsAlive);
        Assert.True(DuelStage.Fight!.HeroFigure!.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void A_softened_opponent_loses_the_full_race_and_the_win_pays_once()
    {
        ReadyPlayer(streak: 3);
        var match = StartDuel();
        // ReadyPlayer stores five free duels; the start has already booked one, leaving four,
        // before any result is known.
        Assert.Equal((1, 4), (Record.GetTotalCnt(), Record.GetReleaseFreeDuiJueCnt()));
        Assert.NotNull(match.Me!.zhuJueSpine);
        Assert.NotNull(match.Enemy!.zhuJueSpine);
        Rig.StepSeconds(4);
        // Without a full clear the skip stays hidden even after four seconds, past the three at
        // which it shows to a player who has one.
        Assert.False(match.JumpFightBtn!.ActiveSelf);

        Assert.True(Rig.StepUntil(() => Shown(UIDuiJueFightResultPanel.PanelName) is not null, 40));
        Rig.Step(5);

        Assert.True(match.Me.Damage > match.Enemy.Damage && match.Enemy.Damage > 0);
        // The stored streak of three losses is back at 0 after the win, and the total still counts
        // this duel once.
        Assert.Equal((1, 1, 0), (Record.GetTotalCnt(), Record.GetWinCnt(), Record.GetContinueFailCnt()));
        var paid = PlayerData.GetCurrency().GetValue(CurrencyEnum.YanWuLing);
        Assert.True(paid >= 10);
        // Both calls come after the race has ended. The counts and the currency are compared again
        // below, so a second settlement would show there.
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
        Rig.StepSeconds(2);

        match.FightFail();
        Rig.Step(2);
        Rig.World.Scenes.Find("Canvas/" + UIDailogPanel.PanelName)!.GetComponent<UIDailogPanel>()!.OkCall();

        Assert.True(Rig.StepUntil(() => Shown(UIDuiJueFightResultPanel.PanelName) is not null, 2));
        // The surrender is booked as one more loss in a row, 3 + 1 = 4, and the duel stays spent.
        Assert.Equal((1, 0, 4), (Record.GetTotalCnt(), Record.GetWinCnt(), Record.GetContinueFailCnt()));
        Assert.Equal(0, PlayerData.GetCurrency().GetValue(CurrencyEnum.YanWuLing));
        CloseResult(match);
    }

    [Fact]
    public void The_skip_shows_after_three_seconds_to_a_player_with_a_full_clear_and_ends_the_race_with_the_estimate()
    {
        ReadyPlayer(fullClears: 1);
        var match = StartDuel();
        Rig.StepSeconds(1);
        Assert.False(match.JumpFightBtn!.ActiveSelf);
        Rig.StepSeconds(2.5);
        Assert.True(match.JumpFightBtn.ActiveSelf);
        long before = match.Me!.Damage;

        Tap(match.JumpFightBtn);

        Assert.True(Rig.StepUntil(() => Shown(UIDuiJueFightResultPanel.PanelName) is not null, 2));
        // The estimate is added on top of the damage already dealt, and must exceed twenty times
        // the fighter's power.
        Assert.True(match.Me.Damage > before + (long)(match.Me.Power * 20));
        Assert.Equal(1, Record.GetTotalCnt());
        // With no losing streak either side may win. A win makes this sum 1 + 0 and a loss 0 + 1,
        // so 1 means that a single outcome was booked.
        Assert.Equal(1, Record.GetWinCnt() + Record.GetContinueFailCnt());
        CloseResult(match);
    }

    [Fact]
    public void The_skip_goes_in_the_last_three_seconds()
    {
        ReadyPlayer(fullClears: 1);
        var match = StartDuel();
        Rig.StepSeconds(4);
        Assert.True(match.JumpFightBtn!.ActiveSelf);

        // Waiting for 2.9 rather than 3 puts the check just past the limit, when the button must
        // already be hidden.
        Assert.True(Rig.StepUntil(() => match.countTimer <= 2.9f, 40));

        Assert.False(match.JumpFightBtn.ActiveSelf);
    }

    [Fact]
    public void Cancelling_the_search_spends_no_duel()
    {
        ReadyPlayer();
        Tap(Child(duel.OpenDuelScreen(), "btnStartFight"));
        Rig.Step(3);

        Tap(Child(Shown(UIDuiJueFightPanel.PanelName), "btnCancel"));
        // The wait would let an uncancelled search find its opponent and spend a duel, so the
        // unchanged counts below mean something.
        Rig.StepSeconds(4);

        Assert.Null(Shown(UIDuiJueFightPanel.PanelName));
        Assert.Equal((0, 5), (Record.GetTotalCnt(), Record.GetReleaseFreeDuiJueCnt()));
    }

    [Fact]
    public void A_duel_whose_allowance_ran_out_during_the_search_does_not_start()
    {
        // One free duel and nothing else, so a single booking empties the allowance.
        duel.ReadyPlayer(free: 1, ads: 0, extra: 0);
        Tap(Child(duel.OpenDuelScreen(), "btnStartFight"));
        Rig.Step(3);
        // Spends the last duel behind the search's back. The total of 1 checked below is this
        // call's, with neither a win nor a loss beside it.
        Assert.True(Record.ExecuteDuiJue());

        Rig.StepSeconds(4);

        Assert.Null(Shown(UIDuiJueFightPanel.PanelName));
        Assert.Equal((1, 0), (Record.GetTotalCnt(), Record.GetWinCnt() + Record.GetContinueFailCnt()));
        Assert.True(DuelStage.Fight!.HeroFigure!.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void A_fighter_whose_figure_never_loads_holds_the_introduction_only_for_a_while()
    {
        ReadyPlayer();
        // Replaced after the player is ready and before the search, so the fighters' figures are
        // requested from this loader. The rig's Dispose resets the link.
        FightLinks.Prefabs = new NeverLoads();
        Tap(Child(duel.OpenDuelScreen(), "btnStartFight"));
        Rig.Step(3);
        var match = Shown(UIDuiJueFightPanel.PanelName)!.GetComponent<UIDuiJueFightPanel>()!;

        // After six seconds the introduction must still be waiting; the race then has to start
        // although no figure ever arrives.
        Rig.StepSeconds(6);
        Assert.True(Child(match.Match, "Loading")!.ActiveSelf);
        Assert.False(match.isStart);

        Assert.True(Rig.StepUntil(() => match.isStart, 10));
    }

    private sealed class NeverLoads : IPrefabLoader
    {
        /// <summary>
        /// The callback is never invoked, so a caller waiting for its figure gets neither an object
        /// nor an error.
        /// </summary>
        public void LoadPrefab(string path, GameObject? parent, Action<GameObject> loaded) { }
    }
}
