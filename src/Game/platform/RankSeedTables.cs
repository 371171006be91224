/*
 * Copies rival rows and region names out of the loaded configuration tables into a RankSeed.
 * Nothing is cached, so a call made too early returns RankSeed.None and a later one can still
 * succeed.
 */
using Game.Config;
using Game.Core;
using Services.Ranks;

namespace Game.Platform;

/// <summary>The in-process rank service's rivals and regions, from the game's loaded tables; none before they load.</summary>
public static class RankSeedTables
{
    public static RankSeed FromLoadedTables()
    {
        var config = HelperMgr.Instance().config;
        if (!config.TryGetValue(nameof(RankListHelper), out var rivalTable) || rivalTable is not RankListHelper rivals || rivals.GeLen() == 0)
            return RankSeed.None;
        var list = new List<RankRival>();
        for (int i = 0; i < rivals.GeLen(); i++)
        {
            var row = rivals.GeItem(i);
            list.Add(new RankRival(row.id, LangLookup.AutoLang(row.name), row.score, row.add_ex));
        }
        // A missing region table only leaves this list empty; the rivals are still returned.
        var regions = new List<string>();
        // Region ids run from 1 through GetLen(), while rival rows are indexed from 0.
        if (config.TryGetValue(nameof(DiQuHelper), out var regionTable) && regionTable is DiQuHelper diqu)
            for (int id = 1; id <= diqu.GetLen(); id++) regions.Add(diqu.GetProvinceById(id));
        return new RankSeed(list, regions);
    }
}
