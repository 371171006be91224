namespace Game.Core;

/// <summary>Event kinds of the event bus. The numbers are fixed: 31 to 99 are unused.</summary>
public enum KW_EventType
{
    /// <summary>A currency amount changed.</summary>
    FlushCurrency = 0,
    /// <summary>The music setting changed.</summary>
    FlushSetupMusic = 1,
    /// <summary>The sound setting changed.</summary>
    FlushSetupSound = 2,
    /// <summary>A flying currency icon arrived.</summary>
    FlushFlowLight = 3,
    /// <summary>A screen opened.</summary>
    FlushGameTan = 4,
    /// <summary>A new day began.</summary>
    FlushNextDay = 5,
    /// <summary>Red dots need a refresh.</summary>
    FlushRed = 6,
    /// <summary>Mini-program entry changed; unused.</summary>
    FlushMiniEnter = 7,
    /// <summary>A screen or tab started showing.</summary>
    StartOpenPanel = 8,
    /// <summary>A screen or tab stopped showing.</summary>
    CloseOpenPanel = 9,
    /// <summary>A share completed.</summary>
    FlushShare = 10,
    /// <summary>Share award changed; unused.</summary>
    FlushShareAward = 11,
    /// <summary>All share awards changed; unused.</summary>
    FlushShareAllAward = 12,
    /// <summary>Subscription changed; unused.</summary>
    FlushDingyue = 13,
    /// <summary>Game club changed; unused.</summary>
    FlushGamgClub = 14,
    /// <summary>Game rating changed; unused.</summary>
    FlushGameStar = 15,
    /// <summary>Time stopped; unused.</summary>
    FlushStopTime = 16,
    /// <summary>Time restarted; unused.</summary>
    FlushStartTime = 17,
    /// <summary>Breakthrough box changed; unused.</summary>
    FlushTupoBox = 18,
    /// <summary>Screen shake; unused.</summary>
    ShakeEvent = 19,
    /// <summary>The story dialog moved on.</summary>
    FlushNewDrama = 20,
    /// <summary>Popup queue changed; unused.</summary>
    FlushWindowsMgr = 21,
    /// <summary>A market property levelled up.</summary>
    FlushFangshiState = 22,
    /// <summary>A market property's timed payout was collected.</summary>
    FlushFangshiTimeAward = 23,
    /// <summary>A step-guide step finished.</summary>
    FlushGuideFinish = 24,
    /// <summary>The level's catch reward was paid.</summary>
    FlushCatchEnemyAward = 25,
    /// <summary>Own rank info changed; unused.</summary>
    FlushMyRankInfo = 26,
    /// <summary>Sidebar award taken; unused.</summary>
    FlushGetAwardCebianlan = 27,
    /// <summary>Advertisement wait closed; unused.</summary>
    AdsCloseWating = 28,
    /// <summary>The add-to-desktop award was taken.</summary>
    FlushGetAwardTianjiaZhuomian = 29,
    /// <summary>A promotion award was taken.</summary>
    FlushGetAwardTGBox = 30,

    /// <summary>Line refresh; unused.</summary>
    FlushLine = 100,
    /// <summary>A system opened; argument: its system id.</summary>
    SystemOpenUpDone = 101,
    /// <summary>Icon language refresh.</summary>
    FontIcon = 102,
    /// <summary>The soft guide looks for its target; argument: soft-guide id.</summary>
    WeakGuidFindTarget = 103,
    /// <summary>The soft guide was cancelled; argument: soft-guide id.</summary>
    WeakGuidCancel = 104,
    /// <summary>The fight slowed down; argument: current enemy index.</summary>
    FightTimeScaleStart = 105,
    /// <summary>The fight's time scale was restored; argument: current enemy index.</summary>
    FightTimeScaleEnd = 106,
    /// <summary>Hero attributes changed.</summary>
    FlushAttribute = 107,
    /// <summary>The bag was upgraded.</summary>
    BagUpgrade = 108,
    /// <summary>The worn weapon changed.</summary>
    SwitchWeapon = 109,
    /// <summary>A boss or side fight started.</summary>
    StartFight = 110,
    /// <summary>A boss fight ended.</summary>
    BossFightFinish = 111,
    /// <summary>A boss or side fight was left.</summary>
    ExitFight = 112,
    /// <summary>An enemy was caught; argument: its id.</summary>
    CatchEnemy = 113,
    /// <summary>The stage level changed.</summary>
    FlushLevel = 114,
    /// <summary>The critical-hit level rose.</summary>
    PromoteCritical = 115,
    /// <summary>Switch the main screen's tab; argument: tab index.</summary>
    SwitchMainTap = 116,
    /// <summary>The martial art in use changed.</summary>
    SwitchWuXue = 117,
    /// <summary>A shop refresh was recovered.</summary>
    RecoverShopRefreshCnt = 118,
    /// <summary>The shop's stock changed.</summary>
    ShopItemChange = 119,
    /// <summary>A shop slot was locked or unlocked; argument: slot index.</summary>
    ShopItemLockChange = 120,
    /// <summary>The shop was upgraded.</summary>
    ShopUpgrade = 121,
    /// <summary>The GuiBin level rose.</summary>
    GuiBinUpgrade = 122,
    /// <summary>A YuQi burst ended.</summary>
    YuQiBurstDone = 123,
    /// <summary>The main mission changed.</summary>
    MissionRefresh = 124,
    /// <summary>A martial art was learnt.</summary>
    WuXueLearn = 125,
    /// <summary>A martial art was upgraded.</summary>
    WuXueUpgrade = 126,
    /// <summary>A market property opened or levelled up; argument: its id.</summary>
    FangShiUpgrade = 127,
    /// <summary>An enemy died; argument: its configuration id.</summary>
    EnemyDead = 128,
    /// <summary>Equipment was put on or taken off; argument: item id.</summary>
    WearEquipChange = 129,
    /// <summary>The offline reward was taken.</summary>
    OfflineRewardGot = 130,
    /// <summary>YuQi was unlocked.</summary>
    YuQiUnlock = 131,
    /// <summary>A YuQi burst started.</summary>
    YuQiBurst = 132,
    /// <summary>Strengthening changed a star.</summary>
    EquipStrong = 133,
    /// <summary>Martial-art red dots need a refresh.</summary>
    WuXueRedTimeToRefresh = 134,
    /// <summary>World rank data changed; unused.</summary>
    WorldRankDataRefresh = 135,
    /// <summary>User info authorised; unused.</summary>
    WxUserInfoShouQuan = 136,
    /// <summary>The duel exchange shop changed.</summary>
    YanWuItemStateChang = 137,
    /// <summary>An artefact was bought.</summary>
    BuyZhenWuShenQi = 138,
    /// <summary>An invitation reward was taken.</summary>
    YaoQingRewardGot = 139,
    /// <summary>The trial exchange shop changed.</summary>
    CangJingItemStateChang = 140,
    /// <summary>The trial boss of the day changed.</summary>
    ZJShiLianSwitchChallengeBoss = 141,
}
