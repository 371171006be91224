/*
 * Checks the martial art readers: the arts themselves, the table by kind and quality, aptitudes
 * and attribute growth. Arts are found by art id, aptitudes by 1-based position, and growth by the
 * first band whose upper limit reaches the level. The kind and quality table needs a loaded
 * AttributeHelper to turn attribute ids into names, so that reader is built first. Much of the
 * coverage concerns missing rows, where some lookups answer 0 or an empty name and others throw.
 */
using Engine.Randomness;
using Game.Config;
using Game.Data;

namespace Game.Tests.Config.Readers;

public class WuXueTablesTests
{
    // The first White art is a QingGong one: the fallback for an absent quality takes it anyway.
    private const string Arts = """
        {"root":[
          {"id":1,"wu_xue_id":30011,"name":"wx_qinggong","type":4,"quality":1},
          {"id":2,"wu_xue_id":30010,"name":"wx_liuyun","type":1,"jian_ying":"Texture/liuyun","quality":1,
           "talent_rumen":2,"talent_qianli":3,"add_attribute_value":12,"study_need_attribute":6,"study_need_value":40},
          {"id":3,"wu_xue_id":30020,"name":"wx_dao","type":3,"quality":3},
          {"id":4,"wu_xue_id":30021,"name":"wx_qiang","type":2,"quality":3},
          {"id":5,"wu_xue_id":30022,"name":"wx_neigong","type":5,"quality":3},
          {"id":6,"wu_xue_id":30030,"name":"wx_qinggong_p","type":4,"quality":4},
          {"id":7,"wu_xue_id":30031,"name":"wx_neigong_p","type":5,"quality":4}
        ]}
        """;

    private static WuXueHelper LoadArts() => new WuXueHelper(new MarkedText()).Loaded(Arts);

    /// <summary>
    /// Art 30010 sits on the second row, so these answers show that the id cell is used and not the
    /// position.
    /// </summary>
    [Fact]
    public void Art_cells_are_read_by_art_id()
    {
        var arts = LoadArts();
        Assert.Equal(
            (EWuXueType.Jian, "L:wx_liuyun", EQuality.White, "<White!>L:wx_liuyun", 12, 2, 3, EAttribute.JianYi, 40),
            (arts.GetWuXueType(30010), arts.GetName(30010), arts.GetQuality(30010), arts.GetColorName(30010, true),
             arts.GetFirstAttributeOneLvValue(30010), arts.GetRuMenId(30010), arts.GetQianLiId(30010),
             arts.GetStudyNeedAttribute(30010), arts.GetStudyNeedAttributeValue(30010)));
        Assert.Throws<KeyNotFoundException>(() => arts.GetName(99999));
    }

    /// <summary>
    /// Changing the returned config must not reach the reader's own row, which still gives 12. The
    /// name is also raw here, whereas GetName returns it with the L: mark.
    /// </summary>
    [Fact]
    public void Art_config_is_a_copy_with_the_picture_path_raw()
    {
        var arts = LoadArts();
        var config = arts.GetConfig(30010);
        Assert.Equal(("Texture/liuyun", "wx_liuyun"), (config.jian_ying, config.name));
        config.add_attribute_value = 0;
        Assert.Equal(12, arts.GetFirstAttributeOneLvValue(30010));
    }

    /// <summary>
    /// Types 4 and 5 are left out of the draw: Blue drops 30022 and White drops 30011. Red has no
    /// rows at all, so the first White row, 30011, is returned without that type filter. Collecting
    /// 200 draws gives both Blue candidates room to appear.
    /// </summary>
    [Theory]
    [InlineData(EQuality.Blue, new[] { 30020, 30021 })]
    [InlineData(EQuality.White, new[] { 30010 })]
    [InlineData(EQuality.Red, new[] { 30011 })]
    public void Random_art_is_a_weapon_art_of_the_quality_or_the_first_white_art(EQuality quality, int[] candidates)
    {
        var arts = LoadArts();
        var random = new RandomSource(3);
        var picked = Enumerable.Range(0, 200).Select(_ => arts.RandWuXueWithQuality(quality, random)).ToHashSet();
        Assert.Equal(candidates.ToHashSet(), picked);
    }

    /// <summary>
    /// Purple does have rows, so the White fallback does not apply. Both are of type 4 or 5, which
    /// leaves nothing to draw from.
    /// </summary>
    [Fact]
    public void Random_art_fails_for_a_quality_with_only_qinggong_and_neigong()
        => Assert.Throws<InvalidOperationException>(() => LoadArts().RandWuXueWithQuality(EQuality.Purple));

    // Jian/White is listed twice: the later row replaces the earlier one.
    private const string KindQuality = """
        {"root":[
          {"id":1,"type":1,"quality":1,"attr1_id":6,"attr2_id":1,"attr3_id":3,"quality_arg":1,"lv2_resume":10,"lv3_resume":20,"need_genji_lv":5},
          {"id":2,"type":1,"quality":3,"attr1_id":6,"attr2_id":0,"attr3_id":0,"quality_arg":4},
          {"id":3,"type":3,"quality":1,"attr1_id":8},
          {"id":4,"type":1,"quality":1,"attr1_id":2,"attr2_id":1,"attr3_id":3,"quality_arg":2,"lv2_resume":11,"lv3_resume":21,"need_genji_lv":6}
        ]}
        """;

    /// <summary>
    /// Names exist for attribute ids 1 to 3 only, so the name checks must use rows whose ids are
    /// among these or 0.
    /// </summary>
    private const string AttributeNames = """
        {"root":[{"id":1,"name":"attr_power"},{"id":2,"name":"attr_atk"},{"id":3,"name":"attr_speed"}]}
        """;

    private static WuXueQualityTypeHelper LoadKindQuality()
        => new WuXueQualityTypeHelper(new AttributeHelper(new MarkedText()).Loaded(AttributeNames)).Loaded(KindQuality);

    /// <summary>
    /// Calls a getter by name so that one theory can cover getters returning int, bool and string,
    /// boxed as object. A misspelt name throws ArgumentOutOfRangeException, which Assert.Throws
    /// does not accept in place of KeyNotFoundException, so a typo cannot pass as an expected
    /// failure.
    /// </summary>
    private static object Ask(WuXueQualityTypeHelper table, string getter, EWuXueType type, EQuality quality) => getter switch
    {
        "GetAttribute1Id" => table.GetAttribute1Id(type, quality),
        "GetAttribute2Id" => table.GetAttribute2Id(type, quality),
        "GetAttribute3Id" => table.GetAttribute3Id(type, quality),
        "CheckAttribute2Valid" => table.CheckAttribute2Valid(type, quality),
        "CheckAttribute3Valid" => table.CheckAttribute3Valid(type, quality),
        "GetAttribute1Name" => table.GetAttribute1Name(type, quality),
        "GetAttribute2Name" => table.GetAttribute2Name(type, quality),
        "GetQualityArg" => table.GetQualityArg(type, quality),
        "GetUpgradeTwoLvResume" => table.GetUpgradeTwoLvResume(type, quality),
        "GetUpgradeThreeLvResume" => table.GetUpgradeThreeLvResume(type, quality),
        "GetGenJiNeedLv" => table.GetGenJiNeedLv(type, quality),
        _ => throw new ArgumentOutOfRangeException(nameof(getter)),
    };

    /// <summary>
    /// The Jian and White answers come from the fourth row, not the first: attribute 2 instead of
    /// 6, and a cost of 11 instead of 10. Blue has attribute 2 set to 0, which gives an empty name.
    /// </summary>
    public static TheoryData<string, EWuXueType, EQuality, object> KindQualityAnswers => new()
    {
        { "GetAttribute1Id", EWuXueType.Jian, EQuality.White, 2 },
        { "GetAttribute3Id", EWuXueType.Jian, EQuality.White, 3 },
        { "GetAttribute1Name", EWuXueType.Jian, EQuality.White, "L:attr_atk" },
        { "GetAttribute2Name", EWuXueType.Jian, EQuality.Blue, "" },
        { "CheckAttribute2Valid", EWuXueType.Jian, EQuality.White, true },
        { "CheckAttribute3Valid", EWuXueType.Jian, EQuality.Blue, false },
        { "GetQualityArg", EWuXueType.Jian, EQuality.White, 2 },
        { "GetUpgradeTwoLvResume", EWuXueType.Jian, EQuality.White, 11 },
        { "GetUpgradeThreeLvResume", EWuXueType.Jian, EQuality.White, 21 },
        { "GetGenJiNeedLv", EWuXueType.Jian, EQuality.White, 6 },
        // A kind without rows answers 0, false and the empty name.
        { "GetAttribute1Id", EWuXueType.QingGong, EQuality.White, 0 },
        { "GetAttribute2Id", EWuXueType.QingGong, EQuality.White, 0 },
        { "CheckAttribute2Valid", EWuXueType.QingGong, EQuality.White, false },
        { "GetAttribute1Name", EWuXueType.QingGong, EQuality.White, "" },
        { "GetQualityArg", EWuXueType.QingGong, EQuality.White, 0 },
        // The costs also answer 0 for a known kind missing the quality.
        { "GetQualityArg", EWuXueType.Jian, EQuality.Red, 0 },
        { "GetUpgradeTwoLvResume", EWuXueType.Dao, EQuality.Blue, 0 },
        { "GetUpgradeThreeLvResume", EWuXueType.Jian, EQuality.Red, 0 },
        { "GetGenJiNeedLv", EWuXueType.Jian, EQuality.Red, 0 },
    };

    [Theory]
    [MemberData(nameof(KindQualityAnswers))]
    public void Kind_and_quality_lookups_answer_or_fall_back(string getter, EWuXueType type, EQuality quality, object expected)
        => Assert.Equal(expected, Ask(LoadKindQuality(), getter, type, quality));

    /// <summary>
    /// Jian has rows but none for Red, and here the attribute getters throw. For QingGong, which
    /// has no rows at all, they fall back to 0, false or an empty name, so a caller cannot rely on
    /// the fallback for each missing pair.
    /// </summary>
    [Theory]
    [InlineData("GetAttribute1Id")]
    [InlineData("GetAttribute2Id")]
    [InlineData("GetAttribute3Id")]
    [InlineData("CheckAttribute2Valid")]
    [InlineData("CheckAttribute3Valid")]
    [InlineData("GetAttribute1Name")]
    public void Attribute_lookups_fail_for_a_known_kind_missing_the_quality(string getter)
        => Assert.Throws<KeyNotFoundException>(() => Ask(LoadKindQuality(), getter, EWuXueType.Jian, EQuality.Red));

    /// <summary>
    /// Both rows carry id 9, so a reader that searched by the id cell could not tell them apart.
    /// </summary>
    private const string Aptitudes = """
        {"root":[
          {"id":9,"type":1,"qianli_value":100,"quality":2,"ci_tiao":"not read","rumen_arg":3},
          {"id":9,"type":1,"qianli_value":250,"quality":5,"rumen_arg":7}
        ]}
        """;

    /// <summary>
    /// The id is a 1-based position: 1 gives the first row and 2 the second, whatever their id
    /// cells hold.
    /// </summary>
    [Theory]
    [InlineData(1, EQuality.Green, 3, 100)]
    [InlineData(2, EQuality.Orange, 7, 250)]
    public void Aptitudes_are_read_by_position(int id, EQuality quality, int ruMenArg, int qianLi)
    {
        var aptitudes = new WuXueTalentHelper().Loaded(Aptitudes);
        Assert.Equal((quality, ruMenArg, qianLi), (aptitudes.GetQuality(id), aptitudes.GetRuMenArg(id), aptitudes.GetQianLiQualityValue(id)));
    }

    /// <summary>
    /// The table has two rows, so 3 is the first position past the end.
    /// </summary>
    [Fact]
    public void An_aptitude_outside_the_table_fails()
        => Assert.Throws<ArgumentOutOfRangeException>(() => new WuXueTalentHelper().Loaded(Aptitudes).GetQuality(3));

    /// <summary>
    /// The third band has an upper limit of 0, which marks it as open-ended: levels 21 and 40 both
    /// get 12.
    /// </summary>
    private const string Growth = """
        {"root":[{"id":1,"downlimit":1,"uplimit":10,"add_value":5},{"id":2,"downlimit":11,"uplimit":20,"add_value":8},{"id":3,"downlimit":21,"uplimit":0,"add_value":12}]}
        """;

    /// <summary>
    /// With no open band, a level above the last limit has no match and the growth is 0.
    /// </summary>
    private const string GrowthWithoutOpenBand = """
        {"root":[{"id":1,"uplimit":10,"add_value":5}]}
        """;

    /// <summary>
    /// The upper limit is inclusive: level 10 still gets 5, and level 11 moves to the next band and
    /// gets 8.
    /// </summary>
    [Theory]
    [InlineData(Growth, 5, 5)]
    [InlineData(Growth, 10, 5)]
    [InlineData(Growth, 11, 8)]
    [InlineData(Growth, 15, 8)]
    [InlineData(Growth, 21, 12)]
    [InlineData(Growth, 40, 12)]
    [InlineData(GrowthWithoutOpenBand, 10, 5)]
    [InlineData(GrowthWithoutOpenBand, 11, 0)]
    public void Growth_is_the_first_band_reaching_the_level_or_open_ended(string table, int lv, int growth)
        => Assert.Equal(growth, new WuXueFirstAttributeGrowthHelper().Loaded(table).GetGrowthAdd(lv));
}
