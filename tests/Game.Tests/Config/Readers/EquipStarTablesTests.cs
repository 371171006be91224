/*
 * Exercises the two readers behind equipment stars: the star limit and cost of each quality, and
 * the bonus bands of each equipment kind. Each case loads a fresh reader from a JSON constant, so
 * no state passes between cases. Limits depend on the row's position, whereas bands are first
 * narrowed to one equipment kind and then searched by star, so the order of rows matters in both
 * tables.
 */
using Game.Config;
using Game.Data;

namespace Game.Tests.Config.Readers;

public class EquipStarTablesTests
{
    // The quality cells are wrong on purpose: the row position decides.
    private const string StarLimits = """
        {"root":[
          {"id":1,"quality":6,"max_xing":5,"resume":100},
          {"id":2,"quality":6,"max_xing":10,"resume":250}
        ]}
        """;

    /// <summary>
    /// White reads the first row and Green the second. CheckMax is true from the limit upwards, not
    /// only on it: 5 of 5 and 11 of 10 both count as at the maximum, while 9 of 10 does not.
    /// </summary>
    [Theory]
    [InlineData(EQuality.White, 4, 5, false, 100)]
    [InlineData(EQuality.White, 5, 5, true, 100)]
    [InlineData(EQuality.Green, 9, 10, false, 250)]
    [InlineData(EQuality.Green, 11, 10, true, 250)]
    public void Star_limits_are_read_by_quality_position(EQuality quality, int xing, int maxXing, bool atMax, int resume)
    {
        var limits = new EquipXingLvHelper().Loaded(StarLimits);
        Assert.Equal((maxXing, atMax, resume), (limits.GetMaxXing(quality), limits.CheckMax(quality, xing), limits.GetResume(quality)));
    }

    /// <summary>
    /// With two rows loaded, None falls before the first and Blue after the second; neither is
    /// clamped to a neighbouring row.
    /// </summary>
    [Theory]
    [InlineData(EQuality.None)]
    [InlineData(EQuality.Blue)]
    public void Star_limits_of_a_quality_without_a_row_fail(EQuality quality)
        => Assert.Throws<ArgumentOutOfRangeException>(() => new EquipXingLvHelper().Loaded(StarLimits).GetMaxXing(quality));

    // Weapon bands are interleaved with another kind's to show each kind keeps its file order;
    // the curio bands leave star 11 out.
    private const string StarBands = """
        {"root":[
          {"id":1,"equip_type":1,"xing_down_limit":1,"xing_up_limit":10,"add_attr":2,"add_value":5},
          {"id":2,"equip_type":3,"xing_down_limit":1,"xing_up_limit":10,"add_attr":1,"add_value":5},
          {"id":3,"equip_type":1,"xing_down_limit":11,"xing_up_limit":20,"add_attr":3,"add_value":8},
          {"id":4,"equip_type":3,"xing_down_limit":12,"xing_up_limit":20,"add_attr":4,"add_value":8}
        ]}
        """;

    private static EquipXingAdditiveHelper LoadBands() => new EquipXingAdditiveHelper().Loaded(StarBands);

    /// <summary>
    /// The total adds one band value per star reached. A weapon at 15 gets 10 x 5 from the first
    /// band plus 5 x 8 from the second, which is 90. Past star 20 no band adds more, so 25 stays at
    /// 130, and HuJia has no band and gets 0.
    /// </summary>
    [Theory]
    [InlineData(EEquipType.Weapon, 0, 0)]
    [InlineData(EEquipType.Weapon, 1, 5)]
    [InlineData(EEquipType.Weapon, 10, 50)]
    [InlineData(EEquipType.Weapon, 11, 58)]
    [InlineData(EEquipType.Weapon, 15, 90)]
    [InlineData(EEquipType.Weapon, 20, 130)]
    [InlineData(EEquipType.Weapon, 25, 130)]
    [InlineData(EEquipType.HuJia, 15, 0)]
    // A star in the gap between two bands counts nothing instead of taking a star's bonus away.
    [InlineData(EEquipType.QiWuAndQiJu, 10, 50)]
    [InlineData(EEquipType.QiWuAndQiJu, 11, 50)]
    [InlineData(EEquipType.QiWuAndQiJu, 12, 58)]
    public void Total_star_bonus_counts_each_star_with_its_band(EEquipType type, int xing, int total)
        => Assert.Equal(total, LoadBands().GetAllAddAttrValue(type, xing));

    /// <summary>
    /// Only the upper limit decides: star 0 lies below the first weapon band yet takes its
    /// attribute, and star 25 lies past the last and keeps that one's. HuJia has no band at all and
    /// still answers Atk instead of failing.
    /// </summary>
    [Theory]
    [InlineData(EEquipType.Weapon, 0, EAttribute.Atk)]
    [InlineData(EEquipType.Weapon, 10, EAttribute.Atk)]
    [InlineData(EEquipType.Weapon, 11, EAttribute.Speed)]
    [InlineData(EEquipType.Weapon, 25, EAttribute.Speed)]
    [InlineData(EEquipType.QiWuAndQiJu, 5, EAttribute.Power)]
    [InlineData(EEquipType.HuJia, 5, EAttribute.Atk)]
    public void Star_attribute_is_the_first_band_reaching_the_stars_else_the_last(EEquipType type, int xing, EAttribute attribute)
        => Assert.Equal(attribute, LoadBands().GetAddAttr(type, xing));
}
