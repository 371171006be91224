namespace Game.Config;

/// <summary>The configured rivals of the local rank list, by position.</summary>
public sealed class RankListHelper : ConfigTableReader<RankListRoot, RankListConfigItem>
{
    public override string GetJsonPath() => "Config/rank_list_cf.json";

    public int GeLen() => Rows.Length;

    public RankListConfigItem GeItem(int index) => Rows[index].Copy();
}
