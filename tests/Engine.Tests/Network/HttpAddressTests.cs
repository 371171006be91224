using Engine.Network;

namespace Engine.Tests.Network;

public sealed class HttpAddressTests
{
    [Theory]
    [InlineData("http://127.0.0.1:8080/api?x=1", true)]
    [InlineData("https://example.com", true)]
    [InlineData("HTTPS://EXAMPLE.COM/Path", true)]
    [InlineData("  https://example.com/padded  ", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("ftp://example.com/a", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("mailto:someone@example.com", false)]
    [InlineData("//example.com/no-scheme", false)]
    [InlineData("/relative/path", false)]
    [InlineData("http://", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void Only_absolute_http_and_https_addresses_are_accepted(string? text, bool accepted)
    {
        Assert.Equal(accepted, HttpAddress.TryParse(text, out _));
    }

    [Theory]
    [InlineData("https://host/api/v1/ad/csj?appkey=k&uuid=u", "https://host/api/v1/ad/csj")]
    [InlineData("http://user:password@host:81/p#frag", "http://host:81/p")]
    [InlineData("weird text?token=abc", "weird text")]
    [InlineData("", "(no address)")]
    public void Logged_addresses_carry_no_query_fragment_or_credentials(string text, string logged)
    {
        Assert.Equal(logged, HttpAddress.ForLog(text));
    }
}
