namespace Game.Data;

// What the modules built here ask of modules that are built later. Each later module implements
// its interface; until a module that does is registered, the ask does nothing.

/// <summary>The unlock counters of <c>Xianzhi</c>.</summary>
public interface IUnlockCounters
{
    void FinishValue(XianZhiEnum xianzhi_id, int value);
}

/// <summary><c>Equipment</c>: whether a running index is a unit the hero wears.</summary>
public interface IWornUnits
{
    bool IsWorn(int index);
}

/// <summary><c>Fangshi</c>: the per-second payout.</summary>
public interface IFangshiPayout
{
    void GetAwardFromTime();
}

/// <summary><c>WuXue</c>: the per-second upgradable-art check.</summary>
public interface IUpgradeDirtyCheck
{
    void CheckUpgradeDirty();
}

/// <summary><c>WuXue</c>: the learned Red-quality arts, which a rebirth hands back as books.</summary>
public interface IRedArts
{
    IReadOnlyList<int> GetRedQualityWuXue();
}

/// <summary><c>Shop</c>: raises the GuiBin level when the reputation allows it.</summary>
public interface IGuiBinUpgrade
{
    void CheckGuiBinUpgrade();
}

/// <summary><c>YuQi</c>: raises the level when the experience allows it.</summary>
public interface IYuQiUpgrade
{
    void CheckUpgrade();
}

/// <summary><c>SystemOpen</c>: whether a system is open.</summary>
public interface ISystemOpenQuery
{
    bool IsOpen(ESystemType system);
}

/// <summary><c>Talent</c>: the current talent's kind and its value as a fraction.</summary>
public interface ITalentBonus
{
    ETalentType GetCurTalentType();

    float GetTalentValueFloat();
}

/// <summary><c>DuiJue</c>: re-links the duel exchange shop to a new unit of a unique item.</summary>
public interface IDuelShopRelink
{
    void RebackYanWuShopItem(int itemId, int itemIndex);
}

/// <summary><c>Level</c>: where the current run stands.</summary>
public interface ILevelProgress
{
    int GetCurLevel();

    /// <summary>The run has beaten its last level.</summary>
    bool IsPassLv();
}

/// <summary><c>ZhenWuDian</c>: the sums of the owned artefacts' effects, read at the moment of use.</summary>
public interface IArtefactEffects
{
    /// <summary>The attribute bonus of the artefacts, a fraction for ratio effects.</summary>
    float GetShenQiAttributeAdd(EAttribute attribute);

    int GetShenQiEffectValueInt(EShenQiEffectType kind);

    /// <summary>The sum as a fraction: hundredths in single precision.</summary>
    float GetShenQiEffectValueRatio(EShenQiEffectType kind) => GetShenQiEffectValueInt(kind) * 0.01f;
}

/// <summary><c>ZhenWuDian</c>: the full clears of the level list over all runs.</summary>
public interface IFullClears
{
    /// <summary>Counts one full clear of the current run.</summary>
    void PassLevel();

    int GetPassLvCnt();
}

/// <summary><c>Shop</c>: the shop's level.</summary>
public interface IShopLevel
{
    int GetShopLv();
}

/// <summary><c>WuXue</c>: which arts are learned and at what level.</summary>
public interface ILearnedArts
{
    bool Contains(int wuxueId);

    /// <summary>0 when the art is not learned.</summary>
    int GetWuXueLevel(int wuxueId);
}

/// <summary><c>Fangshi</c>: the level of one market property.</summary>
public interface IFangshiLevels
{
    int GetLv(int fangshiId);
}

/// <summary><c>Equipment</c>: the equipment ids of what the hero wears.</summary>
public interface IWornEquipment
{
    /// <summary>The default weapon's id when none is worn.</summary>
    int GetEquipWeaponEquipId();

    /// <summary>0 when no armour is worn.</summary>
    int GetEquipHuJiaEquipId();
}

/// <summary><c>PlayerRank</c>: the rank entries' look-again marks.</summary>
public interface IRankRedState
{
    void RefreshRedLookState();
}

/// <summary><c>WuLinDaHui</c>: the tournament's count of passed levels.</summary>
public interface ITournamentPasses
{
    void AddPassLv();
}

/// <summary><c>DuiJue</c>: grants the duel counts a new talent brings.</summary>
public interface IDuelTalent
{
    void InitTalent();
}

/// <summary><c>DuiJue</c>: the duel counts a full clear of the level list grants.</summary>
public interface IDuelFullClear
{
    void PassAllAddCnt();
}

/// <summary><c>ZJShiLian</c>: the best damage on a trial boss, pushed to its rank list.</summary>
public interface ITrialBossHurt
{
    long GetBossHurt(int bossId);
}
