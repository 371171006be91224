namespace Game.Data;

/// <summary>
/// Identifies each persisted data module. The member name is the module's storage id (save-file
/// suffix and cloud key), so names must never change.
/// </summary>
public enum DataEnum
{
    /// <summary>The module base's own id; no module.</summary>
    Bass = 0,
    /// <summary>Currencies and items.</summary>
    Currency = 1,
    /// <summary>Advertisements watched per placement.</summary>
    AdsFinishData = 2,
    /// <summary>Purchases paid by advertisement.</summary>
    AdsCntBuy = 3,
    /// <summary>Unused advertisement record.</summary>
    Advert = 4,
    /// <summary>Unlock counters.</summary>
    Xianzhi = 5,
    /// <summary>Step-guide progress.</summary>
    Guid = 6,
    /// <summary>Login time and day change.</summary>
    LoginTime = 7,
    /// <summary>Settings: music, sound.</summary>
    Setup = 8,
    /// <summary>Shares; not registered.</summary>
    Share = 9,
    /// <summary>Opened systems.</summary>
    SystemOpen = 10,
    /// <summary>Stage level.</summary>
    Level = 11,
    /// <summary>Worn equipment and strengthening.</summary>
    Equipment = 12,
    /// <summary>Martial arts.</summary>
    WuXue = 13,
    /// <summary>The auto-attack power.</summary>
    YuQi = 14,
    /// <summary>Bag capacity and combining.</summary>
    Bag = 15,
    /// <summary>Shop stock, level and refreshes.</summary>
    Shop = 16,
    /// <summary>Offline reward.</summary>
    OfflineReward = 17,
    /// <summary>Main mission chain.</summary>
    Mission = 18,
    /// <summary>Market properties.</summary>
    Fangshi = 19,
    /// <summary>Artefacts of the ZhenWuDian hall and run records.</summary>
    ZhenWuDian = 20,
    /// <summary>Weekly rank rewards.</summary>
    PlayerRank = 21,
    /// <summary>Cloud sync state.</summary>
    DataSync = 22,
    /// <summary>Duel record and exchange shop.</summary>
    DuiJue = 23,
    /// <summary>Invitation reward.</summary>
    YaoQingReward = 24,
    /// <summary>Run talent.</summary>
    Talent = 25,
    /// <summary>Region strength.</summary>
    ShiLi = 26,
    /// <summary>Trial bosses and their exchange shop.</summary>
    ZJShiLian = 27,
    /// <summary>Weekly tournament.</summary>
    WuLinDaHui = 28,
    /// <summary>Seven-day sign-in.</summary>
    Qitiandenglu = 100,
    /// <summary>Sidebar entry reward.</summary>
    Cebianlan = 101,
    /// <summary>Daily engagement counts; reset each day.</summary>
    Feel = 102,
    /// <summary>Add-to-desktop reward.</summary>
    Tianjiazhuomian = 103,
}
