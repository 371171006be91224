namespace Game.Data;

public enum EMissionComputeType
{
    /// <summary>No counting rule.</summary>
    None = 0,
    /// <summary>Counts from the game's start.</summary>
    FromGameStart = 1,
    /// <summary>Counts from the mission's start.</summary>
    FromMissionStart = 2,
}
