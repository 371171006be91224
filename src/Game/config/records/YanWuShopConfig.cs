/*
 * Holds one shop entry: the item, its price and an is_jueshi flag.
 */
namespace Game.Config;

public sealed class YanWuShopConfig
{
    public int id;
    public int shop_id;
    public int item_id;
    public int price;
    public bool is_jueshi;
}

public sealed class YanWuShopRoot : TableRoot<YanWuShopConfig> { }
