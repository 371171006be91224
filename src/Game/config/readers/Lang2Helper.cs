namespace Game.Config;

public sealed class Lang2Helper : HelperBase
{
    public override string GetJsonPath() => "Config/lang2_cf.json";
}
