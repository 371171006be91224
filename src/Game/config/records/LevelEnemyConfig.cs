/*
 * Holds an enemy's display texts, hit points, limits and three defences, one for each of jian, dao
 * and qiang.
 */
using Game.Data;

namespace Game.Config;

/// <summary>One enemy, minion or boss; defences are in units of 1e-4.</summary>
public sealed class LevelEnemyConfig
{
    public int id;
    public int enemy_id;
    public EEnemyType type;
    public string name = "";
    public string desc = "";
    public string avatar = "";
    public string spine_path = "";
    public int hp;
    /// <summary>
    /// A long, unlike the int counts around it; narrowing a large value to int would overflow.
    /// </summary>
    public long reward_cnt;
    public int limit_time;
    /// <summary>
    /// In units of 1e-4, a cell of 2500 means 0.25.
    /// </summary>
    public int jian_defend;
    public int dao_defend;
    public int qiang_defend;
    public int zhanhun_exp;

    public LevelEnemyConfig Copy() => (LevelEnemyConfig)MemberwiseClone();
}

public sealed class LevelEnemyRoot : TableRoot<LevelEnemyConfig> { }
