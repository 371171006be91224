namespace Game.Config;

public sealed class HurtRankRewardHelper : HelperBase
{
    public override string GetJsonPath() => "Config/hurt_rank_reward_cf.json";
}
