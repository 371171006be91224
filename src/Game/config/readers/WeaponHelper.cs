namespace Game.Config;

public sealed class WeaponHelper : HelperBase
{
    public override string GetJsonPath() => "Config/weapon_cf.json";
}
