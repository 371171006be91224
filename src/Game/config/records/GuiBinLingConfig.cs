/*
 * Sets out per lv the need_shengwang and add_shengwang amounts, a discount cell and a refresh
 * reward count.
 */
namespace Game.Config;

public sealed class GuiBinLingConfig
{
    public int id;
    public int lv;
    public int need_shengwang;
    public int item_zhekou;
    public int ads_refresh_reward_cnt;
    public int add_shengwang;
}

public sealed class GuiBinLingRoot : TableRoot<GuiBinLingConfig> { }
