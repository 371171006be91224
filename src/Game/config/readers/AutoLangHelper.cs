namespace Game.Config;

public sealed class AutoLangHelper : HelperBase
{
    public override string GetJsonPath() => "Config/lang1_cf.json";
}
