using Game.Core;
using Game.Data;

namespace Game.Config;

/// <summary>Trial bosses by <c>boss_id</c>, with the weekly schedule of which boss can be challenged.</summary>
public sealed class ShiLianBossHelper : ConfigTableReader<ShiLianBossRoot, ShiLianBossConfig>
{
    private const int DaysPerWeek = 7;

    private Dictionary<int, ShiLianBossConfig> bossDic = new();

    public override string GetJsonPath() => "Config/shi_lian_boss_cf.json";

    protected override void BuildIndexes() => bossDic = IndexBy(r => r.boss_id);

    public string GetName(int bossId) => bossDic.TryGetValue(bossId, out var row) ? LangLookup.AutoLang(row.name) : "";

    public string GetDesc(int bossId) => bossDic.TryGetValue(bossId, out var row) ? LangLookup.AutoLang(row.desc) : "";

    public string GetHeadIcon(int bossId) => OrFirst(bossId).head_icon;

    public string GetSpinePath(int bossId) => OrFirst(bossId).spine_path;

    public int GetLimitTime(int bossId) => OrFirst(bossId).limit_time;

    public int GetWindowDialog(int bossId) => OrFirst(bossId).window_dialog;

    public int GetFightDialog(int bossId) => OrFirst(bossId).fight_dialog;

    public int GetDaZhaoDialog(int bossId) => OrFirst(bossId).da_zhao_dialog;

    public int GetOpenWeek(int bossId) => bossDic[bossId].open_week;

    public EWeaponType GetWeaponType(int bossId) => bossDic[bossId].weapon_type;

    public EZJShiLianBangType GetBangType(int bossId) => bossDic[bossId].bang_id;

    public string GetBGPath(int bossId) => bossDic[bossId].bg_path;

    public string GetDaZhaoSound(int bossId) => bossDic[bossId].da_zhao_sound;

    public string GetChuChangSound(int bossId) => bossDic[bossId].chu_chang_sound;

    public string GetShanBiSound(int bossId) => bossDic[bossId].shan_bi_sound;

    public int GetLen() => Rows.Length;

    public int GetBossIdByConfigIndex(int index) => Rows[index].boss_id;

    /// <summary>
    /// The boss open on this weekday (Sunday 0), else the one whose next open day comes soonest,
    /// the earlier row winning a tie; 0 for an empty table.
    /// </summary>
    public int GetBossId(int week)
    {
        foreach (var row in Rows)
            if (row.open_week == week) return row.boss_id;

        var best = 0;
        var fewestDays = int.MaxValue;
        foreach (var row in Rows)
        {
            var days = row.open_week - week;
            if (row.open_week < week) days += DaysPerWeek;
            if (days < fewestDays)
            {
                fewestDays = days;
                best = row.boss_id;
            }
        }
        return best;
    }

    /// <summary>The boss whose challenge day was the day before this weekday; −1 when none.</summary>
    public int GetRewardBossId(int week)
    {
        foreach (var row in Rows)
            if ((row.open_week + 1) % DaysPerWeek == week) return row.boss_id;
        return -1;
    }

    private ShiLianBossConfig OrFirst(int bossId) => bossDic.TryGetValue(bossId, out var row) ? row : Rows[0];
}
