namespace Game.Data;

public enum EQuality
{
    /// <summary>No quality.</summary>
    None = 0,
    /// <summary>White, the lowest quality.</summary>
    White = 1,
    /// <summary>Green quality.</summary>
    Green = 2,
    /// <summary>Blue quality.</summary>
    Blue = 3,
    /// <summary>Purple quality.</summary>
    Purple = 4,
    /// <summary>Orange quality.</summary>
    Orange = 5,
    /// <summary>Red, the highest quality.</summary>
    Red = 6,
}
