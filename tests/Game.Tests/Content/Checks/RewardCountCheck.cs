/*
 * Reports reward cells where an item and its count disagree. Run lists the tables: a table with
 * one item column and one count column goes straight to Pair, and a table with numbered columns
 * goes through Pairs, which calls Pair once per number. No state is kept between calls, so their
 * order sets just the order of the reports.
 */
using Game.Config;
using static System.FormattableString;

namespace Game.Tests.Content.Checks;

/// <summary>
/// An item cell and its count cell go together: an item with no count grants nothing (or a
/// negative amount), and a count without an item asks the currency record for item 0.
/// </summary>
public sealed class RewardCountCheck : IContentCheck
{
    public void Run(ContentContext context)
    {
        var r = context.Registry;
        Pair(context, Table.Of(r.GetHelper<MissionHelper>()), "reward_item", x => x.reward_item, "reward_item_cnt", x => x.reward_item_cnt);
        Pair(context, Table.Of(r.GetHelper<ShiLianAllPassAddHelper>()), "reward_item", x => x.reward_item, "extra_add", x => x.extra_add);
        // The quoted name only labels the report and the lambda reads the cell, so both must name
        // the same column: here "use_" for the item but "user_" for the count.
        Pair(context, Table.Of(r.GetHelper<CurrencyHelper>()), "use_reward_item", x => x.use_reward_item,
            "user_reward_item_count", x => x.user_reward_item_count);
        Pairs(context, Table.Of(r.GetHelper<QitianqiandaoHelper>()), "award_id_{0}", "award_cnt_{0}", 2);
        Pairs(context, Table.Of(r.GetHelper<YaoQingRewardHelper>()), "item_id{0}", "item_count{0}", 2);
        Pairs(context, Table.Of(r.GetHelper<RankRewardHelper>()), "reward_item{0}", "reward_item_cnt{0}", 5);
        Pairs(context, Table.Of(r.GetHelper<HurtRankRewardHelper>()), "reward_item_id{0}", "reward_item_cnt{0}", 5);
        // The number sits inside the count's name, which is why the columns are given as patterns
        // and not as prefixes.
        Pairs(context, Table.Of(r.GetHelper<BagLevelHelper>()), "resume_mat{0}", "resume_mat{0}_cnt", 3);
    }

    private static void Pairs<TRow>(ContentContext context, Table<TRow> table, string itemPattern, string countPattern, int columns)
    {
        foreach (var ((item, readItem), (count, readCount)) in NumberedFields.Of<TRow>(itemPattern, 1, columns).Zip(NumberedFields.Of<TRow>(countPattern, 1, columns)))
            Pair(context, table, item, readItem, count, readCount);
    }

    private static void Pair<TRow>(ContentContext context, Table<TRow> table, string itemField, Func<TRow, int> item, string countField, Func<TRow, int> count)
    {
        for (int i = 0; i < table.Rows.Length; i++)
        {
            var (id, n) = (item(table.Rows[i]), count(table.Rows[i]));
            // Both cells 0 is an unused slot and passes. Item 15001 with count 0 is reported at
            // the count cell; item 0 with count 50, or -1, at the item cell.
            if (id != 0 && n <= 0) context.Report(table.Path, i, countField, Invariant($"is {n} for item {id} in {itemField}: it must be above 0"));
            else if (id == 0 && n != 0) context.Report(table.Path, i, itemField, Invariant($"names no item for the count {n} in {countField}"));
        }
    }
}
