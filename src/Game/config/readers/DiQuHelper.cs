namespace Game.Config;

public sealed class DiQuHelper : HelperBase
{
    public override string GetJsonPath() => "Config/diqu_cf.json";
}
