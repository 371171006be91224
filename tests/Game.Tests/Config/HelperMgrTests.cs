/*
 * Pins how HelperMgr registers its readers, loads them in order from one merged text and reports a
 * failure. Load, from Fixtures, builds a separate registry over a given text, starts it and tells
 * whether the callback ran. A failing table stops the load at its reader: the callback stays
 * silent, LastLoadError names the table and the reader, and an error is logged. Readers loaded
 * earlier keep their rows and later ones stay empty. Tests that check the log open the capture
 * before loading.
 */
using Engine.Diagnostics;
using Game.Config;
using static Game.Tests.Config.Fixtures;

namespace Game.Tests.Config;

public class HelperMgrTests
{
    // Registration order is load order; the paths are where the merged text holds each table.
    private static readonly (string Reader, string Path)[] Expected =
    {
        ("AutoLangHelper", "Config/lang1_cf.json"), ("Lang1Helper", "Config/lang1_cf.json"),
        ("Lang2Helper", "Config/lang2_cf.json"), ("CanshuHelper", "Config/canshu_cf.json"),
        ("XianzhiHelper", "Config/xianzhi_cf.json"), ("WeaponHelper", "Config/weapon_cf.json"),
        ("CurrencyHelper", "Config/currency_cf.json"), ("LevelHelper", "Config/level_cf.json"),
        ("LevelEnemyHelper", "Config/level_enemy_cf.json"), ("WuXueHelper", "Config/wu_xue_cf.json"),
        ("WuXueQualityTypeHelper", "Config/wu_xue_quality_type_cf.json"),
        ("WuXueTalentHelper", "Config/wu_xue_talent_cf.json"),
        ("WuXueFirstAttributeGrowthHelper", "Config/wu_xue_first_attribute_growth_cf.json"),
        ("AttributeHelper", "Config/attribute_cf.json"), ("YuQiHelper", "Config/yuqi_cf.json"),
        ("BagLevelHelper", "Config/bag_level_cf.json"), ("ItemCombineHelper", "Config/item_combine_cf.json"),
        ("EquipmentHelper", "Config/equipment_cf.json"), ("CriticalHelper", "Config/critical_cf.json"),
        ("ShopLvHelper", "Config/shop_lv_cf.json"), ("ShopItemPoolHelper", "Config/shop_item_pool_cf.json"),
        ("ShopItemFuYuanWeightHelper", "Config/shop_item_fuyuan_weight_cf.json"),
        ("GuiBinLingHelper", "Config/guibin_cf.json"), ("MissionHelper", "Config/mission_cf.json"),
        ("MissionTypeHelper", "Config/mission_type_cf.json"), ("GonggaoHelper", "Config/gonggao_cf.json"),
        ("GuidHelper", "Config/guid_cf.json"), ("SystemHelper", "Config/system_cf.json"),
        ("WeakGuidHelper", "Config/weak_guid_cf.json"), ("SystemHelpAllHelper", "Config/system_help_all_cf.json"),
        ("SystemHelpAppointHelper", "Config/system_help_appoint_cf.json"),
        ("FangshiLvHelper", "Config/fangshi_lv_cf.json"), ("FangshiHelper", "Config/fangshi_cf.json"),
        ("PassLvTimePingJiaHelper", "Config/pass_lv_time_pingjia_cf.json"),
        ("PassLvPowerPingJiaHelper", "Config/pass_lv_power_pingjia_cf.json"),
        ("ShenQiHelper", "Config/shenqi_cf.json"), ("QitianqiandaoHelper", "Config/qitianqiandao_cf.json"),
        ("EquipXingLvHelper", "Config/equip_xing_lv_cf.json"),
        ("EquipXingAdditiveHelper", "Config/equip_xing_additive_cf.json"),
        ("RankListHelper", "Config/rank_list_cf.json"), ("YanWuShopHelper", "Config/yan_wu_shop_cf.json"),
        ("RankRewardHelper", "Config/rank_reward_cf.json"), ("YaoQingRewardHelper", "Config/yao_qing_reward_cf.json"),
        ("TalentHelper", "Config/talent_cf.json"), ("DiQuHelper", "Config/diqu_cf.json"),
        ("HurtRankRewardHelper", "Config/hurt_rank_reward_cf.json"), ("CangJingGeHelper", "Config/cang_jing_ge_cf.json"),
        ("ShiLianAllPassAddHelper", "Config/shi_lian_all_pass_add_cf.json"),
        ("ShiLianBossHelper", "Config/shi_lian_boss_cf.json"), ("ShiLianDialogHelper", "Config/shi_lian_dialog_cf.json"),
        ("HpRatioHelper", "Config/hp_ratio_cf.json"),
    };

    /// <summary>
    /// Merged adds the remaining registered tables as empty ones, so the load can run to its end.
    /// The last entry is not JSON, but no registered reader has its path, so it must not disturb
    /// the load.
    /// </summary>
    private static readonly string GoodMerged = Merged(
        (Lang1Path, KeyTextTable(("gao_qian", "银两不足"))),
        (Lang2Path, KeyTextTable(("zhanli", "战力"))),
        (CanshuPath, KeyTextTable(("pass_lv_id", "100"))),
        ("Config/nobody_reads_cf.json", "this is not even JSON"));

    [Fact]
    public void RegistersTheReadersInLoadOrderUnderTheirTablePaths()
    {
        // Registration happens in the constructor, so names and paths can be read without loading
        // anything.
        var registry = new HelperMgr(_ => null);

        // The order is part of the check, since it decides which readers are already filled when a
        // load stops. Adding or moving a reader means changing Expected at the same position.
        Assert.Equal(Expected.Select(e => e.Reader), registry.configKey);
        Assert.Equal(Expected, registry.configKey.Select(name => (name, registry.config[name].GetJsonPath())));
    }

    [Fact]
    public void LoadsEveryTableAndThenCallsBack()
    {
        var (registry, finished) = Load(GoodMerged);

        // Load returns the flag as soon as ConfigHelper returns, so this also requires the
        // callback to run before that call ends.
        Assert.True(finished);
        Assert.Null(registry.LastLoadError);
        // AutoLangHelper and Lang1Helper read the same table path, so one text has to fill both.
        Assert.Equal("银两不足", registry.GetHelper<AutoLangHelper>().GetLang("gao_qian"));
        Assert.Equal("银两不足", registry.GetHelper<Lang1Helper>().GetLang("gao_qian"));
        Assert.Equal("战力", registry.GetHelper<Lang2Helper>().GetLang("zhanli"));
        Assert.Equal(100, registry.GetHelper<CanshuHelper>().GetPassLvId());
    }

    [Fact]
    public void ReadersOfTheSameTableEachGetRowsOfTheirOwn()
    {
        var (registry, _) = Load(GoodMerged);

        var auto = registry.GetHelper<AutoLangHelper>().config.root;
        var lang1 = registry.GetHelper<Lang1Helper>().config.root;
        Assert.Equal(auto.Select(r => r.key), lang1.Select(r => r.key));
        // Equal keys but different row objects: a change made to a row through one reader must not
        // show up in the other.
        Assert.NotSame(auto[0], lang1[0]);
    }

    /// <summary>
    /// The two cases are the fourth reader and the last one. With the last, the tables before it
    /// have loaded, and the callback must still not run.
    /// </summary>
    [Theory]
    [InlineData(CanshuPath, "CanshuHelper")]
    [InlineData("Config/hp_ratio_cf.json", "HpRatioHelper")]
    public void ATableMissingFromTheMergedTextStopsTheLoadThereAndIsLogged(string missing, string reader)
    {
        using var log = Log.Capture();
        // PackOnly is needed here because Merged would put the missing table back as an empty one.
        var merged = PackOnly(TablePaths.Where(p => p != missing).Select(p => (p, EmptyTable)).ToArray());

        var (registry, finished) = Load(merged);

        Assert.False(finished);
        Assert.Equal(missing, registry.LastLoadError?.TablePath);
        Assert.Equal(reader, registry.LastLoadError?.Reader);
        // The error type tells a table that is absent from one that is present but cannot be read.
        Assert.IsType<KeyNotFoundException>(registry.LastLoadError?.Error);
        Assert.Contains(log.Errors, line => line.Contains(missing, StringComparison.Ordinal));
    }

    /// <summary>
    /// Covers a cut-off text, a number where a string belongs, a null row, a root that is an
    /// object, and a table that is an array at the top.
    /// </summary>
    [Theory]
    [InlineData("{ \"root\": [ {\"key\": \"zhanli\", ")]
    [InlineData("{\"root\":[{\"key\":5,\"value\":\"战力\"}]}")]
    [InlineData("{\"root\":[null]}")]
    [InlineData("{\"root\":{\"key\":\"zhanli\"}}")]
    [InlineData("[]")]
    public void ABrokenTableStopsTheLoadThereAndIsLogged(string brokenLang2)
    {
        using var log = Log.Capture();
        // The broken text is packed as a string value, so the merged text itself stays valid and
        // the failure appears only when Lang2Helper reads its table.
        var merged = Merged(
            (Lang1Path, KeyTextTable(("gao_qian", "银两不足"))),
            (Lang2Path, brokenLang2),
            (CanshuPath, KeyTextTable(("pass_lv_id", "100"))));

        var (registry, finished) = Load(merged);

        Assert.False(finished);
        Assert.Equal(Lang2Path, registry.LastLoadError?.TablePath);
        Assert.Equal("Lang2Helper", registry.LastLoadError?.Reader);
        Assert.Contains(log.Errors, line => line.Contains(Lang2Path, StringComparison.Ordinal));
        // Lang1Helper comes before Lang2Helper in load order, so its rows stay usable after the
        // stop.
        Assert.Equal("银两不足", registry.GetHelper<Lang1Helper>().GetLang("gao_qian"));
        // CanshuHelper comes after the broken table, so its valid row must not be loaded. Its root
        // is an empty list, not null, even though it was never filled.
        Assert.Empty(registry.GetHelper<CanshuHelper>().config.root);
    }

    /// <summary>
    /// Here the outer text is at fault: absent, empty, not JSON, an array, a table given as an
    /// object instead of a string, a missing closing brace, or a second value after the end.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("not json")]
    [InlineData("[\"Config/lang1_cf.json\"]")]
    [InlineData("{\"Config/lang1_cf.json\": {\"root\": []}}")]
    [InlineData("{\"Config/lang1_cf.json\": \"{}\"")]
    [InlineData("{\"Config/lang1_cf.json\": \"{}\"} {}")]
    public void AMissingOrMalformedMergedTextStopsTheLoadBeforeAnyTable(string? merged)
    {
        using var log = Log.Capture();

        var (registry, finished) = Load(merged);

        Assert.False(finished);
        // With no table to blame, the error carries the path of the merged file itself.
        Assert.Equal(HelperMgr.MergedAssetPath, registry.LastLoadError?.TablePath);
        Assert.Contains(log.Errors, line => line.Contains(HelperMgr.MergedAssetPath, StringComparison.Ordinal));
        // Even the second reader in load order is still empty, though some of these texts name its
        // table.
        Assert.Empty(registry.GetHelper<Lang1Helper>().config.root);
    }

    [Fact]
    public void TheProcessRegistryHandsOutOneReaderPerClass()
    {
        Assert.Same(HelperMgr.Instance(), HelperMgr.Instance());
        // The static Get must look up the same process-wide registry that Instance returns, or
        // callers of the two would see different rows.
        Assert.Same(HelperMgr.Instance().GetHelper<WuXueHelper>(), HelperMgr.Get<WuXueHelper>());
    }

    [Fact]
    public void AskingForAnUnregisteredReaderThrows()
    {
        var registry = new HelperMgr(_ => null);

        // The lookup throws instead of returning null, so a forgotten registration shows at the
        // call that asks for the reader.
        Assert.Throws<KeyNotFoundException>(() => registry.GetHelper<UnregisteredHelper>());
    }

    /// <summary>
    /// Private to this test class, so HelperMgr cannot name it in its registrations.
    /// </summary>
    private sealed class UnregisteredHelper : HelperBase { }
}
