using Game.UI;

namespace Game.Tests.UI.Boss;

public sealed class BossRulesTests
{
    [Theory]
    [InlineData(10, 25, 2)]    // 2.5 truncated
    [InlineData(100, 10, 10)]  // 0.1f x 100 is 9.999999: the 1/1024 rounding keeps 10
    [InlineData(100, 27, 27)]
    [InlineData(3, 50, 1)]
    [InlineData(0, 50, 0)]
    public void Extra_exp_is_the_rounded_product_truncated(int exp, int hundredths, long expected)
        => Assert.Equal(expected, BossRules.ExtraExp(hundredths * 0.01f, exp));

    [Theory]
    [InlineData(30, 15, 45)]
    [InlineData(30, 0, 30)]
    [InlineData(30, -10, 30)]
    public void The_time_limit_takes_only_added_seconds(int limit, int added, int expected)
        => Assert.Equal(expected, BossRules.TimeLimit(limit, added));

    [Theory]
    [InlineData(2500, 0.2f, "25.0%", "20.0%")]
    [InlineData(1000, 1.5f, "10.0%", "0.0%")]
    [InlineData(0, 0.3f, "0.0%", "0.0%")]
    public void A_defence_shows_as_a_percentage_and_the_artefact_lowers_it_never_below_nothing(int table, float ratio, string shown, string real)
    {
        float defence = table * 1e-4f;
        Assert.Equal(shown, BossRules.Percent(defence));
        Assert.Equal(real, BossRules.Percent(BossRules.ReducedDefence(defence, ratio)));
    }

    [Theory]
    [InlineData(1, 0, false, 5, false, false, false)]   // the first missions come first
    [InlineData(3, 0, false, 5, false, false, false)]   // the third mission not yet done
    [InlineData(3, 0, true, 5, false, false, true)]
    [InlineData(1, 1, false, 5, false, false, true)]    // after a full clear the missions no longer hold it
    [InlineData(4, 0, false, 5, true, false, false)]    // the run is passed
    [InlineData(4, 0, false, 9, false, true, false)]    // beyond the last playable level
    public void The_boss_button_is_due_once_the_missions_let_it_in_and_a_boss_lies_ahead(int mission, int clears, bool met, int lv, bool passed, bool beyond, bool due)
        => Assert.Equal(due, BossEnterBtn.IsDue(mission, clears, met, lv, passed, beyond));
}
