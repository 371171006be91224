using Engine.Diagnostics;
using Game.Config;
using Game.Core;

namespace Game.Data;

public sealed partial class Shop
{
    /// <summary>
    /// Buys one slot for its discounted price. The good is always the slot's own; an item id that
    /// names another is only logged. Refused with a toast, and nothing spent, when the silver is
    /// short, the bag is full or a unique item is already held.
    /// </summary>
    public bool BuyShop(int itemId, int index)
    {
        if (!shopIndexDic.TryGetValue(index, out var slot))
        {
            Log.Info(Format("购买失败，商店中不存在商品index：{0}的商品，itemid：{1}", Text(index), Text(itemId)));
            return false;
        }
        var good = PoolRow(slot.id);
        if (good == null || !Items.ContainsItemId(good.item_id))
        {
            Log.Error($"Shop: slot {Text(index)} holds pool entry {Text(slot.id)}, which sells nothing the tables know; nothing bought");
            return false;
        }
        if (good.item_id != itemId)
            Log.Info($"Shop: slot {Text(index)} sells item {Text(good.item_id)}, not {Text(itemId)}; the slot's item is bought");

        var charge = GetCharge(slot);
        if (!Held.CheckCnt(CurrencyEnum.YinLiang, charge))
        {
            Toast(GetLang1("gao_qian"));
            return false;
        }
        if (Module<Bag>(DataEnum.Bag)?.CheckCapacityValid() == false)
        {
            Toast(GetLang1("bag_max_tip"));
            return false;
        }
        if (Items.CheckUnique(good.item_id) && Held.CheckCnt(good.item_id, 1))
        {
            Toast(GetLang1("shop_buy_unique_tip"));
            return false;
        }

        if (charge > 0) Held.SubValue(CurrencyEnum.YinLiang, charge, true);
        RemoveItem(index);
        DataLinks.Rewards.ShowGetItemPz(good.item_id, 1);
        if (Items.GetItemType(good.item_id) == EBagItemType.Currency) Held.AddValue((CurrencyEnum)good.item_id, 1, true);
        else Held.AddValue(good.item_id, 1, true);
        Raise(KW_EventType.ShopItemChange);
        return true;
    }

    /// <summary>The silver a slot costs now, with the GuiBin discount; 0 for a slot that sells nothing.</summary>
    public long GetCharge(ShopItemData slot)
    {
        var good = PoolRow(slot.id);
        if (good == null) return 0;
        var lv = _Data.guibinLv;
        var factor = HasGuiBinRow(lv) ? GuiBinLevels.GetZheKou(lv) : 0f;
        return Math.Max(ShopCharge.Of(good.sell_price, factor), 0);
    }

    // The last row of a pool id wins, as in the table's own index.
    private static ShopItemPoolConfig? PoolRow(int shopId)
        => shopId == 0 ? null : Array.FindLast(Pool.config.root, row => row.shop_id == shopId);
}
