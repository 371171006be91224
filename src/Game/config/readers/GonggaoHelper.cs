namespace Game.Config;

public sealed class GonggaoHelper : HelperBase
{
    public override string GetJsonPath() => "Config/gonggao_cf.json";
}
