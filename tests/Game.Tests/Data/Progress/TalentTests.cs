/*
 * Checks when a talent is drawn, set up, removed and reloaded. Draws go through Talent.Restart or,
 * once a full clear is counted, through CheckTalentNeedRefresh; Seed just before a draw fixes its
 * roll, so the tests can name the talent they expect.
 */
using Engine.Diagnostics;
using Game.Data;

namespace Game.Tests.Data.Progress;

[Collection(PlayerDataCollection.Name)]
public sealed class TalentTests : ProgressTest
{
    [Fact]
    public void Before_a_full_clear_no_talent_is_drawn_and_no_kind_applies()
    {
        Talent.CheckTalentNeedRefresh();

        Assert.Equal(0, Talent.GetCurTalent());
        Assert.All(Enum.GetValues<ETalentType>(), kind => Assert.False(Talent.CurTalentIsTheType(kind)));
        Assert.Equal((0, 0f), (Talent.GetTalentValueInt(), Talent.GetTalentValueFloat()));
    }

    [Fact]
    public void A_rebirth_draw_that_lands_on_the_held_talent_moves_to_the_next()
    {
        Seed(2); // rolls 5 of 30: the first talent
        Talent.Restart();
        Assert.Equal(1, Talent.GetCurTalent());

        // The same seed repeats the roll for talent 1, which is now held, so the draw moves on to
        // talent 2.
        Seed(2);
        Talent.Restart();

        Assert.Equal(2, Talent.GetCurTalent());
        Assert.Equal((ETalentType.GetShengWangFanBei, 0.5f), (Talent.GetCurTalentType(), Talent.GetTalentValueFloat()));
    }

    [Fact]
    public void The_one_time_set_up_of_a_duel_talent_runs_once()
    {
        Seed(3); // rolls 27 of 30: the duel talent
        Talent.Restart();
        TakeCalls();

        Talent.InitTalent();
        Talent.InitTalent();

        Assert.Equal(["DuiJue.InitTalent"], TakeCalls());
    }

    [Fact]
    public void After_a_removal_the_next_start_after_a_full_clear_draws_again_and_tells_it()
    {
        // The count alone stands for a full clear; no level is played.
        Later.PassLvCnt = 1;
        Seed(2);
        Talent.CheckTalentNeedRefresh();
        Talent.RemoveTalent();
        // Drops the first draw's toast, so the one asserted below must come from the second draw.
        TakeToasts();

        Seed(2);
        Talent.CheckTalentNeedRefresh();

        Assert.Equal(1, Talent.GetCurTalent());
        Assert.Equal(["first_refresh_talent_tip [Red]tf_yuqi"], TakeToasts());
    }

    [Fact]
    public void A_stored_talent_the_table_lacks_is_dropped_at_the_start()
    {
        // The table has no talent 42, so the start falls back to 0 and logs an error.
        World.Storage.Files["Talent"] = "{\"curTalentId\":42,\"initTalentState\":true}";
        using var log = Log.Capture();

        Start();

        Assert.Equal((0, ETalentType.None), (Talent.GetCurTalent(), Talent.GetCurTalentType()));
        Assert.NotEmpty(log.Errors);
    }
}
