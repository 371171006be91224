/*
 * Numbers the hero attributes and pairs each id with its display text.
 */
namespace ContentGen.Design;

/// <summary>Hero attribute ids as the tables store them.</summary>
public static class Attr
{
    public const int None = 0;
    public const int Power = 1;
    public const int Atk = 2;
    public const int Speed = 3;
    public const int NeiLi = 4;
    public const int GenJi = 5;
    public const int JianYi = 6;
    public const int QiangYi = 7;
    public const int DaoYi = 8;
    public const int ShenFa = 9;
    public const int ZhenQi = 10;
    public const int ShouYi = 11;
    public const int FuYuan = 12;
    public const int CriticalRatio = 13;

    /// <summary>
    /// Indexed by the ids above, so the order must match them: Names[5] is the text of GenJi. A new
    /// id needs its entry at the same position.
    /// </summary>
    public static readonly string[] Names =
    {
        "", "战力", "攻击", "速度", "内力", "根骨", "剑意", "枪意", "刀意", "身法", "真气", "手艺", "福缘", "暴击率",
    };
}
