namespace Game.Config;

public sealed class CurrencyHelper : HelperBase
{
    public override string GetJsonPath() => "Config/currency_cf.json";
}
