/*
 * Attaches one integer argument to a quality in each row, apart from the row id.
 */
using Game.Data;

namespace Game.Config;

public sealed class ShopItemFuYuanWeightConfig
{
    public int id;
    public EQuality quality;
    public int quality_arg;
}

public sealed class ShopItemFuYuanWeightRoot : TableRoot<ShopItemFuYuanWeightConfig> { }
