namespace Game.Data;

public enum XianZhiEnum
{
    None = 0,
    LoginDay = 1,
    ShareCnt = 2,
    AdsCntAll = 3,
    AdsCntEveryday = 4,
    UpgradeBagCnt = 5,
    LevelId = 6,
    ShopLv = 7,
    DefeatYeZhu = 8,
    LiuYunJianFaLevel = 9,
    MissionFinishId = 10,
    FangShi_KeZhanLevel = 11,
    FangShi_DangPuLevel = 12,
    FangShi_YueFangLevel = 13,
    WearWeaponCnt = 14,
    IsPassLv = 15,
}
