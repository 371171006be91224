/*
 * Describes a level in one flat row: its texts and scene path, the xiao_guai and boss numbers, a
 * kill target, a reward count and a time.
 */
namespace Game.Config;

public sealed class LevelConfig
{
    public int id;
    public string name = "";
    public string desc = "";
    public string scene_path = "";
    public int xiao_guai;
    public int boss;
    public int kill_enemy_target_cnt;
    public int reward_cnt;
    public int beyond_ratio;
    public string pass_desc = "";
    public int pass_level_time;
}

public sealed class LevelRoot : TableRoot<LevelConfig> { }
