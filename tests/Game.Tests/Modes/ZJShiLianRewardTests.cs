/*
 * Checks the trial's data without any screen: hp share and challenger count, the rank reward, the
 * red dot and the exchange. The reward tests go through RewardDay, which moves to Tuesday, starts
 * the program, sets the place and the damage and loads the ranking; a claim then changes Held and
 * the saved record. Several tests close the program and start it again to prove that a flag was
 * saved and not just kept in memory.
 */
using System.Globalization;
using Game.Data;
using Game.Modes;
using Game.Tests.Data;

namespace Game.Tests.Modes;

/// <summary>The day's display values, the rank reward claimed on the day after a boss's day, and the CangJingGe exchange.</summary>
[Collection(PlayerDataCollection.Name)]
public sealed class ZJShiLianRewardTests : ShiLianTest
{
    /// <summary>
    /// The factor is written in the invariant culture, because a decimal comma would break the
    /// JSON.
    /// </summary>
    private static string Record(float factor) =>
        "{\"challengePersonRandValue\":" + factor.ToString(CultureInfo.InvariantCulture) + ",\"bossHurt\":[],\"isGetRankReward\":false,\"rewardLookRed\":false}";

    /// <summary>
    /// With s seconds since midnight, the hp is 0.8 × (1 - s / 86400) and the challengers are
    /// factor × s. At 06:00:00 that is 0.8 × 0.75 = 0.6 and 1.1 × 21600 = 23760. At 23:59:59 the
    /// product 129598.5 is expected as 129599, so the half goes up.
    /// </summary>
    [Theory]
    [InlineData("00:00:00", 1.3f, 0.8f, 0L)]
    [InlineData("00:00:10", 1.3f, 0.8f * (1f - 10f / 86400f), 13L)]
    [InlineData("06:00:00", 1.1f, 0.6f, 23760L)]
    [InlineData("23:59:59", 1.5f, 0.8f / 86400f, 129599L)]
    public void The_hp_share_falls_through_the_day_as_the_challengers_grow(string time, float factor, float hp, long challengers)
    {
        World.Now = Sunday.Date + TimeSpan.Parse(time, CultureInfo.InvariantCulture);
        StartWithRecord(Record(factor));

        Assert.Equal(hp, Trial.GetBossHpNow(), 5);
        Assert.Equal(challengers, Trial.GetChallengePerson());
    }

    [Fact]
    public void A_new_day_draws_a_challenger_factor_between_the_bounds()
    {
        // At 01:00:02, which is 3602 seconds, a stored factor of 9 would still give 32418, so the
        // new draw can be told from the old value.
        StartWithRecord(Record(9f));

        NextDay(hour: 1);

        // The extra 1 leaves room for a count that was rounded up.
        Assert.InRange(Trial.GetChallengePerson(), (long)(ZJShiLian.MinChallengeFactor * 3602), (long)(ZJShiLian.MaxChallengeFactor * 3602) + 1);
    }

    // Tuesday is the sword boss's reward day; the player has one full clear (bonus 5 JianXin).
    private void RewardDay(int place, int fullClears = 1)
    {
        World.Now = Sunday.AddDays(2);
        // Starting comes before the rest, since it begins a new run. The place must be set before
        // LoadRankData, which fetches the ranking that a claim is judged by.
        StartWithClears(fullClears);
        RankEverywhere(place);
        Trial.SetBossHurt(Sword, 900);
        Trial.LoadRankData(Sword, null, 1, 3);
    }

    [Fact]
    public void A_placed_claim_pays_its_band_and_the_full_clear_extra_once_and_starts_the_boss_record_afresh()
    {
        RewardDay(1);

        Assert.True(Trial.ExecuteGetRankReward(Sword));
        Assert.False(Trial.ExecuteGetRankReward(Sword));

        // Place 1 pays 50 and a herb, and one full clear adds 5, which makes 55. A second payment
        // would double both numbers.
        Assert.Equal((55, 1), ((int)Held.GetValue(CurrencyEnum.JianXin), Held.GetValue(2001)));
        Assert.Equal(["allpass_add_extra_item jianxinx5"], TakeToasts());
        Assert.Equal(0, Trial.GetBossHurt(Sword));
        // Closing and starting again shows that the claimed mark was stored.
        Close();
        StartWithClears(1);
        Assert.True(Trial.IsGetRankReward());
    }

    [Fact]
    public void Before_the_first_full_clear_a_claim_pays_its_band_without_an_extra()
    {
        // Place 2 falls in the band from 2 to 3, which pays 20.
        RewardDay(2, fullClears: 0);

        Assert.True(Trial.ExecuteGetRankReward(Sword));

        Assert.Equal(20, (int)Held.GetValue(CurrencyEnum.JianXin));
        Assert.Empty(TakeToasts());
    }

    /// <summary>
    /// The sword's bands end at place 3, so 4 is the first place without one. The damage of 900
    /// must stay, because resetting it belongs to a paid claim.
    /// </summary>
    [Theory]
    [InlineData(4)]
    [InlineData(ZJShiLian.NoRank)]
    public void A_place_no_band_covers_earns_nothing_and_leaves_the_claim_open(int place)
    {
        RewardDay(place);

        Assert.False(Trial.ExecuteGetRankReward(Sword));

        Assert.Equal((0, false, 900L), ((int)Held.GetValue(CurrencyEnum.JianXin), Trial.IsGetRankReward(), Trial.GetBossHurt(Sword)));
    }

    [Fact]
    public void A_claim_is_judged_by_the_ranking_of_its_own_boss_not_the_last_one_fetched()
    {
        RewardDay(1);
        // The service now answers place 1 for the blade and an empty ranking for others. The
        // sword's list is fetched again to replace the place that RewardDay loaded, and the
        // blade's comes last.
        World.Storage.TrialRanks = boss => boss == Blade ? new Game.Platform.RankData { me = new() { rank = 1 } } : new Game.Platform.RankData();
        Trial.LoadRankData(Sword, null, 1, 3);
        Trial.LoadRankData(Blade, null, 1, 3);

        Assert.Equal(1, Trial.GetShiLianRankData()!.me!.rank);
        Assert.False(Trial.ExecuteGetRankReward(Sword));
    }

    [Fact]
    public void Seeing_the_reward_dot_puts_it_out_for_the_day_and_a_new_day_lights_it_again()
    {
        World.Now = Sunday.AddDays(1);
        StartWithClears(1);
        // Monday turns into Tuesday 00:00:02, the sword's reward day, and the change of day lights
        // the dot.
        NextDay();
        Assert.True(Trial.CheckRed(Sword.ToString()));

        Trial.RunRed(Sword.ToString());
        Close();
        StartWithClears(1);

        // The combined check must be dark too, in the new run, so the seen mark was saved and no
        // other dot is lit.
        Assert.False(Trial.CheckRed(ZJShiLian.AllRedType));
    }

    [Fact]
    public void The_exchange_refuses_a_held_item_silently_then_a_short_price_then_sells_once_for_its_price()
    {
        StartWithClears(1);
        // 999 is one short of the price, so the refusal names the missing currency.
        Give(CurrencyEnum.JianXin, Price - 1);

        Assert.False(Trial.BuyShop(Manual, ManualShop));
        Assert.Equal(["buzu_desc jianxin"], TakeToasts());

        // Brings the balance to 2000. After one purchase 1000 remain, so the second refusal comes
        // from the held item and not from a lack of money.
        Give(CurrencyEnum.JianXin, 1 + Price);
        Assert.True(Trial.BuyShop(Manual, ManualShop));
        Assert.False(Trial.BuyShop(Manual, ManualShop));

        Assert.Equal((Price, 1), ((int)Held.GetValue(CurrencyEnum.JianXin), Held.GetValue(Manual)));
        // Purchase messages are the only ones allowed, which proves that refusing a held item
        // raised no toast.
        Assert.DoesNotContain(TakeToasts(), t => !t.StartsWith("get_item", StringComparison.Ordinal));
        Assert.Empty(Marquee);
        Assert.True(Trial.ContainShopId(ManualShop));
    }

    [Fact]
    public void A_red_manual_is_announced_on_the_marquee()
    {
        StartWithClears(1);
        Give(CurrencyEnum.JianXin, Price);

        Assert.True(Trial.BuyShop(RedManual, RedManualShop));

        // Quality 6 is announced, whereas the manual of quality 4 in the test above leaves the
        // marquee empty.
        Assert.Single(Marquee);
    }

    [Fact]
    public void A_give_back_takes_one_held_unit_and_reports_it_and_without_one_reports_nothing_given()
    {
        StartWithClears(1);
        Give(CurrencyEnum.JianXin, Price);
        Trial.BuyShop(Manual, ManualShop);
        // The purchase may have raised events of its own; clearing them leaves the give-backs
        // alone to be counted.
        TrialEvents.Clear();

        Assert.True(Trial.HuiShouShop(ManualShop));
        Assert.False(Trial.HuiShouShop(ManualShop));

        Assert.Equal(0, Held.GetValue(Manual));
        // Two calls but one event: the second finds no unit to take and must stay silent.
        Assert.Single(TrialEvents);
    }
}
