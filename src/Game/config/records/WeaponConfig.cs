/*
 * Holds one weapon row: its equipment id, type, and spine, skin and hit-sound names, empty until
 * filled.
 */
using Game.Data;

namespace Game.Config;

public sealed class WeaponConfig
{
    public int id;
    public int equipment_id;
    public EWeaponType type;
    public string weapon_spine = "";
    public string weapon_skin = "";
    public string hit_sound_name = "";
}

public sealed class WeaponRoot : TableRoot<WeaponConfig> { }
