namespace Game.Config;

public sealed class RankListHelper : HelperBase
{
    public override string GetJsonPath() => "Config/rank_list_cf.json";
}
