/*
 * Describes a shop level by its resume and refresh numbers and twelve unlock cells, which
 * UnlockCells gathers for looping.
 */
namespace Game.Config;

public sealed class ShopLvConfig
{
    public int id;
    public int lv;
    public int resume;
    public int reward_refresh_cnt;
    /// <summary>
    /// Column order sets the array order: unlock1 lands at index 0 and unlock12 at index 11. Each
    /// call builds a new array, so changing it does not touch the row.
    /// </summary>
    public int unlock1;
    public int unlock2;
    public int unlock3;
    public int unlock4;
    public int unlock5;
    public int unlock6;
    public int unlock7;
    public int unlock8;
    public int unlock9;
    public int unlock10;
    public int unlock11;
    public int unlock12;

    /// <summary>The twelve unlock cells in column order, empty ones included.</summary>
    public int[] UnlockCells() =>
        [unlock1, unlock2, unlock3, unlock4, unlock5, unlock6, unlock7, unlock8, unlock9, unlock10, unlock11, unlock12];
}

public sealed class ShopLvRoot : TableRoot<ShopLvConfig> { }
