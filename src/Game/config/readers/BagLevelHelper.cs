namespace Game.Config;

/// <summary>The bag levels; row lv − 1 is bag level lv.</summary>
public sealed class BagLevelHelper : ConfigTableReader<BagLevelRoot, BagLevelConfig>
{
    private readonly IBagLevelState? _bag;

    public BagLevelHelper() { }

    public BagLevelHelper(IBagLevelState bag) => _bag = bag;

    private IBagLevelState Bag => _bag ?? ConfigLinks.BagLevel();

    public override string GetJsonPath() => "Config/bag_level_cf.json";

    public BagLevelConfig GetConfig(int lv) => RowOf(lv).Copy();

    public int GetCurCapacity() => RowOf(Bag.GetBagLv()).capacity;

    /// <summary>The capacity of a level, reading levels beyond the table as its last and below 2 as level 1.</summary>
    public int GetCapacity(int lv)
    {
        if (lv > Rows.Length) lv = RowAt(Rows.Length - 1).lv;
        if (lv < 2) lv = 1;
        return RowOf(lv).capacity;
    }

    public bool CheckMaxLevel(int lv) => lv >= Rows.Length;

    /// <summary>The smallest level that holds the items, else the last level.</summary>
    public int GetBaoDiBagLv(int realNum)
    {
        foreach (var row in Rows)
            if (row.capacity >= realNum) return row.lv;
        return RowAt(Rows.Length - 1).lv;
    }
}
