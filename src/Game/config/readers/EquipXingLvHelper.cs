namespace Game.Config;

public sealed class EquipXingLvHelper : HelperBase
{
    public override string GetJsonPath() => "Config/equip_xing_lv_cf.json";
}
