using System.Globalization;
using Engine.Diagnostics;
using Game.Config;

namespace Game.Data;

/// <summary>
/// The player's place in the main mission chain, with the counters its missions read: one per
/// mission (zeroed when the chain moves on) and chain-long kill counts per enemy kind. It knows
/// nothing of mission kinds; the missions and the tracker read and write it.
/// </summary>
public sealed class Mission : BassData
{
    private MissionData _Data = new();

    private readonly Dictionary<int, DefeatEnemyProgressData> defeatProgressDic = new();

    public Mission()
    {
        LoadRecord(text => _Data = RecordJson.Read<MissionData>(text));
        ResetDefeatProgress();
        ResumeAtAKnownMission();
    }

    private static MissionHelper Missions => DataLinks.Table<MissionHelper>();

    public override DataEnum GetId() => DataEnum.Mission;

    public override string InitData()
    {
        defeatProgressDic.Clear();
        _Data = new MissionData { curMissionId = FirstMissionId() };
        return GetCurData();
    }

    public override string GetCurData() => RecordJson.Write(_Data);

    /// <summary>Only while the tracker is on screen and the chain is not done: its live mission can be claimed.</summary>
    public override bool CheckRed(string type_)
    {
        var tracker = DataLinks.MissionTracker();
        return tracker != null && !_Data.isAllFinish && tracker.CheckCurMissionCondition();
    }

    public override bool RunRed(string type_) => CheckRed(type_);

    public void Save() => SaveData(GetCurData(), false, true);

    public int GetCurMissionId() => _Data.curMissionId;

    /// <summary>
    /// True while the chain is done. A table that has gained rows since then resumes the chain
    /// at its current mission, which is claimable once more.
    /// </summary>
    public bool CheckMissionDone()
    {
        if (!_Data.isAllFinish) return false;
        if (Missions.CheckMax(_Data.curMissionId)) return true;
        _Data.isAllFinish = false;
        return false;
    }

    /// <summary>
    /// Moves on after a claim. After the last mission, or from a mission the table does not
    /// know, the chain is done and stays where it is.
    /// </summary>
    public void NextMission()
    {
        var id = _Data.curMissionId;
        var idText = id.ToString(CultureInfo.InvariantCulture);
        DataLinks.Reports.EventRecord("main_mission_" + idText);
        DataLinks.Reports.GuanqiaPoint(idText, 1, 0);

        var next = Missions.CheckMax(id) ? -1 : Missions.GetNextMissionId(id);
        if (next < 1) _Data.isAllFinish = true;
        else _Data.curMissionId = next;
        _Data.curMissionTarValue = 0;
        Save();
    }

    public void SetTarValue(int value)
    {
        _Data.curMissionTarValue = value;
        Save();
    }

    public int GetTarValue() => _Data.curMissionTarValue;

    /// <summary>One kill of an enemy kind, whatever the current mission is.</summary>
    public void AddDefeatValue(int enemyId)
    {
        if (!defeatProgressDic.TryGetValue(enemyId, out var entry))
        {
            entry = new DefeatEnemyProgressData { enemyId = enemyId };
            _Data.defeatProgress.Add(entry);
            defeatProgressDic[enemyId] = entry;
        }
        entry.progress++;
        Save();
    }

    public int GetDefeatValue(int enemyId) => defeatProgressDic.TryGetValue(enemyId, out var entry) ? entry.progress : 0;

    public void SetAllFinishState(bool isAllFinish)
    {
        _Data.isAllFinish = isAllFinish;
        Save();
    }

    /// <summary>Rebuilds the kill map from the list; of two entries for one enemy the later one counts.</summary>
    public void ResetDefeatProgress()
    {
        defeatProgressDic.Clear();
        _Data.defeatProgress ??= new List<DefeatEnemyProgressData>();
        _Data.defeatProgress.RemoveAll(entry => entry is null);
        foreach (var entry in _Data.defeatProgress) defeatProgressDic[entry.enemyId] = entry;
    }

    /// <summary>
    /// A mission the table no longer has must not end the chain: it resumes at the first mission
    /// not yet claimed, the first in chain order above the stored one (chain ids rise with their
    /// position). With none above it, every mission was claimed and the chain is done at the last.
    /// The stored record changes only once play saves it.
    /// </summary>
    private void ResumeAtAKnownMission()
    {
        var rows = Missions.config.root;
        var stored = _Data.curMissionId;
        if (rows.Length == 0 || Array.Exists(rows, row => row.mission_id == stored)) return;
        var next = Array.Find(rows, row => row.mission_id > stored);
        _Data.curMissionId = (next ?? rows[^1]).mission_id;
        _Data.isAllFinish = next == null;
        Log.Error($"Mission: mission {Text(stored)} is not in the mission table; the chain resumes at mission {Text(_Data.curMissionId)}"
                  + (next == null ? ", every mission claimed" : ""));
    }

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);

    // Without a mission table the chain has nowhere to start; the record's own default stands.
    private static int FirstMissionId()
    {
        if (Missions.config.root.Length > 0) return Missions.GetFirstMissionId();
        Log.Error("Mission: the mission table is empty; the chain starts at mission 1");
        return new MissionData().curMissionId;
    }
}
