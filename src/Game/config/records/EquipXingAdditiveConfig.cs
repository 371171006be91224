using Game.Data;

namespace Game.Config;

/// <summary>One band of stars of an equipment kind, with the bonus each star of it adds.</summary>
public sealed class EquipXingAdditiveConfig
{
    public int id;
    public EEquipType equip_type;
    public int xing_down_limit;
    public int xing_up_limit;
    public EAttribute add_attr;
    public int add_value;
}

public sealed class EquipXingAdditiveRoot : TableRoot<EquipXingAdditiveConfig> { }
