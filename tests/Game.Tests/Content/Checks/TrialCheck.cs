using Game.Config;
using static System.FormattableString;

namespace Game.Tests.Content.Checks;

/// <summary>
/// The weekday trial is complete: the three bosses the game names are in the table, each on a
/// weekday of its own, with full-clear rows and reward bands on its rank list.
/// </summary>
public sealed class TrialCheck : IContentCheck
{
    /// <summary>Named by the red dots, the leader names and the marquee.</summary>
    private static readonly int[] NamedBosses = { 10010, 20010, 30010 };

    public void Run(ContentContext context)
    {
        var r = context.Registry;
        var bosses = Table.Of(r.GetHelper<ShiLianBossHelper>());
        var bonusBosses = r.GetHelper<ShiLianAllPassAddHelper>().config.root.Select(x => x.boss_id).ToHashSet();
        var boards = r.GetHelper<HurtRankRewardHelper>().config.root.Select(x => x.bang_id).ToHashSet();
        var bonusPath = r.GetHelper<ShiLianAllPassAddHelper>().GetJsonPath();
        var bandPath = r.GetHelper<HurtRankRewardHelper>().GetJsonPath();

        foreach (var id in NamedBosses.Where(id => bosses.Rows.All(b => b.boss_id != id)))
            context.Report(bosses.Path, null, "boss_id", Invariant($"has no row for the trial boss {id}, which the game names"));
        bosses.Each(context, "boss_id", b => bonusBosses.Contains(b.boss_id) ? null
            : Invariant($"boss {b.boss_id} has no rows in {bonusPath}: full clears would add nothing to its trial"));
        bosses.Each(context, "bang_id", b => boards.Contains(b.bang_id) ? null
            : Invariant($"rank list {(int)b.bang_id} has no bands in {bandPath}: no rank of this boss earns a reward"));

        var firstOnDay = new Dictionary<int, int>();
        for (int i = 0; i < bosses.Rows.Length; i++)
        {
            if (firstOnDay.TryAdd(bosses.Rows[i].open_week, i)) continue;
            context.Report(bosses.Path, i, "open_week",
                Invariant($"is {bosses.Rows[i].open_week}, the day of {ContentProblem.RowAt(firstOnDay[bosses.Rows[i].open_week])}: only the first boss of a day is ever offered"));
        }
    }
}
