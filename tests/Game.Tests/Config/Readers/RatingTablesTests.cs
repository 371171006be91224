/*
 * Checks the rating tables that turn a clear time or a power value into a rating id. Each test
 * loads a small JSON table through Loaded and queries it at the band edges. Upper limits are
 * inclusive, a value above them all gets the last band, and the other cells are read by rating id.
 */
using Game.Config;
using Game.Data;

namespace Game.Tests.Config.Readers;

public class RatingTablesTests
{
    // Lower limits are nonsense on purpose: they are not consulted.
    private const string TimeBands = """
        {"root":[
          {"id":1,"time_down_limit":999,"time_up_limit":60,"ping_jia":"pj_s","xing_cnt":3,"quality":6},
          {"id":2,"time_down_limit":0,"time_up_limit":120,"ping_jia":"pj_a","xing_cnt":2,"quality":4},
          {"id":3,"time_up_limit":300,"ping_jia":"pj_b","xing_cnt":1,"quality":2}
        ]}
        """;

    private const string PowerBands = """
        {"root":[
          {"id":1,"power_up_limit":1000,"ping_jia":"pw_c"},
          {"id":2,"power_up_limit":2000000000,"ping_jia":"pw_b"},
          {"id":3,"power_up_limit":2100000000,"ping_jia":"pw_a"}
        ]}
        """;

    [Theory]
    [InlineData(0, 1)]
    [InlineData(60, 1)]
    [InlineData(61, 2)]
    [InlineData(120, 2)]
    [InlineData(121, 3)]
    [InlineData(10_000, 3)]
    public void Time_rating_is_the_first_band_holding_the_time_else_the_last(long seconds, int id)
        => Assert.Equal(id, new PassLvTimePingJiaHelper().Loaded(TimeBands).GetConfigIdWithTime(seconds));

    /// <summary>
    /// Power is a long here: cast to int, 50000000000 would wrap to -1539607552 and land in band 1
    /// instead of 3.
    /// </summary>
    [Theory]
    [InlineData(1000, 1)]
    [InlineData(1001, 2)]
    [InlineData(2_050_000_000, 3)]
    [InlineData(50_000_000_000, 3)]
    public void Power_rating_chooses_its_band_the_same_way(long power, int id)
        => Assert.Equal(id, new PassLvPowerPingJiaHelper().Loaded(PowerBands).GetConfigIdWithPower(power));

    /// <summary>
    /// With no rows there is no last band to fall back on, so the answer is 0 and not an exception.
    /// </summary>
    [Fact]
    public void An_empty_rating_table_gives_0()
    {
        Assert.Equal(0, new PassLvTimePingJiaHelper().Loaded(TableFixture.Empty).GetConfigIdWithTime(5));
        Assert.Equal(0, new PassLvPowerPingJiaHelper().Loaded(TableFixture.Empty).GetConfigIdWithPower(5));
    }

    [Fact]
    public void Rating_cells_are_read_by_rating_id()
    {
        var time = new PassLvTimePingJiaHelper(new MarkedText()).Loaded(TimeBands);
        Assert.Equal(("L:pj_a", EQuality.Purple, 2), (time.GetPingJia(2), time.GetQuality(2), time.GetXingCnt(2)));
        Assert.Equal("L:pw_b", new PassLvPowerPingJiaHelper(new MarkedText()).Loaded(PowerBands).GetPingJia(2));
        // Both edges fail instead of being clamped: 0 lies below the first id and 4 is one past
        // the three rows.
        Assert.Throws<ArgumentOutOfRangeException>(() => time.GetPingJia(0));
        Assert.Throws<ArgumentOutOfRangeException>(() => time.GetXingCnt(4));
    }
}
