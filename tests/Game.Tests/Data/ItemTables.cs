/*
 * Builds the table readers that the data modules look up by type, filled with a few rows made in
 * code. ItemRows lists the items, Build turns them into JSON through Table and feeds the readers,
 * and TableLookup supplies empty tables for the remaining types. The item ids and amounts are
 * constants, so tests can name them in their expectations.
 */
using System.Text.Json;
using Game.Config;
using Game.Data;

namespace Game.Tests.Data;

/// <summary>A small item table, with the equipment and duel-shop rows the currency module consults; every other table is empty.</summary>
internal static class ItemTables
{
    public const int RedSword = 101;
    public const int OrangeArmour = 102;
    public const int Herb = 201;
    public const int Manual = 301;
    public const int LuckCharm = 401;
    public const int RootCharm = 402;
    public const int ReputationPouch = 501;
    public const int HerbBundle = 502;
    public const int LoopingPouch = 503;
    public const int DuelToken = 601;
    public const int RedManual = 302;

    public const int RootCharmValue = 5;
    public const int ReputationPerPouch = 7;
    public const int HerbsPerBundle = 3;

    /// <summary>Every item id a random test may grant or spend.</summary>
    public static readonly int[] BagItems = [RedSword, OrangeArmour, Herb, Manual, RedManual, LuckCharm, RootCharm, DuelToken];

    /// <summary>
    /// The property names become the JSON keys the reader looks for, so they must keep this exact
    /// spelling; enums are written as numbers. The id is returned beside the row because Build
    /// filters on it and cannot read it from a plain object.
    /// </summary>
    private static (int Id, object Row) Row(int id, EBagItemType type, EQuality quality = EQuality.White,
        EItemUseType use = EItemUseType.NotUse, int reward = 0, int rewardCount = 0, int equip = 0)
        => (id, new
        {
            item_id = id,
            type = (int)type,
            quality = (int)quality,
            can_use = (int)use,
            use_reward_item = reward,
            user_reward_item_count = rewardCount,
            re_equip = equip,
        });

    private static IEnumerable<(int Id, object Row)> ItemRows()
    {
        // Currencies are items too: ids 1 to 8 match the numbers of CurrencyEnum, which is how the
        // pouch below can name ShengWang as its reward item.
        for (int id = 1; id <= 8; id++) yield return Row(id, EBagItemType.Currency);
        yield return Row(RedSword, EBagItemType.Equipment, EQuality.Red);
        yield return Row(OrangeArmour, EBagItemType.Equipment, EQuality.Orange);
        yield return Row(Herb, EBagItemType.Material);
        yield return Row(Manual, EBagItemType.DianJi, EQuality.Blue);
        yield return Row(RedManual, EBagItemType.DianJi, EQuality.Red);
        // 9001 and 9002 must match the equipment_id values in Build, which hold the attribute each
        // charm provides.
        yield return Row(LuckCharm, EBagItemType.QiWu, equip: 9001);
        yield return Row(RootCharm, EBagItemType.QiWu, equip: 9002);
        yield return Row(ReputationPouch, EBagItemType.QiWu, use: EItemUseType.AutoUse,
            reward: (int)CurrencyEnum.ShengWang, rewardCount: ReputationPerPouch);
        yield return Row(HerbBundle, EBagItemType.QiWu, use: EItemUseType.AutoUse, reward: Herb, rewardCount: HerbsPerBundle);
        // Pays out itself, so code that follows automatic use without a stop would never finish.
        yield return Row(LoopingPouch, EBagItemType.QiWu, use: EItemUseType.AutoUse, reward: LoopingPouch, rewardCount: 1);
        yield return Row(DuelToken, EBagItemType.Material);
    }

    /// <summary>The readers by type, without the rows of <paramref name="dropItemIds"/>.</summary>
    public static Func<Type, HelperBase> Build(params int[] dropItemIds)
    {
        var items = new CurrencyHelper();
        // Only the item row is dropped. Build(LuckCharm) still has equipment 9001 pointing at item
        // 401, which gives a test a reference to a missing item.
        items.Init(Table(ItemRows().Where(r => !dropItemIds.Contains(r.Id)).Select(r => r.Row)));
        // The equipment reader is given the item reader, so the items are built and filled first.
        var equipment = new EquipmentHelper(items);
        equipment.Init(Table([
            new { equipment_id = 9001, item_id = LuckCharm, provide_attribute = (int)EAttribute.FuYuan, provide_attribute_value = 1 },
            new { equipment_id = 9002, item_id = RootCharm, provide_attribute = (int)EAttribute.GenJi, provide_attribute_value = RootCharmValue },
        ]));
        var duelShop = new YanWuShopHelper();
        duelShop.Init(Table([new { shop_id = 1, item_id = DuelToken, price = 10, is_jueshi = true }]));

        var readers = new Dictionary<Type, HelperBase>
        {
            [typeof(CurrencyHelper)] = items,
            [typeof(EquipmentHelper)] = equipment,
            [typeof(YanWuShopHelper)] = duelShop,
        };
        return TableLookup.WithEmptyRest(readers);
    }

    /// <summary>
    /// Wraps the rows as {"root":[...]}. Elements typed as object are serialized by their runtime
    /// type, so the anonymous rows keep all their properties.
    /// </summary>
    private static string Table(IEnumerable<object> rows) => JsonSerializer.Serialize(new { root = rows.ToArray() });
}
