namespace Game.Data;

public enum ETalentType
{
    /// <summary>No effect.</summary>
    None = 0,
    /// <summary>Multiplies the offline reward's time cap.</summary>
    OfflineRewardTimeLimit = 1,
    /// <summary>Raises the shop's maximum of recovered refreshes.</summary>
    ShopRecoverCntLimit = 2,
    /// <summary>Extra shop refreshes per advertisement.</summary>
    ShopAdsExtraAddCnt = 3,
    /// <summary>Extra duel counts per advertisement.</summary>
    DuiJueExtraAdsCnt = 4,
    /// <summary>Percent bonus to reputation from auto-used items.</summary>
    GetShengWangFanBei = 5,
    /// <summary>Longer YuQi burst.</summary>
    YuQiBurstExtraTime = 6,
    /// <summary>Multiplier of the BaFang advertisement reward.</summary>
    BaFangLaiCaiFanBei = 7,
}
