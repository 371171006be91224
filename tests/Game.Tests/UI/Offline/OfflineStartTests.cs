/*
 * Each test fakes an absence, opens the entry button and reads which panels were opened, in order.
 * The absence and the earnings are set before Entry, which is where the start-up offer is decided.
 * A shown reward screen holds the sign-in back until it is closed, while a hidden entry lets the
 * sign-in through at once.
 */
using Game.Tests.Data;
using Game.UI;

namespace Game.Tests.UI.Offline;

/// <summary>The start-up offer: the offline screen, the entry, and the sign-in popup after it or in its place.</summary>
[Collection(PlayerDataCollection.Name)]
public sealed class OfflineStartTests : OfflineScreenTest
{
    private const string SignInName = UIOfflineRewardBtn.SignInPanelName;

    // 300 s away earn nothing; 360 s leave exactly a minute, which pays but is not offered.
    [Theory]
    [InlineData(0, true, new[] { SignInName })]
    [InlineData(360, true, new[] { SignInName })]
    [InlineData(360, false, new string[0])]
    public void Without_more_than_a_minute_the_entry_hides_and_the_sign_in_is_asked_for_at_once(int away, bool signInWanted, string[] opened)
    {
        Earning();
        Away(away);
        SignIn.isNewPlayer = !signInWanted;

        var btn = Entry();

        Assert.Equal(opened, Opened);
        Assert.False(btn.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The 300 unpaid seconds come off first, so 3900 s away leave 3600, the hour in the name.
    /// </summary>
    [Theory]
    [InlineData(true, new[] { UIOfflineRewardPanel.PanelName, SignInName })]
    [InlineData(false, new[] { UIOfflineRewardPanel.PanelName })]
    public void An_hour_away_offers_the_reward_once_and_the_sign_in_only_once_it_closes(bool signInWanted, string[] opened)
    {
        Earning();
        Away(3900);
        SignIn.isNewPlayer = !signInWanted;

        var btn = Entry();
        Assert.Equal([UIOfflineRewardPanel.PanelName], Opened);
        Assert.True(btn.GameObject.ActiveSelf);

        // Ten idle frames show that time alone neither repeats the offer nor brings the sign-in;
        // the tap is what releases it.
        Frames(10);
        Assert.Single(Opened);
        Tap(Part(OfflinePanel, "btnZanZhe"));
        Frames(2);

        Assert.Equal(opened, Opened);
        Assert.True(btn.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_offer_waits_while_another_screen_is_up()
    {
        Earning();
        Away(3900);
        OtherScreenShown = true;

        Entry();
        Frames(5);
        Assert.Empty(Opened);

        // One frame is enough once the other screen is gone, so the offer is looked at again every
        // frame rather than dropped.
        OtherScreenShown = false;
        Frames(1);
        Assert.Equal([UIOfflineRewardPanel.PanelName], Opened);
    }
}
