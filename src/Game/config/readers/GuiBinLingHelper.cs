namespace Game.Config;

public sealed class GuiBinLingHelper : HelperBase
{
    public override string GetJsonPath() => "Config/guibin_cf.json";
}
