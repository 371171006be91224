namespace Game.Config;

/// <summary>The rating of a full clear by the run's time in seconds.</summary>
public sealed class PassLvTimePingJiaHelper : PingJiaHelperBase<PassLvTimePingJiaRoot, PassLvTimePingJiaConfig>
{
    public PassLvTimePingJiaHelper() : base(null) { }

    public PassLvTimePingJiaHelper(IConfigText text) : base(text) { }

    public override string GetJsonPath() => "Config/pass_lv_time_pingjia_cf.json";

    public int GetConfigIdWithTime(long time) => BandIdHolding(time);
}
