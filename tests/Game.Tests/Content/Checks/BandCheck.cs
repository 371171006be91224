using Game.Config;
using static System.FormattableString;

namespace Game.Tests.Content.Checks;

/// <summary>
/// Band tables run from the best rank (or the smallest value) up without gaps or overlaps: the
/// lookups take the first band whose upper end holds the value and never read the lower ends, so a
/// band out of order or a gap hands out the wrong band.
/// </summary>
public sealed class BandCheck : IContentCheck
{
    public void Run(ContentContext context)
    {
        var r = context.Registry;
        var world = Table.Of(r.GetHelper<RankRewardHelper>());
        Contiguous(context, world, All(world), 1, ("rank_down", x => x.rank_down), ("rank_up", x => x.rank_up));
        var trial = Table.Of(r.GetHelper<HurtRankRewardHelper>());
        foreach (var board in All(trial).GroupBy(i => trial.Rows[i].bang_id))
            Contiguous(context, trial, board, 1, ("rank_down", x => x.rank_down), ("rank_up", x => x.rank_up));
        var time = Table.Of(r.GetHelper<PassLvTimePingJiaHelper>());
        Contiguous(context, time, All(time), 0, ("time_down_limit", x => x.time_down_limit), ("time_up_limit", x => x.time_up_limit));
        var power = Table.Of(r.GetHelper<PassLvPowerPingJiaHelper>());
        Contiguous(context, power, All(power), 0, ("power_down_limit", x => x.power_down_limit), ("power_up_limit", x => x.power_up_limit));
        // Art-level bands end with an open band (upper end 0).
        var growth = Table.Of(r.GetHelper<WuXueFirstAttributeGrowthHelper>());
        Contiguous(context, growth, All(growth), 1, ("downlimit", x => x.downlimit), ("uplimit", x => x.uplimit == 0 ? long.MaxValue : x.uplimit));
        var stars = Table.Of(r.GetHelper<EquipXingAdditiveHelper>());
        foreach (var kind in All(stars).GroupBy(i => stars.Rows[i].equip_type))
            Contiguous(context, stars, kind, 1, ("xing_down_limit", x => x.xing_down_limit), ("xing_up_limit", x => x.xing_up_limit));
    }

    private static IEnumerable<int> All<TRow>(Table<TRow> table) => Enumerable.Range(0, table.Rows.Length);

    /// <summary>
    /// The bands at the given rows, in file order, cover first, first + 1, … without a gap or
    /// overlap; an upper end of <see cref="long.MaxValue"/> is an open band, which must come last.
    /// </summary>
    private static void Contiguous<TRow>(ContentContext context, Table<TRow> table, IEnumerable<int> rows, long first,
        (string Field, Func<TRow, long> Read) down, (string Field, Func<TRow, long> Read) up)
    {
        long? next = first;
        foreach (var i in rows)
        {
            var (low, high) = (down.Read(table.Rows[i]), up.Read(table.Rows[i]));
            string? problem = null;
            var field = down.Field;
            if (next is not long start) problem = "follows an open band, so it is never read";
            else if (low != start)
                problem = start == first ? Invariant($"is {low}: the first band must start at {first}")
                    : Invariant($"is {low}: it must start at {start}, right after the band before it");
            else if (high < low) (problem, field) = (Invariant($"is {high}, below the band's start {low}"), up.Field);
            if (problem is not null)
            {
                context.Report(table.Path, i, field, problem);
                return;
            }
            next = high == long.MaxValue ? null : high + 1;
        }
    }
}
