/*
 * Derives four config tables from the plan classes and attribute names, with one row for each
 * level or attribute number, counted from 1. The methods do not depend on one another and only
 * reshape what the plans compute.
 */
using ContentGen.Design;
using ContentGen.Json;
using static System.FormattableString;

namespace ContentGen.Tables;

/// <summary>Critical levels, YuQi levels, attribute names and bag levels.</summary>
public static class ProgressionTables
{
    public static Table Critical() => new("critical", Enumerable.Range(1, CriticalPlan.Levels).Select(lv => new Row()
        .Set("id", lv)
        .Set("critical_ratio", (double)CriticalPlan.Ratio(lv))
        .Set("promote_ratio", CriticalPlan.Promote(lv))).ToList());

    public static Table YuQi() => new("yuqi", Enumerable.Range(1, YuQiPlan.Levels).Select(lv => new Row()
        .Set("lv", lv)
        .Set("exp", YuQiPlan.Exp(lv))
        .Set("atk_speed", YuQiPlan.Speed(lv))
        .Set("max_atk_speed", YuQiPlan.BurstSpeed(lv))).ToList());

    /// <summary>
    /// Index 0 of Attr.Names is skipped, so an id is also the index of its name: eight names would
    /// give ids 1 to 7.
    /// </summary>
    public static Table Attributes() => new("attribute", Enumerable.Range(1, Attr.Names.Length - 1).Select(id => new Row()
        .Set("id", id)
        .Set("name", Attr.Names[id])).ToList());

    public static Table Bag() => new("bag_level", Enumerable.Range(1, BagPlan.Levels).Select(lv =>
    {
        var mats = BagPlan.Materials(lv);
        var row = new Row()
            .Set("lv", lv)
            .Set("capacity", BagPlan.Capacity(lv))
            .Set("resume", (int)BagPlan.Cost(lv));
        // Cells past the end of the level's material list get item 0 and count 0, so two materials
        // leave the third pair at zero.
        for (int i = 0; i < 3; i++)
            row.Set(Invariant($"resume_mat{i + 1}"), i < mats.Length ? mats[i].Item : 0)
               .Set(Invariant($"resume_mat{i + 1}_cnt"), i < mats.Length ? mats[i].Count : 0);
        return row;
    }).ToList());
}
