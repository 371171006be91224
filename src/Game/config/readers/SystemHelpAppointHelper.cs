namespace Game.Config;

public sealed class SystemHelpAppointHelper : HelperBase
{
    public override string GetJsonPath() => "Config/system_help_appoint_cf.json";
}
