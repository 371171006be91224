using ContentGen.Design;
using ContentGen.Json;
using ContentGen.Model;
using static System.FormattableString;

namespace ContentGen.Tables;

/// <summary>Shop levels, the pool of goods, the luck weights and the guest-token levels.</summary>
public static class ShopTables
{
    private const int UnlockCells = 12;

    /// <summary>Refresh counts a new player starts with.</summary>
    private const int StartRefreshCount = 5;

    public static Table Levels() => new("shop_lv", Enumerable.Range(0, ShopPlan.MaxLevel + 1).Select(lv =>
    {
        var unlocks = ShopPlan.At(lv).Select(p => p.ShopId).ToArray();
        if (unlocks.Length > UnlockCells) throw new InvalidOperationException(Invariant($"shop level {lv} unlocks more than {UnlockCells} goods"));
        var row = new Row()
            .Set("id", lv + 1)
            .Set("lv", lv)
            .Set("resume", (int)ShopPlan.UpgradeCost(lv))
            .Set("reward_refresh_cnt", lv == 0 ? StartRefreshCount : ShopPlan.RewardRefreshCount(lv));
        for (int i = 0; i < UnlockCells; i++)
            row.Set(Invariant($"unlock{i + 1}"), i < unlocks.Length ? unlocks[i] : 0);
        return row;
    }).ToList());

    public static Table Pool() => new("shop_item_pool", ShopPlan.Pool.Select(p => new Row()
        .Set("id", p.ShopId)
        .Set("shop_id", p.ShopId)
        .Set("item_id", p.ItemId)
        .Set("sell_price", checked((int)p.Price))
        .Set("init_weight", p.InitWeight)
        .Set("add_weight", p.AddWeight)
        .Set("unlock_lv", p.UnlockLv)).ToList());

    /// <summary>Weight per point of FuYuan, in tenths: luck favours the rare goods.</summary>
    public static Table Luck()
    {
        int[] args = { 0, 0, 2, 5, 10, 20, 40 };
        return new Table("shop_item_fuyuan_weight", Quality.All.Select(q => new Row()
            .Set("id", q)
            .Set("quality", q)
            .Set("quality_arg", args[q])).ToList());
    }

    /// <summary>
    /// Guest-token levels 0-10: reputation buys up to a fifth off and more refreshes per advertisement.
    /// The shop record, and with it the level, starts again with every run, so the whole ladder costs
    /// about 3 700 reputation: a run of letters and shop advertisements.
    /// </summary>
    public static Table GuiBin()
    {
        int[] need = { 0, 20, 50, 100, 160, 240, 340, 460, 600, 760, 950 };
        return new Table("guibin", need.Select((n, lv) => new Row()
            .Set("id", lv + 1)
            .Set("lv", lv)
            .Set("need_shengwang", n)
            .Set("item_zhekou", 100 - 2 * lv)
            .Set("ads_refresh_reward_cnt", 3 + lv / 2)
            .Set("add_shengwang", lv == need.Length - 1 ? 0 : 10 + 5 * lv)).ToList());
    }
}
