using Engine.Diagnostics;
using Game.Config;
using Game.Data;
using Game.Platform;

namespace Game.Modes;

/// <summary>The weekly rank-reward bands as the world and tournament claims read them.</summary>
public static class RankReward
{
    /// <summary>The place the claims use when the player's own row is not known.</summary>
    public const int NoRank = 9999;

    private const int LastCurrencyId = 8;

    private static RankRewardHelper Bands => DataLinks.Table<RankRewardHelper>();

    /// <summary>Whether a place lies inside the bands; an empty table rewards nobody.</summary>
    public static bool IsHaveReward(int rank) => Bands.GetLen() > 0 && Bands.IsHaveReward(rank);

    /// <summary>The own place of an answer: 9999 without an answer or without an own row.</summary>
    public static int MyRank(RankData? answer) => answer?.me?.rank ?? NoRank;

    /// <summary>Grants the band of a place, each item with its toast.</summary>
    public static void GrantBand(int rank)
    {
        var band = Bands.GetConfigByRank(rank);
        foreach (var (item, count) in Pairs(band)) Grant(item, count);
    }

    public static IEnumerable<(int Item, int Count)> Pairs(RankRewardConfig band)
    {
        (int, int)[] pairs =
        [
            (band.reward_item1, band.reward_item_cnt1), (band.reward_item2, band.reward_item_cnt2),
            (band.reward_item3, band.reward_item_cnt3), (band.reward_item4, band.reward_item_cnt4),
            (band.reward_item5, band.reward_item_cnt5),
        ];
        return pairs.Where(p => p.Item1 > 0);
    }

    private static void Grant(int item, int count)
    {
        if (count <= 0)
        {
            Log.Error("rank reward: item " + item + " has no count; nothing granted for it");
            return;
        }
        PlayerData.GetCurrency().AddValue(item, count, true);
        if (item <= LastCurrencyId) DataLinks.Rewards.ShowGetCurrencyPz((CurrencyEnum)item, count);
        else DataLinks.Rewards.ShowGetItemPz(item, count);
    }
}
