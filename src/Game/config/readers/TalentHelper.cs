namespace Game.Config;

public sealed class TalentHelper : HelperBase
{
    public override string GetJsonPath() => "Config/talent_cf.json";
}
