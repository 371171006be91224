using Game.Data;

namespace Game.Config;

/// <summary>The cells both full-clear rating scales share; each row is one band.</summary>
public abstract class PingJiaBandConfig
{
    public int id;
    public string ping_jia = "";
    public int xing_cnt;
    public EQuality quality;

    /// <summary>The upper end of the band; the lower end is not read.</summary>
    public abstract long UpLimit { get; }
}

public sealed class PassLvTimePingJiaConfig : PingJiaBandConfig
{
    public int time_down_limit;
    public int time_up_limit;

    public override long UpLimit => time_up_limit;
}

public sealed class PassLvPowerPingJiaConfig : PingJiaBandConfig
{
    public int power_down_limit;
    public int power_up_limit;

    public override long UpLimit => power_up_limit;
}

public sealed class PassLvTimePingJiaRoot : TableRoot<PassLvTimePingJiaConfig> { }

public sealed class PassLvPowerPingJiaRoot : TableRoot<PassLvPowerPingJiaConfig> { }
