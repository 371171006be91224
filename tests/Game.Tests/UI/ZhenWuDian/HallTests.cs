/*
 * Checks what the hall shows for a given stored record: run time, clear count, best time and power
 * with their ratings, and whether the rebirth button is visible. Each test first calls StartWith
 * to write the record and start the game over it, and only then opens the hall, so the views are
 * filled from that data. The expected ratings come from the band tables in ZhenWuDianScreenTest.
 */
using Engine.Objects;
using Engine.UI;
using Game.Tests.Data;
using Game.UI;

namespace Game.Tests.UI.ZhenWuDianScreens;

/// <summary>The hall: the ratings tab for given run records and the rebirth button's visibility.</summary>
[Collection(PlayerDataCollection.Name)]
public sealed class HallTests : ZhenWuDianScreenTest
{
    /// <summary>
    /// Finds the ratings tab without switching, unlike the artefact tab, which needs a tab change
    /// first.
    /// </summary>
    private UIZhenWuDian_FengYunPanel Ratings() => Open(UIZhenWuDianPanel.PanelName).GetComponentInChildren<UIZhenWuDian_FengYunPanel>()!;

    /// <summary>
    /// Joins text and width, so one comparison covers both the number of stars and the label's
    /// size.
    /// </summary>
    private static string Stars(Label label) => label.Text + "/" + label.RectTransform!.SizeDelta.X;

    [Fact]
    public void Before_the_first_clear_both_no_clear_marks_show_with_the_run_time_and_no_clears()
    {
        // 3720 s is 1 h and 120 s, shown as "1h02m" with the minutes padded to two digits. The
        // best time and power keep their defaults, long.MaxValue and 0, which count as no clear.
        StartWith(gameTime: 3720);

        var tab = Ratings();

        Assert.Equal((true, false, true, false), (tab.TimeNoPassFlag!.ActiveSelf, tab.FastTime!.ActiveSelf, tab.PowerNoPassFlag!.ActiveSelf, tab.MaxPower!.ActiveSelf));
        Assert.Equal(("1h02m", "0"), (tab.txtCurTime!.Text, tab.txtPassLv!.Text));
    }

    // The rating row is the first band whose upper limit holds the value, else the last band.
    [Theory]
    [InlineData(600, "A", 3, 100, "A", 3)]
    [InlineData(601, "B", 2, 101, "B", 2)]
    [InlineData(99999, "C", 1, 9999999, "C", 1)]
    public void A_recorded_clear_shows_its_value_rating_and_stars_from_the_first_band_that_holds_it(long seconds, string timeRating, int timeStars, long power, string powerRating, int powerStars)
    {
        // Upper limits are inclusive: 600 s is still "A" and 601 s is "B". 99999 s is past even
        // the last limit of 2400 and stays in "C".
        StartWith(fastPassTime: seconds, maxPower: power, passLvCnt: 2);

        var tab = Ratings();

        Assert.Equal((false, true), (tab.TimeNoPassFlag!.ActiveSelf, tab.FastTime!.ActiveSelf));
        Assert.Equal(power.ToString(System.Globalization.CultureInfo.InvariantCulture), tab.txtMaxPower!.Text);
        // The angle brackets pin the letter between markup tags, so the same letter elsewhere in
        // the text does not match.
        Assert.Contains(">" + timeRating + "<", tab.txtFastTimePingJia!.Text);
        Assert.Contains(">" + powerRating + "<", tab.txtMaxPowerPingJia!.Text);
        // The label widens with the rating: three stars need three times xingWidth.
        Assert.Equal(new string('★', timeStars) + "/" + tab.xingWidth * timeStars, Stars(tab.FastTimeXing!));
        Assert.Equal(new string('★', powerStars) + "/" + tab.xingWidth * powerStars, Stars(tab.MaxPowerXing!));
        Assert.Equal("2", tab.txtPassLv!.Text);
    }

    [Fact]
    public void A_clear_stored_as_zero_seconds_counts_as_none()
    {
        // Power is judged separately from time: 50 counts as a recorded value while the zero time
        // does not.
        StartWith(fastPassTime: 0, maxPower: 50);

        var tab = Ratings();

        Assert.Equal((true, false), (tab.TimeNoPassFlag!.ActiveSelf, tab.PowerNoPassFlag!.ActiveSelf));
    }

    // "pass_lv_id" is 3: the last level shows the rebirth even before its boss is beaten.
    [Theory]
    [InlineData(1, false, false)]
    [InlineData(2, false, false)]
    [InlineData(3, false, true)]
    [InlineData(3, true, true)]
    public void The_rebirth_button_shows_on_the_last_level_or_once_the_run_is_complete(int level, bool passed, bool shown)
    {
        StartWith(curLevel: level, isPassLv: passed);

        var hall = Open(UIZhenWuDianPanel.PanelName).GetComponent<UIZhenWuDianPanel>()!;

        Assert.Equal(shown, hall.restartBtn!.ActiveSelf);
    }

    [Fact]
    public void The_rebirth_button_opens_the_confirmation()
    {
        // Level 3 is the last level, so the button is visible before it is tapped.
        StartWith(curLevel: 3);
        var hall = Open(UIZhenWuDianPanel.PanelName).GetComponent<UIZhenWuDianPanel>()!;

        Tap(hall.restartBtn!);
        Step(3);

        Assert.NotNull(Shown(UIRestartTipPanel.PanelName));
    }
}
