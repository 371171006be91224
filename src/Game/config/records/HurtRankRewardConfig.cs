/*
 * Maps a span of ranks on one bang_id to five reward slots, each an item id with its count.
 */
using Game.Data;

namespace Game.Config;

public sealed class HurtRankRewardConfig
{
    public int id;
    public EZJShiLianBangType bang_id;
    public int rank_down;
    public int rank_up;
    public int reward_item_id1;
    public int reward_item_cnt1;
    public int reward_item_id2;
    public int reward_item_cnt2;
    public int reward_item_id3;
    public int reward_item_cnt3;
    public int reward_item_id4;
    public int reward_item_cnt4;
    public int reward_item_id5;
    public int reward_item_cnt5;

    /// <summary>
    /// Clones the row so that a caller can change cells, such as a reward count, without altering
    /// the loaded table.
    /// </summary>
    public HurtRankRewardConfig Copy() => (HurtRankRewardConfig)MemberwiseClone();
}

public sealed class HurtRankRewardRoot : TableRoot<HurtRankRewardConfig> { }
