/*
 * Works out the top value of certain unlock counters once, from the loaded tables, and keeps each
 * with its reason in _tops. Unreachable then only compares a wanted value with that entry and
 * words the answer.
 */
using Game.Config;
using Game.Data;
using static System.FormattableString;

namespace Game.Tests.Content.Checks;

/// <summary>
/// The highest value each unlock counter can reach with this content, with the reason; counters
/// that grow without end (logins, advertisements, kills, weapons worn) have none.
/// </summary>
internal sealed class CounterCeilings
{
    private readonly Dictionary<XianZhiEnum, (int Top, string Why)> _tops = new();

    public CounterCeilings(ContentContext context)
    {
        var r = context.Registry;
        int levels = r.GetHelper<LevelHelper>().config.root.Length;
        // The run ends at the smaller of the two: 50 level rows with a parameter of 40 give 40. An
        // unreadable parameter falls back to the row count.
        int lastLevel = Math.Min(levels, Parameters.Int(context, c => c.GetPassLvId()) ?? levels);
        // The default of 1 keeps Max from throwing on an empty mission table; the ceiling is then
        // 1 - 1 = 0.
        var missionIds = r.GetHelper<MissionHelper>().config.root.Select(m => m.mission_id).DefaultIfEmpty(1);
        // A business has as many levels as rows with its id, so one without rows gets a ceiling of
        // 0 below.
        var businessLevels = r.GetHelper<FangshiLvHelper>().config.root.GroupBy(x => x.id).ToDictionary(g => g.Key, g => g.Count());
        bool hasDefaultArt = r.GetHelper<WuXueHelper>().config.root.Any(a => a.wu_xue_id == 30010);

        _tops[XianZhiEnum.ShareCnt] = (0, "sharing is not part of this game");
        _tops[XianZhiEnum.UpgradeBagCnt] = (r.GetHelper<BagLevelHelper>().config.root.Length - 1, "one upgrade per bag level above the first");
        _tops[XianZhiEnum.LevelId] = (lastLevel, "the last level of a run");
        _tops[XianZhiEnum.ShopLv] = (r.GetHelper<ShopLvHelper>().config.root.Length - 1, "the top shop level");
        _tops[XianZhiEnum.MissionFinishId] = (missionIds.Max() - 1, "the chain stays on its last mission");
        _tops[XianZhiEnum.IsPassLv] = (1, "it is a flag");
        _tops[XianZhiEnum.FangShi_KeZhanLevel] = (businessLevels.GetValueOrDefault(1), "the levels of business 1");
        _tops[XianZhiEnum.FangShi_DangPuLevel] = (businessLevels.GetValueOrDefault(2), "the levels of business 2");
        _tops[XianZhiEnum.FangShi_YueFangLevel] = (businessLevels.GetValueOrDefault(3), "the levels of business 3");
        // When the cap cannot be read no entry is made, and the counter counts as unbounded.
        if (!hasDefaultArt) _tops[XianZhiEnum.LiuYunJianFaLevel] = (0, "the martial art 30010 is not in the art table");
        else if (Parameters.Int(context, c => c.GetWuXueMaxLv()) is int artTop) _tops[XianZhiEnum.LiuYunJianFaLevel] = (artTop, "the martial-art level cap");
    }

    /// <summary>Why a counter kind never reaches a value, or null when it can.</summary>
    public string? Unreachable(int kind, int value)
    {
        // The top itself can be reached: for IsPassLv, 1 gives null and 2 gives a reason.
        if (!_tops.TryGetValue((XianZhiEnum)kind, out var top) || value <= top.Top) return null;
        return Invariant($"{(XianZhiEnum)kind} reaches at most {top.Top} ({top.Why}), so {value} is never met");
    }
}
