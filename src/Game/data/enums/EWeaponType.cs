namespace Game.Data;

public enum EWeaponType
{
    Jian = 1,
    Qiang = 2,
    Dao = 3,
}
