namespace Game.Config;

/// <summary>Business levels: the rows of one business, in file order, are its levels 1, 2, 3 ….</summary>
public sealed class FangshiLvHelper : ConfigTableReader<FangshiLvRoot, FangshiLvHelperItem>
{
    private Dictionary<int, List<FangshiLvHelperItem>> _map = new();

    public override string GetJsonPath() => "Config/fangshi_lv_cf.json";

    protected override void BuildIndexes() => _map = GroupBy(r => r.id);

    public bool IsMax(int id, int curLv) => curLv >= _map[id].Count;

    public int GetAddJinbi(int id, int curLv) => _map[id][curLv - 1].addjinbi;

    /// <summary>A new list of the material counts of the next level; null at the top level.</summary>
    public List<int>? GetLvUpCnt(int id, int curLv)
    {
        if (IsMax(id, curLv)) return null;
        var next = _map[id][curLv];
        return [next.prop_1_cnt, next.prop_2_cnt, next.prop_3_cnt, next.prop_4_cnt, next.prop_5_cnt];
    }
}
