/*
 * Feeds Application.OpenUrl valid and refused addresses and checks, through the Harness's
 * recording browser, which ones are passed on.
 */
using Engine.Platform;
using Engine.Testing;

namespace Engine.Tests.Core;

public class ApplicationTests
{
    /// <summary>
    /// The scheme must be http or https in any letter case. Other schemes, a missing scheme,
    /// trailing text after a space, empty and null return false, open nothing and log no error.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/store?id=a.b", true)]
    [InlineData("http://example.org", true)]
    [InlineData("HTTPS://Example.org/x", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("ftp://example.org", false)]
    [InlineData("example.org", false)]
    [InlineData("https://example.org; rm -rf ~", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void Only_absolute_web_addresses_reach_the_browser(string? url, bool opened)
    {
        using var h = new Harness(applicationId: "org.example.game");
        Assert.Equal(opened, Application.OpenUrl(url));
        Assert.Equal(opened ? 1 : 0, h.Browser.Opened.Count);
        Assert.Equal("org.example.game", Application.Identifier);
        Assert.Empty(h.Errors);
    }
}
