using Game.Config;
using Game.Core;
using Game.Data;

namespace Game.Modes;

// The CangJingGe exchange shop: manuals bought for a trial currency, and given back for part of the price.
public sealed partial class ZJShiLian
{
    private static CangJingGeHelper Shop => Table<CangJingGeHelper>();

    private static CurrencyHelper Items => Table<CurrencyHelper>();

    /// <summary>The player holds the entry's item.</summary>
    public bool ContainShopId(int shopId) => Held.GetValue(Shop.GetDuiHuanItemIdByShopId(shopId)) > 0;

    /// <summary>The entry's manual is studied: its art is among the learned Red arts.</summary>
    public bool IsUsedShop(int shopId)
    {
        int art = Items.GetReferWuXue(Shop.GetDuiHuanItemIdByShopId(shopId));
        return Module<WuXue>(DataEnum.WuXue)?.ContainRedWuXue(art) == true;
    }

    /// <summary>
    /// Buys an entry. Refused when the item is already held (silently: the screen offers the give-back),
    /// the price is short, the bag is full or a unique item is held.
    /// </summary>
    public bool BuyShop(int itemId, int shopId)
    {
        if (ContainShopId(shopId)) return false;
        var currency = (CurrencyEnum)Shop.GetResumeItemIdByShopId(shopId);
        int price = Shop.GetPriceByShopId(shopId);
        if (!Held.CheckCnt(currency, price))
        {
            Toast(Format(GetLang1("buzu_desc"), Items.GetName((int)currency)));
            return false;
        }
        if (Module<Bag>(DataEnum.Bag)?.CheckCapacityValid() == false)
        {
            Toast(GetLang1("bag_max_tip"));
            return false;
        }
        if (Items.CheckUnique(itemId) && Held.CheckCnt(itemId, 1))
        {
            Toast(GetLang1("shop_buy_unique_tip"));
            return false;
        }
        if (price > 0) Held.SubValue(currency, price, true);
        AddShopItem(shopId);
        DataLinks.Rewards.ShowGetItemPz(itemId, 1);
        if (Items.GetItemQuality(itemId) == EQuality.Red)
            DataLinks.Marquee(Format(GetLang2("piaozi99"), GetLang1("no_shou_quan_player"), GetLang2("cangjingge"), Items.GetName(itemId)));
        Raise(KW_EventType.CangJingItemStateChang);
        Save();
        return true;
    }

    /// <summary>One of the entry's item into the player's hands.</summary>
    public void AddShopItem(int shopId)
    {
        int itemId = Shop.GetDuiHuanItemIdByShopId(shopId);
        if (Items.GetItemType(itemId) == EBagItemType.Currency) Held.AddValue((CurrencyEnum)itemId, 1, true);
        else Held.AddValue(itemId, 1, true);
        Save();
    }

    /// <summary>
    /// Gives one held unit of the entry's item back, taking it off the hero first when worn. False,
    /// with nothing changed, when none is held: the caller then pays no refund.
    /// </summary>
    public bool HuiShouShop(int shopId)
    {
        if (!ContainShopId(shopId)) return false;
        int itemId = Shop.GetDuiHuanItemIdByShopId(shopId);
        if (Module<Equipment>(DataEnum.Equipment) is { } equipment)
        {
            if (WornItem(equipment.GetEquipWeaponIndex()) == itemId) equipment.EmptyWeapon();
            else if (WornItem(equipment.GetEquipHuJiaIndex()) == itemId) equipment.EmptyHuJia();
        }
        Held.SubValue(itemId, 1, true);
        Raise(KW_EventType.CangJingItemStateChang);
        Save();
        return true;
    }

    private static int WornItem(int index) => index > 0 ? Held.GetItemIdWithIndex(index) : 0;
}
