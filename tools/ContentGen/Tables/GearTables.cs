/*
 * Turns the design lists of gear and star rules into four config tables, row by row. The methods
 * share no state and can be called in any order. Equipment and Weapons both carry the gear's own
 * id in equipment_id, which ties a weapon row to its equipment row, while the id column is only
 * the position within that table.
 */
using ContentGen.Design;
using ContentGen.Json;
using ContentGen.Model;

namespace ContentGen.Tables;

/// <summary>Equipment, weapons and the star tables of strengthening.</summary>
public static class GearTables
{
    public static Table Equipment() => new("equipment", Gear.All.Select((g, i) => new Row()
        .Set("id", i + 1)
        .Set("equipment_id", g.Id)
        .Set("item_id", g.Id)
        .Set("type", (int)g.Type)
        .Set("name", g.Name)
        .Set("provide_attribute", g.Provide)
        .Set("provide_attribute_value", g.Value)
        .Set("need_attribute", g.Need)
        .Set("need_value", g.NeedValue)).ToList());

    public static Table Weapons() => new("weapon", Gear.Weapons.Select((g, i) =>
    {
        // An entry in Gear.Weapons without a weapon kind throws here, so no table is produced.
        var kind = g.WeaponKind!.Value;
        return new Row()
            .Set("id", i + 1)
            .Set("equipment_id", g.Id)
            .Set("type", (int)kind)
            .Set("weapon_spine", Assets.HeroFigure(kind))
            .Set("weapon_skin", Assets.WeaponSkin(kind, g.Quality))
            .Set("hit_sound_name", Assets.HitSound(kind));
    }).ToList());

    public static Table StarLevels() => new("equip_xing_lv", Quality.All.Select(q => new Row()
        .Set("id", q)
        .Set("quality", q)
        .Set("max_xing", StarPlan.MaxStars[q])
        .Set("resume", (int)StarPlan.Resume(q))).ToList());

    /// <summary>Weapon stars add Atk, armour stars add GenJi; curios are not strengthened.</summary>
    public static Table StarBonus()
    {
        var rows = new List<Row>();
        // Ids run on across both types because rows.Count is read before the row is added: with
        // four bands, weapons take 1 to 4 and armour 5 to 8. Each selector picks its own value
        // from the same band.
        foreach (var (type, attr, pick) in new (EquipType, int, Func<(int, int, int Weapon, int Armour), int>)[]
                 {
                     (EquipType.Weapon, Attr.Atk, b => b.Weapon),
                     (EquipType.HuJia, Attr.GenJi, b => b.Armour),
                 })
            foreach (var band in StarPlan.Bands)
                rows.Add(new Row()
                    .Set("id", rows.Count + 1)
                    .Set("equip_type", (int)type)
                    .Set("xing_down_limit", band.Down)
                    .Set("xing_up_limit", band.Up)
                    .Set("add_attr", attr)
                    .Set("add_value", pick(band)));
        return new Table("equip_xing_additive", rows);
    }
}
