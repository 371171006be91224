namespace Game.Data;

public enum XianZhiEnum
{
    /// <summary>No condition.</summary>
    None = 0,
    /// <summary>Days logged in; starts at 1.</summary>
    LoginDay = 1,
    /// <summary>Completed shares.</summary>
    ShareCnt = 2,
    /// <summary>Advertisements watched to the end, ever.</summary>
    AdsCntAll = 3,
    /// <summary>Advertisements watched to the end today.</summary>
    AdsCntEveryday = 4,
    /// <summary>Bag capacity upgrades.</summary>
    UpgradeBagCnt = 5,
    /// <summary>Current stage level.</summary>
    LevelId = 6,
    /// <summary>Shop level.</summary>
    ShopLv = 7,
    /// <summary>Kills of the wild boar minion.</summary>
    DefeatYeZhu = 8,
    /// <summary>Level of the LiuYun sword art.</summary>
    LiuYunJianFaLevel = 9,
    /// <summary>Last finished main mission.</summary>
    MissionFinishId = 10,
    /// <summary>Level of the inn.</summary>
    FangShi_KeZhanLevel = 11,
    /// <summary>Level of the pawnshop.</summary>
    FangShi_DangPuLevel = 12,
    /// <summary>Level of the music house.</summary>
    FangShi_YueFangLevel = 13,
    /// <summary>Times a weapon was put on.</summary>
    WearWeaponCnt = 14,
    /// <summary>1 once the last stage level is passed.</summary>
    IsPassLv = 15,
}
