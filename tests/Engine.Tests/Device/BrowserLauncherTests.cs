/*
 * Checks how BrowserLauncher filters an address, builds the start information for a platform and
 * reports failure. The process starter is handed in as a delegate, so the tests record or fail a
 * launch without opening a browser. Tests of filtering and logging go through Open, while those of
 * the command itself call StartInfoFor directly.
 */
using System.ComponentModel;
using System.Diagnostics;
using Engine.Device;
using Engine.Diagnostics;

namespace Engine.Tests.Device;

public sealed class BrowserLauncherTests
{
    [Theory]
    [InlineData("https://example.com/privacy.html", true)]
    [InlineData("https://example.com/a b;rm -rf ~", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("calc.exe", false)]
    [InlineData("-a Terminal", false)]
    [InlineData(null, false)]
    public void Only_web_pages_reach_the_launcher(string? url, bool opened)
    {
        var started = new List<ProcessStartInfo>();
        var browser = new BrowserLauncher(info => { started.Add(info); return true; }, DesktopPlatform.Linux);
        using var log = Log.Capture();

        Assert.Equal(opened, browser.Open(url));

        Assert.Equal(opened ? 1 : 0, started.Count);
        // A refusal has to leave an error line, null included, and an accepted address must leave
        // none.
        Assert.Equal(!opened, log.Errors.Any());
    }

    [Theory]
    [InlineData("Linux", "xdg-open")]
    [InlineData("MacOS", "open")]
    public void On_unix_the_address_is_one_escaped_argument_of_the_opener(string platform, string opener)
    {
        var uri = new Uri("https://example.com/a b;rm -rf ~");

        var info = BrowserLauncher.StartInfoFor(uri, Enum.Parse<DesktopPlatform>(platform));

        Assert.Equal(opener, info.FileName);
        Assert.False(info.UseShellExecute);
        // The spaces become %20 and the whole address stays one list entry. With UseShellExecute
        // off no shell reads it, so the semicolon cannot start a second command.
        Assert.Equal(["https://example.com/a%20b;rm%20-rf%20~"], info.ArgumentList);
    }

    [Fact]
    public void On_windows_the_shell_opens_the_address_itself()
    {
        var info = BrowserLauncher.StartInfoFor(new Uri("https://example.com/p"), DesktopPlatform.Windows);

        Assert.Equal("https://example.com/p", info.FileName);
        Assert.True(info.UseShellExecute);
        Assert.Empty(info.ArgumentList);
    }

    [Fact]
    public void A_missing_browser_is_logged_not_thrown()
    {
        var browser = new BrowserLauncher(_ => throw new Win32Exception("no such file"), DesktopPlatform.Linux);
        using var log = Log.Capture();

        Assert.False(browser.Open("https://example.com/privacy?token=secret"));

        // The log line keeps the address up to its path but must drop the query, which can carry
        // tokens.
        var line = Assert.Single(log.Errors);
        Assert.Contains("https://example.com/privacy", line);
        Assert.DoesNotContain("secret", line);
    }
}
