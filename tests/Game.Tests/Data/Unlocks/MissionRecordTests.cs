/*
 * Checks the stored mission chain: the current mission, its counter, the kill tallies and the done
 * flag, for the most part without a tracker. The constructor supplies three rows; a test may
 * replace them or write a record of its own with StoreRecord, in either case before Start loads
 * them. Restart writes the pending saves and loads again, so checks made after it see what was
 * really stored. Chain looks the module up on each use and therefore stays valid across a restart.
 */
using System.Text.Json;
using Game.Data;

namespace Game.Tests.Data.Unlocks;

[Collection(PlayerDataCollection.Name)]
public sealed class MissionRecordTests : UnlockTest
{
    /// <summary>
    /// The ids are out of numeric order on purpose: the chain must go 101, 205, 150 by row, where
    /// sorting by id would put 150 second.
    /// </summary>
    private static readonly MissionRow[] ThreeMissions =
    [
        new(101, EMissionType.UpgradeShop, 0, 1),
        new(205, EMissionType.UpgradeShop, 0, 2),
        new(150, EMissionType.UpgradeShop, 0, 3),
    ];

    /// <summary>
    /// xUnit creates a new instance for each test case, so these rows are in place before the test
    /// body, which can still replace them.
    /// </summary>
    public MissionRecordTests() => Tables.Missions = ThreeMissions;

    /// <summary>
    /// The property names of the anonymous object are the field names in the stored JSON, so they
    /// must match what the Mission module reads.
    /// </summary>
    private void StoreRecord(object record) => World.Storage.Files[nameof(DataEnum.Mission)] = JsonSerializer.Serialize(record);

    [Fact]
    public void A_fresh_chain_starts_at_the_first_row_and_follows_the_row_order()
    {
        Start();
        var visited = new List<int> { Chain.GetCurMissionId() };

        Chain.NextMission();
        visited.Add(Chain.GetCurMissionId());
        Chain.NextMission();
        visited.Add(Chain.GetCurMissionId());

        Assert.Equal([101, 205, 150], visited);
        Assert.False(Chain.CheckMissionDone());
    }

    [Fact]
    public void Moving_on_from_the_last_mission_keeps_it_marks_the_chain_done_zeroes_the_counter_and_reports_it()
    {
        // Starts on the last row with a counter of 4, so a counter of 0 afterwards proves that it
        // was reset.
        StoreRecord(new { curMissionId = 150, curMissionTarValue = 4 });
        Start();

        Chain.NextMission();
        Restart();

        Assert.Equal((150, 0, true), (Chain.GetCurMissionId(), Chain.GetTarValue(), Chain.CheckMissionDone()));
        // Views outlives the restart, so this exact list also shows that loading a finished chain
        // does not report it a second time.
        Assert.Equal(["event main_mission_150", "guanqia 150 1 0"], Views.Reports);
    }

    [Fact]
    public void Kills_count_per_enemy_kind_across_missions_until_the_record_is_wiped()
    {
        Start();
        Chain.AddDefeatValue(10010);
        Chain.NextMission();
        Chain.AddDefeatValue(10010);
        Chain.AddDefeatValue(10020);
        Restart();

        // The boar tally reaches 2 across a mission change, so NextMission leaves tallies alone.
        // An enemy never killed reads 0 instead of failing.
        Assert.Equal((2, 1, 0), (Chain.GetDefeatValue(10010), Chain.GetDefeatValue(10020), Chain.GetDefeatValue(10030)));

        Chain.ClearData();
        Assert.Equal((101, 0), (Chain.GetCurMissionId(), Chain.GetDefeatValue(10010)));
    }

    [Fact]
    public void Of_two_stored_entries_for_one_enemy_the_later_one_counts_on()
    {
        // The later entry replaces the earlier one: 2 + 1 = 3. Adding the entries up would give 8,
        // and keeping the first would give 6.
        StoreRecord(new
        {
            curMissionId = 101,
            defeatProgress = new[] { new { enemyId = 7, progress = 5 }, new { enemyId = 7, progress = 2 } },
        });
        Start();

        Chain.AddDefeatValue(7);

        Assert.Equal(3, Chain.GetDefeatValue(7));
    }

    [Fact]
    public void A_done_chain_whose_table_gained_rows_resumes_at_its_last_mission_then_follows_the_new_rows()
    {
        Tables.Missions = ThreeMissions[..2];
        Start();
        Chain.NextMission();
        // The first call moves from 101 to 205; this one finds no further row, so it stays on 205
        // and sets the done flag.
        Chain.NextMission();
        Assert.True(Chain.CheckMissionDone());

        // The longer table only takes effect through Restart. The chain then goes back to 205,
        // already claimed, and needs one more NextMission to reach the new row 150.
        Tables.Missions = ThreeMissions;
        Restart();

        Assert.False(Chain.CheckMissionDone());
        Assert.Equal(205, Chain.GetCurMissionId());
        Chain.NextMission();
        Assert.Equal(150, Chain.GetCurMissionId());
    }

    /// <summary>
    /// The table holds 1, 2 and 4. A stored 3 moves up to 4 and 0 moves up to 1; nothing lies above
    /// 9, so the chain rests on the last row, 4, as done, whatever the stored flag said.
    /// </summary>
    [Theory]
    [InlineData("a mission taken out of the middle", 3, false, 4, false)]
    [InlineData("a mission taken out after the chain was done", 9, true, 4, true)]
    [InlineData("a stored mission beyond the table", 9, false, 4, true)]
    [InlineData("a mission before the first", 0, false, 1, false)]
    public void A_stored_mission_the_table_lacks_resumes_the_chain_at_the_first_unclaimed_one(
        string what, int stored, bool done, int resumed, bool chainDone)
    {
        Tables.Missions = [new(1, EMissionType.UpgradeShop, 0, 1), new(2, EMissionType.UpgradeShop, 0, 2), new(4, EMissionType.UpgradeShop, 0, 3)];
        StoreRecord(new { curMissionId = stored, isAllFinish = done });
        using var log = Engine.Diagnostics.Log.Capture();

        Start();

        // The case description is passed as the failure message, so a failing row can be told
        // apart.
        Assert.True((resumed, chainDone) == (Chain.GetCurMissionId(), Chain.CheckMissionDone()), what);
        Assert.Contains(log.Errors, line => line.Contains("mission " + stored, StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(false, 1, false, false)]
    [InlineData(true, 1, false, true)]
    [InlineData(true, 0, false, false)]
    [InlineData(true, 1, true, false)]
    public void The_red_dot_shows_a_claimable_mission_while_the_tracker_is_on_screen(
        bool tracker, int shopLv, bool chainDone, bool red)
    {
        // The only row needs shop level 1, so shopLv 1 makes it claimable and 0 does not. Red
        // needs all three at once: a started tracker, a met need and a chain that is not done.
        Tables.Missions = [ThreeMissions[0]];
        Live.ShopLv = shopLv;
        Start();
        if (chainDone) Chain.SetAllFinishState(true);
        if (tracker) StartTracker();

        Assert.Equal(red, Chain.CheckRed(""));
        Assert.Equal(red, Chain.RunRed(""));
    }
}
