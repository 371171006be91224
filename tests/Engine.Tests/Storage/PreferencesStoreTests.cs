/*
 * Checks that preferences survive a reload, recover from damaged files and convert stored text to
 * numbers. Tests either fill a store through its setters or write raw text to its file, then open
 * a store on the same folder and compare what it returns. Captured log output tells a quiet
 * default from a reported problem. The temporary folder belongs to a single test and goes away in
 * Dispose.
 */
using System.Text;
using Engine.Diagnostics;
using Engine.Storage;

namespace Engine.Tests.Storage;

public sealed class PreferencesStoreTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Builds a store from what is on disk, so a second call stands for the next run of the
    /// program.
    /// </summary>
    private PreferencesStore Open() => PreferencesStore.Open(new DataFolder(_folder.Path));

    private string FilePath => _folder.File(PreferencesStore.FileName);

    [Fact]
    public void Values_survive_a_reload()
    {
        var store = Open();
        store.SetString("Android_id", "abc-123");
        store.SetString("name", "侠客 \"引号\"");
        store.SetInt("wx_data_version", -42);
        store.SetString("gone", "x");
        store.DeleteKey("gone");

        // Nothing has called Save by now, so each set and delete must have reached the file by
        // itself.
        var reloaded = Open();

        Assert.Equal("abc-123", reloaded.GetString("Android_id", ""));
        Assert.Equal("侠客 \"引号\"", reloaded.GetString("name", ""));
        Assert.Equal(-42, reloaded.GetInt("wx_data_version", 0));
        Assert.False(reloaded.HasKey("gone"));
        Assert.Equal("fallback", reloaded.GetString("gone", "fallback"));
    }

    /// <summary>
    /// The rows are cut-off JSON, valid JSON whose root is not an object, an empty file and control
    /// characters. No backup exists here, so the store has nothing to recover from.
    /// </summary>
    [Theory]
    [InlineData("{\"a\": \"unterminated")]
    [InlineData("[\"a\", \"b\"]")]
    [InlineData("\"just text\"")]
    [InlineData("")]
    [InlineData("\u0000\u0001binary")]
    public void A_damaged_file_is_moved_aside_and_the_store_starts_empty(string content)
    {
        File.WriteAllText(FilePath, content);
        using var log = Log.Capture();

        var store = Open();

        Assert.False(store.HasKey("a"));
        var aside = Assert.Single(Directory.GetFiles(_folder.Path, PreferencesStore.FileName + ".damaged-*"));
        Assert.Equal(content, File.ReadAllText(aside));
        Assert.Contains(log.Errors, line => line.Contains(aside, StringComparison.Ordinal));

        // The store must stay usable after the damage: this write creates a new file at the path
        // just vacated.
        store.SetString("a", "1");
        Assert.Equal("1", Open().GetString("a", ""));
    }

    [Fact]
    public void A_damaged_file_with_a_whole_backup_starts_from_the_backup()
    {
        var store = Open();
        store.SetString("wx_data_version", "41");
        // This second write moves 41 into the backup and leaves 42 in the main file. Once the main
        // file is torn, 41 is the newest whole value.
        store.SetString("wx_data_version", "42");
        File.WriteAllText(FilePath, "{\"wx_data_version\": \"4");
        using var log = Log.Capture();

        Assert.Equal("41", Open().GetString("wx_data_version", ""));

        Assert.Single(Directory.GetFiles(_folder.Path, PreferencesStore.FileName + ".damaged-*"));
        Assert.Contains(log.Errors, line => line.Contains("recovered from their backup", StringComparison.Ordinal));
    }

    [Fact]
    public void Bare_numbers_and_flags_read_as_their_text_and_other_values_are_skipped()
    {
        // One value of each kind: 5 becomes "5", true becomes "true", and the object is dropped
        // with a log line naming its key, without costing the valid entry after it.
        File.WriteAllText(FilePath, "{\"n\": 5, \"b\": true, \"o\": {\"x\": 1}, \"s\": \"kept\"}");
        using var log = Log.Capture();

        var store = Open();

        Assert.Equal("5", store.GetString("n", ""));
        Assert.Equal("true", store.GetString("b", ""));
        Assert.False(store.HasKey("o"));
        Assert.Equal("kept", store.GetString("s", ""));
        Assert.Contains(log.Errors, line => line.Contains("\"o\"", StringComparison.Ordinal));
    }

    /// <summary>
    /// Surrounding spaces and a minus sign are accepted. Fractions, thousands separators, empty
    /// text and 99999999999, which exceeds the int maximum of 2147483647, give the default 99 and a
    /// log line.
    /// </summary>
    [Theory]
    [InlineData("12", 12, false)]
    [InlineData("-3", -3, false)]
    [InlineData(" 7 ", 7, false)]
    [InlineData("abc", 99, true)]
    [InlineData("1.5", 99, true)]
    [InlineData("1,000", 99, true)]
    [InlineData("99999999999", 99, true)]
    [InlineData("", 99, true)]
    public void Whole_numbers_parse_tolerantly(string stored, int expected, bool logged)
    {
        var store = Open();
        store.SetString("k", stored);
        // Capture starts after the value is stored, so the logged lines come from GetInt alone.
        using var log = Log.Capture();

        Assert.Equal(expected, store.GetInt("k", 99));
        Assert.Equal(logged, log.Errors.Any());
    }

    [Fact]
    public void A_missing_key_reads_as_the_default_quietly()
    {
        using var log = Log.Capture();
        Assert.Equal(7, Open().GetInt("none", 7));
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void The_file_is_a_json_object_written_without_a_temporary_left_over()
    {
        var store = Open();
        store.SetString("k", "值");
        store.Save();

        var text = File.ReadAllText(FilePath, Encoding.UTF8);
        Assert.Contains("\"k\": \"值\"", text);
        Assert.False(File.Exists(AtomicFile.TemporaryPath(FilePath)));
    }
}
