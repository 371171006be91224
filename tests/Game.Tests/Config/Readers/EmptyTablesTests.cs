/*
 * Checks that the readers for shops, missions, guides, rankings, trials and other systems work
 * without any rows. Readers pairs each reader type with its asset path and feeds two theories, one
 * for the empty table and one for JSON texts without a usable root. Answers then lists single
 * lookups with the value each must give on the empty table. Every case creates its own reader, so
 * no state passes between them.
 */
using Game.Config;
using Game.Data;

namespace Game.Tests.Config.Readers;

/// <summary>A table missing from the merged asset is loaded as an empty one; its readers must cope.</summary>
public class EmptyTablesTests
{
    /// <summary>
    /// A line added here is picked up by both loading theories. The type needs a public
    /// parameterless constructor, because the tests create it by reflection.
    /// </summary>
    public static TheoryData<Type, string> Readers => new()
    {
        { typeof(ShopLvHelper), "Config/shop_lv_cf.json" },
        { typeof(ShopItemPoolHelper), "Config/shop_item_pool_cf.json" },
        { typeof(ShopItemFuYuanWeightHelper), "Config/shop_item_fuyuan_weight_cf.json" },
        { typeof(GuiBinLingHelper), "Config/guibin_cf.json" },
        { typeof(MissionHelper), "Config/mission_cf.json" },
        { typeof(MissionTypeHelper), "Config/mission_type_cf.json" },
        { typeof(GonggaoHelper), "Config/gonggao_cf.json" },
        { typeof(GuidHelper), "Config/guid_cf.json" },
        { typeof(SystemHelper), "Config/system_cf.json" },
        { typeof(WeakGuidHelper), "Config/weak_guid_cf.json" },
        { typeof(SystemHelpAllHelper), "Config/system_help_all_cf.json" },
        { typeof(SystemHelpAppointHelper), "Config/system_help_appoint_cf.json" },
        { typeof(XianzhiHelper), "Config/xianzhi_cf.json" },
        { typeof(FangshiLvHelper), "Config/fangshi_lv_cf.json" },
        { typeof(FangshiHelper), "Config/fangshi_cf.json" },
        { typeof(ShenQiHelper), "Config/shenqi_cf.json" },
        { typeof(QitianqiandaoHelper), "Config/qitianqiandao_cf.json" },
        { typeof(YaoQingRewardHelper), "Config/yao_qing_reward_cf.json" },
        { typeof(RankListHelper), "Config/rank_list_cf.json" },
        { typeof(YanWuShopHelper), "Config/yan_wu_shop_cf.json" },
        { typeof(RankRewardHelper), "Config/rank_reward_cf.json" },
        { typeof(DiQuHelper), "Config/diqu_cf.json" },
        { typeof(HurtRankRewardHelper), "Config/hurt_rank_reward_cf.json" },
        { typeof(CangJingGeHelper), "Config/cang_jing_ge_cf.json" },
        { typeof(ShiLianAllPassAddHelper), "Config/shi_lian_all_pass_add_cf.json" },
        { typeof(ShiLianBossHelper), "Config/shi_lian_boss_cf.json" },
        { typeof(ShiLianDialogHelper), "Config/shi_lian_dialog_cf.json" },
    };

    [Theory]
    [MemberData(nameof(Readers))]
    public void ReaderLoadsTheEmptyTableUnderItsPath(Type readerType, string path)
    {
        // Only the type is known here, so the reader is handled through HelperBase, which is
        // enough for Init and GetJsonPath. A type that does not derive from it fails at the cast.
        var reader = (HelperBase)Activator.CreateInstance(readerType)!;
        reader.Init(Table.Empty);
        Assert.Equal(path, reader.GetJsonPath());
    }

    /// <summary>
    /// Uses the same set as the theory above, but only the type matters, so the path is received
    /// and ignored.
    /// </summary>
    [Theory]
    [MemberData(nameof(Readers))]
    public void ReaderLoadsATableWithoutRows(Type readerType, string _)
    {
        // The two texts are different cases: in the first the root is missing, in the second it is
        // present but null. A new reader is made for each, so the second load cannot lean on what
        // the first one set up. The test passes if neither load throws.
        foreach (var text in new[] { "{}", "{ \"root\": null }" })
            ((HelperBase)Activator.CreateInstance(readerType)!).Init(text);
    }

    /// <summary>
    /// Creates and loads a new reader on each call, so one lookup cannot influence the next.
    /// </summary>
    private static T Empty<T>() where T : HelperBase, new() => Table.Load<T>(Table.Empty);

    /// <summary>
    /// The lookups are functions, so they run inside the test and one that throws fails only its
    /// own case. Not every fallback is zero: a duel shop item without a row costs 999999999 and has
    /// item id 1, a guide step is in stage 1, and the reward boss is -1, while the boss of the day
    /// is 0. The next shop unlocks are null, but the unlocked goods are an empty list, so callers
    /// can take its Count. Maximum checks answer true, so an empty table reads as already finished.
    /// </summary>
    public static TheoryData<string, Func<object?>, object?> Answers => new()
    {
        { "first shop level", () => Empty<ShopLvHelper>().GetFirstLv(), 0 },
        { "shop level max", () => Empty<ShopLvHelper>().CheckMax(0), true },
        { "next shop unlocks", () => Empty<ShopLvHelper>().GetNextUnlockItems(0), null },
        { "unlocked goods", () => Empty<ShopItemPoolHelper>().GetUnlockItems(3).Count, 0 },
        { "pool id of an item", () => Empty<ShopItemPoolHelper>().GetShopIdWithItemId(1), 0 },
        { "luck factor", () => Empty<ShopItemFuYuanWeightHelper>().GetQualityArg(EQuality.White), 0f },
        { "guest token max", () => Empty<GuiBinLingHelper>().CheckMax(0), true },
        { "label below level 0", () => Empty<GuiBinLingHelper>().GetZheKouShow(-1), "" },
        { "mission chain end", () => Empty<MissionHelper>().CheckMax(1), true },
        { "system count", () => Empty<SystemHelper>().GetLen(), 0 },
        { "system open", () => Empty<SystemHelper>().IsOpen(1), false },
        { "system shown closed", () => Empty<SystemHelper>().IsShowButNoOpen(ESystemType.Shop), false },
        { "system flies", () => Empty<SystemHelper>().IsFly(1), false },
        { "step stage", () => Empty<GuidHelper>().GetStage(1), 1 },
        { "guide end", () => Empty<GuidHelper>().CheckMax(1), true },
        { "counter count", () => Empty<XianzhiHelper>().GetXianzhiLen(), 0 },
        { "announcement count", () => Empty<GonggaoHelper>().GetLen(), 0 },
        { "artefact count", () => Empty<ShenQiHelper>().GetLen(), 0 },
        { "next sign-in loop", () => Empty<QitianqiandaoHelper>().GetNextLoopId(0), 0 },
        { "invitation stage", () => Empty<YaoQingRewardHelper>().GetConfig(1).need_num, 0 },
        { "invitations done", () => Empty<YaoQingRewardHelper>().isMax(0), true },
        { "rival count", () => Empty<RankListHelper>().GeLen(), 0 },
        { "rank band count", () => Empty<RankRewardHelper>().GetLen(), 0 },
        { "duel price", () => Empty<YanWuShopHelper>().GetPriceByShopId(1), 999999999 },
        { "duel item", () => Empty<YanWuShopHelper>().GetItemIdByShopId(1), 1 },
        { "region of a province", () => Empty<DiQuHelper>().GetIdByProvince("北京"), 0 },
        { "damage list start", () => Empty<HurtRankRewardHelper>().GetStartIndex(EZJShiLianBangType.None), 0 },
        { "trial shop count", () => Empty<CangJingGeHelper>().GetLen(), 0 },
        { "clear bonus", () => Empty<ShiLianAllPassAddHelper>().GetExtraAdd(1, 10010), 0 },
        { "boss of the day", () => Empty<ShiLianBossHelper>().GetBossId(3), 0 },
        { "reward boss", () => Empty<ShiLianBossHelper>().GetRewardBossId(3), -1 },
        { "boss name", () => Empty<ShiLianBossHelper>().GetName(10010), "" },
        { "dialog line", () => Empty<ShiLianDialogHelper>().GetDialog(1), "" },
    };

    /// <summary>
    /// Each case is one label, one lookup and one expected value, so a new fallback is covered by
    /// adding a line to Answers.
    /// </summary>
    [Theory]
    [MemberData(nameof(Answers))]
    public void EmptyTableAnswers(string what, Func<object?> ask, object? expected)
    {
        // The label takes no part in the check. It is a parameter so that the test runner shows it
        // in the name of the case.
        _ = what;
        // The lookup runs only here, including the creation and loading of its reader, so an error
        // in either is reported under this case's label.
        Assert.Equal(expected, ask());
    }
}
