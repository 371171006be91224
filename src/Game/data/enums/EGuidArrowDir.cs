namespace Game.Data;

public enum EGuidArrowDir
{
    None = 0,
    AppointRight = 1,
    AppointLeft = 2,
    AppointUpLeft = 3,
    AppointUpRight = 4,
}
