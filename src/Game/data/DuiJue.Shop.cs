using Engine.Diagnostics;
using Game.Config;
using Game.Core;

namespace Game.Data;

// The YanWu exchange shop: goods bought with YanWuLing, and unwanted goods given back.
public sealed partial class DuiJue
{
    private static YanWuShopHelper YanWuShop => Table<YanWuShopHelper>();

    private static CurrencyHelper Items => Table<CurrencyHelper>();

    /// <summary>The player holds at least one of the row's good.</summary>
    public bool ContainYanWuId(int shopId) => Held.GetValue(YanWuShop.GetItemIdByShopId(shopId)) > 0;

    /// <summary>
    /// Buys one good of a row. Refused when it is already held (silently), when YanWuLing is
    /// short, when the bag is full, or when a unique item is already held; nothing is spent then.
    /// </summary>
    public bool BuyShop(int itemId, int shopId)
    {
        if (ContainYanWuId(shopId)) return false;
        int rowItem = YanWuShop.GetItemIdByShopId(shopId);
        if (rowItem != itemId)
            Log.Info($"DuiJue: exchange row {Text(shopId)} sells item {Text(rowItem)}, not {Text(itemId)}; the row's item is bought");
        long price = YanWuShop.GetPriceByShopId(shopId);
        if (!Held.CheckCnt(CurrencyEnum.YanWuLing, price))
        {
            Toast(Format(GetLang1("buzu_desc"), Items.GetName((int)CurrencyEnum.YanWuLing)));
            return false;
        }
        if (Module<Bag>(DataEnum.Bag)?.CheckCapacityValid() == false)
        {
            Toast(GetLang1("bag_max_tip"));
            return false;
        }
        if (Items.CheckUnique(rowItem) && Held.CheckCnt(rowItem, 1))
        {
            Toast(GetLang1("shop_buy_unique_tip"));
            return false;
        }
        if (price > 0) Held.SubValue(CurrencyEnum.YanWuLing, price, true);
        AddYanWuShopItem(shopId);
        DataLinks.Rewards.ShowGetItemPz(rowItem, 1);
        if (YanWuShop.IsJueShiByItemId(rowItem))
            DataLinks.Marquee(Format(GetLang2("piaozi2"), GetLang1("no_shou_quan_player"), GetLang2("piaoziwqly2"), Items.GetName(rowItem)));
        Raise(KW_EventType.YanWuItemStateChang);
        Save();
        return true;
    }

    /// <summary>One of the row's good: a currency gains one, any other item becomes a new unit.</summary>
    public void AddYanWuShopItem(int shopId)
    {
        int itemId = YanWuShop.GetItemIdByShopId(shopId);
        if (Items.GetItemType(itemId) == EBagItemType.Currency) Held.AddValue((CurrencyEnum)itemId, 1, true);
        else Held.AddValue(itemId, 1, true);
        Save();
    }

    /// <summary>
    /// Gives one held good of a row back, taking it off first when it is worn. True only when a
    /// good went back, so the caller pays the refund only then.
    /// </summary>
    public bool HuiShouYanWuShop(int shopId)
    {
        if (!ContainYanWuId(shopId)) return false;
        int itemId = YanWuShop.GetItemIdByShopId(shopId);
        if (Module<Equipment>(DataEnum.Equipment) is { } equipment)
        {
            if (WornItem(equipment.GetEquipWeaponIndex(), "武器") == itemId) equipment.EmptyWeapon();
            else if (WornItem(equipment.GetEquipHuJiaIndex(), "护甲") == itemId) equipment.EmptyHuJia();
        }
        Held.SubValue(itemId, 1, true);
        Raise(KW_EventType.YanWuItemStateChang);
        Save();
        return true;
    }

    /// <summary>The refund of a good given back: its price times the give-back percent, in whole YanWuLing.</summary>
    public static long GetHuiShouPrice(int shopId)
    {
        long price = DataLinks.Table<YanWuShopHelper>().GetPriceByShopId(shopId);
        int percent = Tuning.Int("yanwu_huishou_price_percent", 0);
        return price <= 0 || percent <= 0 ? 0 : price * percent / 100;
    }

    /// <summary>A reward brought a unique exchange good: ownership is the held count, so the record keeps nothing of it.</summary>
    public void RebackYanWuShopItem(int itemId, int itemIndex) => Save();

    private static int WornItem(int index, string kind)
    {
        if (index <= 0) return 0;
        int itemId = Held.GetItemIdWithIndex(index);
        if (itemId == 0) Log.Error(Format("DuiJue：货币中找不到对应Index{0}的" + kind + "id", Text(index)));
        return itemId;
    }
}
