namespace Game.Config;

public sealed class ShiLianBossHelper : HelperBase
{
    public override string GetJsonPath() => "Config/shi_lian_boss_cf.json";
}
