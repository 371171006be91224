namespace Game.Data;

public enum ESystemHelpType
{
    /// <summary>No help page.</summary>
    None = 0,
    /// <summary>Help of the trial bosses.</summary>
    ZJShiLian = 1,
    /// <summary>Help of the attribute screen.</summary>
    Attribute = 2,
}
