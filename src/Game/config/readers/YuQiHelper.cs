namespace Game.Config;

/// <summary>The levels of the auto-attack power; row lv − 1 is YuQi level lv.</summary>
public sealed class YuQiHelper : ConfigTableReader<YuQiRoot, YuQiConfig>
{
    public override string GetJsonPath() => "Config/yuqi_cf.json";

    /// <summary>The EXP from lv to lv + 1; 0 at the top of the table.</summary>
    public int GetNextNeedExp(int lv) => lv + 1 > Rows.Length ? 0 : RowOf(lv + 1).exp;

    public float GetAtkSpeed(int lv) => RowOf(lv).atk_speed;

    public float GetMaxAtkSpeed(int lv) => RowOf(lv).max_atk_speed;

    public bool CheckIsMaxLv(int lv) => lv >= Rows.Length;

    public float GetFrontAtkSpeed(int lv) => GetAtkSpeed(FrontLevel(lv));

    public float GetNextAtkSpeed(int lv) => GetAtkSpeed(NextLevel(lv));
}
