namespace Game.Data;

public enum EAttribute
{
    /// <summary>No attribute.</summary>
    None = 0,
    /// <summary>Overall strength (combat power).</summary>
    Power = 1,
    /// <summary>Attack.</summary>
    Atk = 2,
    /// <summary>Attack speed.</summary>
    Speed = 3,
    /// <summary>Inner strength.</summary>
    NeiLi = 4,
    /// <summary>Root bone (constitution).</summary>
    GenJi = 5,
    /// <summary>Sword mastery.</summary>
    JianYi = 6,
    /// <summary>Spear mastery.</summary>
    QiangYi = 7,
    /// <summary>Blade mastery.</summary>
    DaoYi = 8,
    /// <summary>Body technique (agility).</summary>
    ShenFa = 9,
    /// <summary>True energy.</summary>
    ZhenQi = 10,
    /// <summary>Longevity.</summary>
    ShouYi = 11,
    /// <summary>Fortune.</summary>
    FuYuan = 12,
    /// <summary>Critical-hit chance.</summary>
    CriticalRatio = 13,
}
