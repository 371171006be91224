namespace Game.Data;

public enum EItemUseType
{
    /// <summary>Cannot be used.</summary>
    NotUse = 0,
    /// <summary>Used by the player from the bag.</summary>
    UseManully = 1,
    /// <summary>Used at once when gained.</summary>
    AutoUse = 2,
}
