/*
 * Checks where the data folder is placed and which file names it accepts. Locate gets a fake
 * environment and a platform, so the rules of each system can be tested on any machine. The
 * command-line test changes the static current folder and has to put it back.
 */
using Engine.Device;
using Engine.Storage;
using Engine.Tests.Device;

namespace Engine.Tests.Storage;

public sealed class DataFolderTests
{
    /// <summary>
    /// Each row holds a platform, a flat list of alternating variable names and values, and the
    /// expected folder. WUXIA_DATA wins over the platform's own rule, and a relative XDG_DATA_HOME
    /// is ignored in favour of HOME.
    /// </summary>
    public static TheoryData<string, string[], string> Places => new()
    {
        { "Linux", ["HOME", "/home/a"], "/home/a/.local/share/wuxia" },
        { "Linux", ["HOME", "/home/a", "XDG_DATA_HOME", "/xdg"], "/xdg/wuxia" },
        { "Linux", ["HOME", "/home/a", "XDG_DATA_HOME", "relative/xdg"], "/home/a/.local/share/wuxia" },
        { "MacOS", ["HOME", "/Users/a"], "/Users/a/Library/Application Support/wuxia" },
        { "Windows", ["HOME", "/home/a", "APPDATA", "/roaming"], "/roaming/wuxia" },
        { "Linux", ["HOME", "/home/a", "WUXIA_DATA", "/chosen"], "/chosen" },
        { "Windows", ["APPDATA", "/roaming", "WUXIA_DATA", "/chosen"], "/chosen" },
    };

    [Theory]
    [MemberData(nameof(Places))]
    public void The_folder_follows_the_setting_then_the_platform(string platform, string[] environment, string expected)
    {
        var located = DataFolder.Locate(FakeEnvironment.Of(environment), Enum.Parse<DesktopPlatform>(platform));
        // Both sides go through GetFullPath so that separators and drive prefixes compare equal on
        // Windows too.
        Assert.Equal(Path.GetFullPath(expected), Path.GetFullPath(located));
    }

    [Fact]
    public void The_command_line_option_moves_the_folder()
    {
        // Current is shared by the whole process; without the restore in the finally block, later
        // tests would see the changed folder.
        var before = DataFolder.Current;
        try
        {
            DataFolder.ApplyCommandLine(["--windowed", "--data", "/tmp/elsewhere"]);
            Assert.Equal(Path.GetFullPath("/tmp/elsewhere"), DataFolder.Current.Path);
        }
        finally { DataFolder.Current = before; }
    }

    [Theory]
    [InlineData("cjrrBvplWgce9Currency", true)]
    [InlineData("uuid.dat", true)]
    [InlineData("../escape", false)]
    [InlineData("sub/file", false)]
    [InlineData("sub\\file", false)]
    [InlineData("..", false)]
    [InlineData("", false)]
    [InlineData("/etc/passwd", false)]
    public void Only_plain_file_names_resolve_inside_the_folder(string name, bool accepted)
    {
        var folder = new DataFolder(Path.GetTempPath());
        if (accepted) Assert.Equal(Path.Combine(folder.Path, name), folder.Resolve(name));
        else Assert.Throws<ArgumentException>(() => folder.Resolve(name));
    }
}
