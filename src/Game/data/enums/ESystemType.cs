namespace Game.Data;

public enum ESystemType
{
    None = 0,
    Shop = 1,
    GuiBinLing = 2,
    WuXue = 3,
    Bag = 4,
    FangShi_KeZhan = 5,
    FangShi_DangPu = 6,
    FangShi_YueFang = 7,
    FangShi = 8,
    ZhenWuDian = 9,
    DuiJue = 10,
    ShiLiRank = 11,
    ZJShiLian = 12,
}
