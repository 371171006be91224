/*
 * Tests the critical level reader on a four-row table: the units and rounding of its ratios, the
 * levels beside a given one, and the limits of the table. Load builds a new reader for each case,
 * so the cases do not affect one another.
 */
using Game.Config;

namespace Game.Tests.Config.Readers;

public class CriticalTablesTests
{
    private const string Levels = """
        {"root":[
          {"id":1,"critical_ratio":1250,"promote_ratio":5000000},
          {"id":2,"critical_ratio":1245,"promote_ratio":1},
          {"id":3,"critical_ratio":1255},
          {"id":4,"critical_ratio":300.5}
        ]}
        """;

    private static CriticalHelper Load() => new CriticalHelper().Loaded(Levels);

    /// <summary>
    /// The shown number is the cell divided by 100, kept to one decimal. 1245 gives 12.45, a tie
    /// that goes to the even 12.4, and 1255 gives 12.55, which goes to 12.6. Rounding halves up
    /// would turn the first into 12.5.
    /// </summary>
    [Theory]
    [InlineData(1, 12.5f)]
    [InlineData(2, 12.4f)]
    [InlineData(3, 12.6f)]
    [InlineData(4, 3f)]
    public void Shown_chance_has_one_decimal_with_halves_to_even_in_single_precision(int level, float shown)
        => Assert.Equal(shown, Load().GetCriticalShowNumber(level));

    [Theory]
    [InlineData(1, 0.125f)]
    [InlineData(3, 0.1255f)]
    public void Critical_ratio_is_in_units_of_1e_4(int level, float ratio)
        => Assert.Equal(ratio, Load().GetCriticalRatio(level), 6);

    /// <summary>
    /// 5000000 times 1e-8 is 0.05. Row 3 has no such cell and gives 0.
    /// </summary>
    [Theory]
    [InlineData(1, 0.05)]
    [InlineData(2, 1e-8)]
    [InlineData(3, 0.0)]
    public void Promote_ratio_is_in_units_of_1e_8_in_double(int level, double ratio)
        => Assert.Equal(ratio, Load().GetPromoteRatio(level), 15);

    /// <summary>
    /// Level 1 has nothing before it and level 4 nothing after it, so each stands in for its own
    /// neighbour.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 2)]
    [InlineData(2, 1, 3)]
    [InlineData(4, 3, 4)]
    public void Neighbour_speeds_are_the_levels_beside_kept_inside_the_table(int lv, int frontLevel, int nextLevel)
    {
        var critical = Load();
        Assert.Equal(
            (critical.GetCriticalRatio(frontLevel), critical.GetCriticalRatio(nextLevel)),
            (critical.GetFrontAtkSpeed(lv), critical.GetNextAtkSpeed(lv)));
    }

    [Theory]
    [InlineData(3, false)]
    [InlineData(4, true)]
    [InlineData(5, true)]
    public void CheckMax_is_reached_at_the_row_count(int lv, bool max) => Assert.Equal(max, Load().CheckMax(lv));

    /// <summary>
    /// Levels start at 1, and a direct lookup is not pulled back into the table as the neighbour
    /// lookups are.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    public void A_level_outside_the_table_fails(int lv)
        => Assert.Throws<ArgumentOutOfRangeException>(() => Load().GetCriticalRatio(lv));
}
