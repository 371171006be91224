namespace Game.Data;

public enum ETalentType
{
    None = 0,
    OfflineRewardTimeLimit = 1,
    ShopRecoverCntLimit = 2,
    ShopAdsExtraAddCnt = 3,
    DuiJueExtraAdsCnt = 4,
    GetShengWangFanBei = 5,
    YuQiBurstExtraTime = 6,
    BaFangLaiCaiFanBei = 7,
}
