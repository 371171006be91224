namespace Game.Config;

/// <summary>The rating of a full clear by the hero's power.</summary>
public sealed class PassLvPowerPingJiaHelper : PingJiaHelperBase<PassLvPowerPingJiaRoot, PassLvPowerPingJiaConfig>
{
    public PassLvPowerPingJiaHelper() : base(null) { }

    public PassLvPowerPingJiaHelper(IConfigText text) : base(text) { }

    public override string GetJsonPath() => "Config/pass_lv_power_pingjia_cf.json";

    public int GetConfigIdWithPower(long power) => BandIdHolding(power);
}
