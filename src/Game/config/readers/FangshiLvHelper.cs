namespace Game.Config;

public sealed class FangshiLvHelper : HelperBase
{
    public override string GetJsonPath() => "Config/fangshi_lv_cf.json";
}
