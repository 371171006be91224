namespace Game.Data;

public enum EBagItemType
{
    /// <summary>A currency; never shown as a bag item.</summary>
    Currency = 0,
    /// <summary>Weapon, armour or other equipment.</summary>
    Equipment = 1,
    /// <summary>Combining material.</summary>
    Material = 2,
    /// <summary>Manual; may teach a martial art.</summary>
    DianJi = 3,
    /// <summary>Curio; may be used or give a passive attribute.</summary>
    QiWu = 4,
}
