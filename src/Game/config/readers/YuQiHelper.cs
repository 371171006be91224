namespace Game.Config;

public sealed class YuQiHelper : HelperBase
{
    public override string GetJsonPath() => "Config/yuqi_cf.json";
}
