namespace Game.Config;

/// <summary>Mission kinds by <c>EMissionType</c>: row type − 1.</summary>
public sealed class MissionTypeHelper : ConfigTableReader<MissionTypeRoot, MissionTypeConfig>
{
    private IMissionKindSource? _missions;

    /// <summary>The chain whose missions' kinds are asked: the registry's mission reader unless a test sets its own.</summary>
    public IMissionKindSource Missions
    {
        get => _missions ?? ConfigLinks.Get<MissionHelper>();
        set => _missions = value;
    }

    public override string GetJsonPath() => "Config/mission_type_cf.json";

    /// <summary>A new list of the soft-guide ids offered for the mission's kind, zeros left out.</summary>
    public List<int> GetGuidIdList(int missionId)
    {
        var row = Rows[(int)Missions.GetMissionTypeById(missionId) - 1];
        var ids = new List<int>(3);
        foreach (var guid in (ReadOnlySpan<int>)[row.guid1, row.guid2, row.guid3])
            if (guid > 0) ids.Add(guid);
        return ids;
    }
}
