namespace Game.Config;

public sealed class PassLvPowerPingJiaHelper : HelperBase
{
    public override string GetJsonPath() => "Config/pass_lv_power_pingjia_cf.json";
}
