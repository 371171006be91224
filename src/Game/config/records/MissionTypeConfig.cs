/*
 * Links a mission type to a system number and three guide numbers, all held as plain integers.
 */
using Game.Data;

namespace Game.Config;

public sealed class MissionTypeConfig
{
    public int id;
    public EMissionType type;
    public int belong_system;
    public int guid1;
    public int guid2;
    public int guid3;
}

public sealed class MissionTypeRoot : TableRoot<MissionTypeConfig> { }
