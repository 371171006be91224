using Game.Data;

namespace Game.Config;

/// <summary>One aptitude of the martial arts (entry or potential).</summary>
public sealed class WuXueTalentConfig
{
    public int id;
    public EWuXueType type;
    public int qianli_value;
    public EQuality quality;
    public string ci_tiao = "";
    public int rumen_arg;
}

public sealed class WuXueTalentRoot : TableRoot<WuXueTalentConfig> { }
