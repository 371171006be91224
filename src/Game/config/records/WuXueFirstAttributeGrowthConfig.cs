namespace Game.Config;

/// <summary>One band of art levels; an upper limit of 0 leaves the band open-ended.</summary>
public sealed class WuXueFirstAttributeGrowthConfig
{
    public int id;
    public int downlimit;
    public int uplimit;
    public int add_value;
}

public sealed class WuXueFirstAttributeGrowthRoot : TableRoot<WuXueFirstAttributeGrowthConfig> { }
