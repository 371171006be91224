/*
 * Describes a mission by its type with one argument, the value needed, how that is computed, and a
 * single reward item with its count.
 */
using Game.Data;

namespace Game.Config;

public sealed class MissionConfig
{
    public int id;
    public int mission_id;
    public EMissionType type;
    public int type_arg;
    public string desc = "";
    public int need_value;
    public EMissionComputeType compute_type;
    public int reward_item;
    public int reward_item_cnt;
    public int unlock_fangshi;
    public int bind_lv;
}

public sealed class MissionRoot : TableRoot<MissionConfig> { }
