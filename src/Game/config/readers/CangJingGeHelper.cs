namespace Game.Config;

public sealed class CangJingGeHelper : HelperBase
{
    public override string GetJsonPath() => "Config/cang_jing_ge_cf.json";
}
