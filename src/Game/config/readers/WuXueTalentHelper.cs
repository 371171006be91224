using Game.Data;

namespace Game.Config;

/// <summary>The aptitudes of the martial arts; row id − 1 is aptitude id.</summary>
public sealed class WuXueTalentHelper : ConfigTableReader<WuXueTalentRoot, WuXueTalentConfig>
{
    public override string GetJsonPath() => "Config/wu_xue_talent_cf.json";

    public EQuality GetQuality(int id) => RowOf(id).quality;

    /// <summary>Whether the table has the aptitude <paramref name="id"/>.</summary>
    public bool Has(int id) => id >= 1 && id <= Rows.Length;

    public int GetRuMenArg(int id) => RowOf(id).rumen_arg;

    public int GetQianLiQualityValue(int id) => RowOf(id).qianli_value;
}
