/*
 * Holds one martial art's row with its quality, talent values and study requirement, plus the
 * table root over such rows.
 */
using Game.Data;

namespace Game.Config;

public sealed class WuXueConfig
{
    public int id;
    public int wu_xue_id;
    public string name = "";
    public EWuXueType type;
    public string jian_ying = "";
    public EQuality quality;
    public int talent_rumen;
    public int talent_qianli;
    public int add_attribute_value;
    public EAttribute study_need_attribute;
    public int study_need_value;
    public string desc = "";

    /// <summary>
    /// A shallow clone suffices: the fields are values or immutable strings, so editing the copy
    /// leaves the source row unchanged.
    /// </summary>
    public WuXueConfig Copy() => (WuXueConfig)MemberwiseClone();
}

public sealed class WuXueRoot : TableRoot<WuXueConfig> { }
