namespace Game.Data;

public enum EEquipType
{
    Weapon = 1,
    HuJia = 2,
    QiWuAndQiJu = 3,
}
