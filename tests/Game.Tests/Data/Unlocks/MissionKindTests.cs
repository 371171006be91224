/*
 * Drives a real MissionRunner over tiny mission tables and checks how the mission types count
 * progress, when a mission is complete and what the tracker draws. A test fills Tables and Live,
 * then calls Start, which turns the tables into readers and builds the modules, then StartTracker,
 * which loads the current mission. From there it raises events on the process-wide EventManager
 * and reads the runner's progress text or the draws kept in Views. Table changes made after Start
 * have no effect until the next Start or Restart, while Live values can change mid-test but need
 * their event raised to reach the tracker.
 */
using Game.Core;
using Game.Data;

namespace Game.Tests.Data.Unlocks;

[Collection(PlayerDataCollection.Name)]
public sealed class MissionKindTests : UnlockTest
{
    private const int Boar = 10010;
    private const int Wolf = 10020;
    private const int Sword = 9001;

    /// <summary>
    /// The count is raised before the event, so a tracker that redraws on EnemyDead already finds
    /// the new total. The id travels as culture-invariant text.
    /// </summary>
    private static void Kill(int enemyId)
    {
        Chain.AddDefeatValue(enemyId);
        EventManager.Instance().EventTrigger(KW_EventType.EnemyDead, enemyId.ToString(System.Globalization.CultureInfo.InvariantCulture), "", "");
    }

    /// <summary>
    /// Needs a current mission: after Stop, or when the stored mission is not in the table,
    /// GetCurMission returns null and this throws.
    /// </summary>
    private static string Progress(MissionRunner runner) => runner.GetCurMission()!.GetMissionFinishCnt();

    // Level 5; the shop mission has no progress of its own.
    [Theory]
    [InlineData(0, false)]
    [InlineData(4, true)]
    [InlineData(5, false)]
    [InlineData(6, false)]
    public void A_mission_bound_to_a_level_the_run_has_gone_beyond_is_complete(int bindLv, bool complete)
    {
        // The run stands at level 5, so only the binding to 4 is behind it. Level 5 itself is not
        // yet passed, and 0 means no binding even though it is less than 5.
        Tables.Missions = [new MissionRow(1, EMissionType.UpgradeShop, 0, 9, BindLv: bindLv)];
        Live.CurLevel = 5;
        Start();

        var runner = StartTracker();

        Assert.Equal(complete, runner.CheckCurMissionCondition());
        // Completion through the level also fills the text up to the need, 9 of 9, where the count
        // alone would show 1.
        Assert.Equal(complete ? "(9/9)" : "(1/9)", Progress(runner));
    }

    [Theory]
    [InlineData(EMissionComputeType.FromGameStart, "(3/5)")]
    [InlineData(EMissionComputeType.FromMissionStart, "(1/5)")]
    public void Kills_count_over_the_chain_or_from_the_mission_start(EMissionComputeType compute, string progress)
    {
        // The first row only gives the chain something to do while two kills are made before the
        // second row, the one under test, begins.
        Tables.Missions =
        [
            new MissionRow(1, EMissionType.DefeatEnemy, Boar, 5, EMissionComputeType.FromMissionStart),
            new MissionRow(2, EMissionType.DefeatEnemy, Boar, 5, compute),
        ];
        Start();
        var runner = StartTracker();
        Kill(Boar);
        Kill(Boar);

        // Moves to mission 2 with two boars already on the chain's tally. The next boar makes 2 +
        // 1 = 3 from the game start but 1 from the mission start; the wolf has another id and adds
        // to neither.
        runner.SwitchMission();
        Kill(Boar);
        Kill(Wolf);

        Assert.Equal(progress, Progress(runner));
    }

    [Fact]
    public void Kills_of_other_enemy_kinds_do_not_redraw_the_tracker()
    {
        Tables.Missions = [new MissionRow(1, EMissionType.DefeatEnemy, Boar, 5, EMissionComputeType.FromMissionStart)];
        Start();
        StartTracker();
        // Drops the draw made while the tracker started, so the list holds only what the kills
        // cause.
        Views.Tracker.Clear();

        Kill(Wolf);
        // An id that does not parse must be passed over like a foreign enemy, without a draw.
        EventManager.Instance().EventTrigger(KW_EventType.EnemyDead, "not a number", "", "");
        Kill(Boar);

        Assert.Equal(["1 open"], Views.Tracker);
    }

    [Fact]
    public void Counting_from_the_mission_start_survives_a_restart()
    {
        // The need of 2 is met by one kill on each side of the restart, so the mission completes
        // only if the first kill was stored with the record.
        Tables.Missions = [new MissionRow(1, EMissionType.DefeatEnemy, Boar, 2, EMissionComputeType.FromMissionStart)];
        Start();
        StartTracker();
        Kill(Boar);

        Restart();
        var runner = StartTracker();
        Kill(Boar);

        Assert.True(runner.CheckCurMissionCondition());
    }

    [Fact]
    public void Learning_an_art_is_one_step_whatever_the_row_asks()
    {
        // The row asks for 7, yet the text must show a need of 1: for this type the art is either
        // learned or not.
        Tables.Missions = [new MissionRow(1, EMissionType.LearnWuXue, 30020, 7)];
        Start();
        var runner = StartTracker();
        Assert.Equal("(0/1)", Progress(runner));

        // The art has to be known before the event is raised, because the event only prompts the
        // tracker to look again.
        Live.Arts[30020] = 1;
        EventManager.Instance().EventTrigger(KW_EventType.WuXueLearn, "30020", "", "");

        Assert.Equal("(1/1)", Progress(runner));
        Assert.Equal(["1 open", "1 complete"], Views.Tracker);
    }

    [Fact]
    public void A_mission_already_complete_when_loaded_shows_its_done_toast_once()
    {
        Tables.Missions = [new MissionRow(1, EMissionType.UpgradeShop, 0, 1), new MissionRow(2, EMissionType.UpgradeShop, 0, 1)];
        Start();
        StartTracker();
        // The toast belongs to the load in StartTracker. The mission is still complete when these
        // two events arrive, and neither may show it again.
        EventManager.Instance().EventTrigger(KW_EventType.ShopUpgrade, "", "", "");
        EventManager.Instance().EventTrigger(KW_EventType.FlushLevel, "", "", "");

        var toast = "toast " + Runner.GetCurMission()!.GetMissionDesc() + "<#5D9343>(" + LangLookup.Lang1("done") + ")</color>";
        Assert.Equal([toast], World.Views.Shown);
    }

    [Fact]
    public void Equipment_worn_before_the_mission_completes_it_and_it_stays_complete()
    {
        Tables.Missions = [new MissionRow(1, EMissionType.WearEquipment, Sword, 1), new MissionRow(2, EMissionType.WearEquipment, Sword, 1)];
        // Worn before the modules are even built, so no equip event ever reaches the tracker; the
        // mission has to look at the equipment when it loads.
        Live.ArmourEquipId = Sword;
        Start();
        var runner = StartTracker();
        Assert.True(runner.CheckCurMissionCondition());

        // Takes the sword off, tells the tracker and restarts. Live equipment can no longer
        // satisfy the mission, so the final check passes only if completion itself was stored.
        Live.ArmourEquipId = 0;
        EventManager.Instance().EventTrigger(KW_EventType.WearEquipChange, "", "", "");
        Restart();
        runner = StartTracker();

        Assert.True(runner.CheckCurMissionCondition());
    }

    [Fact]
    public void Bag_upgrades_and_market_levels_are_read_from_the_unlock_counters()
    {
        // For the market row the type argument is the unlock counter to read. Key 2 of
        // Live.Fangshi is the level behind FangShi_DangPuLevel, so 3 there gives (3/3), while one
        // bag upgrade out of two gives (1/2).
        Tables.Missions =
        [
            new MissionRow(1, EMissionType.UpgradeBag, 0, 2),
            new MissionRow(2, EMissionType.UpgradeFangShi, (int)XianZhiEnum.FangShi_DangPuLevel, 3),
        ];
        Live.Fangshi[2] = 3;
        Start();
        var runner = StartTracker();
        PlayerData.FinishiXianzhi(XianZhiEnum.UpgradeBagCnt, 1);
        EventManager.Instance().EventTrigger(KW_EventType.BagUpgrade, "", "", "");
        Assert.Equal("(1/2)", Progress(runner));

        runner.SwitchMission();

        Assert.Equal("(3/3)", Progress(runner));
    }

    /// <summary>
    /// The type table offers guides 10k and 10k + 1 with a 0 between them. The shop type yields 40
    /// and 41, so the 0 is left out; guide 2 fits no such pair and must come from the mission
    /// itself.
    /// </summary>
    [Theory]
    [InlineData(EMissionType.UpgradeWuXue, "2 after 1s")]
    [InlineData(EMissionType.UpgradeShop, "40,41 after 1s")]
    public void The_go_button_runs_the_mission_s_own_guide_or_else_its_kind_s_guides(EMissionType type, string guide)
    {
        Tables.Missions = [new MissionRow(1, type, 30010, 9)];
        Start();
        var runner = StartTracker();

        runner.GoMission();

        Assert.Equal([guide], Views.Guides);
    }

    [Fact]
    public void A_stopped_tracker_no_longer_follows_its_mission_s_events()
    {
        Tables.Missions = [new MissionRow(1, EMissionType.UpgradeShop, 0, 5)];
        Start();
        var runner = StartTracker();
        runner.Stop();
        // Cleared after Stop, so that only draws caused by the later events could fill the list.
        Views.Tracker.Clear();

        EventManager.Instance().EventTrigger(KW_EventType.ShopUpgrade, "", "", "");
        EventManager.Instance().EventTrigger(KW_EventType.FlushLevel, "", "", "");

        Assert.Empty(Views.Tracker);
        Assert.Null(runner.GetCurMission());
    }

    [Fact]
    public void A_current_mission_missing_from_the_table_is_logged_and_nothing_is_tracked()
    {
        // The record must be in storage before Start, which is when the chain loads it. The log
        // capture is opened before Start too, so an error raised during loading is caught.
        World.Storage.Files[nameof(DataEnum.Mission)] = """{ "curMissionId": 77 }""";
        Tables.Missions = [new MissionRow(1, EMissionType.UpgradeShop, 0, 5)];
        using var log = Engine.Diagnostics.Log.Capture();
        Start();

        var runner = StartTracker();

        Assert.Contains(log.Errors, e => e.Contains("77"));
        Assert.Null(runner.GetCurMission());
        Assert.False(runner.ClaimReward(77));
        // Every mission below 77 was claimed: the chain is done at the table's last.
        Assert.Equal((1, true), (Chain.GetCurMissionId(), Chain.CheckMissionDone()));
    }
}
