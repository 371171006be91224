namespace Game.Config;

public sealed class FangshiHelper : HelperBase
{
    public override string GetJsonPath() => "Config/fangshi_cf.json";
}
