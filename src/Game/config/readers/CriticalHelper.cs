namespace Game.Config;

/// <summary>The critical-hit levels; row level − 1 is critical level level.</summary>
public sealed class CriticalHelper : ConfigTableReader<CriticalRoot, CriticalConfig>
{
    public override string GetJsonPath() => "Config/critical_cf.json";

    /// <summary>The chance of a critical hit as a fraction.</summary>
    public float GetCriticalRatio(int id) => RowOf(id).critical_ratio * 0.0001f;

    /// <summary>The chance as a percent with one decimal; single precision, halves to even, as players have always seen it.</summary>
    public float GetCriticalShowNumber(int id)
    {
        float percent = RowOf(id).critical_ratio * 0.01f;
        float tenths = percent * 10f;
        float rounded = MathF.Round(tenths, MidpointRounding.ToEven);
        return rounded / 10f;
    }

    public double GetPromoteRatio(int id) => RowOf(id).promote_ratio * 1e-8;

    public bool CheckMax(int lv) => lv >= Rows.Length;

    public float GetFrontAtkSpeed(int lv) => GetCriticalRatio(FrontLevel(lv));

    public float GetNextAtkSpeed(int lv) => GetCriticalRatio(NextLevel(lv));
}
