namespace Game.Data;

public enum EMissionComputeType
{
    None = 0,
    FromGameStart = 1,
    FromMissionStart = 2,
}
