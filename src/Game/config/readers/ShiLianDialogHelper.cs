namespace Game.Config;

public sealed class ShiLianDialogHelper : HelperBase
{
    public override string GetJsonPath() => "Config/shi_lian_dialog_cf.json";
}
