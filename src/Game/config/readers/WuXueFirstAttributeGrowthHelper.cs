namespace Game.Config;

public sealed class WuXueFirstAttributeGrowthHelper : HelperBase
{
    public override string GetJsonPath() => "Config/wu_xue_first_attribute_growth_cf.json";
}
