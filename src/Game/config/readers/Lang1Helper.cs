namespace Game.Config;

public sealed class Lang1Helper : HelperBase
{
    public override string GetJsonPath() => "Config/lang1_cf.json";
}
