namespace Game.Config;

public sealed class SystemHelper : HelperBase
{
    public override string GetJsonPath() => "Config/system_cf.json";
}
