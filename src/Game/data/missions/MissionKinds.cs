namespace Game.Data;

/// <summary>Builds the mission object of a kind.</summary>
public static class MissionKinds
{
    /// <summary>None for a kind outside 1 to 8.</summary>
    public static MissionBase? Create(EMissionType type, IMissionOwner owner, int missionId) => type switch
    {
        EMissionType.DefeatEnemy => new DefeatEnemy_Mission(owner, missionId),
        EMissionType.LearnWuXue => new LearnWuXue_Mission(owner, missionId),
        EMissionType.UpgradeWuXue => new UpgradeWuXue_Mission(owner, missionId),
        EMissionType.UpgradeShop => new UpgradeShop_Mission(owner, missionId),
        EMissionType.UpgradeBag => new UpgradeBag_Mission(owner, missionId),
        EMissionType.PromoteAttribute => new PromoteAttribute_Mission(owner, missionId),
        EMissionType.UpgradeFangShi => new UpgradeFangShi_Mission(owner, missionId),
        EMissionType.WearEquipment => new WearEquipment_Mission(owner, missionId),
        _ => null,
    };
}
