namespace Game.Config;

public sealed class ShopItemFuYuanWeightHelper : HelperBase
{
    public override string GetJsonPath() => "Config/shop_item_fuyuan_weight_cf.json";
}
