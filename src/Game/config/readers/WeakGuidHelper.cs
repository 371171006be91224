namespace Game.Config;

public sealed class WeakGuidHelper : HelperBase
{
    public override string GetJsonPath() => "Config/weak_guid_cf.json";
}
