namespace Game.Config;

/// <summary>Shop levels from 0: level L is the row at position L.</summary>
public sealed class ShopLvHelper : ConfigTableReader<ShopLvRoot, ShopLvConfig>
{
    private Dictionary<int, List<int>> nextUnlockDic = new();

    public override string GetJsonPath() => "Config/shop_lv_cf.json";

    protected override void BuildIndexes()
    {
        nextUnlockDic = new Dictionary<int, List<int>>();
        foreach (var row in Rows)
        {
            if (!nextUnlockDic.TryGetValue(row.lv, out var list)) nextUnlockDic[row.lv] = list = new List<int>();
            foreach (var cell in row.UnlockCells())
                if (cell > 0) list.Add(cell);
        }
    }

    public bool CheckMax(int lv) => lv >= Rows.Length - 1;

    /// <summary>Pool ids unlocked by the next level; null at the top level or when no row has that level.</summary>
    public IReadOnlyList<int>? GetNextUnlockItems(int lv)
    {
        if (CheckMax(lv)) return null;
        return nextUnlockDic.TryGetValue(lv + 1, out var list) ? list.AsReadOnly() : null;
    }

    public int GetNextResume(int lv) => Rows[lv + 1].resume;

    public int GetRewardRefreshCnt(int lv) => Rows[lv].reward_refresh_cnt;

    public int GetFirstLv() => Rows.Length == 0 ? 0 : Rows[0].lv;
}
