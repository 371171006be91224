/*
 * Describes one reward stage: the number needed and two item slots, each an id with its count.
 */
namespace Game.Config;

public sealed class YaoQingRewardConfig
{
    public int id;
    public int stage;
    public int need_num;
    public int item_id1;
    public int item_count1;
    public int item_id2;
    public int item_count2;

    /// <summary>
    /// Changes to the copy never reach the source row, as all fields are plain integers.
    /// </summary>
    public YaoQingRewardConfig Copy() => (YaoQingRewardConfig)MemberwiseClone();
}

public sealed class YaoQingRewardRoot : TableRoot<YaoQingRewardConfig> { }
