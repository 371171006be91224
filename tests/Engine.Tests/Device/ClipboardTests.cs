/*
 * Checks which clipboard commands are chosen for a platform and how CommandClipboard copies and
 * pastes through them. Choose gets its environment and its installed-tool lookup as functions, so
 * the results do not depend on the machine running the tests. The other tests run real processes
 * or fail to start them.
 */
using Engine.Device;

namespace Engine.Tests.Device;

public sealed class ClipboardTests
{
    [Theory]
    [InlineData("Linux", "WAYLAND_DISPLAY=wayland-0,DISPLAY=:0", "wl-copy,wl-paste,xclip", "wl-copy")]
    [InlineData("Linux", "WAYLAND_DISPLAY=wayland-0,DISPLAY=:0", "xclip", "xclip")]
    [InlineData("Linux", "DISPLAY=:0", "xclip,xsel", "xclip")]
    [InlineData("Linux", "DISPLAY=:0", "xsel", "xsel")]
    [InlineData("Linux", "DISPLAY=:0", "", null)]
    [InlineData("Linux", "", "wl-copy,wl-paste,xclip,xsel", null)]
    [InlineData("MacOS", "", "pbcopy,pbpaste", "pbcopy")]
    [InlineData("Windows", "DISPLAY=:0", "xclip", null)]
    public void The_tool_follows_the_display_and_what_is_installed(string platform, string environment, string installed, string? copyTool)
    {
        // Splitting on both separators gives names and values in turn, the flat list
        // FakeEnvironment.Of pairs up; an empty string gives no variables.
        var env = FakeEnvironment.Of(environment.Split([',', '='], StringSplitOptions.RemoveEmptyEntries));
        var onPath = installed.Split(',', StringSplitOptions.RemoveEmptyEntries).ToHashSet();

        var tools = CommandClipboard.Choose(Enum.Parse<DesktopPlatform>(platform), env, onPath.Contains);

        Assert.Equal(copyTool, tools?.Copy.File);
    }

    [SkippableFact]
    public void Text_goes_through_the_tools_unchanged()
    {
        Skip.If(OperatingSystem.IsWindows(), "uses a Unix shell as a stand-in tool");
        var file = Path.Combine(Path.GetTempPath(), "wuxia-clip-" + Guid.NewGuid().ToString("N"));
        try
        {
            // With sh -c the argument after the script becomes $0, so the copy tool writes its
            // input to the file that cat later reads back.
            var clipboard = new CommandClipboard(new(new("sh", "-c", "cat > \"$0\"", file), new("cat", file)));
            clipboard.SetText("ID:侠客-1234\nsecond line");

            Assert.Equal("ID:侠客-1234\nsecond line", File.ReadAllText(file));
            // Changing the file behind the clipboard proves that GetText runs the paste tool
            // instead of returning remembered text.
            File.WriteAllText(file, "changed elsewhere");
            Assert.Equal("changed elsewhere", clipboard.GetText());
        }
        finally { File.Delete(file); }
    }

    /// <summary>
    /// The first name cannot be started at all; on Unix the second starts but exits with a failure
    /// code. Both must end in the same fallback.
    /// </summary>
    [Theory]
    [InlineData("no-such-clipboard-tool")]
    [InlineData("false")]
    public void A_failing_tool_falls_back_to_the_text_copied_in_this_process(string tool)
    {
        var clipboard = new CommandClipboard(new(new(tool), new(tool)));

        clipboard.SetText("copied");

        Assert.Equal("copied", clipboard.GetText());
    }
}
