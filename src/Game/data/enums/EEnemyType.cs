namespace Game.Data;

public enum EEnemyType
{
    /// <summary>Not an enemy kind.</summary>
    None = 0,
    /// <summary>Ordinary minion of a level.</summary>
    XiaoGuai = 1,
    /// <summary>The level boss.</summary>
    Boss = 2,
}
