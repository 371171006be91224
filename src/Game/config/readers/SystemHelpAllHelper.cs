namespace Game.Config;

public sealed class SystemHelpAllHelper : HelperBase
{
    public override string GetJsonPath() => "Config/system_help_all_cf.json";
}
