/*
 * Checks how GameClockText.Parse reads date texts written under different phone cultures. Each row
 * pairs a text with the one moment it can mean, or with null where it must be refused. A refusal
 * shows in two ways at once: Parse returns the fallback and the log quotes the text.
 */
using Engine.Diagnostics;
using Game.Data;

namespace Game.Tests.Data;

public class GameClockTextTests
{
    /// <summary>
    /// No row expects a date in 2030, so a returned fallback cannot be mistaken for a successful
    /// read.
    /// </summary>
    private static readonly DateTime Fallback = new(2030, 1, 1, 0, 0, 0);

    /// <summary>
    /// With slashes, 25/03 is certain because no month is 25, and 05/05 reads the same either way;
    /// 05/03 could be March or May and is refused. Dots settle the order as day first.
    /// </summary>
    public static TheoryData<string, string, DateTime?> Texts => new()
    {
        { "round trip", "2025-03-05T23:50:00.0000000", new DateTime(2025, 3, 5, 23, 50, 0) },
        { "Chinese phone", "2025/3/5 23:50:00", new DateTime(2025, 3, 5, 23, 50, 0) },
        { "Taiwanese phone", "2025/3/5 下午 11:50:00", new DateTime(2025, 3, 5, 23, 50, 0) },
        { "year first with dashes", "2025-03-05 23:50:00", new DateTime(2025, 3, 5, 23, 50, 0) },
        { "dotted is day first", "05.03.2025 23:50:00", new DateTime(2025, 3, 5, 23, 50, 0) },
        { "dotted without seconds", "5.3.2025 23:50", new DateTime(2025, 3, 5, 23, 50, 0) },
        { "US phone", "3/25/2025 11:50:00 PM", new DateTime(2025, 3, 25, 23, 50, 0) },
        { "US phone, midnight hour", "3/25/2025 12:10:00 AM", new DateTime(2025, 3, 25, 0, 10, 0) },
        { "British phone", "25/03/2025 23:50:00", new DateTime(2025, 3, 25, 23, 50, 0) },
        { "day and month alike", "05/05/2025 08:00:00", new DateTime(2025, 5, 5, 8, 0, 0) },
        { "slashed, day and month uncertain", "05/03/2025 23:50:00", null },
        { "US form, day and month uncertain", "3/5/2025 11:50:00 PM", null },
        { "no such day", "2025/2/30 10:00:00", null },
        { "an hour past the clock", "2025/3/5 25:00:00", null },
        { "two-digit year", "05.03.25 23:50:00", null },
        { "not a date", "yesterday", null },
        { "empty", "", null },
        { "digits of another script", "٢٠٢٥/٣/٥ ٢٣:٥٠:٠٠", null },
    };

    [Theory]
    [MemberData(nameof(Texts))]
    public void Each_stored_form_is_read_right_where_it_is_certain_and_as_no_date_otherwise(string what, string text, DateTime? expected)
    {
        using var log = Log.Capture();

        var read = GameClockText.Parse(text, Fallback, "test");

        Assert.True((expected ?? Fallback) == read, what + ": read " + GameClockText.Format(read));
        // Holds in both directions: a refused text must be logged, and a text that was read must
        // not be.
        Assert.Equal(expected == null, log.Errors.Any(line => line.Contains(text, StringComparison.Ordinal)));
    }
}
