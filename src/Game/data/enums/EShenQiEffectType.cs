namespace Game.Data;

public enum EShenQiEffectType
{
    None = 0,
    AttributeAdd = 1,
    BagCapacityAdd = 2,
    YuQiAtkSpeedAdd = 3,
    GuiBinChangeInitLv = 4,
    AppointCombineMaterial = 5,
    YuQiDamagePromote = 6,
    YuQiExpAdd = 7,
    FangShiRewardAddRatio = 8,
    OfflineRewardAdd = 9,
    ShopRefreshRatioFree = 10,
    DuiJueRatioFree = 11,
    DuiJueRatioDoubleReward = 12,
    ShopRefreshChuHuoAdd = 13,
    LevelBossChallengeTimeAdd = 14,
    StrongerWeaponNoFailEffRatio = 15,
    EnemyJianDefendSubRatio = 16,
    EnemyQiangDefendSubRatio = 17,
    EnemyDaoDefendSubRatio = 18,
    ZJShiLianHurtAddRatio = 19,
}
