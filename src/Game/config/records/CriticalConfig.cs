namespace Game.Config;

/// <summary>One critical level: its chance in units of 1e-4 and the chance per hit of rising, in units of 1e-8.</summary>
public sealed class CriticalConfig
{
    public int id;
    public float critical_ratio;
    public double promote_ratio;
}

public sealed class CriticalRoot : TableRoot<CriticalConfig> { }
