namespace Game.Data;

public enum CurrencyEnum
{
    /// <summary>No currency.</summary>
    Null = 0,
    /// <summary>Silver, the main currency.</summary>
    YinLiang = 1,
    /// <summary>Reputation; buys GuiBin levels.</summary>
    ShengWang = 2,
    /// <summary>Experience of the auto-attack power.</summary>
    YuQiEXP = 3,
    /// <summary>Token of the ZhenWuDian hall.</summary>
    ZhenWuFu = 4,
    /// <summary>Duel token.</summary>
    YanWuLing = 5,
    /// <summary>Currency named after the sword kind.</summary>
    JianXin = 6,
    /// <summary>Currency named after the blade kind.</summary>
    DaoPo = 7,
    /// <summary>Currency named after the spear kind.</summary>
    QiangYing = 8,
    /// <summary>End marker; not a currency.</summary>
    Max = 9,
}
