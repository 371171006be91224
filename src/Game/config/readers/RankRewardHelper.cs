namespace Game.Config;

public sealed class RankRewardHelper : HelperBase
{
    public override string GetJsonPath() => "Config/rank_reward_cf.json";
}
