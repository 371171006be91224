/*
 * Checks the committed number tables for the shape the game's progress needs: foes that grow
 * tougher, pay and costs that rise, and discounts that deepen. Enemy and level rows are loaded
 * once and shared, and EnemiesOfLevels joins them so that index i is the foe of level row i. The
 * other tables are read inside their tests. Row order in the files carries the meaning, since each
 * curve compares a row with the one before it.
 */
using System.Text.Json;
using static System.FormattableString;

namespace Game.Tests.Content.Generated;

/// <summary>The shape of the generated curves: what rises must rise, nothing that is paid or fought is zero.</summary>
public class CurveTests
{
    private static readonly JsonElement[] Enemies = GeneratedTables.Rows("level_enemy");
    private static readonly JsonElement[] Levels = GeneratedTables.Rows("level");

    /// <summary>
    /// The result runs in level order, one foe per level. A repeated enemy_id, or a level naming an
    /// unknown one, throws before any assertion is made.
    /// </summary>
    private static JsonElement[] EnemiesOfLevels(string idField)
    {
        var byId = Enemies.ToDictionary(e => e.Int("enemy_id"));
        return Levels.Select(l => byId[l.Int(idField)]).ToArray();
    }

    [Theory]
    [InlineData("xiao_guai", 1)]
    [InlineData("boss", 2)]
    public void Hit_points_are_positive_and_never_fall_from_level_to_level(string idField, int enemyType)
    {
        var foes = EnemiesOfLevels(idField);

        // Makes sure the level column points at foes of the matching type, so minions and bosses
        // are not swapped.
        Assert.All(foes, f => Assert.Equal(enemyType, f.Int("type")));
        Assert.All(foes, f => Assert.True(f.Int("hp") > 0, Invariant($"enemy {f.Int("enemy_id")} has no hit points")));
        // Equal hit points on neighbouring levels pass; only a drop fails.
        for (int i = 1; i < foes.Length; i++)
            Assert.True(foes[i].Int("hp") >= foes[i - 1].Int("hp"),
                Invariant($"level {i + 1}: {idField} hp {foes[i].Int("hp")} below level {i}'s {foes[i - 1].Int("hp")}"));
        // Needed because a flat curve would pass the loop above: if the first foe has 50 hit
        // points, the last must have more than 5000.
        Assert.True(foes[^1].Int("hp") > 100 * foes[0].Int("hp"), "the run's foes should grow by orders of magnitude");
    }

    [Fact]
    public void Every_boss_has_a_time_limit_and_pays_silver_and_yuqi_experience()
    {
        Assert.All(EnemiesOfLevels("boss"), b =>
        {
            Assert.True(b.Int("limit_time") > 0, Invariant($"boss {b.Int("enemy_id")} has no time limit"));
            // The pay is read as 64-bit, since Int would throw on an amount above 2147483647.
            Assert.True(b.Long("reward_cnt") > 0 && b.Int("zhanhun_exp") > 0, Invariant($"boss {b.Int("enemy_id")} pays nothing"));
        });
    }

    [Fact]
    public void Every_level_pays_for_its_minions_and_its_bounty()
    {
        // Built from Levels, so minions[i] and Levels[i] describe the same level.
        var minions = EnemiesOfLevels("xiao_guai");
        for (int i = 0; i < Levels.Length; i++)
        {
            Assert.True(minions[i].Long("reward_cnt") > 0, Invariant($"level {i + 1}: the minion pays nothing"));
            Assert.True(Levels[i].Int("reward_cnt") > 0 && Levels[i].Int("kill_enemy_target_cnt") >= 1,
                Invariant($"level {i + 1}: no bounty or a bounty that needs no kills"));
            // Stricter than the hit point rule: equal pay on two neighbouring levels fails.
            if (i > 0)
                Assert.True(minions[i].Long("reward_cnt") > minions[i - 1].Long("reward_cnt"), Invariant($"level {i + 1}: minion pay does not rise"));
        }
    }

    [Fact]
    public void Defences_are_fractions_and_the_wild_boar_has_none()
    {
        string[] fields = { "jian_defend", "qiang_defend", "dao_defend" };
        // Both ends are allowed, so 9999 passes and 10000 fails.
        Assert.All(Enemies, e => Assert.All(fields, f => Assert.InRange(e.Int(f), 0, 9999)));
        // Single also fails the test when the id is absent or appears twice.
        var boar = Enemies.Single(e => e.Int("enemy_id") == 10010);
        Assert.All(fields, f => Assert.Equal(0, boar.Int(f)));
    }

    /// <summary>
    /// Rows may share a portrait as long as they share the name too; it is the count of distinct
    /// names per avatar that must stay at one.
    /// </summary>
    [Fact]
    public void Foes_of_different_names_never_share_a_portrait()
    {
        // A portrait shows its foe's glyph, so one shared by two names shows the wrong one for one of them.
        var shared = Enemies.GroupBy(e => e.GetProperty("avatar").GetString())
            .Where(g => g.Select(e => e.GetProperty("name").GetString()).Distinct().Count() > 1)
            .Select(g => g.Key).ToList();
        Assert.Empty(shared);
    }

    // Table, field that must rise strictly from row to row, rows to skip at the start, group field (rows rise within a group).
    [Theory]
    [InlineData("bag_level", "resume", 1, null)]
    [InlineData("bag_level", "capacity", 0, null)]
    [InlineData("shop_lv", "resume", 1, null)]
    [InlineData("equip_xing_lv", "resume", 0, null)]
    [InlineData("equip_xing_lv", "max_xing", 0, null)]
    [InlineData("yuqi", "exp", 1, null)]
    [InlineData("yuqi", "atk_speed", 0, null)]
    [InlineData("critical", "critical_ratio", 0, null)]
    [InlineData("guibin", "need_shengwang", 1, null)]
    [InlineData("fangshi", "jinbi", 0, null)]
    [InlineData("fangshi_lv", "addjinbi", 0, "id")]
    [InlineData("wu_xue_first_attribute_growth", "add_value", 0, null)]
    public void Costs_and_gains_are_positive_and_grow(string table, string field, int skip, string? group)
    {
        // Skipped rows go unchecked, so with skip 1 the first row may hold 0.
        var rows = GeneratedTables.Rows(table).Skip(skip).ToArray();
        // Without this an empty table would pass, as there would be no series to check.
        Assert.NotEmpty(rows);
        // Without a group field every row gets key 0 and forms one series. With "id" each id has
        // its own series, so the value may drop back where a new id begins; rows keep their file
        // order within a group.
        foreach (var series in rows.GroupBy(r => group == null ? 0 : r.Int(group)))
        {
            double[] values = series.Select(r => r.Number(field)).ToArray();
            // Testing the first value is enough, because strict growth keeps the later ones above
            // it.
            Assert.True(values[0] > 0, Invariant($"{table}.{field} starts at {values[0]}"));
            for (int i = 1; i < values.Length; i++)
                Assert.True(values[i] > values[i - 1], Invariant($"{table}.{field} falls or stalls at row {i + skip}: {values[i - 1]} then {values[i]}"));
        }
    }

    [Fact]
    public void Discounts_never_raise_prices_and_only_deepen()
    {
        var rows = GeneratedTables.Rows("guibin");
        Assert.All(rows, r => Assert.InRange(r.Int("item_zhekou"), 1, 100));
        // Steps may be level: 90, 90, 80 passes, while 80, 85 fails.
        for (int i = 1; i < rows.Length; i++) Assert.True(rows[i].Int("item_zhekou") <= rows[i - 1].Int("item_zhekou"));
    }

    [Fact]
    public void Critical_promotion_gets_rarer_and_stops_at_the_last_level()
    {
        var rows = GeneratedTables.Rows("critical");
        // Stops short of the last row, whose ratio must be exactly 0 and is checked below. Ratios
        // of 0.5, 0.2 and 0 pass.
        for (int i = 1; i < rows.Length - 1; i++)
            Assert.True(rows[i].Number("promote_ratio") < rows[i - 1].Number("promote_ratio") && rows[i].Number("promote_ratio") > 0);
        Assert.Equal(0, rows[^1].Number("promote_ratio"));
    }
}
