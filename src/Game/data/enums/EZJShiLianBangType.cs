namespace Game.Data;

public enum EZJShiLianBangType
{
    /// <summary>No rank list.</summary>
    None = 0,
    /// <summary>Trial rank list of the sword boss.</summary>
    JianZun = 1,
    /// <summary>Trial rank list of the blade boss.</summary>
    DaoZun = 2,
    /// <summary>Trial rank list of the spear boss.</summary>
    QiangZun = 3,
}
