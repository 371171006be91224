namespace Game.Data;

/// <summary>The player's place in the main mission chain and the counters its missions read.</summary>
public sealed class MissionData
{
    public int curMissionId = 1;

    /// <summary>Kills since the mission became current, or the worn-equipment flag; zeroed when the chain moves on.</summary>
    public int curMissionTarValue;

    public bool isAllFinish;

    /// <summary>Chain-long kills per enemy kind, in the order of each kind's first kill.</summary>
    public List<DefeatEnemyProgressData> defeatProgress = new();
}

public sealed class DefeatEnemyProgressData
{
    public int enemyId;
    public int progress;
}
