using Game.Data;

namespace Game.Config;

/// <summary>The kind of a mission of the chain, by mission id.</summary>
public interface IMissionKindSource
{
    EMissionType GetMissionTypeById(int missionId);
}
