/*
 * Follows one advertisement request from PlayAds through the scripted player to its rewards. For
 * each reward the watch count goes up first, then the caller's callback runs, then the two unlock
 * counters are raised on the faked Xianzhi module. The tests fix that order, what a throwing
 * callback leaves intact, and that the count is stored.
 */
using Engine.Diagnostics;
using Game.Data;

namespace Game.Tests.Data;

/// <summary>
/// The shared collection keeps these classes from running in parallel, since DataWorld installs
/// itself into static state.
/// </summary>
[Collection(PlayerDataCollection.Name)]
public sealed class AdsFinishDataTests : DataTest
{
    public AdsFinishDataTests()
    {
        World.Start(id => id == DataEnum.Xianzhi);
        // Drops the calls made during start-up, so later comparisons can be exact.
        World.Calls.Clear();
    }

    private static AdsFinishData Ads => PlayerData.GetDataForId<AdsFinishData>(DataEnum.AdsFinishData);

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Every_reward_that_arrives_counts_pays_and_raises_both_unlock_counters(int rewards)
    {
        World.Ads.RewardsPerVideo = rewards;
        var paid = 0;

        Ads.PlayAds(() => paid++, "ads_yuqi_unlock", "extra");

        Assert.Equal(["ads_yuqi_unlock/extra"], World.Ads.Requests);
        Assert.Equal(rewards, paid);
        Assert.Equal(rewards, Ads.GetCnt());
        var pair = new[] { "Xianzhi.FinishValue(AdsCntAll,1)", "Xianzhi.FinishValue(AdsCntEveryday,1)" };
        Assert.Equal(Enumerable.Repeat(pair, rewards).SelectMany(p => p), World.Calls);
    }

    [Fact]
    public void The_reward_runs_after_the_count_and_before_the_unlock_counters()
    {
        var seen = (Count: -1, Calls: -1);

        // The callback records the state at the moment it runs: one watch counted, no unlock call
        // yet.
        Ads.PlayAds(() => seen = (Ads.GetCnt(), World.Calls.Count), "a", "b");

        Assert.Equal((1, 0), seen);
        Assert.Equal(2, World.Calls.Count);
    }

    [Fact]
    public void A_reward_that_fails_is_logged_and_the_watch_still_counts()
    {
        using var log = Log.Capture();

        Ads.PlayAds(() => throw new InvalidOperationException("no such screen"), "a", "b");

        Assert.Contains(log.Errors, e => e.Contains("no such screen"));
        Assert.Equal(1, Ads.GetCnt());
        Assert.Equal(2, World.Calls.Count);
    }

    [Fact]
    public void The_count_survives_a_restart()
    {
        Ads.PlayAds(() => { }, "a", "b");
        // Writes the pending save to the stored files that the next registry reads.
        World.Flush();

        World.Start();

        Assert.Equal(1, Ads.GetCnt());
    }
}
