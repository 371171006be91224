/*
 * Links a quality to its max_xing and resume numbers, one row at a time.
 */
using Game.Data;

namespace Game.Config;

public sealed class EquipXingLvConfig
{
    public int id;
    public EQuality quality;
    public int max_xing;
    public int resume;
}

public sealed class EquipXingLvRoot : TableRoot<EquipXingLvConfig> { }
