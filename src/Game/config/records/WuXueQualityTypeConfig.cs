using Game.Data;

namespace Game.Config;

/// <summary>Attributes and upgrade costs of one kind of martial art at one quality.</summary>
public sealed class WuXueQualityTypeConfig
{
    public int id;
    public EWuXueType type;
    public EQuality quality;
    public int need_genji_lv;
    public int attr1_id;
    public int attr2_id;
    public int attr3_id;
    public int quality_arg;
    public int lv2_resume;
    public int lv3_resume;
}

public sealed class WuXueQualityTypeRoot : TableRoot<WuXueQualityTypeConfig> { }
