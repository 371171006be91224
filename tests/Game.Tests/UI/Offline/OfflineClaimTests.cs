/*
 * Covers the offline reward screen: its texts, a claim that depends on the advertisement's reward,
 * and putting it off until the next start. Offered sets up a returning player whose entry button
 * opens the screen, and the tests press its buttons and step two frames. The results are read from
 * the real offline, shop and currency records.
 */
using Engine.UI;
using Game.Core;
using Game.Data;
using Game.Tests.Data;
using Game.UI;

namespace Game.Tests.UI.Offline;

/// <summary>The offline screen: what it shows, the claim only after a watched advertisement, and "later".</summary>
[Collection(PlayerDataCollection.Name)]
public sealed class OfflineClaimTests : OfflineScreenTest
{
    private UIOfflineRewardPanel Offered()
    {
        Earning();
        Away(3900);
        // Nothing is tapped here: the entry opens the screen by itself during the two frames that
        // Entry steps.
        var btn = Entry();
        Assert.True(btn.GameObject.ActiveSelf);
        return OfflinePanel!.GetComponent<UIOfflineRewardPanel>()!;
    }

    private static string Text(UIOfflineRewardPanel panel, string name) => Part(panel.GameObject, name)!.GetComponent<Label>()!.Text;

    [Fact]
    public void The_screen_shows_the_minutes_against_the_cap_and_the_three_rewards()
    {
        var panel = Offered();

        // 3900 s less the unpaid 300 s is 3600 s, or 60 minutes; the cap of 28800 s is 480
        // minutes.
        Assert.Equal("60/480", Text(panel, "txtOfflineTime"));
        Assert.Equal("+" + GlobalFunc.FormatNum(Offline.GetOffline_YuQiReward()), Text(panel, "txtRewardYuQi"));
        Assert.Equal("+" + GlobalFunc.FormatNum(Offline.GetOffline_FangShiReward()), Text(panel, "txtRewardFangShi"));
        Assert.Equal("+" + Offline.GetOffline_RefreshCnt() + "x", Text(panel, "txtRewardRefreshCnt"));
        // Guards the checks above, which would also hold if these rewards were zero.
        Assert.True(Offline.GetOffline_FangShiReward() > 0 && Offline.GetOffline_RefreshCnt() > 0);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void Only_a_watched_advertisement_claims_and_the_claim_hides_the_entry(int rewards, bool claimed)
    {
        var panel = Offered();
        // Fetched while it is showing, so the same object can be checked after the claim has
        // hidden it.
        var btn = Canvas.Find(OfflineScreenLinks.EntryName)!;
        var silver = Silver;
        var pay = Offline.GetOffline_YuQiReward() + Offline.GetOffline_FangShiReward();
        int refreshBefore = Shop.GetReleaseRefreshCnt();
        // Zero stands for a video that ends without a reward; the request is still made, but
        // nothing may be paid.
        World.Ads.RewardsPerVideo = rewards;

        Tap(Part(panel.GameObject, "btnAds"));
        Frames(2);

        Assert.Equal([UIOfflineRewardPanel.ClaimAds + "/"], World.Ads.Requests);
        Assert.Equal(claimed ? silver + pay : silver, Silver);
        Assert.Equal(claimed ? 0 : 3600, Offline.GetOfflineTime());
        // The panel is gone from the canvas after a claim, but its object still holds the refresh
        // count it offered.
        Assert.Equal(claimed ? refreshBefore + panel.rewardRefreshCnt : refreshBefore, Shop.GetReleaseRefreshCnt());
        Assert.Equal(!claimed, btn.ActiveSelf);
        Assert.Equal(!claimed, OfflinePanel is not null);
    }

    [Fact]
    public void Later_keeps_the_reward_and_the_next_start_offers_it_again()
    {
        var panel = Offered();

        Tap(Part(panel.GameObject, "btnZanZhe"));
        Frames(2);
        Assert.Null(OfflinePanel);
        Assert.Equal(3600, Offline.GetOfflineTime());

        // The clock does not move between Close and Start, so the new start adds no absence and
        // must keep the 3600 s already earned.
        Close();
        Start();
        // Drops the first offer from the list, so the final check counts only what the second
        // start opens.
        Opened.Clear();
        Entry();

        Assert.Equal(3600, Offline.GetOfflineTime());
        Assert.Equal([UIOfflineRewardPanel.PanelName], Opened);
    }
}
