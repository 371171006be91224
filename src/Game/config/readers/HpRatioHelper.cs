namespace Game.Config;

public sealed class HpRatioHelper : HelperBase
{
    public override string GetJsonPath() => "Config/hp_ratio_cf.json";
}
