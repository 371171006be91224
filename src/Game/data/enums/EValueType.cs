namespace Game.Data;

public enum EValueType
{
    /// <summary>No value.</summary>
    None = 0,
    /// <summary>A plain amount.</summary>
    FixedValue = 1,
    /// <summary>A fixed-point ratio.</summary>
    Ratio = 2,
}
