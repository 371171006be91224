namespace Game.Config;

public sealed class WuXueHelper : HelperBase
{
    public override string GetJsonPath() => "Config/wu_xue_cf.json";
}
