namespace Game.Config;

public sealed class WuXueTalentHelper : HelperBase
{
    public override string GetJsonPath() => "Config/wu_xue_talent_cf.json";
}
