namespace Game.Config;

/// <summary>Unlock counters by <c>XianZhiEnum</c> id: row id − 1.</summary>
public sealed class XianzhiHelper : ConfigTableReader<XianzhiHelperRoot, XianzhiHelperItem>
{
    public override string GetJsonPath() => "Config/xianzhi_cf.json";

    public int GetXianzhiLen() => Rows.Length;

    public bool IsDailyReset(int id) => Rows[id - 1].daily_reset == 1;
}
