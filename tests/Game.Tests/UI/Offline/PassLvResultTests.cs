/*
 * Each test swaps in two small rating tables, stores a finished run, builds the result panel and
 * reads its labels back. Scales has to come before Result, because the panel takes its ratings
 * from the tables in force when it starts. Block gathers one rating into a tuple, so a single
 * comparison covers value, words, row width and stars.
 */
using Engine.Objects;
using Engine.UI;
using Game.Config;
using Game.Core;
using Game.Data;
using Game.Tests.Data;
using Game.UI;

namespace Game.Tests.UI.Offline;

/// <summary>The run's result: its time and the hero's power rated on small scales, and what closing it opens.</summary>
[Collection(PlayerDataCollection.Name)]
public sealed class PassLvResultTests : OfflineScreenTest
{
    /// <summary>
    /// The bands meet without a gap: 1800 is the last value of the first and 1801 the first of the
    /// second. The upper end is int.MaxValue, so no long run falls outside.
    /// </summary>
    private const string TimeScale = """
        {"root":[
        {"id":1,"time_down_limit":0,"time_up_limit":1800,"ping_jia":"fast","xing_cnt":4,"quality":5},
        {"id":2,"time_down_limit":1801,"time_up_limit":2147483647,"ping_jia":"slow","xing_cnt":1,"quality":2}]}
        """;

    private const string PowerScale = """
        {"root":[
        {"id":1,"power_down_limit":0,"power_up_limit":1000,"ping_jia":"weak","xing_cnt":2,"quality":3},
        {"id":2,"power_down_limit":1001,"power_up_limit":2147483647,"ping_jia":"strong","xing_cnt":5,"quality":6}]}
        """;

    /// <summary>
    /// Replaces only the two rating tables and passes every other type on to the lookup that was
    /// there before.
    /// </summary>
    private void Scales(string time, string power)
    {
        // Captured before the assignment below; reading DataLinks.Tables inside the lambda would
        // make it call itself without end.
        var rest = DataLinks.Tables;
        var times = new PassLvTimePingJiaHelper(new KeyText());
        times.Init(time);
        var powers = new PassLvPowerPingJiaHelper(new KeyText());
        powers.Init(power);
        DataLinks.Tables = type => type == typeof(PassLvTimePingJiaHelper) ? times : type == typeof(PassLvPowerPingJiaHelper) ? powers : rest(type);
    }

    /// <summary>
    /// The saved run and the power total are in place before Start, and the panel is built after
    /// it. Two frames then let the panel fill its labels.
    /// </summary>
    private GameObject Result(long gameTime, long power)
    {
        World.Storage.Files["ZhenWuDian"] = "{\"gameTime\":" + gameTime + ",\"isCheckTime\":true}";
        Totals.Values[EAttribute.Power] = power;
        Start();
        var panel = OfflineScreens.BuildResultPanel();
        panel.SetParent(Canvas, false);
        Frames(2);
        return panel;
    }

    /// <summary>
    /// Returns what the player sees of one rating; the width is read from the same object that
    /// carries the star text.
    /// </summary>
    private static (string Value, string Words, float Width, string Stars) Block(GameObject panel, string value, string words, string stars)
    {
        var row = Part(panel, stars)!;
        return (Part(panel, value)!.GetComponent<Label>()!.Text, Part(panel, words)!.GetComponent<Label>()!.Text,
            row.RectTransform!.SizeDelta.X, row.GetComponent<Label>()!.Text);
    }

    /// <summary>
    /// The two cases sit on either side of both band edges. With 1800 the time is rated "fast" with
    /// 4 stars, giving a row 4 × 32 = 128 wide; 1801 drops to "slow" with 1 star and a width of 32.
    /// </summary>
    [Theory]
    [InlineData(1800, 1000, "fast", EQuality.Orange, 4, "weak", EQuality.Blue, 2)]
    [InlineData(1801, 1001, "slow", EQuality.Green, 1, "strong", EQuality.Red, 5)]
    public void Each_rating_shows_its_words_in_the_quality_colour_and_a_row_of_its_stars(
        long time, long power, string timeWords, EQuality timeQuality, int timeStars, string powerWords, EQuality powerQuality, int powerStars)
    {
        Scales(TimeScale, PowerScale);

        var panel = Result(time, power);

        Assert.Equal((TimeTool.GetFormatTime(time), GlobalFunc.GetColorName(timeWords, timeQuality, false), 32f * timeStars, new string('★', timeStars)),
            Block(panel, "txtFastTime", "txtFastTimePingJia", "TimeXing"));
        Assert.Equal((power.ToString(System.Globalization.CultureInfo.InvariantCulture), GlobalFunc.GetColorName(powerWords, powerQuality, false), 32f * powerStars, new string('★', powerStars)),
            Block(panel, "txtMaxPower", "txtMaxPowerPingJia", "PowerXing"));
    }

    [Fact]
    public void Empty_scales_show_the_values_without_words_or_stars()
    {
        Scales("{\"root\":[]}", "{\"root\":[]}");

        var panel = Result(100, 5);

        // With no matching row the words fall back to an empty text in white and the star row
        // shrinks to zero width, while the value 5 is still shown.
        Assert.Equal(("5", GlobalFunc.GetColorName("", EQuality.White, false), 0f, ""), Block(panel, "txtMaxPower", "txtMaxPowerPingJia", "PowerXing"));
    }

    [Fact]
    public void Closing_the_result_opens_the_all_pass_tip()
    {
        Scales(TimeScale, PowerScale);
        var panel = Result(100, 5);

        Tap(Part(panel, "btnClose"));
        Frames(1);

        Assert.Equal([UIPassLvResultPanel.AllPassTipsPanelName], Opened);
        Assert.False(panel.IsAlive);
    }

    /// <summary>
    /// Hands keys and texts back unchanged, so the words in the tables reach the panel without a
    /// language table and the expected colour comes only from GlobalFunc.
    /// </summary>
    private sealed class KeyText : IConfigText
    {
        public string AutoLang(string key) => key;

        public string ColorName(string text, EQuality quality, bool isChangeWhite) => text;
    }
}
