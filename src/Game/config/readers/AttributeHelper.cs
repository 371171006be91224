namespace Game.Config;

public sealed class AttributeHelper : HelperBase
{
    public override string GetJsonPath() => "Config/attribute_cf.json";
}
