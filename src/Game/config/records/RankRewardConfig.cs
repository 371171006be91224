/*
 * Maps a span of ranks to five reward slots; unlike HurtRankRewardConfig, no bang_id splits the
 * spans.
 */
namespace Game.Config;

public sealed class RankRewardConfig
{
    public int id;
    public int rank_down;
    public int rank_up;
    public int reward_item1;
    public int reward_item_cnt1;
    public int reward_item2;
    public int reward_item_cnt2;
    public int reward_item3;
    public int reward_item_cnt3;
    public int reward_item4;
    public int reward_item_cnt4;
    public int reward_item5;
    public int reward_item_cnt5;

    /// <summary>
    /// Copies every cell into a new object, so changing the result leaves the loaded table as it
    /// was.
    /// </summary>
    public RankRewardConfig Copy() => (RankRewardConfig)MemberwiseClone();
}

public sealed class RankRewardRoot : TableRoot<RankRewardConfig> { }
