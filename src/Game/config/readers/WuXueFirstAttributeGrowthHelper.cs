namespace Game.Config;

/// <summary>The growth of an art's first attribute, in bands of art levels.</summary>
public sealed class WuXueFirstAttributeGrowthHelper : ConfigTableReader<WuXueFirstAttributeGrowthRoot, WuXueFirstAttributeGrowthConfig>
{
    public override string GetJsonPath() => "Config/wu_xue_first_attribute_growth_cf.json";

    /// <summary>The growth of the first band that is open-ended or reaches the level; 0 when none does.</summary>
    public int GetGrowthAdd(int lv)
    {
        foreach (var band in Rows)
            if (band.uplimit == 0 || band.uplimit >= lv) return band.add_value;
        return 0;
    }
}
