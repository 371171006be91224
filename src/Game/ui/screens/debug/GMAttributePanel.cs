/*
 * Turns text typed by a developer into attribute bonuses and items. Each attribute handler hands
 * its field and the matching Bag method to AddBonus, which parses the text, applies the number and
 * raises FlushAttribute. OnItemAdd checks id, count and item table in that order, then adds
 * through the currency data. OnClear drops the bonuses through ClearGM and raises the same event.
 */
using System.Globalization;
using System.Numerics;
using Engine.Objects;
using Engine.UI;
using Game.Config;
using Game.Core;
using Game.Data;

namespace Game.UI;

/// <summary>The debug panel's sub-screen: attribute bonuses and any item, typed in by the developer.</summary>
public sealed class GMAttributePanel : Behaviour
{
    public InputField? genJiAdd, jianYiAdd, qiangYiAdd, daoYiAdd, shenFaAdd, zhenQiAdd, shouYiAdd, fuYuanAdd;
    public InputField? input_itemId, input_itemNum;

    private static Data.Bag Bag => PlayerData.GetDataForId<Data.Bag>(DataEnum.Bag);

    public void OnGenJiAdd() => AddBonus(genJiAdd, Bag.GM_AddGenJi);
    public void OnJianYiAdd() => AddBonus(jianYiAdd, Bag.GM_AddJianYi);
    public void OnQiangYiAdd() => AddBonus(qiangYiAdd, Bag.GM_AddQiangYi);
    public void OnDaoYiAdd() => AddBonus(daoYiAdd, Bag.GM_AddDaoYi);
    public void OnShenFaAdd() => AddBonus(shenFaAdd, Bag.GM_AddShenFa);
    public void OnZhenQiAdd() => AddBonus(zhenQiAdd, Bag.GM_AddZhenQi);
    public void OnShouYiAdd() => AddBonus(shouYiAdd, Bag.GM_AddShouYi);
    public void OnFuYuanAdd() => AddBonus(fuYuanAdd, Bag.GM_AddFuYuan);

    public void OnItemAdd()
    {
        string id = input_itemId?.Text ?? "", count = input_itemNum?.Text ?? "";
        if (id.Length == 0) { GlobalFunc.MorePiaoZi("需要填写道具ID"); return; }
        if (count.Length == 0) { GlobalFunc.MorePiaoZi("需要填写道具数量"); return; }
        if (!int.TryParse(id, NumberStyles.Integer, CultureInfo.InvariantCulture, out int itemId)) { GlobalFunc.MorePiaoZi("道具ID不是整数"); return; }
        var items = DataLinks.Table<CurrencyHelper>();
        if (!items.ContainsItemId(itemId)) { GlobalFunc.MorePiaoZi("没有这个道具"); return; }
        var currency = PlayerData.GetCurrency();
        // The item's type picks the number range: a count of 3000000000 parses as a BigInteger for
        // a currency, but overflows int for other items and gets the "not an integer" toast. A
        // currency's item id doubles as its CurrencyEnum value, hence the plain cast.
        if (items.GetItemType(itemId) == EBagItemType.Currency)
        {
            if (!BigInteger.TryParse(count, NumberStyles.Integer, CultureInfo.InvariantCulture, out var amount)) { GlobalFunc.MorePiaoZi("数量不是整数"); return; }
            currency.AddValue((CurrencyEnum)itemId, amount, true);
        }
        else
        {
            if (!int.TryParse(count, NumberStyles.Integer, CultureInfo.InvariantCulture, out int units)) { GlobalFunc.MorePiaoZi("数量不是整数"); return; }
            currency.AddValue(itemId, units, true);
        }
        GlobalFunc.MorePiaoZi("添加成功");
    }

    public void OnClear()
    {
        Bag.ClearGM();
        FlushAttribute();
        GlobalFunc.MorePiaoZi("清除成功");
    }

    // A typed text that is not a whole number is refused with a toast rather than thrown.
    private static void AddBonus(InputField? field, Action<int> add)
    {
        string text = field?.Text ?? "";
        // An empty or missing field ends quietly, without a toast and without an event.
        if (text.Length == 0) return;
        if (!int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value))
        {
            GlobalFunc.MorePiaoZi("数量不是整数");
            return;
        }
        add(value);
        // Raised after the bonus is stored, so listeners that read the bag on this event find the
        // new value.
        FlushAttribute();
        GlobalFunc.MorePiaoZi("添加成功");
    }

    private static void FlushAttribute() => EventManager.Instance().EventTrigger(KW_EventType.FlushAttribute, "", "", "");
}
