/*
 * Serves enemy data by enemy id: BuildIndexes keys the rows by enemy_id, and the getters fetch a
 * row through Enemy and return one cell, translated or scaled where needed. ContainEnemy asks the
 * index directly, so it can test an id before a getter is called.
 */
using Game.Data;

namespace Game.Config;

/// <summary>The enemies, minions and bosses, looked up by enemy id.</summary>
public sealed class LevelEnemyHelper : ConfigTableReader<LevelEnemyRoot, LevelEnemyConfig>
{
    private Dictionary<int, LevelEnemyConfig> _byEnemyId = new();

    public LevelEnemyHelper() { }

    public LevelEnemyHelper(IConfigText text) : base(text) { }

    public override string GetJsonPath() => "Config/level_enemy_cf.json";

    protected override void BuildIndexes() => _byEnemyId = IndexBy(r => r.enemy_id);

    private LevelEnemyConfig Enemy(int id) => Find(_byEnemyId, id);

    public string GetName(int id) => Text.AutoLang(Enemy(id).name);

    public string GetDesc(int id) => Text.AutoLang(Enemy(id).desc);

    public string GetHeadPath(int id) => Enemy(id).avatar;

    public string GetSpinePath(int id) => Enemy(id).spine_path;

    public int GetHp(int id) => Enemy(id).hp;

    public long GetRewardCnt(int id) => Enemy(id).reward_cnt;

    public int GetYuQiEXP(int id) => Enemy(id).zhanhun_exp;

    public EEnemyType GetEnemyType(int id) => Enemy(id).type;

    /// <summary>
    /// The three defend cells hold ten-thousandths: 2500 in the table gives 0.25.
    /// </summary>
    public float GetJianDefendValue(int id) => Enemy(id).jian_defend * 0.0001f;

    public float GetDaoDefendValue(int id) => Enemy(id).dao_defend * 0.0001f;

    public float GetQiangDefendValue(int id) => Enemy(id).qiang_defend * 0.0001f;

    /// <summary>
    /// Hands out a copy rather than the indexed row that the other getters read.
    /// </summary>
    public LevelEnemyConfig GetConfig(int id) => Enemy(id).Copy();

    public bool ContainEnemy(int id) => _byEnemyId.ContainsKey(id);
}
