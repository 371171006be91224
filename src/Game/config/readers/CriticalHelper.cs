namespace Game.Config;

public sealed class CriticalHelper : HelperBase
{
    public override string GetJsonPath() => "Config/critical_cf.json";
}
