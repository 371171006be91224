namespace Game.Data;

public enum EShenQiEffectType
{
    /// <summary>No effect.</summary>
    None = 0,
    /// <summary>Adds to an attribute total.</summary>
    AttributeAdd = 1,
    /// <summary>Bag slots added to the capacity.</summary>
    BagCapacityAdd = 2,
    /// <summary>Added to the auto-attack and duel attack rate.</summary>
    YuQiAtkSpeedAdd = 3,
    /// <summary>Lowest GuiBin level.</summary>
    GuiBinChangeInitLv = 4,
    /// <summary>Opens the recipes reserved for it and sets their success chance.</summary>
    AppointCombineMaterial = 5,
    /// <summary>Damage ratio bonus of the auto attack, duel and offline income.</summary>
    YuQiDamagePromote = 6,
    /// <summary>Ratio bonus to a killed boss's YuQi experience.</summary>
    YuQiExpAdd = 7,
    /// <summary>Ratio bonus to market-property payouts.</summary>
    FangShiRewardAddRatio = 8,
    /// <summary>Ratio bonus to offline income.</summary>
    OfflineRewardAdd = 9,
    /// <summary>Chance of a free shop refresh.</summary>
    ShopRefreshRatioFree = 10,
    /// <summary>Chance that a duel uses no duel count.</summary>
    DuiJueRatioFree = 11,
    /// <summary>Chance of a double duel win reward.</summary>
    DuiJueRatioDoubleReward = 12,
    /// <summary>Extra goods per shop refresh.</summary>
    ShopRefreshChuHuoAdd = 13,
    /// <summary>Seconds added to the level boss's time limit.</summary>
    LevelBossChallengeTimeAdd = 14,
    /// <summary>Percent chance that a failed strengthening keeps its star.</summary>
    StrongerWeaponNoFailEffRatio = 15,
    /// <summary>Cuts enemy defence against swords.</summary>
    EnemyJianDefendSubRatio = 16,
    /// <summary>Cuts enemy defence against spears.</summary>
    EnemyQiangDefendSubRatio = 17,
    /// <summary>Cuts enemy defence against blades.</summary>
    EnemyDaoDefendSubRatio = 18,
    /// <summary>Damage bonus against trial bosses.</summary>
    ZJShiLianHurtAddRatio = 19,
}
