/*
 * Describes a piece of equipment by two attribute and value pairs: the attribute it provides and
 * the one it needs.
 */
using Game.Data;

namespace Game.Config;

public sealed class EquipmentConfig
{
    /// <summary>
    /// Three separate numbers identify a row; they are not interchangeable as lookup keys.
    /// </summary>
    public int id;
    public int equipment_id;
    public int item_id;
    public EEquipType type;
    public string name = "";
    public EAttribute provide_attribute;
    public int provide_attribute_value;
    public EAttribute need_attribute;
    public int need_value;
}

public sealed class EquipmentRoot : TableRoot<EquipmentConfig> { }
