namespace Game.Data;

public enum EGuidArrowDir
{
    /// <summary>No arrow.</summary>
    None = 0,
    /// <summary>Arrow pointing right.</summary>
    AppointRight = 1,
    /// <summary>Arrow pointing left.</summary>
    AppointLeft = 2,
    /// <summary>Arrow pointing up and left.</summary>
    AppointUpLeft = 3,
    /// <summary>Arrow pointing up and right.</summary>
    AppointUpRight = 4,
}
