namespace Game.Data;

public enum EWuXueType
{
    /// <summary>No kind.</summary>
    None = 0,
    /// <summary>Sword art.</summary>
    Jian = 1,
    /// <summary>Spear art.</summary>
    Qiang = 2,
    /// <summary>Blade art.</summary>
    Dao = 3,
    /// <summary>Lightness art.</summary>
    QingGong = 4,
    /// <summary>Inner art.</summary>
    NeiGong = 5,
}
