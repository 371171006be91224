namespace Game.Config;

public sealed class EquipXingAdditiveHelper : HelperBase
{
    public override string GetJsonPath() => "Config/equip_xing_additive_cf.json";
}
