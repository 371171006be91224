/*
 * Finds rows hidden behind a later row with the same key. Run names each table with the column or
 * columns it is looked up by and turns every key into text, so that Unique can handle numbers,
 * enum values and names alike. Each call to Unique has its own dictionary, so equal keys in
 * different tables or columns never clash.
 */
using System.Globalization;
using Game.Config;

namespace Game.Tests.Content.Checks;

/// <summary>
/// Keys of the keyed lookups are unique: the index keeps the last row of a key, so an earlier
/// row with the same key is never found.
/// </summary>
public sealed class UniqueKeyCheck : IContentCheck
{
    public void Run(ContentContext context)
    {
        var r = context.Registry;
        Unique(context, Table.Of(r.GetHelper<CurrencyHelper>()), "item_id", x => Id(x.item_id));
        Unique(context, Table.Of(r.GetHelper<LevelEnemyHelper>()), "enemy_id", x => Id(x.enemy_id));
        Unique(context, Table.Of(r.GetHelper<WeaponHelper>()), "equipment_id", x => Id(x.equipment_id));
        // Checked once per lookup: a row can be unique by equipment_id and still repeat an
        // item_id, and each column gives its own report.
        var equipment = Table.Of(r.GetHelper<EquipmentHelper>());
        Unique(context, equipment, "equipment_id", x => Id(x.equipment_id));
        Unique(context, equipment, "item_id", x => Id(x.item_id));
        Unique(context, Table.Of(r.GetHelper<WuXueHelper>()), "wu_xue_id", x => Id(x.wu_xue_id));
        // The key is type and quality together. The slash keeps the parts apart: 1/12 and 11/2
        // differ, while joined digits would both read 112.
        Unique(context, Table.Of(r.GetHelper<WuXueQualityTypeHelper>()), "quality", x => $"{(int)x.type}/{(int)x.quality}");
        Unique(context, Table.Of(r.GetHelper<TalentHelper>()), "talent_id", x => Id(x.talent_id));
        var pool = Table.Of(r.GetHelper<ShopItemPoolHelper>());
        Unique(context, pool, "shop_id", x => Id(x.shop_id));
        Unique(context, pool, "item_id", x => Id(x.item_id));
        Unique(context, Table.Of(r.GetHelper<ShopItemFuYuanWeightHelper>()), "quality", x => Id((int)x.quality));
        Unique(context, Table.Of(r.GetHelper<GuiBinLingHelper>()), "lv", x => Id(x.lv));
        Unique(context, Table.Of(r.GetHelper<MissionHelper>()), "mission_id", x => Id(x.mission_id));
        Unique(context, Table.Of(r.GetHelper<ShenQiHelper>()), "shenqi_id", x => Id(x.shenqi_id));
        Unique(context, Table.Of(r.GetHelper<SystemHelpAppointHelper>()), "system", x => Id((int)x.system));
        var duelShop = Table.Of(r.GetHelper<YanWuShopHelper>());
        Unique(context, duelShop, "shop_id", x => Id(x.shop_id));
        Unique(context, duelShop, "item_id", x => Id(x.item_id));
        Unique(context, Table.Of(r.GetHelper<CangJingGeHelper>()), "shop_id", x => Id(x.shop_id));
        Unique(context, Table.Of(r.GetHelper<ShiLianBossHelper>()), "boss_id", x => Id(x.boss_id));
        Unique(context, Table.Of(r.GetHelper<DiQuHelper>()), "name", x => x.name);
    }

    /// <summary>
    /// The invariant culture gives the same key text on every machine.
    /// </summary>
    private static string Id(int id) => id.ToString(CultureInfo.InvariantCulture);

    private static void Unique<TRow>(ContentContext context, Table<TRow> table, string field, Func<TRow, string> key)
    {
        // Runs from the last row up, so the first row met for a key is the one lookups return.
        // With one name in rows 0 and 2, row 2 is stored and row 0 is reported against it. The
        // stored index is not replaced, so with three equal rows both earlier ones point to the
        // last.
        var last = new Dictionary<string, int>(StringComparer.Ordinal);
        for (int i = table.Rows.Length - 1; i >= 0; i--)
        {
            var k = key(table.Rows[i]);
            if (last.TryGetValue(k, out var later))
                context.Report(table.Path, i, field, $"\"{k}\" repeats in {ContentProblem.RowAt(later)}: lookups find only that later row, so this one is never read");
            else last[k] = i;
        }
    }
}
