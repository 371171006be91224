/*
 * Checks the level module: moving through the levels, the count over full clears, bounties for
 * catches, and repair of stored values out of range. The tables have three levels, and passing the
 * third counts as a full clear, which the module reports to the shared Later state. Tests reach a
 * case by calling NextLevel, by writing a Level record before Start, or by replacing the level
 * table.
 */
using Engine.Diagnostics;
using Game.Config;
using Game.Data;

namespace Game.Tests.Data.Progress;

[Collection(PlayerDataCollection.Name)]
public sealed class LevelTests : ProgressTest
{
    /// <summary>
    /// Reading holds the number within 1 to 11, but a rebirth steps on from the stored one: 0 reads
    /// as 1 and becomes 1, not 2, and 15 reads as 11 and goes round to 1.
    /// </summary>
    [Theory]
    [InlineData(5, 5, 6)]
    [InlineData(11, 11, 1)]
    [InlineData(15, 11, 1)]
    [InlineData(0, 1, 1)]
    public void The_fight_background_reads_within_its_eleven_and_moves_on_with_each_rebirth(int stored, int read, int nextRun)
    {
        World.Storage.Files["Level"] = "{\"curLevel\":2,\"fightBgId\":" + Text(stored) + "}";
        Start();
        Assert.Equal(read, Level.GetFightBGId());

        Level.Restart();

        Assert.Equal((1, false, nextRun), (Level.GetCurLevel(), Level.IsPassLv(), Level.GetFightBGId()));
    }

    /// <summary>
    /// The levels behind the current one are added to three for each full clear: two clears at
    /// level 3 give 2 + 2 x 3 = 8.
    /// </summary>
    [Theory]
    [InlineData(0, 2, 1)] // first run at level 2: one level passed
    [InlineData(2, 3, 2 + 2 * ProgressTables.PassLvId)]
    public void Levels_passed_over_all_runs_count_each_full_clear_as_the_whole_list(int clears, int level, int passed)
    {
        Later.PassLvCnt = clears;
        for (int i = 1; i < level; i++) Level.NextLevel();

        Assert.Equal(passed, Level.GetAllPassLevel());
    }

    [Fact]
    public void A_passed_run_counts_its_levels_as_full_clears_only()
    {
        // The third call passes the last level, and the two after it change nothing: there is one
        // clear, and the total is 3 with no levels of the current run added on top.
        for (int i = 0; i < 5; i++) Level.NextLevel();

        Assert.Equal(1, Later.PassLvCnt);
        Assert.Equal(ProgressTables.PassLvId, Level.GetAllPassLevel());
    }

    [Fact]
    public void A_level_without_a_bounty_counts_nothing_and_saves_nothing()
    {
        Level.NextLevel();
        World.Flush();
        // The writes of reaching level 2 are flushed and cleared first, so a write seen later
        // could come only from the catches. Level 2 has a target of 5 but a reward of 0, so seven
        // catches would have met it.
        World.Storage.Writes.Clear();
        TakeRaised();

        Level.AddCatchCnt(7);
        World.Flush();

        Assert.Equal(0, Level.GetCatch());
        Assert.Empty(TakeRaised());
        Assert.Empty(World.Storage.Writes);
    }

    [Fact]
    public void A_bounty_level_without_a_catch_target_pays_every_catch()
    {
        World.UseTables(ProgressTables.Build((type, json) => type == typeof(LevelHelper)
            ? "{\"root\":[{\"id\":1,\"reward_cnt\":100,\"kill_enemy_target_cnt\":0}]}"
            : json));
        using var log = Log.Capture();

        // With a target of 0 each call pays the reward of 100 once, whatever number it is given,
        // and the count stays at 0.
        Level.AddCatchCnt(7);
        Level.AddCatchCnt(7);

        Assert.Equal((0, 200), (Level.GetCatch(), (int)Silver));
        Assert.NotEmpty(log.Errors);
    }

    [Fact]
    public void A_stored_level_beyond_the_list_is_brought_back_to_its_last_level()
    {
        // The level is cut to 3 and the negative catch count raised to 0. The log is captured
        // before Start because the error is written while the record is read.
        World.Storage.Files["Level"] = "{\"curLevel\":99,\"catchCnt\":-4}";
        using var log = Log.Capture();

        Start();

        Assert.Equal((ProgressTables.PassLvId, 0), (Level.GetCurLevel(), Level.GetCatch()));
        Assert.Contains(log.Errors, e => e.Contains("curLevel"));
    }
}
