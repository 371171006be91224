/*
 * Checks that DeviceIdentity keeps one id per data folder, replaces a damaged one and masks ids
 * for logging. Each test gets its own temporary folder, removed by Dispose. Open builds a new
 * instance on that folder each time, so a second call stands for a later run that can only learn
 * the id from the file.
 */
using Engine.Device;
using Engine.Diagnostics;
using Engine.Storage;
using Engine.Tests.Storage;

namespace Engine.Tests.Device;

public sealed class DeviceIdentityTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    private DeviceIdentity Open() => new(new DataFolder(_folder.Path));

    private string IdFile => _folder.File(DeviceIdentity.FileName);

    [Fact]
    public void The_id_is_made_once_and_read_back_by_a_later_instance_without_being_logged()
    {
        using var log = Log.Capture();

        var first = Open().Id;
        var second = Open().Id;

        Assert.True(Guid.TryParse(first, out _));
        Assert.Equal(first, second);
        Assert.Equal(first, File.ReadAllText(IdFile));
        // The full id must not appear in any letter case, while the masked form must, so the log
        // still tells devices apart roughly.
        Assert.DoesNotContain(log.Lines, line => line.Message.Contains(first, StringComparison.OrdinalIgnoreCase));
        Assert.Contains(log.Lines, line => line.Message.Contains(DeviceIdentity.Mask(first), StringComparison.Ordinal));
    }

    [Fact]
    public void Another_data_folder_has_another_id()
    {
        using var other = new TempFolder();
        Assert.NotEqual(Open().Id, new DeviceIdentity(new DataFolder(other.Path)).Id);
    }

    [Theory]
    [InlineData("", false)]
    [InlineData("garbage", false)]
    [InlineData("3f2504e0-4f89-11d3-9a0c-0305e82c3301", true)]
    [InlineData("  3f2504e0-4f89-11d3-9a0c-0305e82c3301\n", true)]
    public void A_stored_id_is_kept_and_a_damaged_one_replaced_after_being_set_aside(string stored, bool kept)
    {
        File.WriteAllText(IdFile, stored);

        var id = Open().Id;

        // Whitespace around a valid id is tolerated: the padded row yields the bare id.
        if (kept) Assert.Equal(stored.Trim(), id);
        else
        {
            Assert.True(Guid.TryParse(id, out _));
            // The unreadable file is kept under a new name, and the second Open proves the
            // replacement was written to disk.
            Assert.Single(Directory.GetFiles(_folder.Path, DeviceIdentity.FileName + ".damaged-*"));
            Assert.Equal(id, Open().Id);
        }
    }

    /// <summary>
    /// Four characters show only when more remain hidden: "abcde" gives "abcd****", but "abcd"
    /// would be shown whole and so becomes "****".
    /// </summary>
    [Theory]
    [InlineData("3f2504e0-4f89", "3f25****")]
    [InlineData("abcde", "abcd****")]
    [InlineData("abcd", "****")]
    [InlineData("", "****")]
    [InlineData(null, "****")]
    public void The_masked_form_shows_at_most_four_characters(string? id, string masked)
    {
        Assert.Equal(masked, DeviceIdentity.Mask(id));
    }
}
