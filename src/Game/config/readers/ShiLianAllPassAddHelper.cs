namespace Game.Config;

public sealed class ShiLianAllPassAddHelper : HelperBase
{
    public override string GetJsonPath() => "Config/shi_lian_all_pass_add_cf.json";
}
