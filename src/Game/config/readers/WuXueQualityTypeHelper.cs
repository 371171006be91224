namespace Game.Config;

public sealed class WuXueQualityTypeHelper : HelperBase
{
    public override string GetJsonPath() => "Config/wu_xue_quality_type_cf.json";
}
