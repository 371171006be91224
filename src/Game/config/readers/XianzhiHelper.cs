namespace Game.Config;

public sealed class XianzhiHelper : HelperBase
{
    public override string GetJsonPath() => "Config/xianzhi_cf.json";
}
