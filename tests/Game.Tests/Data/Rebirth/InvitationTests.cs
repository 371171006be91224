/*
 * Covers invitation rewards, which are paid for with invited ids held in a pending list. Invited
 * feeds ids in, ExecuteReward spends the number the current stage needs, and the assertions read
 * the serialized record and the currency module. The stages come from the fixture's table and need
 * 3, 2 and 1 ids.
 */
using Game.Data;

namespace Game.Tests.Data.Rebirth;

[Collection(PlayerDataCollection.Name)]
public sealed class InvitationTests : EngagementTest
{
    private static YaoQingReward Invites => Module<YaoQingReward>(DataEnum.YaoQingReward);

    private static void Invited(params int[] ids) => Invites.SetYaoQingInfos(ids.Select(id => new YaoQingInfo { id = id }).ToList());

    private static string Record => Invites.GetCurData();

    [Fact]
    public void A_stage_spends_the_last_pending_ids_grants_its_rewards_and_claims_once()
    {
        // Stage 1 needs 3 of the 5 ids and takes them from the end: 5, 4, 3. Ids 1 and 2 stay
        // pending, which already meets the 2 that stage 2 needs.
        Invited(1, 2, 3, 4, 5);
        var silver = PlayerData.GetCurrency().GetValue(CurrencyEnum.YinLiang);

        Assert.True(Invites.CheckCurStageFinish());
        Invites.ExecuteReward();

        Assert.Equal(2, Invites.GetCurStage());
        Assert.Equal(2, Invites.GetCurProcess());
        Assert.Contains("\"noRewardIDList\":[1,2]", Record);
        Assert.Contains("\"alreadyRewardIDList\":[5,4,3]", Record);
        Assert.Equal(silver + 50, PlayerData.GetCurrency().GetValue(CurrencyEnum.YinLiang));
        Assert.Equal(1, PlayerData.GetCurrency().GetValue(ItemTables.RedSword));
        Assert.Equal(["currency YinLiang x50", "item 101 x1"], World.Views.Shown);

        // Sending spent ids again must not make them pending, so progress stays at 2.
        Invited(3, 4, 5);
        Assert.Equal(2, Invites.GetCurProcess());
    }

    [Fact]
    public void A_claim_without_enough_ids_grants_and_spends_nothing()
    {
        Invited(1, 2);
        var before = Record;

        Invites.ExecuteReward();

        Assert.Equal(before, Record);
        Assert.Equal(0, PlayerData.GetCurrency().GetValue(ItemTables.RedSword));
        Assert.Equal(["toast " + YaoQingReward.ClaimFailedText], World.Views.Shown);
    }

    [Fact]
    public void A_stage_rewarding_an_unknown_item_is_refused_and_the_last_stage_ends_the_claims()
    {
        // Six ids pay for stage 1 (3) and stage 2 (2) and leave 1, enough for stage 3, so its
        // unknown item is what causes the refusal.
        Invited(1, 2, 3, 4, 5, 6);
        Invites.ExecuteReward();
        Invites.ExecuteReward();
        var before = Record;

        Invites.ExecuteReward();

        Assert.Equal(before, Record);
        Assert.Equal(3, Invites.GetCurStage());
        Assert.False(Invites.CheckAllFinish());
    }

    [Fact]
    public void The_opening_countdown_lowers_once_a_day_and_stops_at_zero()
    {
        World.Flush();
        World.Storage.Files["YaoQingReward"] = "{\"releaseOpenDay\":1}";
        Start();
        Assert.False(Invites.IsOpen());

        // The first day takes the count from 1 to 0; the second shows that it does not go below.
        NextDayStart();
        NextDayStart();

        Assert.True(Invites.IsOpen());
        Assert.Contains("\"releaseOpenDay\":0", Record);
    }
}
