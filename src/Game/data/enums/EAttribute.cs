namespace Game.Data;

public enum EAttribute
{
    None = 0,
    Power = 1,
    Atk = 2,
    Speed = 3,
    NeiLi = 4,
    GenJi = 5,
    JianYi = 6,
    QiangYi = 7,
    DaoYi = 8,
    ShenFa = 9,
    ZhenQi = 10,
    ShouYi = 11,
    FuYuan = 12,
    CriticalRatio = 13,
}
