/*
 * Follows the silver reward from the offer panel to the doubling screen and into the player's
 * currency. The offer only hands its amount and multiplier range on; silver is added when the
 * doubling screen ends, by a button, a direct close or being replaced. The panel tests read the
 * balance through AdsRig.Silver after the frames have settled. The last two tests call
 * BaFangReward.Multiply directly with seeded random sources.
 */
using System.Numerics;
using Engine.Randomness;
using Game.Data;
using Game.UI;

namespace Game.Tests.UI.Ads;

/// <summary>The silver offer and its doubling screen: what is offered, what watching multiplies, what is granted.</summary>
[Collection(UiCollection.Name)]
public sealed class BaFangTests
{
    [Fact]
    public void The_silver_offer_names_its_amount_and_its_video_opens_the_doubling_screen_with_it()
    {
        using var rig = new AdsRig(offered: 1000, down: 2, up: 4);
        var offer = rig.Open<UIBaFangPanel>(UIBaFangPanel.PanelName);
        Assert.Equal("desc " + Game.Core.GlobalFunc.FormatNum(1000), offer.txtDesc!.Text);

        rig.Tap(AdsRig.Child(offer, "Card/Body/Buttons/ads"));

        var fanBei = rig.Panel<UIAdsRewardFanBeiPanel>()!;
        Assert.Equal(["ads_ba_fang_lai_cai/"], rig.AdRequests);
        // The amount and both limits arrive unchanged, so the multiplier has not been drawn yet.
        Assert.Equal(((int)CurrencyEnum.YinLiang, 1000L, 2, 4), (fanBei.itemId, fanBei.oldCount, fanBei.randDown, fanBei.randUp));
        Assert.Equal("x2-4", fanBei.txtRandDesc!.Text);
        Assert.Null(rig.Panel<UIBaFangPanel>());
        // Watching the offer's video pays nothing by itself; the grant waits for the doubling
        // screen to end.
        Assert.Equal(BigInteger.Zero, AdsRig.Silver);
    }

    // The talent multiplies by 3 up to the cap; a cap below the amount never lowers it.
    [Theory]
    [InlineData(1000, 5000, false, false, 1000)]
    [InlineData(1000, 5000, false, true, 2000)]
    [InlineData(2000, 5000, true, false, 5000)]
    [InlineData(1000, 5000, true, false, 3000)]
    [InlineData(1000, 5000, true, true, 5000)]
    [InlineData(1000, 500, true, false, 1000)]
    public void Closing_grants_the_shown_amount_after_the_talent(int offered, int cap, bool talent, bool watched, long granted)
    {
        // Equal limits fix the multiplier at 2, so the sums are exact. Watched with the talent,
        // 1000 becomes 2000, then 6000, and is cut to the cap of 5000; with a cap of 500 the
        // unwatched 1000 stays 1000.
        using var rig = new AdsRig(offered: offered, down: 2, up: 2, cap: cap, talent: talent);
        var screen = rig.OpenFanBei(offered);
        if (watched) rig.Tap(AdsRig.Child(screen, "Card/Body/adsState/ads"));

        // Watching replaces the video button with the confirm row, so the two cases leave by
        // different buttons.
        rig.Tap(AdsRig.Child(screen, watched ? "Card/Body/ConfirmRow/btnConfirm" : "Card/CloseBtn"));

        Assert.Equal(new BigInteger(granted), AdsRig.Silver);
        Assert.Null(rig.Panel<UIAdsRewardFanBeiPanel>());
    }

    [Fact]
    public void Watching_swaps_the_video_button_for_the_confirm_and_reveals_the_new_amount_in_colour()
    {
        using var rig = new AdsRig();
        var screen = rig.OpenFanBei(1000);
        Assert.Equal((true, false, false), (screen.adsState!.ActiveSelf, screen.btnConfirm!.ActiveSelf, screen.line!.ActiveSelf));
        var before = screen.txtReward!.Text;

        // Called directly instead of tapped, because a tap also settles the frames and the line
        // shown during the reveal would already be gone.
        screen.OnAdsFinish();
        Assert.True(screen.line.ActiveSelf);
        rig.Settle();

        Assert.Equal((false, true, false), (screen.adsState.ActiveSelf, screen.btnConfirm.ActiveSelf, screen.line.ActiveSelf));
        Assert.DoesNotContain(Game.Core.GlobalFunc.AdditiveColor, before);
        Assert.Contains(Game.Core.GlobalFunc.AdditiveColor, screen.txtReward.Text);
        Assert.Contains("+" + Game.Core.GlobalFunc.FormatNum(2000), screen.txtReward.Text);
        Assert.Equal(1f, screen.rewardFade!.Alpha);
    }

    [Fact]
    public void The_reward_is_granted_once_however_the_screen_ends()
    {
        using var rig = new AdsRig();
        var screen = rig.OpenFanBei(1000);

        // The first close grants 1000. The second close and the late video result must add
        // nothing, so the balance is not 2000 and only one toast is queued.
        screen.OnClose();
        screen.OnClose();
        screen.OnAdsFinish();
        rig.Settle();

        Assert.Equal(new BigInteger(1000), AdsRig.Silver);
        Assert.Single(rig.Toasts.tipQue);
    }

    [Fact]
    public void A_screen_replaced_before_its_close_still_pays_what_it_showed()
    {
        using var rig = new AdsRig();
        var screen = rig.OpenFanBei(1000);
        // No frames are settled here, so the next panel takes over while the doubled amount is
        // still being revealed.
        screen.OnAdsFinish();

        rig.Open<UIBaFangPanel>(UIBaFangPanel.PanelName);

        Assert.Null(rig.Panel<UIAdsRewardFanBeiPanel>());
        Assert.Equal(new BigInteger(2000), AdsRig.Silver);
    }

    /// <summary>
    /// Swapped limits give the same range as ordered ones. Zero and negative limits are raised to
    /// 1, which leaves the amount as it was.
    /// </summary>
    [Theory]
    [InlineData(2, 4, 2000, 4000)]
    [InlineData(4, 2, 2000, 4000)]
    [InlineData(0, 0, 1000, 1000)]
    [InlineData(-3, -1, 1000, 1000)]
    public void The_multiplier_is_drawn_from_both_ends_and_never_below_one(int down, int up, long low, long high)
    {
        var random = new RandomSource(3);
        // The fixed seed makes the 200 draws repeatable. Only the factors 2, 3 and 4 are possible
        // in the widest case, and finding both 2000 and 4000 shows that both limits are included.
        var drawn = Enumerable.Range(0, 200).Select(_ => BaFangReward.Multiply(1000, down, up, random)).ToHashSet();

        Assert.Equal(low, drawn.Min());
        Assert.Equal(high, drawn.Max());
        Assert.All(drawn, amount => Assert.Equal(0, amount % 1000));
    }

    /// <summary>
    /// Half of long.MaxValue times 3 is about one and a half times the largest long, so the result
    /// stops at long.MaxValue instead of wrapping to a negative amount.
    /// </summary>
    [Fact]
    public void A_huge_amount_saturates_instead_of_overflowing() =>
        Assert.Equal(long.MaxValue, BaFangReward.Multiply(long.MaxValue / 2, 3, 3, new RandomSource(1)));
}
