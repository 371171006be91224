/*
 * Looks up single tuning values by text key and turns them into numbers. Each named getter hands
 * its fixed key to Int or Float, which fetch the text through GetValue and parse it. An absent key
 * ends in KeyNotFoundException, an unparsable text in FormatException. The key has to match the
 * table while the getter's name need not: GetDefaultWeaponEquipId reads default_weapon_id.
 */
using System.Globalization;

namespace Game.Config;

public sealed class CanshuItem : KeyTextItem { }

public sealed class CanshuRoot : TableRoot<CanshuItem> { }

/// <summary>
/// The game's single tuning values. Each getter parses its text on every call and has no default:
/// a missing key or a text of the wrong kind is an error for the caller, never a silent 0.
/// </summary>
public sealed class CanshuHelper : KeyTextTable<CanshuRoot, CanshuItem>
{
    public override string GetJsonPath() => "Config/canshu_cf.json";

    /// <summary>
    /// Returns the text unparsed, so it also serves parameters that are not numbers. Int and Float
    /// both come through here, which gives a missing key one message that names the key and the
    /// table's path.
    /// </summary>
    public string GetValue(string key)
        => _map.TryGetValue(key, out var text)
            ? text
            : throw new KeyNotFoundException($"Parameter \"{key}\" is not in {GetJsonPath()}.");

    /// <summary>An integer parameter that has no named getter.</summary>
    public int GetValueParse(string key) => Int(key);

    /// <summary>
    /// The named getters check no range: a zero or negative number in the table reaches the caller
    /// as it stands.
    /// </summary>
    public int GetAdvertId() => Int("advert_id");
    public int GetYuQiBrustTime() => Int("yu_qi_brust_time");
    public float GetCriticalHarmNum() => Float("critical_harm_num");
    public int GetDefaultWeaponEquipId() => Int("default_weapon_id");
    public int GetDefaultWuXueId() => Int("default_wuxue_id");
    public int GetWuXueMaxLv() => Int("wuxue_max_lv");
    public float GetRestartAutoAtkInterval() => Float("restart_auto_atk_interval");
    public int GetRefreshCntRecoverTime() => Int("refresh_cnt_recover_time");
    public int GetRefreshCntRecoverMax() => Int("refresh_cnt_recover_max");
    public int GetRefreshGetShopCnt() => Int("refresh_get_shop_cnt");
    public int GetShopLockMaxCnt() => Int("shop_lock_max_cnt");
    public int GetOfflineRewardStartTime() => Int("offline_reward_start_time");
    public int GetYuQiOfflineRewardRatio() => Int("yu_qi_offline_reward_ratio");
    public int GetOfflineRewardTimeUpLimit() => Int("offline_reward_time_up_limit");
    public int GetBaFangLaiCaiRewardNum() => Int("ba_fang_lai_cai_reward_num");
    public int GetBaFangLaiCaiDownLimit() => Int("ba_fang_lai_cai_rand_down_limit");
    public int GetBaFangLaiCaiUpLimit() => Int("ba_fang_lai_cai_rand_up_limit");
    public int GetYuQiUnlockLv() => Int("yu_qi_unlock_lv");
    public int GetPassLvId() => Int("pass_lv_id");
    /// <summary>
    /// The two limits of a pair come from separate keys and are returned as stored, so their order
    /// rests on the table.
    /// </summary>
    public int GetDuiJueRandHarmDownLimit() => Int("duijue_rand_harm_down_limit");
    public int GetDuiJueRandHarmUpLimit() => Int("duijue_rand_harm_up_limit");
    /// <summary>
    /// Read as Float, so 0.5 and 2 are both accepted, while the harm limits above take whole
    /// numbers only.
    /// </summary>
    public float GetDuiJueRandCriticalDownLimit() => Float("duijue_rand_critical_down_limit");
    public float GetDuiJueRandCriticalUpLimit() => Float("duijue_rand_critical_harm_up_limit");
    public int GetDuiJueRandAtkSpeedDownLimit() => Int("duijue_rand_atkspeed_down_limit");
    public int GetDuiJueRandAtkSpeedUpLimit() => Int("duijue_rand_atkspeed_up_limit");
    public float GetDuiJueRandWinRatioDownLimit() => Float("duijue_rand_win_ratio_down_limit");
    public float GetDuiJueRandWinRatioUpLimit() => Float("duijue_rand_win_ratio_up_limit");
    public int GetDuiJueRandWinCntDownLimit() => Int("duijue_rand_win_cnt_down_limit");
    public int GetDuiJueRandWinCntUpLimit() => Int("duijue_rand_win_cnt_up_limit");
    public int GetDuiJueFreeCntEveryday() => Int("free_duijue_cnt_everyday");
    public int GetDuiJueAdsCntEveryday() => Int("ads_duijue_cnt_everyday");
    public int GetDuiJueWinRewardItemId() => Int("duijue_win_reward_item_id_everytime");
    public int GetDuiJueWinRewardItemCnt() => Int("duijue_win_reward_item_cnt_everytime");
    /// <summary>
    /// Returned unscaled: a text of 30 gives 30, and turning it into a fraction is left to the
    /// caller.
    /// </summary>
    public int GetYanWuHuiShouPricePercent() => Int("yanwu_huishou_price_percent");
    public int GetDuiJueAllowEnterPower() => Int("duijue_allow_enter_power");
    public int GetRankRewardWeekTime() => Int("rank_reward_week_time");
    public int GetRankRewardClockTime() => Int("rank_reward_clock_time");
    public int GetRankRewardCanGetTime() => Int("rank_reward_can_get_duration");
    public int GetDuiJueFailCntToBaoDi() => Int("duijue_continue_fail_cnt_to_baodi");
    public int GetDuiJueBaoDiOffsetHarm() => Int("duijue_baodi_offset_harm");
    public int GetDuiJueBaoDiOffsetCritical() => Int("duijue_baodi_offset_critical");
    public int GetDuiJueBaoDiOffsetAtkSpeed() => Int("duijue_baodi_offset_atkspeed");
    public int GetDuiJueTimeEverytime() => Int("duijue_time_everytime");
    public int GetBaFangTalentFanBeiLimit() => Int("bafang_talent_fanbei_limit");
    public int GetShiLiValue() => Int("shi_li_value");
    public int GetShiLianWindowDialogShowInterval() => Int("shi_lian_window_dialog_show_interval");
    public int GetShiLianWindowDialogShowDuration() => Int("shi_lian_window_dialog_show_duration");
    public int GetShiLianChallengeDialogShowInterval() => Int("shi_lian_challenge_dialog_show_interval");
    public int GetShiLianChallengeDialogShowDuration() => Int("shi_lian_challenge_dialog_show_duration");
    public int GetShiLianChallengeDaZhaoDialogShowDuration() => Int("shi_lian_challenge_dazhao_dialog_show_duration");
    public int GetWuLinDaHuiRewardWeek() => Int("wulin_dahui_reward_week");
    public int GetWuLinDaHuiRewardDuration() => Int("wulin_dahui_reward_duration");

    /// <summary>
    /// The Integer style allows outer spaces and a leading sign but no decimal point or group
    /// separator: -5 parses, while 1.0, 1,000, an empty text and 2147483648, one above the int
    /// range, all throw.
    /// </summary>
    private int Int(string key)
    {
        var text = GetValue(key);
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)) return value;
        throw new FormatException($"Parameter \"{key}\" = \"{text}\" is not an integer.");
    }

    /// <summary>
    /// The invariant culture makes the point the decimal sign whatever the device's language: 1.5e2
    /// gives 150, while 1,5 throws.
    /// </summary>
    private float Float(string key)
    {
        var text = GetValue(key);
        // TryParse can succeed with a value that is not finite, as for the texts NaN or 1e39; the
        // second test sends these to the throw, so they do not spread through later sums.
        if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && float.IsFinite(value))
            return value;
        throw new FormatException($"Parameter \"{key}\" = \"{text}\" is not a number.");
    }
}
