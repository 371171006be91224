/*
 * Covers the readers for levels, level enemies and the weekday factor. Levels and weekdays are
 * found by row position, levels counting from 1 and weekdays from 0, while enemies are found by
 * their enemy_id cell. The last playable level is not taken from the table but handed to the level
 * reader as a delegate. Each test loads its own reader from the JSON constants.
 */
using Game.Config;
using Game.Data;

namespace Game.Tests.Config.Readers;

public class LevelTablesTests
{
    // Row ids are not 1, 2, 3: a level is the row at its position.
    private const string Levels = """
        {"root":[
          {"id":31,"name":"lv_name_1","desc":"lv_desc_1","pass_desc":"lv_pass_1","xiao_guai":10010,"boss":10011,
           "kill_enemy_target_cnt":20,"reward_cnt":500,"pass_level_time":90},
          {"id":32,"name":"lv_name_2","xiao_guai":10020,"boss":10021},
          {"id":33,"name":"lv_name_3","xiao_guai":10030,"boss":10031}
        ]}
        """;

    /// <summary>
    /// The limit is passed as a function and defaults to 100, far beyond the three rows, so it is
    /// independent of the table's length.
    /// </summary>
    private static LevelHelper LoadLevels(int passLvId = 100) => new LevelHelper(() => passLvId, new MarkedText()).Loaded(Levels);

    /// <summary>
    /// Level 3 reads the row with id 33. GetMaxCatchCnt takes its value from kill_enemy_target_cnt,
    /// a link the names do not show.
    /// </summary>
    [Fact]
    public void Level_rows_are_read_by_position_with_display_cells_looked_up()
    {
        var levels = LoadLevels();
        Assert.Equal(("L:lv_name_1", "L:lv_desc_1", "L:lv_pass_1"), (levels.GetName(1), levels.GetDesc(1), levels.GetPassDesc(1)));
        Assert.Equal((10010, 10011, 20, 500, 90), (levels.GetXiaoGuai(1), levels.GetBoss(1), levels.GetMaxCatchCnt(1), levels.GetRewardCnt(1), levels.GetPassLevelTime(1)));
        Assert.Equal((10030, "L:lv_name_3", 3), (levels.GetXiaoGuai(3), levels.GetName(3), levels.GetLen()));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    public void A_level_outside_the_table_fails(int lvId)
        => Assert.Throws<ArgumentOutOfRangeException>(() => LoadLevels().GetBoss(lvId));

    /// <summary>
    /// With a limit of 100, level 100 itself is still playable: the next level counts as the
    /// maximum from 100 on, the current one only from 101. None of these levels has a row, so the
    /// checks must not read the table.
    /// </summary>
    [Theory]
    [InlineData(99, false, false)]
    [InlineData(100, true, false)]
    [InlineData(101, true, true)]
    public void The_last_playable_level_is_the_parameter_not_the_last_row(int lv, bool nextIsMax, bool curIsMax)
    {
        var levels = LoadLevels(passLvId: 100);
        Assert.Equal((nextIsMax, curIsMax), (levels.CheckNextLvIsMax(lv), levels.CheckCurLvIsMax(lv)));
    }

    /// <summary>
    /// The reward of 5000000000 exceeds the int range of 2147483647, so it only survives if the
    /// cell and its getter are long. The second row leaves out most cells, which then read as 0.
    /// </summary>
    private const string Enemies = """
        {"root":[
          {"id":1,"enemy_id":10010,"type":1,"name":"yezhu","desc":"yezhu_desc","avatar":"Texture/head_yezhu",
           "spine_path":"Spine/yezhu","hp":120,"reward_cnt":5000000000,"limit_time":30,
           "jian_defend":2500,"dao_defend":10000,"qiang_defend":0,"zhanhun_exp":3},
          {"id":2,"enemy_id":10011,"type":2,"name":"boss_1","hp":900}
        ]}
        """;

    private static LevelEnemyHelper LoadEnemies() => new LevelEnemyHelper(new MarkedText()).Loaded(Enemies);

    [Fact]
    public void Enemy_cells_are_read_by_enemy_id()
    {
        var enemies = LoadEnemies();
        Assert.Equal(
            ("L:yezhu", "L:yezhu_desc", "Texture/head_yezhu", "Spine/yezhu", 120, 5_000_000_000L, 3, EEnemyType.XiaoGuai),
            (enemies.GetName(10010), enemies.GetDesc(10010), enemies.GetHeadPath(10010), enemies.GetSpinePath(10010),
             enemies.GetHp(10010), enemies.GetRewardCnt(10010), enemies.GetYuQiEXP(10010), enemies.GetEnemyType(10010)));
        Assert.Equal(EEnemyType.Boss, enemies.GetEnemyType(10011));
    }

    /// <summary>
    /// The cell is divided by 10000: 2500 gives 0.25 and 10000 gives 1. These ratios are exact in
    /// binary, so the comparison needs no tolerance.
    /// </summary>
    [Theory]
    [InlineData("jian", 0.25f)]
    [InlineData("dao", 1f)]
    [InlineData("qiang", 0f)]
    public void Defences_are_ratios_in_units_of_1e_4(string weapon, float ratio)
    {
        var enemies = LoadEnemies();
        // Any name other than "jian" or "dao" ends in the qiang arm, so a case for another weapon
        // needs an arm of its own.
        var actual = weapon switch
        {
            "jian" => enemies.GetJianDefendValue(10010),
            "dao" => enemies.GetDaoDefendValue(10010),
            _ => enemies.GetQiangDefendValue(10010),
        };
        Assert.Equal(ratio, actual);
    }

    /// <summary>
    /// Writing hp to the returned object must leave the table at 900, otherwise one caller could
    /// change the enemy for all later readers.
    /// </summary>
    [Fact]
    public void Enemy_config_is_a_copy()
    {
        var enemies = LoadEnemies();
        var config = enemies.GetConfig(10011);
        Assert.Equal((900, 0), (config.hp, config.limit_time));
        config.hp = 1;
        Assert.Equal(900, enemies.GetHp(10011));
    }

    /// <summary>
    /// ContainEnemy is the only one of these calls that answers for an unknown id; the getters and
    /// GetConfig throw.
    /// </summary>
    [Fact]
    public void An_unknown_enemy_is_not_contained_and_its_getters_fail()
    {
        var enemies = LoadEnemies();
        Assert.False(enemies.ContainEnemy(999));
        Assert.True(enemies.ContainEnemy(10011));
        Assert.Throws<KeyNotFoundException>(() => enemies.GetHp(999));
        Assert.Throws<KeyNotFoundException>(() => enemies.GetConfig(999));
        Assert.Throws<KeyNotFoundException>(() => enemies.GetJianDefendValue(999));
    }

    // The week cells are wrong on purpose: the row position is the weekday.
    private const string Weekdays = """
        {"root":[
          {"id":1,"week":3,"time_ratio":1.5},{"id":2,"week":3,"time_ratio":1},{"id":3,"time_ratio":1},
          {"id":4,"time_ratio":1},{"id":5,"time_ratio":1},{"id":6,"time_ratio":1},{"id":7,"week":0,"time_ratio":2.25}
        ]}
        """;

    /// <summary>
    /// Day 0 is Sunday, as in .NET's DayOfWeek, and reads the first row; day 6 reads the seventh,
    /// although its week cell says 0.
    /// </summary>
    [Theory]
    [InlineData(0, 1.5f)]
    [InlineData(1, 1f)]
    [InlineData(6, 2.25f)]
    public void Weekday_factor_reads_the_row_of_the_weekday_from_sunday(int dayOfWeek, float ratio)
        => Assert.Equal(ratio, new HpRatioHelper().Loaded(Weekdays).GetRatio(dayOfWeek));

    /// <summary>
    /// Days are not wrapped around the week: 7 is not taken as Sunday, nor -1 as Saturday.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(7)]
    public void A_weekday_outside_the_table_fails(int dayOfWeek)
        => Assert.Throws<ArgumentOutOfRangeException>(() => new HpRatioHelper().Loaded(Weekdays).GetRatio(dayOfWeek));
}
