namespace Game.Config;

public sealed class CanshuHelper : HelperBase
{
    public override string GetJsonPath() => "Config/canshu_cf.json";
}
