/*
 * Places an item in a shop with its price, an initial and an added weight, and an unlock level.
 */
namespace Game.Config;

public sealed class ShopItemPoolConfig
{
    public int id;
    public int shop_id;
    public int item_id;
    public int sell_price;
    public int init_weight;
    public int add_weight;
    public int unlock_lv;
}

public sealed class ShopItemPoolRoot : TableRoot<ShopItemPoolConfig> { }
