/*
 * Describes one guide step by index and stage, with a counter and value pair, a target path and a
 * tip.
 */
using Game.Data;

namespace Game.Config;

public sealed class GuidConfig
{
    public int index;
    public int stage;
    public int weak_guid_id;
    public bool is_show_shouzhi;
    public XianZhiEnum xianzhi_id;
    public int xianzhi_value;
    public ESystemType refer_system;
    public string target_path = "";
    public string tip = "";
    /// <summary>
    /// Held as a plain integer, while xianzhi_id above is an XianZhiEnum, so comparing the two
    /// needs a cast.
    /// </summary>
    public int tip_hide_xianzhi_id;
    public int tip_hide_xianzhi_value;
}

public sealed class GuidRoot : TableRoot<GuidConfig> { }
