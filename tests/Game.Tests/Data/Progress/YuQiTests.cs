/*
 * Checks how YuQi turns EXP into levels, what attack rate it gives, how a burst runs out and how a
 * stored level is limited. EXP is held as a currency and is spent when it arrives or, if YuQi is
 * still locked, at Unlock. A burst counts down by calls to Update, so the tests drive time by
 * looping over it.
 */
using Engine.Diagnostics;
using Game.Data;

namespace Game.Tests.Data.Progress;

[Collection(PlayerDataCollection.Name)]
public sealed class YuQiTests : ProgressTest
{
    [Fact]
    public void EXP_for_three_levels_buys_three_and_stops_at_the_top_keeping_the_rest()
    {
        YuQi.Unlock();
        TakeToasts();

        // Levels 2, 3 and 4 cost 10, 20 and 40; 4 is the top, so the last 5 stay held.
        Held.AddValue(CurrencyEnum.YuQiEXP, 10 + 20 + 40 + 5, true);

        Assert.Equal(4, YuQi.GetLevel());
        Assert.Equal(["yu_qi_upgrade", "yu_qi_upgrade", "yu_qi_upgrade"], TakeToasts());
        Assert.Equal(5, (int)Held.GetValue(CurrencyEnum.YuQiEXP));
    }

    [Fact]
    public void The_EXP_an_unlock_spends_stays_spent_after_a_restart()
    {
        // Unlocking spends 10 + 20 of the 35, giving level 3 with 5 left; both records must be
        // stored, or the restart would bring the EXP back.
        Held.AddValue(CurrencyEnum.YuQiEXP, 35, true);
        YuQi.Unlock();
        World.Flush();

        Start();

        Assert.Equal((true, 3, 5), (YuQi.IsUnlock(), YuQi.GetLevel(), (int)Held.GetValue(CurrencyEnum.YuQiEXP)));
    }

    /// <summary>
    /// The artefact's 2 is added to the burst rate as well, 3 + 2, while the normal rate stays 1 +
    /// 2 during a burst.
    /// </summary>
    [Theory]
    [InlineData(false, false, 0f, 0f)]
    [InlineData(true, false, 1f + 2, 1f + 2)]
    [InlineData(true, true, 3f + 2, 1f + 2)]
    public void The_rate_is_nothing_while_locked_and_adds_the_artefacts_once_unlocked(bool unlocked, bool bursting, float rate, float normal)
    {
        Later.Effects[EShenQiEffectType.YuQiAtkSpeedAdd] = 2;
        if (unlocked) YuQi.Unlock();
        if (bursting) YuQi.StartBurst();

        Assert.Equal((rate, normal), (YuQi.GetYuQiAtkSpeed(), YuQi.GetNormalAtkSpeed()));
    }

    [Fact]
    public void A_burst_started_again_runs_its_full_length_and_ends_once()
    {
        YuQi.Unlock();
        YuQi.StartBurst();
        for (int i = 0; i < 20; i++) YuQi.Update();
        // Starting again 20 ticks in replaces the running burst and does not queue a second one,
        // so the 40 ticks below raise a single end event.
        YuQi.StartBurst();
        TakeRaised();

        for (int i = 0; i < 40; i++) YuQi.Update();

        Assert.Equal(["YuQiBurstDone"], TakeRaised());
        Assert.Equal(0, YuQi.GetBurstingReleaseTime());
    }

    [Fact]
    public void A_stored_level_beyond_the_table_is_brought_back_to_its_top()
    {
        World.Storage.Files["YuQi"] = "{\"lv\":9,\"isUnlock\":true}";
        using var log = Log.Capture();

        Start();

        Assert.Equal(4, YuQi.GetLevel());
        Assert.Equal(2.5f, YuQi.GetYuQiAtkSpeed());
        Assert.NotEmpty(log.Errors);
    }
}
