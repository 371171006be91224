namespace Game.Data;

public enum EMissionType
{
    /// <summary>No mission kind.</summary>
    None = 0,
    /// <summary>Defeat a given enemy.</summary>
    DefeatEnemy = 1,
    /// <summary>Learn a martial art.</summary>
    LearnWuXue = 2,
    /// <summary>Upgrade a martial art.</summary>
    UpgradeWuXue = 3,
    /// <summary>Upgrade the shop.</summary>
    UpgradeShop = 4,
    /// <summary>Upgrade the bag.</summary>
    UpgradeBag = 5,
    /// <summary>Raise an attribute to a value.</summary>
    PromoteAttribute = 6,
    /// <summary>Upgrade a market property.</summary>
    UpgradeFangShi = 7,
    /// <summary>Put on a piece of equipment.</summary>
    WearEquipment = 8,
}
