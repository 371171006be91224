using Game.Core;
using Game.Data;

namespace Game.Config;

/// <summary>The main mission chain: rows in file order, looked up by <c>mission_id</c>.</summary>
public sealed class MissionHelper : ConfigTableReader<MissionRoot, MissionConfig>, IMissionKindSource
{
    private Dictionary<int, MissionConfig> _byMissionId = new();

    public override string GetJsonPath() => "Config/mission_cf.json";

    protected override void BuildIndexes() => _byMissionId = IndexBy(r => r.mission_id);

    public string GetDescById(int id) => LangLookup.AutoLang(_byMissionId[id].desc);

    public EMissionComputeType GetComputeTypeById(int id) => _byMissionId[id].compute_type;

    public EMissionType GetMissionTypeById(int id) => _byMissionId[id].type;

    public int GetRewardItem(int id) => _byMissionId[id].reward_item;

    public int GetRewardItemCnt(int id) => _byMissionId[id].reward_item_cnt;

    public int GetNeedValue(int id) => _byMissionId[id].need_value;

    public int GetTypeArg(int id) => _byMissionId[id].type_arg;

    public int GetBindLv(int id) => _byMissionId[id].bind_lv;

    public int GetUnlockSystemId(int id) => _byMissionId[id].unlock_fangshi;

    /// <summary>The mission's 1-based position in the chain.</summary>
    public int GetIdWithMissionId(int id) => _byMissionId[id].id;

    /// <summary>True for the last mission, and for a mission id the table does not know.</summary>
    public bool CheckMax(int id) => !_byMissionId.TryGetValue(id, out var row) || row.id >= Rows.Length;

    /// <summary>The next mission of the chain; −1 after the last.</summary>
    public int GetNextMissionId(int id)
    {
        var position = _byMissionId[id].id;
        return position + 1 > Rows.Length ? -1 : Rows[position].mission_id;
    }

    public int GetFirstMissionId() => Rows[0].mission_id;
}
