using Game.Config;
using Game.Core;
using Game.Data;

namespace Game.UI;

/// <summary>
/// The table reads the shop screens make, each safe against a pool id or level the tables lack:
/// a stored stock may name goods a newer table dropped, and a screen must still draw.
/// </summary>
public static class ShopGoods
{
    public static Data.Shop Module => PlayerData.GetDataForId<Data.Shop>(DataEnum.Shop);

    /// <summary>The item a pool entry sells; 0 when the pool has no such entry.</summary>
    public static int ItemOf(int poolId) => Row(poolId)?.item_id ?? 0;

    /// <summary>The list price of a pool entry; 0 when the pool has no such entry.</summary>
    public static long PriceOf(int poolId) => Row(poolId)?.sell_price ?? 0;

    /// <summary>The GuiBin price factor of a level; 0 (no discount) for a level the table lacks.</summary>
    public static float Factor(int guibinLv) => HasGuiBinRow(guibinLv) ? GuiBin.GetZheKou(guibinLv) : 0f;

    public static bool HasGuiBinRow(int lv) => Array.Exists(GuiBin.config.root, row => row.lv == lv);

    public static bool GuiBinOpen()
        => PlayerData.Instance().Find<ISystemOpenQuery>(DataEnum.SystemOpen)?.IsOpen(ESystemType.GuiBinLing) ?? false;

    /// <summary>The talent's extra counts per advertisement, or null when the current talent is of another kind.</summary>
    public static int? TalentExtraCnt()
    {
        var talent = PlayerData.Instance().Find<Talent>(DataEnum.Talent);
        return talent?.CurTalentIsTheType(ETalentType.ShopAdsExtraAddCnt) == true ? talent.GetTalentValueInt() : null;
    }

    /// <summary>The item's name in its quality colour; the bare id when the item table lacks it.</summary>
    public static string ColorName(int itemId)
        => ItemKinds.IsKnown(itemId) ? DataLinks.Table<CurrencyHelper>().GetColorName(itemId, false) : itemId.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public static GuiBinLingHelper GuiBin => DataLinks.Table<GuiBinLingHelper>();
    public static ShopLvHelper Levels => DataLinks.Table<ShopLvHelper>();

    // The last row of a pool id wins, as in the module's own lookup.
    private static ShopItemPoolConfig? Row(int poolId)
        => poolId < 1 ? null : Array.FindLast(DataLinks.Table<ShopItemPoolHelper>().config.root, row => row.shop_id == poolId);
}
