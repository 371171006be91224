/*
 * Checks the generic offer panel, first by calling Init directly and then through AdsOffers.Open,
 * which opens it by name. The tests drive it with AdsRig: open, settle, tap a button, then count
 * how often the paid and cancelled callbacks ran. Whichever way an offer ends, one callback runs
 * once and the panel is gone.
 */
using Engine.UI;
using Game.Data;
using Game.UI;

namespace Game.Tests.UI.Ads;

/// <summary>The generic advertisement offer that other screens open with their own text and reward.</summary>
[Collection(UiCollection.Name)]
public sealed class AdsOfferTests
{
    [Theory]
    [InlineData("", "", "", "tip", "abandon", "confirm")]
    [InlineData("refresh", "later", "watch", "refresh", "later", "watch")]
    public void Empty_title_and_button_texts_fall_back_to_the_default_words(string title, string cancel, string button, string shownTitle, string shownCancel, string shownButton)
    {
        using var rig = new AdsRig();
        var panel = rig.Open<UIAdsTipPanel>(UIAdsTipPanel.PanelName);

        // Both callbacks may be null here because no button is pressed; only the texts are read.
        panel.Init("content", "ads_x", "", title, cancel, button, null, null);

        Assert.Equal([shownTitle, "content", shownCancel, shownButton], new[] { panel.txtTitle!.Text, panel.txtContent!.Text, panel.txtCancel!.Text, panel.txtAdsBtn!.Text });
    }

    [Fact]
    public void An_offer_opened_by_name_plays_its_placement_and_pays_once_even_when_the_video_rewards_twice()
    {
        using var rig = new AdsRig();
        // The ad double reports the reward twice for one video, so paid would reach 2 if the panel
        // did not ignore the second report.
        rig.Data.Ads.RewardsPerVideo = 2;
        int paid = 0, cancelled = 0;
        AdsOffers.Open(new AdsOffer("content", "ads_shop_upgrade", "ex", "title", null, "watch", () => cancelled++, () => paid++));
        // The panel is there to be fetched only after the frames of its opening have run.
        rig.Settle();
        var panel = rig.Panel<UIAdsTipPanel>()!;

        rig.Tap(AdsRig.Child(panel, "Card/Body/Buttons/ads"));

        // A request is recorded as placement, slash, extra text.
        Assert.Equal(["ads_shop_upgrade/ex"], rig.AdRequests);
        Assert.Equal((1, 0), (paid, cancelled));
        Assert.Null(rig.Panel<UIAdsTipPanel>());
    }

    [Theory]
    [InlineData("Card/Body/Buttons/CancelBtn")]
    [InlineData("Card/CloseBtn")]
    public void Cancelling_runs_the_cancel_action_once_and_closes_without_a_video(string button)
    {
        using var rig = new AdsRig();
        int paid = 0, cancelled = 0;
        AdsOffers.Open(new AdsOffer("content", "ads_duiJue", "", "", null, "", () => cancelled++, () => paid++));
        rig.Settle();
        var panel = rig.Panel<UIAdsTipPanel>()!;

        // The direct call is the first cancel and the tap on the button the second, so a count of
        // 1 shows that the repeat is ignored.
        panel.OnCancelClick();
        rig.Tap(AdsRig.Child(panel, button));
        rig.Settle();

        Assert.Equal((0, 1), (paid, cancelled));
        Assert.Empty(rig.AdRequests);
        Assert.Null(rig.Panel<UIAdsTipPanel>());
    }
}
