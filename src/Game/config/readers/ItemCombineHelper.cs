namespace Game.Config;

public sealed class ItemCombineHelper : HelperBase
{
    public override string GetJsonPath() => "Config/item_combine_cf.json";
}
