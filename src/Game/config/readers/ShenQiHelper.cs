namespace Game.Config;

public sealed class ShenQiHelper : HelperBase
{
    public override string GetJsonPath() => "Config/shenqi_cf.json";
}
