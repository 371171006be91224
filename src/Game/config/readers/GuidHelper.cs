using Game.Data;

namespace Game.Config;

/// <summary>Step-guide steps by step id: row id − 1; steps are grouped into stages.</summary>
public sealed class GuidHelper : ConfigTableReader<GuidRoot, GuidConfig>
{
    private Dictionary<int, List<int>> stageDic = new();

    public override string GetJsonPath() => "Config/guid_cf.json";

    protected override void BuildIndexes()
    {
        stageDic = new Dictionary<int, List<int>>();
        foreach (var (stage, rows) in GroupBy(r => r.stage))
            stageDic[stage] = rows.ConvertAll(r => r.index);
    }

    public int GetWeakGuidId(int id) => Rows[id - 1].weak_guid_id;

    public ESystemType GetReferSystem(int id) => Rows[id - 1].refer_system;

    public string GetTargetPath(int id) => Rows[id - 1].target_path;

    public XianZhiEnum GetXianZhiId(int id) => Rows[id - 1].xianzhi_id;

    public int GetXianZhiValue(int id) => Rows[id - 1].xianzhi_value;

    public bool IsShowShouZhi(int id) => Rows[id - 1].is_show_shouzhi;

    public string GetTip(int id) => Rows[id - 1].tip;

    public int GetHideTipXianZhiId(int id) => Rows[id - 1].tip_hide_xianzhi_id;

    public int GetHideTipXianZhiValue(int id) => Rows[id - 1].tip_hide_xianzhi_value;

    /// <summary>The step's stage; a step outside the table counts as stage 1.</summary>
    public int GetStage(int id) => id <= 0 || id > Rows.Length ? 1 : Rows[id - 1].stage;

    /// <summary>The first step of the step's stage; a stage without steps is an error.</summary>
    public int GetStateFirst(int id) => stageDic[GetStage(id)][0];

    /// <summary>True past the last step.</summary>
    public bool CheckMax(int id) => id > Rows.Length;
}
