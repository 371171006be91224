/*
 * Checks how the installation id is made, stored twice (in the preferences and in a file of the
 * data folder) and recovered. Each test has its own folder, and a restart is played by building
 * new bridges over that same folder, so an id that survives must have come from disk.
 */
using System.Text.RegularExpressions;
using Game.Platform;

namespace Game.Tests.Platform;

public class PersistentUUIDTests
{
    [Fact]
    public void A_fresh_installation_makes_one_id_and_keeps_it_in_both_places()
    {
        using var folder = new PlatformFolder();

        var id = new PersistentUUID(folder.Bridges).GetUUID();

        Assert.Matches(new Regex("^[0-9a-f]{12,}$"), id);
        Assert.Equal(id, folder.ReopenPreferences().GetString(PersistentUUID.PreferenceKey));
        Assert.Equal(id, File.ReadAllText(Path.Combine(folder.Path, PersistentUUID.FileName)));
        Assert.Equal(id, new PersistentUUID(new PlatformBridges(folder.Folder)).GetUUID());
    }

    [Fact]
    public void Losing_the_preference_keeps_the_id_from_the_file()
    {
        using var folder = new PlatformFolder();
        var id = new PersistentUUID(folder.Bridges).GetUUID();
        File.Delete(folder.ReopenPreferences().FilePath);

        var again = new PersistentUUID(new PlatformBridges(folder.Folder)).GetUUID();

        Assert.Equal(id, again);
        Assert.Equal(id, folder.ReopenPreferences().GetString(PersistentUUID.PreferenceKey));
    }

    /// <summary>
    /// The time is padded to at least eight hexadecimal digits and the random part to four: time 0
    /// with random 10 gives 00000000 followed by 000a.
    /// </summary>
    [Theory]
    [InlineData(0L, 10, "00000000000a")]
    [InlineData(1741944413000L, 65535, "19593fa5b48ffff")]
    public void The_id_is_the_time_in_hexadecimal_then_four_random_digits(long unixMilliseconds, int random, string expected)
    {
        Assert.Equal(expected, PersistentUUID.MakeId(unixMilliseconds, random));
    }
}
