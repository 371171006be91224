namespace Game.Config;

public sealed class MissionHelper : HelperBase
{
    public override string GetJsonPath() => "Config/mission_cf.json";
}
