namespace Game.Data;

public enum CurrencyEnum
{
    Null = 0,
    YinLiang = 1,
    ShengWang = 2,
    YuQiEXP = 3,
    ZhenWuFu = 4,
    YanWuLing = 5,
    JianXin = 6,
    DaoPo = 7,
    QiangYing = 8,
    Max = 9,
}
