namespace Game.Config;

public sealed class GuidHelper : HelperBase
{
    public override string GetJsonPath() => "Config/guid_cf.json";
}
