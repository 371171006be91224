namespace Game.Config;

public sealed class BagLevelHelper : HelperBase
{
    public override string GetJsonPath() => "Config/bag_level_cf.json";
}
