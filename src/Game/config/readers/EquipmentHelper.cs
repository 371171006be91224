namespace Game.Config;

public sealed class EquipmentHelper : HelperBase
{
    public override string GetJsonPath() => "Config/equipment_cf.json";
}
