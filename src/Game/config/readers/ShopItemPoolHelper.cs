namespace Game.Config;

public sealed class ShopItemPoolHelper : HelperBase
{
    public override string GetJsonPath() => "Config/shop_item_pool_cf.json";
}
