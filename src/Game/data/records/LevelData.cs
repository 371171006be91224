namespace Game.Data;

/// <summary>The current run's way through the level list.</summary>
public sealed class LevelData
{
    public int curLevel = 1;

    /// <summary>Enemies caught on the current level since the last bounty.</summary>
    public int catchCnt;

    /// <summary>The run has beaten the boss of the last level.</summary>
    public bool isPassLv;

    public int fightBgId = 1;
}
