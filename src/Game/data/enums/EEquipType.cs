namespace Game.Data;

public enum EEquipType
{
    /// <summary>Weapon.</summary>
    Weapon = 1,
    /// <summary>Armour.</summary>
    HuJia = 2,
    /// <summary>Curio or instrument; not worn.</summary>
    QiWuAndQiJu = 3,
}
