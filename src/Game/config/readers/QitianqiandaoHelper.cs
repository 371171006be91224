namespace Game.Config;

public sealed class QitianqiandaoHelper : HelperBase
{
    public override string GetJsonPath() => "Config/qitianqiandao_cf.json";
}
