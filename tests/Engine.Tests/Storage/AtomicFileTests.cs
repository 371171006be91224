/*
 * Checks that a file replaced through AtomicFile is whole at whatever stage the write stops. Write
 * reports each stage to a callback, and the tests throw from it to imitate a crash, then read the
 * main file and its backup through the ordinary reading methods. Other tests cover the backup kept
 * by each completed write, refused writes, missing files and the moving aside of damaged ones.
 * Each test works in its own temporary folder, deleted by Dispose.
 */
using System.Text;
using Engine.Diagnostics;
using Engine.Storage;

namespace Engine.Tests.Storage;

public sealed class AtomicFileTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Assert.Throws matches the exact type, so a real I/O error cannot pass for the planned stop.
    /// </summary>
    private sealed class SimulatedCrash : Exception;

    private static byte[] Bytes(string text) => Encoding.UTF8.GetBytes(text);

    private static string? Read(string path) => AtomicFile.ReadAllText(path);

    [Theory]
    [InlineData("TemporaryWritten")]
    [InlineData("TemporaryFlushed")]
    [InlineData("BackupCopied")]
    [InlineData("BackupKept")]
    public void A_write_stopped_before_the_move_leaves_the_old_file_whole(string stage)
    {
        var stopAt = Enum.Parse<AtomicFile.Stage>(stage);
        var path = _folder.File("record");
        Assert.True(AtomicFile.WriteAllText(path, "old record"));

        // The exception leaves Write from inside its callback, so no later stage runs. The new
        // text is longer than the old, so a partial overwrite in place would show up in the
        // comparison below.
        Assert.Throws<SimulatedCrash>(() => AtomicFile.Write(path, Bytes("new record, longer than the old"),
            stage => { if (stage == stopAt) throw new SimulatedCrash(); }));

        Assert.Equal("old record", Read(path));

        // The next run writes over whatever the crash left behind.
        Assert.True(AtomicFile.WriteAllText(path, "next record"));
        Assert.Equal("next record", Read(path));
        // The interrupted write never replaced the main file, so the version that the next write
        // backs up is still "old record".
        Assert.Equal("old record", Read(AtomicFile.BackupPath(path)));
        Assert.False(File.Exists(AtomicFile.TemporaryPath(path)));
    }

    /// <summary>
    /// Before the stopped write the file holds v2 and its backup v1. At BackupCopied the backup
    /// path must still read v1, so the fresh copy is not yet in its place there; by BackupKept it
    /// reads v2. Neither stage may expose a half-written backup.
    /// </summary>
    [Theory]
    [InlineData("TemporaryWritten", "v1")]
    [InlineData("BackupCopied", "v1")]
    [InlineData("BackupKept", "v2")]
    public void A_write_stopped_at_any_point_leaves_a_whole_backup(string stage, string backup)
    {
        var stopAt = Enum.Parse<AtomicFile.Stage>(stage);
        var path = _folder.File("record");
        Assert.True(AtomicFile.WriteAllText(path, "v1"));
        Assert.True(AtomicFile.WriteAllText(path, "v2"));

        Assert.Throws<SimulatedCrash>(() => AtomicFile.Write(path, Bytes("v3"),
            reached => { if (reached == stopAt) throw new SimulatedCrash(); }));

        Assert.Equal("v2", Read(path));
        Assert.Equal(backup, Read(AtomicFile.BackupPath(path)));
    }

    [Fact]
    public void A_first_write_stopped_before_the_move_leaves_no_file_rather_than_a_torn_one()
    {
        var path = _folder.File("fresh");
        Assert.Throws<SimulatedCrash>(() => AtomicFile.Write(path, Bytes("first"),
            stage => { if (stage == AtomicFile.Stage.TemporaryFlushed) throw new SimulatedCrash(); }));

        // Null is the answer for a missing file: the flushed temporary file must not be taken for
        // the record.
        Assert.Null(AtomicFile.ReadAllBytes(path));
    }

    [Fact]
    public void Each_write_keeps_the_previous_version_as_the_backup()
    {
        // None of these subfolders exists, so the first write has to create them.
        var path = Path.Combine(_folder.Path, "not", "yet", "there", "record");
        foreach (var version in new[] { "v1", "v2", "版本3" })
            Assert.True(AtomicFile.WriteAllText(path, version));

        Assert.Equal("版本3", Read(path));
        Assert.Equal("v2", Read(AtomicFile.BackupPath(path)));
        Assert.Equal(Bytes("版本3"), File.ReadAllBytes(path)); // no byte-order mark
    }

    [Fact]
    public void A_refused_write_reports_false_with_a_log_line_and_leaves_no_temporary_file()
    {
        var path = _folder.File("taken");
        // A directory occupying the target path makes the write fail.
        Directory.CreateDirectory(path);
        using var log = Log.Capture();

        Assert.False(AtomicFile.WriteAllText(path, "x"));

        Assert.Contains(log.Errors, line => line.Contains(path, StringComparison.Ordinal));
        Assert.False(File.Exists(AtomicFile.TemporaryPath(path)));
    }

    [Fact]
    public void Reading_a_missing_file_gives_nothing()
    {
        Assert.Null(AtomicFile.ReadAllBytes(_folder.File("absent")));
        Assert.Null(AtomicFile.ReadAllText(_folder.File("absent")));
    }

    [Fact]
    public void A_damaged_file_moves_aside_under_a_timestamp_and_never_over_an_earlier_one()
    {
        var path = _folder.File("save");
        // Both moves get the same time, which forces a name clash: the second file receives the
        // suffix "-1" instead of replacing the first.
        var when = new DateTime(2024, 1, 2, 3, 4, 5);
        using var log = Log.Capture();

        File.WriteAllText(path, "garbage 1");
        var first = AtomicFile.MoveAside(path, "cannot parse", when);
        File.WriteAllText(path, "garbage 2");
        var second = AtomicFile.MoveAside(path, "cannot parse", when);

        Assert.Equal(path + ".damaged-20240102030405", first);
        Assert.Equal(path + ".damaged-20240102030405-1", second);
        Assert.Equal("garbage 1", File.ReadAllText(first!));
        Assert.Equal("garbage 2", File.ReadAllText(second!));
        Assert.False(File.Exists(path));
        Assert.Contains(log.Errors, line => line.Contains("cannot parse", StringComparison.Ordinal));
        // The second move emptied the path, so there is nothing left to move and the result is
        // null.
        Assert.Null(AtomicFile.MoveAside(path, "gone", when));
    }
}
