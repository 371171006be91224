namespace Game.Data;

public enum ESystemType
{
    /// <summary>No system.</summary>
    None = 0,
    /// <summary>The shop.</summary>
    Shop = 1,
    /// <summary>GuiBin (honoured guest) levels of the shop.</summary>
    GuiBinLing = 2,
    /// <summary>Martial arts.</summary>
    WuXue = 3,
    /// <summary>The bag.</summary>
    Bag = 4,
    /// <summary>Market property: the inn.</summary>
    FangShi_KeZhan = 5,
    /// <summary>Market property: the pawnshop.</summary>
    FangShi_DangPu = 6,
    /// <summary>Market property: the music house.</summary>
    FangShi_YueFang = 7,
    /// <summary>The market properties as a whole.</summary>
    FangShi = 8,
    /// <summary>The ZhenWuDian hall of artefacts.</summary>
    ZhenWuDian = 9,
    /// <summary>The duel.</summary>
    DuiJue = 10,
    /// <summary>Region strength rank lists.</summary>
    ShiLiRank = 11,
    /// <summary>The weekday trial bosses.</summary>
    ZJShiLian = 12,
}
