namespace Game.Data;

public enum EMissionType
{
    None = 0,
    DefeatEnemy = 1,
    LearnWuXue = 2,
    UpgradeWuXue = 3,
    UpgradeShop = 4,
    UpgradeBag = 5,
    PromoteAttribute = 6,
    UpgradeFangShi = 7,
    WearEquipment = 8,
}
