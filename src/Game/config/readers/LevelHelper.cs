namespace Game.Config;

public sealed class LevelHelper : HelperBase
{
    public override string GetJsonPath() => "Config/level_cf.json";
}
