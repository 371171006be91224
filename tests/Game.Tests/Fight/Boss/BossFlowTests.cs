/*
 * Follows boss fights from the summons to the return of the level's minion, with StepFor moving
 * the fight's time forward. StartBossFight starts the stage, summons the boss and steps 0.6
 * seconds. The fight then ends through a killing hit or through OnBossFightFinish(false), a result
 * screen is asked for through FightLinks.OpenScreen, and ExitBoss gives the stage back. Hud,
 * StageEvents and OpenScreens record what happened and in which order.
 */
using Game.Data;
using Game.Fight;
using Game.Tests.Data;

namespace Game.Tests.Fight.Boss;

[Collection(PlayerDataCollection.Name)]
public sealed class BossFlowTests : BossFightTest
{
    [Fact]
    public void A_won_boss_fight_advances_the_level_shows_the_win_screen_after_four_seconds_and_leaves_to_the_next_level_s_minion()
    {
        var boss = StartBossFight();
        Assert.Equal(["Init(40010)", "StartTime"], Hud.Calls);
        Assert.Same(boss, Hud.Actor);
        Assert.True(Fight.BossPanel!.ActiveSelf);
        Assert.Equal(Fight.BossPlatformY, PlatformY, 3);
        Assert.Equal(["bossBGM.mp3"], Audio.Music);

        // The hit is large enough to kill the boss outright. The finish event is raised at once,
        // while the level change and the win screen wait.
        Creator.Hurt(1e6f, false);
        Assert.Equal(["StartFight", "BossFightFinish"], StageEvents);
        // Stops just short of the four seconds: no screen is open and the level is still 1. The
        // next 0.5 brings the total to 4.4, past the delay.
        StepFor(3.9);
        Assert.Empty(OpenScreens);
        Assert.Equal(1, Level.GetCurLevel());

        StepFor(0.5);
        var win = Assert.Single(Panels.GameObject.GetComponentsInChildren<RecordingWinPanel>());
        // The win screen gets the level that was beaten, 1, although the run has already moved on
        // to 2.
        Assert.Equal((BoarKing, 1), win.Shown);
        Assert.Equal(2, Level.GetCurLevel());
        Assert.Equal(2, Fight.CurLevel);
        Assert.Equal("FlushLevel", StageEvents[^1]);
        Assert.Contains(Audio.Played, s => s.Name == "win.mp3");

        Fight.ExitBoss();
        // Gives the platform time to travel back to 0 and the minion time to appear.
        StepFor(0.6);
        Assert.False(Fight.BossPanel.ActiveSelf);
        Assert.Equal(0f, PlatformY, 3);
        Assert.Equal(Guard, Enemy.ConfigId);
        Assert.Equal("BGM.mp3", Audio.Music[^1]);
        Assert.False(Fight.IsInBossFight);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_lost_boss_fight_opens_the_fail_screen_at_once_and_leaves_to_the_same_level_s_minion(bool surrendered)
    {
        StartBossFight();
        // Lets the fight run on for a while first; an early and a later loss must end alike.
        if (surrendered) StepFor(2);

        Fight.OnBossFightFinish(false);
        StepFor(1);

        Assert.Equal([FightMgr.BossFailPanelName], OpenScreens);
        Assert.Contains(Audio.Played, s => s.Name == "fail.mp3");
        Assert.Equal(1, Level.GetCurLevel());
        Fight.ExitBoss();
        StepFor(0.6);
        Assert.Equal(Boar, Enemy.ConfigId);
        // FlushLevel is absent because a lost fight leaves the level unchanged.
        Assert.Equal(["StartFight", "BossFightFinish", "ExitFight"], StageEvents);
    }

    [Fact]
    public void The_fight_asks_its_own_link_for_its_screens_and_goes_on_whatever_the_link_does()
    {
        var asked = new List<string>();
        // Replaces the link set by the base constructor with one that opens nothing. Leaving the
        // fight must not depend on a screen having appeared.
        FightLinks.OpenScreen = (name, _) => asked.Add(name);
        StartBossFight();

        Fight.OnBossFightFinish(false);
        StepFor(1);
        Fight.ExitBoss();
        StepFor(0.6);

        Assert.Equal([FightMgr.BossFailPanelName], asked);
        Assert.Empty(OpenScreens);
        Assert.Equal(Boar, Enemy.ConfigId);
    }

    [Fact]
    public void A_surrender_confirmed_after_the_kill_changes_nothing()
    {
        StartBossFight();
        Creator.Hurt(1e6f, false);
        // The kill has already decided the fight, so this call must raise no second finish event
        // and open no fail screen.
        Fight.OnBossFightFinish(false);
        StepFor(4.5);

        Assert.Equal([FightMgr.BossWinPanelName], OpenScreens);
        Assert.Equal(2, Level.GetCurLevel());
        Assert.Single(StageEvents, "BossFightFinish");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_time_limit_starts_once_the_platform_has_arrived_and_the_boss_stands_whichever_is_later(bool slowBoss)
    {
        StartStage();
        // Holds back the boss's prefab until Release, so the platform arrives first. In the other
        // case the boss is ready before the platform.
        if (slowBoss) Prefabs.Holds = path => path == KingPath;
        Fight.StartBoss(BoarKing);
        StepFor(0.3);
        Assert.DoesNotContain("StartTime", Hud.Calls);

        // At 0.7 seconds the platform has arrived. With the boss still held back not even Init has
        // been called; once released, Init and StartTime follow in the same order as in the normal
        // case.
        StepFor(0.4);
        if (slowBoss)
        {
            Assert.Empty(Hud.Calls);
            Prefabs.Release();
            StepFor(0.1);
        }
        Assert.Equal(["Init(40010)", "StartTime"], Hud.Calls);
    }

    [Fact]
    public void Beating_the_last_level_passes_the_run_and_leaving_asks_for_the_missing_result_screen_without_harm()
    {
        // Two steps take the run from level 1 to 3, the last. Winning there marks the run as
        // passed and leaves CurLevel at 3.
        Level.NextLevel();
        Level.NextLevel();
        StartBossFight();
        Creator.Hurt(1e6f, false);
        StepFor(4.5);
        Assert.True(Level.IsPassLv());
        Assert.Equal(3, Fight.CurLevel);

        Fight.ExitBoss();
        StepFor(1);

        // The result panel cannot be opened in this set-up, so the request shows only as a log
        // entry with its name, and the minion still returns.
        Assert.True(Logged.Contains(FightMgr.PassLvResultPanelName));
        Assert.Equal(Boar, Enemy.ConfigId);
    }

    [Fact]
    public void A_boss_that_lands_after_its_fight_was_left_never_takes_the_stage()
    {
        StartStage();
        // The fight is lost and left while the boss is still loading. When the load completes
        // after the exit, the late boss must be dropped: no HUD call, and the minion keeps the
        // stage.
        Prefabs.Holds = path => path == KingPath;
        Fight.StartBoss(BoarKing);
        Fight.OnBossFightFinish(false);
        Fight.ExitBoss();
        StepFor(0.6);
        Prefabs.Release();
        StepFor(0.1);

        Assert.Empty(Hud.Calls);
        Assert.Equal(Boar, Enemy.ConfigId);
        Assert.False(Fight.BossPanel!.ActiveSelf);
    }
}
