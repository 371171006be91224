/*
 * Checks the time texts and the save cipher by installing process-wide hooks: the language
 * lookups, the clock and the cipher settings. Each test sets the hooks it needs before calling
 * TimeTool or SaveSystem, and Dispose sets them back to null so that nothing leaks into the next
 * test. The shared collection keeps these tests from running beside others that use the same
 * statics.
 */
using Engine.Diagnostics;
using Game.Core;

namespace Game.Tests.Core;

[Collection(CoreStaticsCollection.Name)]
public sealed class CoreHookTests : IDisposable
{
    public void Dispose()
    {
        LangLookup.AutoLang = null!;
        LangLookup.Lang1 = null!;
        TimeTool.Clock = null!;
        SaveSystem.Settings = null!;
    }

    [Theory]
    [InlineData(DayOfWeek.Sunday, "星期日")]
    [InlineData(DayOfWeek.Saturday, "星期六")]
    [InlineData(DayOfWeek.Monday, "周一")]
    [InlineData((DayOfWeek)9, "")]
    public void Weekday_names_go_through_the_language_lookup(DayOfWeek day, string expected)
    {
        // Only two keys are translated. Monday comes back as its own key, and the undefined day 9
        // gives an empty text.
        LangLookup.AutoLang = key => key switch { "周日" => "星期日", "周六" => "星期六", _ => key };
        using var _ = Log.Capture();

        Assert.Equal(expected, TimeTool.GetCNWeek(day));
    }

    [Theory]
    [InlineData("{0}小时{1}分", 3725, "1小时02分")]
    [InlineData("{0}小时{1}分", 26 * 3600 + 59 * 60, "26小时59分")]
    [InlineData("{0}小时{1}分", -60, "0小时00分")]
    [InlineData("{0}:{2}", 3725, "{0}:{2}")]
    [InlineData("{0", 3725, "{0")]
    public void The_hours_text_fills_the_time_format(string format, long seconds, string expected)
    {
        // 3725 s is 1 h 2 min 5 s, shown as 1小时02分: minutes are padded, seconds dropped. Hours run
        // past 24, and -60 counts as zero.
        LangLookup.Lang1 = key => key == "time_format" ? format : key;
        using var log = Log.Capture();

        Assert.Equal(expected, TimeTool.GetFormatTime(seconds));
        // A format that cannot be filled comes back unchanged and logs an error, so expected
        // equals format in just those rows.
        Assert.Equal(expected == format, log.Errors.Any());
    }

    [Fact]
    public void Without_language_tables_keys_show_as_themselves()
    {
        Assert.Equal("周三", TimeTool.GetCNWeek(DayOfWeek.Wednesday));
        Assert.Equal("time_format", TimeTool.GetFormatTime(60));
    }

    [Fact]
    public void The_next_day_countdown_reads_the_game_clock()
    {
        // One second is left until midnight and the countdown adds two more, hence 3.
        TimeTool.Clock = () => new DateTime(2025, 3, 9, 23, 59, 59);

        Assert.Equal(3d, TimeTool.GetNextDayS());
    }

    [Fact]
    public void Records_written_under_other_cipher_settings_read_back_only_under_them()
    {
        Assert.True(SaveCipherSettings.TryCreate("12345678", "0011223344556677", out var other));
        SaveSystem.Settings = other;
        var stored = SaveSystem.StringToByteString("{\"a\":1}");
        Assert.NotEqual("qoyMaujg6N2IOo3CdOkvtA==", stored);
        Assert.Equal("{\"a\":1}", SaveSystem.ByteStringToString(stored));

        // Swapping the settings after the record was written shows that reading uses the settings
        // in force at the time of the call.
        SaveSystem.Settings = SaveCipherSettings.Default;
        using var _ = Log.Capture();
        Assert.NotEqual("{\"a\":1}", SaveSystem.ByteStringToString(stored));
    }
}
