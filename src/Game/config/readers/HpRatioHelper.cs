namespace Game.Config;

/// <summary>The trial boss's health-display factor per weekday; row k serves weekday k, Sunday 0.</summary>
public sealed class HpRatioHelper : ConfigTableReader<HpRatioRoot, HpRatioConfig>
{
    public override string GetJsonPath() => "Config/hp_ratio_cf.json";

    public float GetRatio(int dayOfWeek) => RowAt(dayOfWeek).time_ratio;
}
