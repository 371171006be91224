namespace Game.Data;

/// <summary>
/// Identifies each persisted data module. The member name is the module's storage id (save-file
/// suffix and cloud key), so names must never change.
/// </summary>
public enum DataEnum
{
    Bass = 0,
    Currency = 1,
    AdsFinishData = 2,
    AdsCntBuy = 3,
    Advert = 4,
    Xianzhi = 5,
    Guid = 6,
    LoginTime = 7,
    Setup = 8,
    Share = 9,
    SystemOpen = 10,
    Level = 11,
    Equipment = 12,
    WuXue = 13,
    YuQi = 14,
    Bag = 15,
    Shop = 16,
    OfflineReward = 17,
    Mission = 18,
    Fangshi = 19,
    ZhenWuDian = 20,
    PlayerRank = 21,
    DataSync = 22,
    DuiJue = 23,
    YaoQingReward = 24,
    Talent = 25,
    ShiLi = 26,
    ZJShiLian = 27,
    WuLinDaHui = 28,
    Qitiandenglu = 100,
    Cebianlan = 101,
    Feel = 102,
    Tianjiazhuomian = 103,
}
