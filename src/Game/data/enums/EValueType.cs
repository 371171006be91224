namespace Game.Data;

public enum EValueType
{
    None = 0,
    FixedValue = 1,
    Ratio = 2,
}
