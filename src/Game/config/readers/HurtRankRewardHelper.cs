/*
 * Finds the reward band for a rank in one of several rank lists. BuildIndexes groups row positions
 * by bang_id, and Bands turns a list's positions back into rows for the rank checks.
 */
using Game.Data;

namespace Game.Config;

/// <summary>Damage-rank reward bands of the three trial rank lists, each list from the best ranks to the worst.</summary>
public sealed class HurtRankRewardHelper : ConfigTableReader<HurtRankRewardRoot, HurtRankRewardConfig>
{
    private Dictionary<int, List<int>> bangDic = new();

    public override string GetJsonPath() => "Config/hurt_rank_reward_cf.json";

    protected override void BuildIndexes() => bangDic = GroupPositionsBy(r => (int)r.bang_id);

    /// <summary>
    /// The index counts through the whole table, as GetStartIndex and GetEndIndex return it, not
    /// within one list.
    /// </summary>
    public HurtRankRewardConfig GetRewardByIndex(int index) => Rows[index].Copy();

    public int GetStartIndex(EZJShiLianBangType bangType) => bangType == EZJShiLianBangType.None ? 0 : At(bangDic, bangType)[0];

    public int GetEndIndex(EZJShiLianBangType bangType) => bangType == EZJShiLianBangType.None ? 0 : At(bangDic, bangType)[^1];

    public HurtRankRewardConfig GetConfigByRank(EZJShiLianBangType bangType, int rank)
        => FirstBandHolding(Bands(bangType), r => r.rank_up, rank).Copy();

    /// <summary>
    /// Tests only the outer edges, so it needs the bands in rank order: with 1–10 and 11–100, rank
    /// 50 passes and 101 fails.
    /// </summary>
    public bool IsHaveReward(int rank, EZJShiLianBangType bangType)
    {
        if (bangType == EZJShiLianBangType.None) return false;
        var bands = Bands(bangType);
        return rank >= bands[0].rank_down && rank <= bands[^1].rank_up;
    }

    private List<HurtRankRewardConfig> Bands(EZJShiLianBangType bangType) => At(bangDic, bangType).ConvertAll(i => Rows[i]);
}
