/*
 * Holds five prop counts and an addjinbi amount per id and lv, so one id can span several rows.
 */
namespace Game.Config;

public sealed class FangshiLvHelperItem
{
    public int index;
    public int id;
    public int lv;
    public int prop_1_cnt;
    public int prop_2_cnt;
    public int prop_3_cnt;
    public int prop_4_cnt;
    public int prop_5_cnt;
    public int addjinbi;
}

public sealed class FangshiLvRoot : TableRoot<FangshiLvHelperItem> { }
