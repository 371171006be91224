/*
 * Checks that the getters of CanshuHelper read the right key from a key and value table, parse its
 * text as their own type, and name the key when they fail. Parameters pairs keys with getters, and
 * an entry's index serves as both theory row and stored number. Canshu builds a loaded reader from
 * rows, and CultureScope supplies a culture with a decimal comma. Parameters has to stay declared
 * above EveryParameter, whose initializer reads it, because static fields are set in textual
 * order.
 */
using Game.Config;
using static Game.Tests.Config.Fixtures;

namespace Game.Tests.Config;

public class CanshuHelperTests
{
    // Every parameter and the getter that reads it; the odd "_harm" key is the one read.
    private static readonly (string Key, Func<CanshuHelper, object> Read)[] Parameters =
    {
        ("advert_id", c => c.GetAdvertId()),
        ("yu_qi_brust_time", c => c.GetYuQiBrustTime()),
        ("critical_harm_num", c => c.GetCriticalHarmNum()),
        ("default_weapon_id", c => c.GetDefaultWeaponEquipId()),
        ("default_wuxue_id", c => c.GetDefaultWuXueId()),
        ("wuxue_max_lv", c => c.GetWuXueMaxLv()),
        ("restart_auto_atk_interval", c => c.GetRestartAutoAtkInterval()),
        ("refresh_cnt_recover_time", c => c.GetRefreshCntRecoverTime()),
        ("refresh_cnt_recover_max", c => c.GetRefreshCntRecoverMax()),
        ("refresh_get_shop_cnt", c => c.GetRefreshGetShopCnt()),
        ("shop_lock_max_cnt", c => c.GetShopLockMaxCnt()),
        ("offline_reward_start_time", c => c.GetOfflineRewardStartTime()),
        ("yu_qi_offline_reward_ratio", c => c.GetYuQiOfflineRewardRatio()),
        ("offline_reward_time_up_limit", c => c.GetOfflineRewardTimeUpLimit()),
        ("ba_fang_lai_cai_reward_num", c => c.GetBaFangLaiCaiRewardNum()),
        ("ba_fang_lai_cai_rand_down_limit", c => c.GetBaFangLaiCaiDownLimit()),
        ("ba_fang_lai_cai_rand_up_limit", c => c.GetBaFangLaiCaiUpLimit()),
        ("yu_qi_unlock_lv", c => c.GetYuQiUnlockLv()),
        ("pass_lv_id", c => c.GetPassLvId()),
        ("duijue_rand_harm_down_limit", c => c.GetDuiJueRandHarmDownLimit()),
        ("duijue_rand_harm_up_limit", c => c.GetDuiJueRandHarmUpLimit()),
        ("duijue_rand_critical_down_limit", c => c.GetDuiJueRandCriticalDownLimit()),
        ("duijue_rand_critical_harm_up_limit", c => c.GetDuiJueRandCriticalUpLimit()),
        ("duijue_rand_atkspeed_down_limit", c => c.GetDuiJueRandAtkSpeedDownLimit()),
        ("duijue_rand_atkspeed_up_limit", c => c.GetDuiJueRandAtkSpeedUpLimit()),
        ("duijue_rand_win_ratio_down_limit", c => c.GetDuiJueRandWinRatioDownLimit()),
        ("duijue_rand_win_ratio_up_limit", c => c.GetDuiJueRandWinRatioUpLimit()),
        ("duijue_rand_win_cnt_down_limit", c => c.GetDuiJueRandWinCntDownLimit()),
        ("duijue_rand_win_cnt_up_limit", c => c.GetDuiJueRandWinCntUpLimit()),
        ("free_duijue_cnt_everyday", c => c.GetDuiJueFreeCntEveryday()),
        ("ads_duijue_cnt_everyday", c => c.GetDuiJueAdsCntEveryday()),
        ("duijue_win_reward_item_id_everytime", c => c.GetDuiJueWinRewardItemId()),
        ("duijue_win_reward_item_cnt_everytime", c => c.GetDuiJueWinRewardItemCnt()),
        ("yanwu_huishou_price_percent", c => c.GetYanWuHuiShouPricePercent()),
        ("duijue_allow_enter_power", c => c.GetDuiJueAllowEnterPower()),
        ("rank_reward_week_time", c => c.GetRankRewardWeekTime()),
        ("rank_reward_clock_time", c => c.GetRankRewardClockTime()),
        ("rank_reward_can_get_duration", c => c.GetRankRewardCanGetTime()),
        ("duijue_continue_fail_cnt_to_baodi", c => c.GetDuiJueFailCntToBaoDi()),
        ("duijue_baodi_offset_harm", c => c.GetDuiJueBaoDiOffsetHarm()),
        ("duijue_baodi_offset_critical", c => c.GetDuiJueBaoDiOffsetCritical()),
        ("duijue_baodi_offset_atkspeed", c => c.GetDuiJueBaoDiOffsetAtkSpeed()),
        ("bafang_talent_fanbei_limit", c => c.GetBaFangTalentFanBeiLimit()),
        ("shi_li_value", c => c.GetShiLiValue()),
        ("shi_lian_window_dialog_show_interval", c => c.GetShiLianWindowDialogShowInterval()),
        ("shi_lian_window_dialog_show_duration", c => c.GetShiLianWindowDialogShowDuration()),
        ("shi_lian_challenge_dialog_show_interval", c => c.GetShiLianChallengeDialogShowInterval()),
        ("shi_lian_challenge_dialog_show_duration", c => c.GetShiLianChallengeDialogShowDuration()),
        ("shi_lian_challenge_dazhao_dialog_show_duration", c => c.GetShiLianChallengeDaZhaoDialogShowDuration()),
        ("wulin_dahui_reward_week", c => c.GetWuLinDaHuiRewardWeek()),
        ("wulin_dahui_reward_duration", c => c.GetWuLinDaHuiRewardDuration()),
        ("chan_ye_offline_reward_ratio", c => c.GetValueParse("chan_ye_offline_reward_ratio")),
        ("shop_cnt_show_cd", c => c.GetValueParse("shop_cnt_show_cd")),
        ("shop_ads_cd_time", c => c.GetValueParse("shop_ads_cd_time")),
        ("duijue_time_everytime", c => c.GetValueParse("duijue_time_everytime")),
    };

    /// <summary>
    /// Rows are indexes into Parameters, so a new entry there becomes a test case without further
    /// work. A key must appear there only once: the first row of a key wins, so a second entry
    /// would read the number of the first.
    /// </summary>
    public static TheoryData<int> ParameterRows => new(Enumerable.Range(0, Parameters.Length));

    // Row i holds i, or i + 0.5 for a float, so a getter that reads a wrong key shows a wrong number.
    private static readonly CanshuHelper EveryParameter = Canshu(Parameters
        .Select((p, i) => (p.Key, IsFloat(p) ? i + ".5" : i.ToString(System.Globalization.CultureInfo.InvariantCulture)))
        .ToArray());

    [Theory]
    [MemberData(nameof(ParameterRows))]
    public void EveryGetterReadsItsKeyUnderACommaDecimalCulture(int row)
    {
        // German text uses the dot for grouping, so a culture-bound parse would read the 2.5 of
        // row 2 as 25.
        using var _ = new CultureScope("de-DE");
        var (key, read) = Parameters[row];

        // The cast to object keeps the two branches apart. Without it the conditional would have
        // type float, and the expected number of an int row would be boxed as a float.
        var expected = IsFloat(Parameters[row]) ? (object)(row + 0.5f) : row;
        Assert.Equal(expected, read(EveryParameter));
        // Guards the premise of the test: the loaded table still has this key at this index, so
        // the number read belongs to it.
        Assert.Equal(key, EveryParameter.config.root[row].key);
    }

    [Fact]
    public void TheFirstRowOfAKeyWins()
    {
        // A duplicate key is neither an error nor an overwrite: 100 is kept and 120 is ignored.
        var canshu = Canshu(("pass_lv_id", "100"), ("pass_lv_id", "120"));

        Assert.Equal(100, canshu.GetPassLvId());
    }

    /// <summary>
    /// Float parameters take whole numbers, signs and exponents, so 1e1 gives 10. Int parameters
    /// take a sign and surrounding spaces, so " -4 " gives -4.
    /// </summary>
    [Theory]
    [InlineData("critical_harm_num", "1.5", 1.5f)]
    [InlineData("critical_harm_num", "2", 2f)]
    [InlineData("critical_harm_num", "-0.25", -0.25f)]
    [InlineData("critical_harm_num", "1e1", 10f)]
    [InlineData("yu_qi_brust_time", "30", 30)]
    [InlineData("yu_qi_brust_time", " -4 ", -4)]
    public void ValuesParseAsTheirGettersType(string key, string text, object expected)
    {
        var canshu = Canshu((key, text));

        // Single throws if the key is absent from Parameters or listed twice, so a mistyped key in
        // the data cannot pass.
        Assert.Equal(expected, Parameters.Single(p => p.Key == key).Read(canshu));
    }

    /// <summary>
    /// These texts must be refused, not rounded or clamped: 1.5 is no int, and 99999999999 is above
    /// the int maximum of 2147483647. The float parser of .NET accepts NaN and turns 1e99 into
    /// infinity, so those two rows need a check for finite values on top of parsing.
    /// </summary>
    [Theory]
    [InlineData("yu_qi_brust_time", "1.5")]
    [InlineData("yu_qi_brust_time", "1,5")]
    [InlineData("yu_qi_brust_time", "")]
    [InlineData("yu_qi_brust_time", "99999999999")]
    [InlineData("critical_harm_num", "1,5")]
    [InlineData("critical_harm_num", "zwei")]
    [InlineData("critical_harm_num", "NaN")]
    [InlineData("critical_harm_num", "1e99")]
    public void AValueOfTheWrongKindFailsItsGetter(string key, string text)
    {
        // With a decimal comma in force, a culture-bound float parse would accept "1,5" and the
        // expected exception would not come.
        using var _ = new CultureScope("de-DE");
        // The table is loaded outside Assert.Throws, so a bad value must not fail the load, only
        // the getter that reads it.
        var canshu = Canshu((key, text));

        var error = Assert.Throws<FormatException>(() => Parameters.Single(p => p.Key == key).Read(canshu));
        // The message has to carry the key, since the bad text alone would not say which parameter
        // to correct.
        Assert.Contains(key, error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void AMissingKeyFailsOnlyItsOwnGetter()
    {
        var canshu = Canshu(("pass_lv_id", "100"));

        // A missing key throws KeyNotFoundException, while text of the wrong kind throws
        // FormatException, so a caller can tell the two apart.
        var error = Assert.Throws<KeyNotFoundException>(() => canshu.GetAdvertId());
        Assert.Contains("advert_id", error.Message, StringComparison.Ordinal);
        Assert.Equal(100, canshu.GetPassLvId());
    }

    /// <summary>
    /// Finds the type by running the getter on a table with just its own row. The text "1" is valid
    /// as int and as float, so the boxed result shows which one the getter returns.
    /// </summary>
    private static bool IsFloat((string Key, Func<CanshuHelper, object> Read) parameter)
        => parameter.Read(Canshu((parameter.Key, "1"))) is float;

    /// <summary>
    /// Rows keep their order and duplicates, which the tests rely on. KeyTextTable puts the texts
    /// into the JSON unescaped, so they must already be valid inside a JSON string.
    /// </summary>
    private static CanshuHelper Canshu(params (string Key, string Value)[] rows)
    {
        var canshu = new CanshuHelper();
        canshu.Init(KeyTextTable(rows));
        return canshu;
    }
}
