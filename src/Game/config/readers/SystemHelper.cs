/*
 * Decides whether a system is open, or shown while still closed, by comparing unlock counters with
 * thresholds in its row. Ids start at 1 and index the rows directly, so rows must stay in id
 * order. Counters are read on each call, so answers follow the player's progress.
 */
using Game.Core;
using Game.Data;

namespace Game.Config;

/// <summary>Systems by <c>ESystemType</c> id: row id − 1. Opening is decided from the unlock counters.</summary>
public sealed class SystemHelper : ConfigTableReader<SystemRoot, SystemItem>
{
    private IUnlockCounterSource? _counters;

    /// <summary>The player's counters: the registered counter module unless set here. Without one every counter reads 0.</summary>
    public IUnlockCounterSource Counters
    {
        get => _counters ?? ConfigLinks.UnlockCounters();
        set => _counters = value;
    }

    public override string GetJsonPath() => "Config/system_cf.json";

    public int GetLen() => Rows.Length;

    public int GetXianZhiId(int id) => Rows[id - 1].xianzhi_id;

    public bool IsOpen(int id)
    {
        if (id > Rows.Length) return false;
        var row = Rows[id - 1];
        if (Counters.GetXianzhiValue(row.xianzhi_id) < row.xianzhi_value) return false;
        // The second condition is optional: an xianzhi_id2 below 1 skips it, otherwise both
        // thresholds must be met. A counter equal to its threshold passes.
        return row.xianzhi_id2 < 1 || Counters.GetXianzhiValue(row.xianzhi_id2) >= row.xianzhi_value2;
    }

    public bool IsShowButNoOpen(int id)
    {
        if (id > Rows.Length) return false;
        var row = Rows[id - 1];
        // A noopen_xianzhi_id of 0 turns this off. IsOpen is not consulted, so an open system can
        // also return true.
        return row.noopen_xianzhi_id != 0 && Counters.GetXianzhiValue(row.noopen_xianzhi_id) >= row.noopen_xianzhi_value;
    }

    public bool IsShowButNoOpen(ESystemType type) => IsShowButNoOpen((int)type);

    public string GetIconPath(int id) => Rows[id - 1].icon;

    public string GetName(int id) => LangLookup.AutoLang(Rows[id - 1].name);

    public string GetNoOpenShow(int id) => LangLookup.AutoLang(Rows[id - 1].noopen_show);

    public bool IsFly(int id) => id - 1 < Rows.Length && Rows[id - 1].is_fly == 1;

    public bool IsShowWindows(int id) => Rows[id - 1].is_show_windows == 1;
}
