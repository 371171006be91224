namespace Game.Config;

/// <summary>The levels of a run; row lvId − 1 is level lvId. The last playable level is a global parameter.</summary>
public sealed class LevelHelper : ConfigTableReader<LevelRoot, LevelConfig>
{
    private readonly Func<int>? _passLvId;

    public LevelHelper() { }

    public LevelHelper(Func<int> passLvId, IConfigText? text = null) : base(text) => _passLvId = passLvId;

    private int PassLvId => (_passLvId ?? ConfigLinks.PassLvId)();

    public override string GetJsonPath() => "Config/level_cf.json";

    public string GetName(int lvId) => Text.AutoLang(RowOf(lvId).name);

    public string GetDesc(int lvId) => Text.AutoLang(RowOf(lvId).desc);

    public string GetPassDesc(int lvId) => Text.AutoLang(RowOf(lvId).pass_desc);

    public int GetXiaoGuai(int lvId) => RowOf(lvId).xiao_guai;

    public int GetBoss(int lvId) => RowOf(lvId).boss;

    public int GetMaxCatchCnt(int lv) => RowOf(lv).kill_enemy_target_cnt;

    public int GetRewardCnt(int lv) => RowOf(lv).reward_cnt;

    public int GetPassLevelTime(int lv) => RowOf(lv).pass_level_time;

    public int GetLen() => Rows.Length;

    /// <summary>The level after lv lies beyond the last playable level.</summary>
    public bool CheckNextLvIsMax(int lv) => PassLvId < lv + 1;

    public bool CheckCurLvIsMax(int lv) => PassLvId < lv;
}
