/*
 * Cross-checks the generated tables against one another and against the row order and row counts
 * that lookups by position depend on. Each test reads its tables anew through GeneratedTables, so
 * the tests share no state and run in any order. The theories take table and column names as data,
 * so a new reference or positional table needs only another InlineData row. Cells are read as
 * integers, and where a cell may be blank, 0 stands for that and is skipped.
 */
using System.Globalization;
using static System.FormattableString;

namespace Game.Tests.Content.Generated;

/// <summary>Every id a generated table names exists in the table it points into.</summary>
public class ReferenceTests
{
    // Referring table, its field, the table pointed into, the key field there. A 0 cell means "none".
    [Theory]
    [InlineData("level", "xiao_guai", "level_enemy", "enemy_id")]
    [InlineData("level", "boss", "level_enemy", "enemy_id")]
    [InlineData("equipment", "item_id", "currency", "item_id")]
    [InlineData("weapon", "equipment_id", "equipment", "equipment_id")]
    [InlineData("currency", "re_equip", "equipment", "equipment_id")]
    [InlineData("currency", "re_wu_xue", "wu_xue", "wu_xue_id")]
    [InlineData("currency", "use_reward_item", "currency", "item_id")]
    [InlineData("wu_xue", "talent_rumen", "wu_xue_talent", "id")]
    [InlineData("wu_xue", "talent_qianli", "wu_xue_talent", "id")]
    [InlineData("shop_item_pool", "item_id", "currency", "item_id")]
    [InlineData("item_combine", "mat1", "currency", "item_id")]
    [InlineData("item_combine", "mat2", "currency", "item_id")]
    [InlineData("item_combine", "mat3", "currency", "item_id")]
    [InlineData("item_combine", "combine_item", "currency", "item_id")]
    [InlineData("bag_level", "resume_mat1", "currency", "item_id")]
    [InlineData("bag_level", "resume_mat2", "currency", "item_id")]
    [InlineData("bag_level", "resume_mat3", "currency", "item_id")]
    [InlineData("fangshi", "prop_1_id", "currency", "item_id")]
    [InlineData("fangshi", "prop_2_id", "currency", "item_id")]
    [InlineData("fangshi", "prop_3_id", "currency", "item_id")]
    [InlineData("fangshi_lv", "id", "fangshi", "id")]
    public void Named_ids_exist(string table, string field, string target, string key)
    {
        var known = GeneratedTables.Ids(target, key);
        // Zeros go first, so a blank cell is not reported as a missing id. With known ids 1, 2, 3
        // and cells 0, 2, 7, only 7 is left.
        var missing = GeneratedTables.Rows(table).Select(r => r.Int(field)).Where(id => id != 0 && !known.Contains(id)).ToArray();

        Assert.True(missing.Length == 0, Invariant($"{table}.{field} names ids missing from {target}.{key}: {string.Join(", ", missing.Select(m => m.ToString(CultureInfo.InvariantCulture)))}"));
    }

    [Fact]
    public void Shop_levels_unlock_pool_entries_of_their_own_level()
    {
        // ToDictionary throws on a repeated key, so this also requires each shop_id to occur once
        // in the pool.
        var unlockOf = GeneratedTables.Rows("shop_item_pool").ToDictionary(p => p.Int("shop_id"), p => p.Int("unlock_lv"));
        foreach (var level in GeneratedTables.Rows("shop_lv"))
            for (int cell = 1; cell <= 12; cell++)
            {
                // The twelve cells are the columns unlock1 to unlock12.
                int id = level.Int("unlock" + cell);
                if (id == 0) continue;
                // An unknown id fails before lv is compared. A level 3 row listing an entry whose
                // unlock_lv is 4 fails as well.
                Assert.True(unlockOf.TryGetValue(id, out int lv) && lv == level.Int("lv"),
                    Invariant($"shop level {level.Int("lv")} lists pool entry {id}, which unlocks at another level or not at all"));
            }
    }

    [Fact]
    public void Every_material_leads_to_one_recipe()
    {
        var mats = GeneratedTables.Rows("item_combine")
            .SelectMany(r => new[] { r.Int("mat1"), r.Int("mat2"), r.Int("mat3") }).Where(m => m != 0).ToArray();

        // A material used twice, in two recipes or within one, makes the distinct count smaller:
        // 5, 6 and 6, 7 give four cells but three distinct values.
        Assert.Equal(mats.Length, mats.Distinct().Count());
    }

    // Tables looked up by position: the id column counts 1, 2, 3... and the row count is fixed where the game expects one.
    [Theory]
    [InlineData("level", "id", 0)]
    [InlineData("critical", "id", 0)]
    [InlineData("yuqi", "lv", 0)]
    [InlineData("bag_level", "lv", 0)]
    [InlineData("attribute", "id", 13)]
    [InlineData("equip_xing_lv", "id", 6)]
    [InlineData("hp_ratio", "id", 7)]
    [InlineData("wu_xue_talent", "id", 0)]
    [InlineData("fangshi", "id", 3)]
    [InlineData("pass_lv_time_pingjia", "id", 0)]
    [InlineData("pass_lv_power_pingjia", "id", 0)]
    public void Positional_tables_count_from_one(string table, string field, int expectedRows)
    {
        var ids = GeneratedTables.Rows(table).Select(r => r.Int(field)).ToArray();

        // The comparison is in row order, so 1, 2, 4 fails at its third row, and 2, 1 fails
        // although no id is missing.
        Assert.Equal(Enumerable.Range(1, ids.Length), ids);
        // An expectedRows of 0 leaves the row count open; only the numbering is checked then.
        if (expectedRows > 0) Assert.Equal(expectedRows, ids.Length);
    }

    [Fact]
    public void Items_one_to_eight_are_the_currencies()
    {
        var items = GeneratedTables.Rows("currency");

        // Take reads rows in table order, so the currencies must be the first eight rows, not
        // merely present.
        Assert.Equal(Enumerable.Range(1, 8), items.Take(8).Select(i => i.Int("item_id")));
        Assert.All(items.Take(8), i => Assert.Equal(0, i.Int("type")));
        // Type 0 belongs to those eight rows alone; a later item with type 0 fails here.
        Assert.All(items.Skip(8), i => Assert.NotEqual(0, i.Int("type")));
    }
}
