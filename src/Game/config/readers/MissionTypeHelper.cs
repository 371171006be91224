namespace Game.Config;

public sealed class MissionTypeHelper : HelperBase
{
    public override string GetJsonPath() => "Config/mission_type_cf.json";
}
