namespace Game.Config;

public sealed class PassLvTimePingJiaHelper : HelperBase
{
    public override string GetJsonPath() => "Config/pass_lv_time_pingjia_cf.json";
}
