namespace Game.Config;

public sealed class YanWuShopHelper : HelperBase
{
    public override string GetJsonPath() => "Config/yan_wu_shop_cf.json";
}
