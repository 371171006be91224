/*
 * Pairs a week number with a fractional time ratio in each row.
 */
namespace Game.Config;

public sealed class HpRatioConfig
{
    public int id;
    public int week;
    public float time_ratio;
}

public sealed class HpRatioRoot : TableRoot<HpRatioConfig> { }
