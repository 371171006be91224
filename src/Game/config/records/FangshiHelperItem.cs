/*
 * Lists up to five prop ids per row; FangshiLvHelperItem holds counts under the same column
 * numbers, 1 to 5.
 */
namespace Game.Config;

public sealed class FangshiHelperItem
{
    public int index;
    public int id;
    public string name = "";
    public int jinbi;
    public int prop_1_id;
    public int prop_2_id;
    public int prop_3_id;
    public int prop_4_id;
    public int prop_5_id;
}

public sealed class FangshiRoot : TableRoot<FangshiHelperItem> { }
