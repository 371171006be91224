/*
 * Gathers what one trial boss needs: texts, weapon type, time limit, opening week, bang_id, and
 * paths for pictures and sounds.
 */
using Game.Data;

namespace Game.Config;

public sealed class ShiLianBossConfig
{
    public int id;
    public int boss_id;
    public string name = "";
    public EWeaponType weapon_type;
    public string desc = "";
    public string head_icon = "";
    public string spine_path = "";
    public int limit_time;
    /// <summary>
    /// The three dialog cells hold numbers, not text; ShiLianDialogConfig is the table that pairs a
    /// dialog_id with its words.
    /// </summary>
    public int window_dialog;
    public int fight_dialog;
    public int da_zhao_dialog;
    public int open_week;
    public EZJShiLianBangType bang_id;
    public string bg_path = "";
    public string da_zhao_sound = "";
    public string chu_chang_sound = "";
    public string shan_bi_sound = "";
}

public sealed class ShiLianBossRoot : TableRoot<ShiLianBossConfig> { }
