/*
 * Holds single cells to the range their readers need. Run states each rule as a column, a reader
 * for it, a test and the text to print, and the two Rule overloads turn that into a Table.Each
 * call that reports the failing rows. Rules are independent: a row that breaks two of them gives
 * two problems. Links between rows or tables, such as one trial boss per weekday, are left to
 * other checks.
 */
using Game.Config;
using Game.Data;
using static System.FormattableString;

namespace Game.Tests.Content.Checks;

/// <summary>Cells whose values the rules that read them rely on: ratios, weekdays, flags, prices, hit points.</summary>
public sealed class ValueRangeCheck : IContentCheck
{
    /// <summary>
    /// Defences are in units of 1e-4, so 10000 is the whole and 200 is 2%. The rule's text repeats
    /// the limit by hand: change both together.
    /// </summary>
    private const int FullDefence = 10000;

    /// <summary>The trial boss of this id reads the minion's row.</summary>
    private const int SharedTrialBossId = 10010;

    public void Run(ContentContext context)
    {
        var r = context.Registry;
        var enemies = Table.Of(r.GetHelper<LevelEnemyHelper>());
        Rule(context, enemies, "hp", x => x.hp, v => v > 0, "must be above 0: a foe without hit points dies unhit and breaks the offline reward");
        // The last argument limits the rule to bosses; other foes may leave the limit at 0.
        Rule(context, enemies, "limit_time", x => x.limit_time, v => v > 0, "a boss needs a time limit above 0", x => x.type == EEnemyType.Boss);
        // The array's type is spelled out because the lambdas need a delegate type to convert to.
        foreach (var (field, read) in new (string, Func<LevelEnemyConfig, long>)[]
                 { ("jian_defend", x => x.jian_defend), ("dao_defend", x => x.dao_defend), ("qiang_defend", x => x.qiang_defend) })
        {
            Rule(context, enemies, field, read, v => v is >= 0 and <= FullDefence, "must be 0 to 10000 (units of 1e-4)");
            // Added to the range above, not instead of it: on row 10010 a defence of 200 fails
            // this rule alone, and 20000 fails both.
            Rule(context, enemies, field, read, v => v == 0, "must be 0: the trial boss 10010 shares this id and takes these defences",
                x => x.enemy_id == SharedTrialBossId);
        }

        // 100 is the full price, so 120 would raise it and 0 would make the goods free.
        Rule(context, Table.Of(r.GetHelper<GuiBinLingHelper>()), "item_zhekou", x => x.item_zhekou, v => v is >= 1 and <= 100,
            "must be 1 to 100, the percent of the price paid");
        Rule(context, Table.Of(r.GetHelper<YanWuShopHelper>()), "price", x => x.price, v => v > 0, "must be above 0");
        Rule(context, Table.Of(r.GetHelper<CangJingGeHelper>()), "price", x => x.price, v => v > 0, "must be above 0");
        Rule(context, Table.Of(r.GetHelper<YaoQingRewardHelper>()), "need_num", x => x.need_num, v => v > 0, "must be above 0");
        var rivals = Table.Of(r.GetHelper<RankListHelper>());
        Rule(context, rivals, "score", x => x.score, v => v >= 0, "must not be negative");
        Rule(context, rivals, "add_ex", x => x.add_ex, v => v >= 0, "must not be negative");

        var bosses = Table.Of(r.GetHelper<ShiLianBossHelper>());
        Rule(context, bosses, "limit_time", x => x.limit_time, v => v > 0, "must be above 0");
        Rule(context, bosses, "open_week", x => x.open_week, v => v is >= 0 and <= 6, "must be a weekday, 0 (Sunday) to 6");
        // The cast is needed because an enum does not convert to long by itself.
        Rule(context, bosses, "weapon_type", x => (long)x.weapon_type, v => v is >= 1 and <= 3, "must be a weapon kind, 1 to 3");
        Rule(context, bosses, "bang_id", x => (long)x.bang_id, v => v is >= 1 and <= 3, "must be a trial rank list, 1 to 3");
        Rule(context, Table.Of(r.GetHelper<HurtRankRewardHelper>()), "bang_id", x => (long)x.bang_id, v => v is >= 1 and <= 3,
            "must be a trial rank list, 1 to 3");
        Rule(context, Table.Of(r.GetHelper<ShiLianAllPassAddHelper>()), "hurt_add_ratio", x => x.hurt_add_ratio, v => v >= 0, "must not be negative");
        Rule(context, Table.Of(r.GetHelper<HpRatioHelper>()), "time_ratio", x => x.time_ratio, v => v is >= 0 and <= 1, "must be 0 to 1");

        Rule(context, Table.Of(r.GetHelper<XianzhiHelper>()), "daily_reset", x => x.daily_reset, v => v is 0 or 1, "must be 0 or 1");
        var systems = Table.Of(r.GetHelper<SystemHelper>());
        Rule(context, systems, "is_fly", x => x.is_fly, v => v is 0 or 1, "must be 0 or 1");
        Rule(context, systems, "is_show_windows", x => x.is_show_windows, v => v is 0 or 1, "must be 0 or 1");
    }

    /// <summary>
    /// Without a filter the rule covers every row. The cell is read again for the message, so the
    /// reader must have no side effects.
    /// </summary>
    private static void Rule<TRow>(ContentContext context, Table<TRow> table, string field, Func<TRow, long> value, Func<long, bool> holds,
        string rule, Func<TRow, bool>? applies = null)
        => table.Each(context, field, row => (applies?.Invoke(row) ?? true) && !holds(value(row)) ? Invariant($"is {value(row)}: {rule}") : null);

    /// <summary>
    /// Takes float cells, which do not convert to long implicitly. Whole numbers stay with the long
    /// overload, since a float rounds beyond 2^24: 16777217 would print as 16777216.
    /// </summary>
    private static void Rule<TRow>(ContentContext context, Table<TRow> table, string field, Func<TRow, float> value, Func<float, bool> holds, string rule)
        => table.Each(context, field, row => holds(value(row)) ? null : Invariant($"is {value(row)}: {rule}"));
}
