namespace Game.Config;

public sealed class ShopLvHelper : HelperBase
{
    public override string GetJsonPath() => "Config/shop_lv_cf.json";
}
