namespace Game.Config;

public sealed class YaoQingRewardHelper : HelperBase
{
    public override string GetJsonPath() => "Config/yao_qing_reward_cf.json";
}
