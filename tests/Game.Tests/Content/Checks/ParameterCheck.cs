/*
 * Checks the game's parameter table in three passes over one CanshuHelper: the rows themselves,
 * then a trial read of each value, then the rules on what the values may be. The trial read finds
 * most getters by reflection and takes the few keys without a getter from a list, and it turns an
 * exception into a report. The rules call the same helper again and skip a value they cannot read,
 * so a parse failure does not also appear as a broken rule.
 */
using System.Reflection;
using Game.Config;

namespace Game.Tests.Content.Checks;

/// <summary>
/// Every parameter is present and parses as its getter reads it, and the values keep the rules
/// the game relies on (fixed values, weekdays, hours, ranges the game draws from, divisors).
/// </summary>
public sealed class ParameterCheck : IContentCheck
{
    // Integer parameters that have no getter of their own.
    private static readonly string[] UnnamedKeys =
        { "chan_ye_offline_reward_ratio", "shop_cnt_show_cd", "shop_ads_cd_time", "duijue_time_everytime" };

    /// <summary>
    /// Found by shape, so a new parameterless int or float getter is tried without being listed
    /// here. DeclaredOnly keeps out inherited methods such as GetHashCode, and the ordinal sort
    /// gives the reports a fixed order, which reflection does not promise.
    /// </summary>
    private static readonly MethodInfo[] Getters = typeof(CanshuHelper)
        .GetMethods(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
        .Where(m => m.GetParameters().Length == 0 && (m.ReturnType == typeof(int) || m.ReturnType == typeof(float)))
        .OrderBy(m => m.Name, StringComparer.Ordinal)
        .ToArray();

    /// <summary>
    /// Key only picks the row and value shown in the report, while Holds does its own reading, so
    /// both must be kept on the same parameter by hand. A pair of bounds is reported at the upper
    /// one, and equal bounds pass: 3 to 3 holds, 5 to 3 does not.
    /// </summary>
    private static readonly (string Key, Func<CanshuHelper, bool> Holds, string Rule)[] Rules =
    {
        ("critical_harm_num", c => c.GetCriticalHarmNum() == 2f, "must be 2"),
        ("rank_reward_can_get_duration", c => c.GetRankRewardCanGetTime() == 86400, "must be 86400, the whole reward day"),
        ("wulin_dahui_reward_duration", c => c.GetWuLinDaHuiRewardDuration() == 86400, "must be 86400, the whole reward day"),
        ("wuxue_max_lv", c => c.GetWuXueMaxLv() is > 0 and < 300, "must be from 1 to 299"),
        ("rank_reward_week_time", c => c.GetRankRewardWeekTime() is >= 0 and <= 6, "must be a weekday, 0 (Sunday) to 6"),
        ("wulin_dahui_reward_week", c => c.GetWuLinDaHuiRewardWeek() is >= 0 and <= 6, "must be a weekday, 0 (Sunday) to 6"),
        ("rank_reward_clock_time", c => c.GetRankRewardClockTime() is >= 0 and <= 23, "must be an hour, 0 to 23"),
        ("pass_lv_id", c => c.GetPassLvId() >= 1, "must be a level, 1 or more"),
        ("refresh_cnt_recover_time", c => c.GetRefreshCntRecoverTime() > 0, "divides the elapsed time: must be above 0"),
        ("offline_reward_time_up_limit", c => c.GetOfflineRewardTimeUpLimit() > 0, "divides the offline time: must be above 0"),
        ("duijue_time_everytime", c => c.GetValueParse("duijue_time_everytime") > 0, "must be above 0"),
        ("yanwu_huishou_price_percent", c => c.GetYanWuHuiShouPricePercent() is >= 0 and <= 100, "must be a percent, 0 to 100"),
        ("ba_fang_lai_cai_rand_up_limit", c => c.GetBaFangLaiCaiDownLimit() <= c.GetBaFangLaiCaiUpLimit(), "must not be below its lower bound"),
        ("duijue_rand_harm_up_limit", c => c.GetDuiJueRandHarmDownLimit() <= c.GetDuiJueRandHarmUpLimit(), "must not be below its lower bound"),
        ("duijue_rand_critical_harm_up_limit", c => c.GetDuiJueRandCriticalDownLimit() <= c.GetDuiJueRandCriticalUpLimit(), "must not be below its lower bound"),
        ("duijue_rand_atkspeed_up_limit", c => c.GetDuiJueRandAtkSpeedDownLimit() <= c.GetDuiJueRandAtkSpeedUpLimit(), "must not be below its lower bound"),
        ("duijue_rand_win_ratio_up_limit", c => c.GetDuiJueRandWinRatioDownLimit() <= c.GetDuiJueRandWinRatioUpLimit(), "must not be below its lower bound"),
        ("duijue_rand_win_cnt_up_limit", c => c.GetDuiJueRandWinCntDownLimit() <= c.GetDuiJueRandWinCntUpLimit(), "must not be below its lower bound"),
        ("duijue_rand_win_cnt_up_limit", c => c.GetDuiJueRandWinCntUpLimit() >= 1, "after a lost duel the count is drawn from 1 up to it: must be 1 or more"),
    };

    public void Run(ContentContext context)
    {
        var canshu = context.Registry.GetHelper<CanshuHelper>();
        var path = canshu.GetJsonPath();
        // The text callback accepts everything, because the values are judged by the passes below.
        KeyTextRows.Check(context, path, canshu.config.root, _ => null);

        // Reflection gives no parameter key, so the report carries the getter's name as its field.
        foreach (var getter in Getters)
            Try(context, path, getter.Name, () => getter.Invoke(canshu, null));
        foreach (var key in UnnamedKeys)
            Try(context, path, key, () => canshu.GetValueParse(key));

        foreach (var (key, holds, rule) in Rules)
        {
            bool kept;
            try { kept = holds(canshu); }
            catch (Exception) { continue; } // a value that does not parse is reported above
            // With pass_lv_id at 0, the test 0 >= 1 fails and the report points at that key's row,
            // quoting the value.
            if (!kept)
                context.Report(path, KeyTextRows.PositionOf(canshu.config.root, key), "value", $"\"{key}\" = \"{canshu.GetValue(key)}\" {rule}");
        }
    }

    /// <summary>
    /// Catches every exception, so one unreadable parameter does not keep the rest from being
    /// tried.
    /// </summary>
    private static void Try(ContentContext context, string path, string field, Action read)
    {
        try { read(); }
        catch (Exception error)
        {
            // Invoke wraps what a getter throws, and the wrapper's message says nothing of the
            // cause, so the inner one is reported. The keys read directly throw unwrapped and use
            // the error itself.
            var cause = error is TargetInvocationException { InnerException: { } inner } ? inner : error;
            context.Report(path, null, field, cause.Message);
        }
    }
}
