/*
 * Pins down what twenty table readers do when their table has no rows. One theory loads each
 * reader and checks its asset path, and a fact checks that a second load replaces the first. The
 * remaining lookups are split in two sets: Fallbacks lists those that answer a value, and Failures
 * those that must throw. Both sets get their readers from Empty, which loads the reader it is
 * given with the empty table.
 */
using Game.Config;
using Game.Data;

namespace Game.Tests.Config.Readers;

/// <summary>A table missing from the merged asset loads as the empty table; lookups then fail or fall back as each reader says.</summary>
public class EmptyItemLevelArtTablesTests
{
    /// <summary>
    /// Maps a name to a factory, so the test cases can carry plain strings and each case still gets
    /// a new reader. Readers with constructor dependencies, such as the bag and combining ones, are
    /// built here through their parameterless form.
    /// </summary>
    private static readonly Dictionary<string, Func<HelperBase>> Readers = new()
    {
        ["WeaponHelper"] = () => new WeaponHelper(),
        ["CurrencyHelper"] = () => new CurrencyHelper(),
        ["LevelHelper"] = () => new LevelHelper(),
        ["LevelEnemyHelper"] = () => new LevelEnemyHelper(),
        ["WuXueHelper"] = () => new WuXueHelper(),
        ["WuXueQualityTypeHelper"] = () => new WuXueQualityTypeHelper(),
        ["WuXueTalentHelper"] = () => new WuXueTalentHelper(),
        ["WuXueFirstAttributeGrowthHelper"] = () => new WuXueFirstAttributeGrowthHelper(),
        ["AttributeHelper"] = () => new AttributeHelper(),
        ["YuQiHelper"] = () => new YuQiHelper(),
        ["BagLevelHelper"] = () => new BagLevelHelper(),
        ["ItemCombineHelper"] = () => new ItemCombineHelper(),
        ["EquipmentHelper"] = () => new EquipmentHelper(),
        ["CriticalHelper"] = () => new CriticalHelper(),
        ["PassLvTimePingJiaHelper"] = () => new PassLvTimePingJiaHelper(),
        ["PassLvPowerPingJiaHelper"] = () => new PassLvPowerPingJiaHelper(),
        ["EquipXingLvHelper"] = () => new EquipXingLvHelper(),
        ["EquipXingAdditiveHelper"] = () => new EquipXingAdditiveHelper(),
        ["TalentHelper"] = () => new TalentHelper(),
        ["HpRatioHelper"] = () => new HpRatioHelper(),
    };

    /// <summary>
    /// Each name here must be a key of Readers, or the case stops at the dictionary lookup before
    /// any reader is built. The reverse is not checked: a reader added only to the dictionary is
    /// not loaded by this theory, so add both entries together.
    /// </summary>
    [Theory]
    [InlineData("WeaponHelper", "Config/weapon_cf.json")]
    [InlineData("CurrencyHelper", "Config/currency_cf.json")]
    [InlineData("LevelHelper", "Config/level_cf.json")]
    [InlineData("LevelEnemyHelper", "Config/level_enemy_cf.json")]
    [InlineData("WuXueHelper", "Config/wu_xue_cf.json")]
    [InlineData("WuXueQualityTypeHelper", "Config/wu_xue_quality_type_cf.json")]
    [InlineData("WuXueTalentHelper", "Config/wu_xue_talent_cf.json")]
    [InlineData("WuXueFirstAttributeGrowthHelper", "Config/wu_xue_first_attribute_growth_cf.json")]
    [InlineData("AttributeHelper", "Config/attribute_cf.json")]
    [InlineData("YuQiHelper", "Config/yuqi_cf.json")]
    [InlineData("BagLevelHelper", "Config/bag_level_cf.json")]
    [InlineData("ItemCombineHelper", "Config/item_combine_cf.json")]
    [InlineData("EquipmentHelper", "Config/equipment_cf.json")]
    [InlineData("CriticalHelper", "Config/critical_cf.json")]
    [InlineData("PassLvTimePingJiaHelper", "Config/pass_lv_time_pingjia_cf.json")]
    [InlineData("PassLvPowerPingJiaHelper", "Config/pass_lv_power_pingjia_cf.json")]
    [InlineData("EquipXingLvHelper", "Config/equip_xing_lv_cf.json")]
    [InlineData("EquipXingAdditiveHelper", "Config/equip_xing_additive_cf.json")]
    [InlineData("TalentHelper", "Config/talent_cf.json")]
    [InlineData("HpRatioHelper", "Config/hp_ratio_cf.json")]
    public void Every_reader_loads_the_empty_table_from_its_path(string reader, string path)
    {
        var helper = Readers[reader]();
        // Has no assertion of its own; the step passes if loading a table without rows does not
        // throw.
        helper.Init(TableFixture.Empty);
        Assert.Equal(path, helper.GetJsonPath());
    }

    [Fact]
    public void Reloading_a_reader_drops_the_rows_of_the_earlier_table()
    {
        // Loads the same instance twice, which works because Loaded returns the reader. A reader
        // that only added to its index on loading would still know item 5 from the first table.
        var items = new CurrencyHelper().Loaded("""{"root":[{"item_id":5}]}""").Loaded(TableFixture.Empty);
        Assert.False(items.ContainsItemId(5));
    }

    /// <summary>
    /// Returns the reader under its own type, so the lookup can be called on the result directly.
    /// </summary>
    private static T Empty<T>(T reader) where T : HelperBase => reader.Loaded(TableFixture.Empty);

    /// <summary>
    /// The lookups run while this set is being built, not inside the test, so one that throws
    /// breaks the whole set instead of a single case; lookups expected to throw belong in Failures.
    /// Most answers are 0, false or empty text, but the maximum checks answer true, because level 0
    /// already reaches a row count of 0. Enum answers are written as enum members, since a boxed
    /// enum does not equal a boxed int.
    /// </summary>
    public static TheoryData<string, object, object> Fallbacks => new()
    {
        { "equipment item id", Empty(new EquipmentHelper()).GetItemId(500), 0 },
        { "equipment listed", Empty(new EquipmentHelper()).CheckItemInEquip(10100), false },
        { "weapon type", Empty(new WeaponHelper()).GetWeaponTypeWithEquipId(500), EWeaponType.Dao },
        { "hit sound", Empty(new WeaponHelper()).GetHitSoundWithEquipId(500), "" },
        { "item exists", Empty(new CurrencyHelper()).CheckItemIdValid(1), false },
        { "enemy exists", Empty(new LevelEnemyHelper()).ContainEnemy(10010), false },
        { "level count", Empty(new LevelHelper()).GetLen(), 0 },
        { "combine product", Empty(new ItemCombineHelper()).GetCombineItem(301), 0 },
        { "is material", Empty(new ItemCombineHelper()).CheckIsMaterial(301), false },
        { "artefact material", Empty(new ItemCombineHelper()).CheckIsShenQiUnlockMat(301), false },
        { "time rating", Empty(new PassLvTimePingJiaHelper()).GetConfigIdWithTime(60), 0 },
        { "power rating", Empty(new PassLvPowerPingJiaHelper()).GetConfigIdWithPower(60), 0 },
        { "star attribute", Empty(new EquipXingAdditiveHelper()).GetAddAttr(EEquipType.Weapon, 3), EAttribute.Atk },
        { "star bonus", Empty(new EquipXingAdditiveHelper()).GetAllAddAttrValue(EEquipType.Weapon, 3), 0 },
        { "art attribute", Empty(new WuXueQualityTypeHelper()).GetAttribute1Id(EWuXueType.Jian, EQuality.White), 0 },
        { "art cost", Empty(new WuXueQualityTypeHelper()).GetUpgradeTwoLvResume(EWuXueType.Jian, EQuality.White), 0 },
        { "growth", Empty(new WuXueFirstAttributeGrowthHelper()).GetGrowthAdd(1), 0 },
        { "yuqi next exp", Empty(new YuQiHelper()).GetNextNeedExp(0), 0 },
        { "yuqi max", Empty(new YuQiHelper()).CheckIsMaxLv(0), true },
        { "critical max", Empty(new CriticalHelper()).CheckMax(0), true },
        { "bag max", Empty(new BagLevelHelper()).CheckMaxLevel(0), true },
        { "talent count", Empty(new TalentHelper()).GetLen(), 0 },
        { "attribute none", Empty(new AttributeHelper()).GetName(0), "" },
    };

    /// <summary>
    /// The label is put on both sides of the comparison. It cannot cause a mismatch, but it makes a
    /// failure message say which lookup gave the wrong answer.
    /// </summary>
    [Theory]
    [MemberData(nameof(Fallbacks))]
    public void Lookups_with_a_fallback_answer_it_on_an_empty_table(string lookup, object actual, object expected)
        => Assert.Equal((lookup, expected), (lookup, actual));

    /// <summary>
    /// Each lookup is wrapped in an action so that nothing is thrown while the set is built. Some
    /// readers appear in both sets: AttributeHelper answers empty text for attribute 0 but fails
    /// for attribute 1, and BagLevelHelper reports level 0 as the maximum but has no row from which
    /// to read a capacity. Pulling a level into range, as GetCapacity does on a filled table,
    /// cannot help when there is no row at all.
    /// </summary>
    public static TheoryData<string, Action> Failures => new()
    {
        { "item name", () => Empty(new CurrencyHelper()).GetName(1) },
        { "item by row", () => Empty(new CurrencyHelper()).GetItemId(1) },
        { "equipment type", () => Empty(new EquipmentHelper()).GetEquipType(500) },
        { "weapon figure", () => Empty(new WeaponHelper()).GetSpinePath(500) },
        { "random weapon", () => Empty(new WeaponHelper()).RandEquipIdWithWeaponType(EWeaponType.Jian, EQuality.White) },
        { "level name", () => Empty(new LevelHelper()).GetName(1) },
        { "enemy hp", () => Empty(new LevelEnemyHelper()).GetHp(10010) },
        { "art name", () => Empty(new WuXueHelper()).GetName(30010) },
        { "random art", () => Empty(new WuXueHelper()).RandWuXueWithQuality(EQuality.White) },
        { "aptitude", () => Empty(new WuXueTalentHelper()).GetQuality(1) },
        { "attribute name", () => Empty(new AttributeHelper()).GetName(1) },
        { "yuqi speed", () => Empty(new YuQiHelper()).GetAtkSpeed(1) },
        { "bag capacity", () => Empty(new BagLevelHelper()).GetCapacity(1) },
        { "bag floor level", () => Empty(new BagLevelHelper()).GetBaoDiBagLv(5) },
        { "combine check", () => Empty(new ItemCombineHelper()).CheckMaterialEnough(301) },
        { "critical ratio", () => Empty(new CriticalHelper()).GetCriticalRatio(1) },
        { "rating text", () => Empty(new PassLvTimePingJiaHelper()).GetPingJia(1) },
        { "star limit", () => Empty(new EquipXingLvHelper()).GetMaxXing(EQuality.White) },
        { "talent name", () => Empty(new TalentHelper()).GetTalentName(101) },
        { "weekday factor", () => Empty(new HpRatioHelper()).GetRatio(0) },
    };

    /// <summary>
    /// Either of two exceptions is accepted, for an unknown key or for a position outside a list,
    /// so a reader may change how it stores rows without breaking the test. Another kind, such as a
    /// NullReferenceException, still fails.
    /// </summary>
    [Theory]
    [MemberData(nameof(Failures))]
    public void Lookups_without_a_fallback_fail_on_an_empty_table(string lookup, Action ask)
    {
        // Catches whatever the lookup throws and gives null if it throws nothing. Assert.Throws
        // would not do here, as it accepts one exact type.
        var error = Record.Exception(ask);
        // A null error matches neither type, so a lookup that quietly returns also fails, and the
        // message then says "no error" beside the label.
        Assert.True(error is KeyNotFoundException or ArgumentOutOfRangeException, $"{lookup}: {error?.GetType().Name ?? "no error"}");
    }
}
