/*
 * Checks the level lookups of YuQiHelper against a ten-row table built in memory, where each value
 * follows from the level number, so the expected figures can be worked out by hand. Each test case
 * loads its own helper, and none depends on another.
 */
using System.Globalization;
using Game.Config;

namespace Game.Tests.Config.Readers;

public class YuQiTablesTests
{
    // Ten levels: level n needs n × 100 EXP and attacks at n × 0.5 (burst n × 1.25).
    private static readonly string Levels = "{\"root\":[" + string.Join(",", Enumerable.Range(1, 10).Select(n =>
        string.Format(CultureInfo.InvariantCulture, "{{\"lv\":{0},\"exp\":{1},\"atk_speed\":{2},\"max_atk_speed\":{3}}}",
            n, n * 100, n * 0.5, n * 1.25))) + "]}";

    private static YuQiHelper Load() => new YuQiHelper().Loaded(Levels);

    /// <summary>
    /// The answer comes from the row after the level: level 9 needs row 10's 10 × 100 = 1000. Level
    /// 0 is valid and reads row 1.
    /// </summary>
    [Theory]
    [InlineData(0, 100)]
    [InlineData(1, 200)]
    [InlineData(9, 1000)]
    [InlineData(10, 0)]
    [InlineData(15, 0)]
    public void Next_exp_is_the_next_levels_exp_and_0_at_the_top(int lv, int exp)
        => Assert.Equal(exp, Load().GetNextNeedExp(lv));

    /// <summary>
    /// At the ends the level's own speed stands in for the missing neighbour: level 1 gives 1 × 0.5
    /// = 0.5 as its front, level 10 gives 10 × 0.5 = 5 as its next.
    /// </summary>
    [Theory]
    [InlineData(1, 0.5f, 1f)]
    [InlineData(2, 0.5f, 1.5f)]
    [InlineData(9, 4f, 5f)]
    [InlineData(10, 4.5f, 5f)]
    public void Neighbour_speeds_are_the_levels_beside_kept_inside_the_table(int lv, float front, float next)
    {
        var yuQi = Load();
        Assert.Equal((front, next), (yuQi.GetFrontAtkSpeed(lv), yuQi.GetNextAtkSpeed(lv)));
    }

    [Theory]
    [InlineData(9, false)]
    [InlineData(10, true)]
    public void Max_level_is_the_row_count(int lv, bool max) => Assert.Equal(max, Load().CheckIsMaxLv(lv));

    [Fact]
    public void Speeds_are_read_by_level_and_levels_outside_the_table_fail()
    {
        var yuQi = Load();
        Assert.Equal((1.5f, 3.75f), (yuQi.GetAtkSpeed(3), yuQi.GetMaxAtkSpeed(3)));
        Assert.Throws<ArgumentOutOfRangeException>(() => yuQi.GetAtkSpeed(11));
        Assert.Throws<ArgumentOutOfRangeException>(() => yuQi.GetMaxAtkSpeed(0));
    }
}
