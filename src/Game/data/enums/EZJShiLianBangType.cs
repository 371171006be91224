namespace Game.Data;

public enum EZJShiLianBangType
{
    None = 0,
    JianZun = 1,
    DaoZun = 2,
    QiangZun = 3,
}
