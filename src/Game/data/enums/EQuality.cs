namespace Game.Data;

public enum EQuality
{
    None = 0,
    White = 1,
    Green = 2,
    Blue = 3,
    Purple = 4,
    Orange = 5,
    Red = 6,
}
