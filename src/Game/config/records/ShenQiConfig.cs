/*
 * Describes one shenqi with its texts, its price and two effect slots of identical shape.
 */
using Game.Data;

namespace Game.Config;

public sealed class ShenQiConfig
{
    public int id;
    public int shenqi_id;
    public string name = "";
    public string icon_path = "";
    public int price;
    public string effect_desc = "";
    public string desc = "";
    /// <summary>
    /// A slot's four cells belong together: effect_value1 goes with effect_value_type1, never with
    /// the second slot's type.
    /// </summary>
    public EShenQiEffectType effect_type1;
    public EAttribute add_attr1;
    public EValueType effect_value_type1;
    public int effect_value1;
    public EShenQiEffectType effect_type2;
    public EAttribute add_attr2;
    public EValueType effect_value_type2;
    public int effect_value2;
}

public sealed class ShenQiRoot : TableRoot<ShenQiConfig> { }
