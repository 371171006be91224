/*
 * Numbers weapon kinds like their EWuXueType namesakes; the default 0 names none.
 */
namespace Game.Data;

public enum EWeaponType
{
    /// <summary>Sword.</summary>
    Jian = 1,
    /// <summary>Spear.</summary>
    Qiang = 2,
    /// <summary>Blade.</summary>
    Dao = 3,
}
