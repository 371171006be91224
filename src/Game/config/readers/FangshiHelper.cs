namespace Game.Config;

/// <summary>Market businesses by business id: row id − 1.</summary>
public sealed class FangshiHelper : ConfigTableReader<FangshiRoot, FangshiHelperItem>
{
    public override string GetJsonPath() => "Config/fangshi_cf.json";

    public string GetName(int id) => Rows[id - 1].name;

    public int UnlockJiage(int id) => Rows[id - 1].jinbi;

    /// <summary>A new list of the five material cells, empty ones (0) included, so positions match the level counts.</summary>
    public List<int> GetCaiLiao(int id)
    {
        var row = Rows[id - 1];
        return [row.prop_1_id, row.prop_2_id, row.prop_3_id, row.prop_4_id, row.prop_5_id];
    }
}
