/*
 * Pins the numeric formulas behind fighting power, critical chance, art costs and strengthening.
 * Some tests call the static formulas directly; others go through WuXue and Equipment with tables,
 * records or a seed set up to reach the wanted case. The rows include inputs where rounding
 * decides the result, so changing float to double, or the order of the arithmetic, can fail them.
 */
using System.Numerics;
using Game.Config;
using Game.Core;
using Game.Data;
using static Game.Tests.Data.Progress.ProgressTables;

namespace Game.Tests.Data.Progress;

/// <summary>
/// The formulas players see the results of, pinned with values worked out apart from the code
/// (single-precision steps rounded one by one). Where single and double precision part ways the
/// double result is noted.
/// </summary>
[Collection(PlayerDataCollection.Name)]
public sealed class GoldenValueTests : ProgressTest
{
    /// <summary>
    /// An Atk of 1000 with nothing else counts one for one. In the rows that part from double, the
    /// single-precision sum lands on the next whole number before the fraction is dropped.
    /// </summary>
    [Theory]
    [InlineData(200, 5000, 3000, 400, 300, 150, 13250)] // 13249 in double
    [InlineData(1143, 132492, 30926, 295, 2536, 29, 728443)] // 728442 in double
    [InlineData(726, 95408, 24280, 2561, 3024, 2439, 964181)] // 964180 in double
    [InlineData(37, 1234, 567, 89, 210, 35, 2379)]
    [InlineData(0, 1000, 0, 0, 0, 0, 1000)]
    [InlineData(0, 0, 0, 0, 0, 0, 0)]
    public void Fighting_power_is_computed_in_single_precision(long y, long atk, long neiLi, long zhenQi, long shenFa, long speed, long power)
        => Assert.Equal(power, GlobalFunc.Power(y, atk, neiLi, zhenQi, shenFa, speed));

    /// <summary>
    /// The ratio is in hundredths of a percent and the bonus is a fraction of one: 1500 is 15.0,
    /// and 0.025 adds 2.5. 12.45 has no exact single-precision form and lies slightly below, so it
    /// shows as 12.4.
    /// </summary>
    [Theory]
    [InlineData(1500, 0f, "15.0")]
    [InlineData(1500, 0.025f, "17.5")]
    [InlineData(1245, 0f, "12.4")] // 12.5 in double
    [InlineData(1245, 0.001f, "12.5")]
    [InlineData(333, 0f, "3.3")]
    [InlineData(2000, 0.0125f, "21.2")] // 21.25 goes to the even tenth
    [InlineData(1555, 0.0005f, "15.6")]
    public void The_critical_chance_text_has_one_decimal_with_the_artefact_bonus(int ratio, float bonus, string shown)
    {
        World.UseTables(ProgressTables.Build((type, json) => type == typeof(CriticalHelper)
            ? "{\"root\":[{\"id\":1,\"critical_ratio\":" + Text(ratio) + "}]}"
            : json));
        Later.AttributeAdd[EAttribute.CriticalRatio] = bonus;

        Assert.Equal(shown, Equipment.GetEquipWeaponCriticalShowNumber());
    }

    /// <summary>
    /// The second value is the level being left, so 10 asks the price of level 11: 1331 x 9 / 7 =
    /// 1711.28, cut to 1711. QingFeng, one quality higher, has 16 in place of 9. The tables stop
    /// arts at level 5, but the cost is worked out for levels far past that.
    /// </summary>
    [Theory]
    [InlineData(LiHua, 10, "1711")] // level 11 of a Green art: 11^3 x 9 / 7
    [InlineData(QingFeng, 10, "3042")]
    [InlineData(ZiXia, 10, "6084")] // NeiGong costs double
    [InlineData(LiHua, 79, "658285")]
    [InlineData(LiHua, 80, "683281")] // past level 80 the curve steepens, without a jump
    [InlineData(DuGu, 299, "1016819999")]
    [InlineData(DuGu, 399, "3306240000")] // beyond 32 bits
    public void Level_costs_past_ten_follow_the_cubic_curve(int art, int curLv, string cost)
    {
        WuXue.AddWuXue(art, false, false);
        Assert.Equal(BigInteger.Parse(cost), WuXue.GetUpgradeResume(art, curLv));
    }

    [Fact]
    public void Level_costs_up_to_ten_are_the_sum_of_the_two_before()
    {
        // The upgrades are paid for real, because each one moves the cost history on, and from the
        // third cost the price is the sum of the last two: 100 + 150 = 250, then 150 + 250 = 400.
        // The last price is read at the top level, after the loop.
        GiveSilver(10000);
        var costs = new List<int>();
        for (int lv = 1; lv < WuXueMaxLv; lv++)
        {
            costs.Add((int)WuXue.GetUpgradeResume(LiuYun, lv));
            WuXue.Upgrade(LiuYun, true);
        }
        costs.Add((int)WuXue.GetUpgradeResume(LiuYun, WuXueMaxLv));

        Assert.Equal([100, 150, 250, 400, 650], costs);
    }

    /// <summary>
    /// In single precision 1.05 is slightly too small. 100 gives 104.99999, which is cut to 104,
    /// while at 1000 the coarser steps round the product back up to 1050.
    /// </summary>
    [Theory]
    [InlineData("1000", "1050")]
    [InlineData("100", "104")] // 105 in double
    [InlineData("200", "209")]
    [InlineData("16777217", "17616076")]
    [InlineData("2147483647", "2254857728")] // no 32-bit cap
    [InlineData("3000000000", "3149999872")]
    public void The_silver_charge_is_the_cost_times_one_point_oh_five_in_single_precision(string cost, string charge)
        => Assert.Equal(BigInteger.Parse(charge), WuXueCosts.Charge(BigInteger.Parse(cost)));

    /// <summary>
    /// The config is made on the spot with just a type and a quality, so the rows need no entry in
    /// the art tables. Levels 40 and 41 of the same kind stand side by side to pin the step between
    /// them.
    /// </summary>
    [Theory]
    [InlineData(EWuXueType.Jian, EQuality.White, 10, 31)]
    [InlineData(EWuXueType.Dao, EQuality.Blue, 40, 479)]
    [InlineData(EWuXueType.Dao, EQuality.Blue, 41, 503)]
    [InlineData(EWuXueType.Qiang, EQuality.Red, 100, 3878)]
    [InlineData(EWuXueType.NeiGong, EQuality.Green, 10, 154)]
    [InlineData(EWuXueType.QingGong, EQuality.Orange, 41, 1401)]
    [InlineData(EWuXueType.NeiGong, EQuality.White, 2, 13)]
    public void The_GenJi_need_of_a_level(EWuXueType type, EQuality quality, int level, int need)
        => Assert.Equal(need, WuXueCosts.GenJiNeed(new WuXueConfig { type = type, quality = quality }, level));

    /// <summary>
    /// A gain of 20 brings 20 more at level 9, 11 at levels 10 and 48, and nothing at 49, so the
    /// edges are pinned from both sides. At level 1 the bonus is a fifth, 6 for 30, and a negative
    /// gain gives a negative bonus.
    /// </summary>
    [Theory]
    [InlineData(9, 20, 20)]
    [InlineData(10, 20, 11)]
    [InlineData(48, 20, 11)]
    [InlineData(49, 20, 0)]
    [InlineData(1, 30, 6)]
    [InlineData(1, -5, -1)]
    [InlineData(20, 33, 19)]
    public void The_first_attributes_bonus_on_a_level_up(int lv, int gain, int bonus)
        => Assert.Equal(bonus, WuXueCosts.GainBonus(lv, gain));

    /// <summary>
    /// 40 in 58 is 0.6897: a roll of 0.679 falls below it and wins, 0.700 does not.
    /// </summary>
    [Theory]
    [InlineData(28, true)] // rolls 0.679
    [InlineData(18, false)] // rolls 0.700
    public void Strengthening_at_four_stars_with_30_ShouYi_succeeds_at_40_in_58(int seed, bool succeeds)
    {
        var sword = Give(Sword);
        Give(JadeCurio);
        GiveSilver(300);
        // The flush stores the sword and comes before the hand-written record, which it would
        // otherwise overwrite. That record names the sword by its unit index, so the unit must
        // still be in the bag when Start reads it.
        World.Flush();
        World.Storage.Files["Equipment"] = "{\"equipItems\":[{\"itemIndex\":" + Text(sword) + ",\"strongerXing\":4}]}";
        Start();
        Seed(seed);

        // True means the attempt was made and paid, not that it won: both rows return it. A win
        // goes from four stars to five, a loss down to three.
        Assert.True(Equipment.ExecuteStronger(sword));
        Assert.Equal(succeeds ? 5 : 3, Equipment.GetStrongerXing(sword));
    }
}
