/*
 * Finds the weekly reward band for a rank or list position and returns a copy of the row.
 */
namespace Game.Config;

/// <summary>Weekly rank-reward bands, listed from the best ranks to the worst.</summary>
public sealed class RankRewardHelper : ConfigTableReader<RankRewardRoot, RankRewardConfig>
{
    public override string GetJsonPath() => "Config/rank_reward_cf.json";

    public int GetLen() => Rows.Length;

    public RankRewardConfig GetRewardByIndex(int index) => Rows[index].Copy();

    public RankRewardConfig GetConfigByRank(int rank) => FirstBandHolding(Rows, r => r.rank_up, rank).Copy();

    /// <summary>
    /// Checks only the table's two outer edges, so it relies on the best-to-worst row order.
    /// </summary>
    public bool IsHaveReward(int rank) => rank >= Rows[0].rank_down && rank <= Rows[^1].rank_up;
}
